using System.Numerics;
using Buzzline.Engine;

namespace Buzzline.Game;

/// <summary>A smoke puff: it drifts outward, grows and fades, then goes back to the pool.</summary>
public class SmokeParticless : Component
{
    const float StepSeconds = 0.02f;
    const float FadePerStep = 0.05f;

    internal float _angle;
    internal float _speed;
    internal float _size;
    internal float _sizeSpeed;

    /// <summary>Seconds the puff lives at least.</summary>
    public float _lifeTime;

    public SpriteView _sp = null!;

    /// <summary>The puff pictures; a puff picks among the first four.</summary>
    public Sprite?[] _sprites = new Sprite?[5];

    // Made with the puff, so that a puff the pool made ahead starts drifting without allocating.
    [NonSerialized] readonly SmokeDrift _drift;

    public SmokeParticless() => _drift = new SmokeDrift(this);

    /// <summary>The routine of the puff's drift.</summary>
    internal Routine DriftRoutine => _drift.Routine;

    const int PuffsPerBurst = 8;

    /// <summary>Eight puffs from the pool at the scene root around <paramref name="position"/>, at 45-degree steps from 0.</summary>
    public static void Burst(SmokeParticless template, Vector3 position, float sizeMin, float sizeMax)
    {
        for (var angle = 0; angle < 360; angle += 360 / PuffsPerBurst)
        {
            var puff = ObjectPool.Spawn(template, parent: null);
            puff._lifeTime = template._lifeTime;
            puff.Node.Position = position;
            puff.Node.Rotation = Quaternion.Identity;
            puff.SetData(angle, SharedRandom.Range(sizeMin, sizeMax));
        }
    }

    /// <summary>Has the pool hold puffs enough for <paramref name="bursts"/> bursts at once, counting those already waiting.</summary>
    public static void Reserve(SmokeParticless template, int bursts) =>
        ObjectPool.Prefill(template, bursts * PuffsPerBurst - ObjectPool.Waiting(template));

    /// <summary>Starts the puff: <paramref name="angle"/> in degrees, 0 along +x, counter-clockwise.</summary>
    public void SetData(float angle, float size)
    {
        _angle = angle;
        _size = size;
        Node.LocalScale = new Vector3(size);
        _speed = size < 2f ? SharedRandom.Range(1f, 2f) : SharedRandom.Range(3f, 5f);
        _sizeSpeed = SharedRandom.Range(0.02f, 0.04f);
        _sp.Sprite = _sprites[SharedRandom.Range(0, 4)];
        _sp.Color = Color.White;
        var drift = MoveRoutine(StepSeconds);
        drift.Routine = StartRoutine(drift, drift.Routine);
    }

    /// <summary>Each <paramref name="sec"/>: grows, drifts along its angle and fades; back to the pool once faded.</summary>
    internal SmokeDrift MoveRoutine(float sec) => _drift.Begin(sec);

    internal bool Lingers => _lifeTime > 0f || _sp.Color.A > FadePerStep;

    internal void Drift(Vector3 direction, float sec)
    {
        Node.LocalScale += Vector3.One * _sizeSpeed;
        Node.Position += direction * (_speed * Time.DeltaTime);
        _lifeTime -= sec;
        _sp.Color = new Color(1f, 1f, 1f, _sp.Color.A - FadePerStep);
    }
}
