namespace Buzzline.Engine;

/// <summary>Something the world pass draws, in order of sorting layer, then order in layer, then depth.</summary>
public abstract class WorldDrawable : Component
{
    [NonSerialized] internal long sequence;

    /// <summary>Lower layers draw first; 0 by default.</summary>
    public int SortingLayer { get; set; }

    /// <summary>Within a layer, lower orders draw first; 0 by default.</summary>
    public int SortingOrder { get; set; }

    public SpriteMaskInteraction MaskInteraction { get; set; }

    internal abstract void Draw(IGraphics graphics, in ScreenProjection view);

    protected internal override void OnEnable() => WorldRenderer.Add(this);
    protected internal override void OnDisable() => WorldRenderer.Remove(this);
}
