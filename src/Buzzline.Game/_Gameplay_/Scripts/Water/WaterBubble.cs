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

    /// <summary>The current rise; killed with the bubble's node.</summary>
    internal Tween? riseTween;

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

    public void ShowBubble()
    {
        ResetBubble();
        var start = Node.Position;
        var goal = new Vector3(start.X, _yMax, 0f);
        riseTween = Node.TweenValue(0f, 1f, SharedRandom.Range(3f, 5f), v =>
            {
                Node.Position = start + (goal - start) * v;
                var fade = v * v * v * v;
                _sp.Color = new Color(_baseColor.R + (1f - _baseColor.R) * fade, _baseColor.G + (1f - _baseColor.G) * fade,
                    _baseColor.B + (1f - _baseColor.B) * fade, _baseColor.A - _baseColor.A * fade);
            })
            .SetEase(Ease.InQuad)
            .OnComplete(() => ObjectPool.TakeBack(Node));
    }
}
