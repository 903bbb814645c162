using System.Numerics;
using Buzzline.Engine;

namespace Buzzline.Game;

/// <summary>
/// One confetti piece of the win popup: it falls, sways and spins from a random start, once; the fall goes on
/// across showings and never restarts.
/// </summary>
public class UIConfetti : Component
{
    public Sprite[] _sprite = [];

    // Fall speed, anchored units per second.
    public float _fallSpeedMin;
    public float _fallSpeedMax;

    // Noise speed (radians per second) and noise range (anchored units).
    public float _noiseSpeedMin;
    public float _noiseSpeedMax;
    public float _noiseRangeMin;
    public float _noiseRangeMax;

    float _fallSpeed;
    float _noiseSpeed;
    float _noiseRange;
    float _rotateSpeed;
    float _time;

    // Position range of the start, anchored units of the parent.
    public float _xMin;
    public float _xMax;
    public float _yMin;
    public float _yMax;

    UiRect _rect = null!;
    UiImage _image = null!;
    Vector2 _pos0;
    AnimStateMachine _anim = null!;

    protected override void OnCreate()
    {
        _rect = GetComponent<UiRect>()!;
        _image = GetComponent<UiImage>()!;
        _pos0 = _rect.AnchoredPosition;
        _anim = GetComponent<AnimStateMachine>()!;
    }

    protected override void OnStart() => ResetPos();

    protected override void OnUpdate()
    {
        _time += Time.DeltaTime;
        _rect.AnchoredPosition = new Vector2(_pos0.X + _noiseRange * MathF.Sin(_time * _noiseSpeed), _pos0.Y - _time * _fallSpeed);
        Node.WorldEulerAngles = new Vector3(0f, 0f, _time * _rotateSpeed);
    }

    public void ResetPos()
    {
        _time = 0f;
        _pos0 = new Vector2(SharedRandom.Range(_xMin, _xMax), SharedRandom.Range(_yMin, _yMax));
        _fallSpeed = SharedRandom.Range(_fallSpeedMin, _fallSpeedMax);
        _noiseSpeed = SharedRandom.Range(_noiseSpeedMin, _noiseSpeedMax);
        _noiseRange = SharedRandom.Range(_noiseRangeMin, _noiseRangeMax);
        _rotateSpeed = SharedRandom.Range(-90, 90);
        _image.Sprite = _sprite[SharedRandom.Range(0, _sprite.Length)];
        _anim.Speed = SharedRandom.Range(0.7f, 2f);
    }
}
