namespace Buzzline.Engine;

/// <summary>Drawing of the world, in window pixels from the bottom left with y up.</summary>
public partial interface IGraphics
{
    /// <summary>The sprite masks of this frame, before <see cref="BeginWorld"/>; an empty list means none.</summary>
    void SetMasks(IReadOnlyList<MaskShape> masks);

    /// <summary>Starts the world pass; everything drawn until <see cref="EndWorld"/> is clipped to the camera's viewport.</summary>
    void BeginWorld(ScreenRect viewport);

    /// <summary>The whole picture of a sprite, stretched over the quad and multiplied by the tint.</summary>
    void DrawSprite(Sprite sprite, in SpriteQuad quad, Color tint, SpriteMaskInteraction mask);

    /// <summary>Untextured triangles, three vertices each, coloured per vertex.</summary>
    void DrawTriangles(IReadOnlyList<ColoredVertex> triangles, SpriteMaskInteraction mask);

    void EndWorld();

    /// <summary>False where nothing is shown, as on the headless host: the world pass is then skipped whole (no sorting,
    /// no meshes) and the interface is laid out but not drawn.</summary>
    bool Draws => true;
}
