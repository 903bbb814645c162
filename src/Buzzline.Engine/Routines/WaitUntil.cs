namespace Buzzline.Engine;

/// <summary>Resumes on the first frame on which the condition holds, tested once a frame.</summary>
public sealed class WaitUntil(Func<bool> condition)
{
    public Func<bool> Condition { get; } = condition;
}
