namespace Buzzline.Engine;

/// <summary>A sprite drawn nowhere whose shape hides or shows the sprites and strokes that opt in through their mask interaction.</summary>
public sealed class SpriteMask : Component
{
    static readonly List<SpriteMask> Live = [];

    Sprite? _sprite;
    float _alphaCutoff = 0.2f;

    public Sprite? Sprite
    {
        get => _sprite;
        set => _sprite = value;
    }

    /// <summary>Pixels of the mask sprite with more alpha than this count as inside; 0.2 by default.</summary>
    public float AlphaCutoff
    {
        get => _alphaCutoff;
        set => _alphaCutoff = value;
    }

    internal static IReadOnlyList<SpriteMask> All => Live;

    internal bool TryShape(Camera2D camera, out MaskShape shape)
    {
        shape = _sprite is null ? default : new MaskShape(_sprite, SpriteView.Place(Node, _sprite, camera), _alphaCutoff);
        return _sprite is not null;
    }

    protected internal override void OnEnable() => Live.Add(this);
    protected internal override void OnDisable() => Live.Remove(this);

    internal static void Reset() => Live.Clear();
}
