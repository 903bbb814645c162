namespace Buzzline.Engine;

/// <summary>A sprite drawn nowhere whose shape hides or shows the sprites and strokes that opt in through their mask interaction.</summary>
public sealed class SpriteMask : Component
{
    sealed class State
    {
        public readonly List<SpriteMask> Live = [];
    }

    static List<SpriteMask> Live => EngineRun.Current.State<State>().Live;

    public Sprite? Sprite { get; set; }

    /// <summary>Pixels of the mask sprite with more alpha than this count as inside; 0.2 by default.</summary>
    public float AlphaCutoff { get; set; } = 0.2f;

    internal static List<SpriteMask> All => Live;

    internal bool TryShape(in ScreenProjection view, out MaskShape shape)
    {
        shape = Sprite is null ? default : new MaskShape(Sprite, SpriteView.Place(Node, Sprite, view), AlphaCutoff);
        return Sprite is not null;
    }

    protected internal override void OnEnable() => Live.Add(this);
    protected internal override void OnDisable() => Live.Remove(this);
}
