using Buzzline.Engine;

namespace Buzzline.Game;

/// <summary>
/// A pooled effect player. It serves one request until the clip's length has passed; a handle kept longer may by
/// then point at a player serving another request.
/// </summary>
public class AudioPlayer : Component
{
    AudioClip? _myClip;
    Action? _onCompleted;

    public AudioSource _audioSource = null!;

    /// <summary>The delayed completion of the current request; a finished one waits again for the next.</summary>
    [NonSerialized] public DelayedCall? completionDelay;

    [NonSerialized] readonly Action _complete;
    [NonSerialized] readonly Action _takeBack;

    public AudioPlayer()
    {
        _complete = () => _onCompleted?.Invoke();
        _takeBack = () => ObjectPool.TakeBack(this);
    }

    /// <summary>Takes this player back to the pool; one delegate per player, for requests that do only that when done.</summary>
    internal Action TakeBackToPool => _takeBack;

    /// <summary>Makes the completion's delayed call ahead of the first request, so that a player made ahead plays
    /// without allocating.</summary>
    internal void PrepareCompletion() => completionDelay ??= Node.IdleDelayedCall();

    public void PlaySound(AudioClip audioClip, float volume, Action? onCompleted)
    {
        _myClip = audioClip;
        _audioSource.Volume = volume;
        _audioSource.PlayOneShot(_myClip);
        _onCompleted = onCompleted;
        completionDelay = Node.DelayedCall(_myClip.LengthSeconds, _complete, completionDelay);
    }

    /// <summary>Silences whatever the player plays now; it still goes back to the pool at the clip's length.</summary>
    public void StopSound() => _audioSource.Stop();
}
