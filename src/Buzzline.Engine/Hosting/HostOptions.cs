namespace Buzzline.Engine;

public sealed record HostOptions
{
    /// <summary>Seed of the shared random generator; a seed makes a run repeatable.</summary>
    public int? Seed { get; init; }

    /// <summary>How long quitting waits for worker tasks such as saves.</summary>
    public TimeSpan QuitTaskWait { get; init; } = TimeSpan.FromSeconds(5);
}
