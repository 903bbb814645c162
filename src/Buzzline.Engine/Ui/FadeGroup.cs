namespace Buzzline.Engine;

/// <summary>Group opacity: its alpha multiplies everything drawn in its node's subtree.</summary>
public sealed class FadeGroup : Component
{
    public float Alpha { get; set; } = 1f;

    /// <summary>Off: the subtree is invisible to the pointer raycast, so pointers pass through to what lies below.</summary>
    public bool BlocksRaycasts { get; set; } = true;
}
