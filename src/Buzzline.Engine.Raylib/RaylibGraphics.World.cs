using Raylib_cs;

namespace Buzzline.Engine;

public sealed partial class RaylibGraphics
{
    // Vertices per batch of stroke triangles, well inside raylib's buffer.
    const int TriangleBatch = 3 * 256;

    readonly SpriteMaskPass _masks = new();

    public void SetMasks(IReadOnlyList<MaskShape> masks) => _masks.Render(masks, _textures, RasterScale);

    public void BeginWorld(ScreenRect viewport)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling(); // flips and mirrored scales turn quads over
        Rlgl.SetBlendMode(BlendMode.AlphaPremultiply);
        Rlgl.EnableScissorTest();
        // The scissor counts from the bottom left, as window positions do.
        Rlgl.Scissor((int)MathF.Round(viewport.X), (int)MathF.Round(viewport.Y), (int)MathF.Round(viewport.Width), (int)MathF.Round(viewport.Height));
    }

    public void DrawSprite(Sprite sprite, in SpriteQuad quad, Color tint, SpriteMaskInteraction mask)
    {
        if (_textures.Get(sprite, RasterScale) is not { } texture || !_masks.Begin(mask)) return;
        Rlgl.SetTexture(texture.Id);
        TexturedQuad(quad, tint);
        Rlgl.SetTexture(0);
        _masks.End();
    }

    public void DrawTriangles(IReadOnlyList<ColoredVertex> triangles, SpriteMaskInteraction mask)
    {
        if (triangles.Count < 3 || !_masks.Begin(mask)) return;
        float height = TargetHeight;
        for (int start = 0; start + 3 <= triangles.Count; start += TriangleBatch)
        {
            int end = Math.Min(triangles.Count - triangles.Count % 3, start + TriangleBatch);
            Rlgl.CheckRenderBatchLimit(end - start);
            Rlgl.Begin(DrawMode.Triangles);
            for (int i = start; i < end; i++)
            {
                SetPremultipliedColor(triangles[i].Color);
                Vertex(triangles[i].Position, height);
            }
            Rlgl.End();
        }
        _masks.End();
    }

    public void EndWorld()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableScissorTest();
        Rlgl.SetBlendMode(BlendMode.Alpha);
        Rlgl.EnableBackfaceCulling();
    }
}
