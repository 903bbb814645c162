using System.Numerics;
using Buzzline.Engine;

namespace Buzzline.Game;

/// <summary>A bubble that rises through its water while it fades, then goes back to the pool.</summary>
public class WaterBubble : Component
{
    float _xMin;
    float _xMax;
    float _yMin;
    float _yMax;
    /// <summary>Drawn from its range at each reset; the rise does not use it.</summary>
    internal float _floatSpeed;
    public float _floatSpeedMin;
    public float _floatSpeedMax;
    public SpriteView _sp = null!;
    float _size;

    /// <summary>Colour at the start of a rise.</summary>
    public Color _baseColor = new(1f, 1f, 1f, 0.8f);

    /// <summary>The current rise; killed with the bubble's node. A finished one is played again by the next rise.</summary>
    internal ValueTween<float>? riseTween;

    [NonSerialized] Vector3 _riseStart, _riseGoal;
    [NonSerialized] readonly Action<float> _rise;
    [NonSerialized] readonly Action _backToPool;

    public WaterBubble()
    {
        _rise = Rise;
        _backToPool = () => ObjectPool.TakeBack(Node);
    }

    /// <summary>Makes the rise's tween ahead of the first rise, so that a bubble made ahead rises without allocating.</summary>
    internal void PrepareRise() => riseTween ??= Node.IdleValueTween();

    public void SetData(float xMin, float xMax, float yMin, float yMax, float size)
    {
        _size = size;
        Node.LocalScale = new Vector3(size);
        _xMin = xMin;
        _xMax = xMax;
        _yMin = yMin;
        _yMax = yMax;
        ShowBubble();
    }

    public void ResetBubble()
    {
        _sp.Color = _baseColor;
        _floatSpeed = SharedRandom.Range(_floatSpeedMin, _floatSpeedMax);
        Node.Position = new Vector3(SharedRandom.Range(_xMin, _xMax), _yMin, 0f);
        Node.LocalScale = new Vector3(_size * SharedRandom.Range(0.7f, 1f));
    }

    /// <summary>Rises from where the reset put it to the top of its water in 3 to 5 s, whitening and fading out.</summary>
    /// <remarks>A bubble rises once at a time: the pool hands it out again only after its rise has ended.</remarks>
    public void ShowBubble()
    {
        ResetBubble();
        _riseStart = Node.Position;
        _riseGoal = new Vector3(_riseStart.X, _yMax, 0f);
        riseTween = Node.TweenValue(0f, 1f, SharedRandom.Range(3f, 5f), _rise, riseTween)
            .SetEase(Ease.InQuad)
            .OnComplete(_backToPool);
    }

    void Rise(float v)
    {
        Node.Position = _riseStart + (_riseGoal - _riseStart) * v;
        var fade = v * v * v * v;
        _sp.Color = new Color(_baseColor.R + (1f - _baseColor.R) * fade, _baseColor.G + (1f - _baseColor.G) * fade,
            _baseColor.B + (1f - _baseColor.B) * fade, _baseColor.A - _baseColor.A * fade);
    }
}
