namespace Buzzline.Engine;

/// <summary>A single-mode scene load under way; carried out at the start of a later frame.</summary>
public sealed class SceneLoadOperation
{
    internal SceneLoadOperation(string sceneName) => SceneName = sceneName;

    public string SceneName { get; }
    public bool IsDone { get; internal set; }
    public float Progress => IsDone ? 1f : 0f;
}
