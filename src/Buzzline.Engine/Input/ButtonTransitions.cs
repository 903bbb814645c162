namespace Buzzline.Engine;

/// <summary>
/// The presses and releases of one button in the order they happened, handed out one a frame, so that a click
/// shorter than a frame still reaches the fingers as a press and then, a frame later, a release.
/// </summary>
public sealed class ButtonTransitions
{
    readonly Queue<bool> _waiting = new();
    bool _pressed;

    /// <summary>The button went down (true) or up (false), as the window system reported it.</summary>
    public void Add(bool pressed) => _waiting.Enqueue(pressed);

    /// <summary>
    /// Whether the button counts as pressed this frame: the next change that has not been seen yet, or, when none is
    /// waiting, <paramref name="heldNow"/>, the button as it is.
    /// </summary>
    public bool Next(bool heldNow)
    {
        while (_waiting.TryPeek(out var pressed) && pressed == _pressed) _waiting.Dequeue();
        _pressed = _waiting.TryDequeue(out var change) ? change : heldNow;
        return _pressed;
    }
}
