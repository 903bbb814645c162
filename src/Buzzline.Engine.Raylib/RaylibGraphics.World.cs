using System.Numerics;
using Raylib_cs;

namespace Buzzline.Engine;

/// <summary>The world pass: positions arrive in target pixels from the bottom left, raylib counts from the top.</summary>
public sealed partial class RaylibGraphics
{
    // Vertices per batch of stroke triangles, well inside raylib's buffer.
    const int TriangleBatch = 3 * 256;

    readonly SpriteMaskPass _masks = new();

    public void SetMasks(IReadOnlyList<MaskShape> masks) => _masks.Render(masks, Sprites);

    public void BeginWorld(ScreenRect viewport)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling(); // flips and mirrored scales turn quads over
        Rlgl.EnableScissorTest();
        // The scissor counts from the bottom left of the target, as world positions do.
        Rlgl.Scissor((int)MathF.Round(viewport.X), (int)MathF.Round(viewport.Y), (int)MathF.Round(viewport.Width), (int)MathF.Round(viewport.Height));
    }

    public void DrawSprite(Sprite sprite, in SpriteQuad quad, Color tint, SpriteMaskInteraction mask)
    {
        if (Sprites.Get(sprite) is not { } texture || !_masks.Begin(mask)) return;
        Rlgl.SetTexture(texture.Id);
        TexturedQuad(quad, tint);
        Rlgl.SetTexture(0);
        _masks.End();
    }

    public void DrawTriangles(IReadOnlyList<ColoredVertex> triangles, SpriteMaskInteraction mask)
    {
        if (triangles.Count < 3 || !_masks.Begin(mask)) return;
        float height = Rlgl.GetFramebufferHeight();
        int whole = triangles.Count - triangles.Count % 3;
        for (int start = 0; start < whole; start += TriangleBatch)
        {
            int end = Math.Min(whole, start + TriangleBatch);
            Rlgl.CheckRenderBatchLimit(end - start);
            Rlgl.Begin(DrawMode.Triangles);
            for (int i = start; i < end; i++)
            {
                SetColor(triangles[i].Color);
                Rlgl.Vertex2f(triangles[i].Position.X, height - triangles[i].Position.Y);
            }
            Rlgl.End();
        }
        _masks.End();
    }

    public void EndWorld()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableScissorTest();
        Rlgl.EnableBackfaceCulling();
    }

    /// <summary>A quad of the texture already set; raylib takes the corners from the top left, counter-clockwise.</summary>
    internal static void TexturedQuad(in SpriteQuad quad, Color tint)
    {
        float height = Rlgl.GetFramebufferHeight();
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.Begin(DrawMode.Quads);
        SetColor(tint);
        Corner(quad.TopLeft, 0f, 0f, height);
        Corner(quad.BottomLeft, 0f, 1f, height);
        Corner(quad.BottomRight, 1f, 1f, height);
        Corner(quad.TopRight, 1f, 0f, height);
        Rlgl.End();
    }

    static void Corner(Vector2 position, float u, float v, float height)
    {
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex2f(position.X, height - position.Y);
    }

    static void SetColor(Color color)
    {
        Raylib_cs.Color c = color.ToRaylib();
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
    }

    partial void ReleaseWorld() => _masks.Dispose();
}
