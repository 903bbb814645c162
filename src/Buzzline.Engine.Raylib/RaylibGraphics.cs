using System.Numerics;
using Raylib_cs;

namespace Buzzline.Engine;

/// <summary>The engine's drawing calls over raylib, into whatever target the backend has bound for the frame.</summary>
/// <remarks>Window positions arrive from the bottom left; raylib counts from the top, so heights flip here.</remarks>
public sealed partial class RaylibGraphics : IGraphics, IDisposable
{
    readonly SpriteTextures _textures = new();

    /// <summary>Window pixels per sprite pixel: how large the letterboxed reference layout is in the current target.</summary>
    static float RasterScale =>
        Camera2D.ViewportIn(new Vector2(Rlgl.GetFramebufferWidth(), Rlgl.GetFramebufferHeight())).Height / Camera2D.ReferenceResolution.Y;

    static int TargetHeight => Rlgl.GetFramebufferHeight();

    /// <summary>Colours go out premultiplied by their alpha, as the world's textures are.</summary>
    static void SetPremultipliedColor(Color color)
    {
        float alpha = Math.Clamp(color.A, 0f, 1f);
        Rlgl.Color4ub(ToByte(color.R * alpha), ToByte(color.G * alpha), ToByte(color.B * alpha), ToByte(alpha));
    }

    static byte ToByte(float channel) => (byte)MathF.Round(Math.Clamp(channel, 0f, 1f) * 255f);

    static void Vertex(Vector2 position, float height)
    {
        Rlgl.Vertex2f(position.X, height - position.Y);
    }

    /// <summary>A quad of the texture already set; raylib takes the corners from the top left, counter-clockwise.</summary>
    internal static void TexturedQuad(in SpriteQuad quad, Color tint)
    {
        float height = TargetHeight;
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.Begin(DrawMode.Quads);
        SetPremultipliedColor(tint);
        Rlgl.TexCoord2f(0f, 0f);
        Vertex(quad.TopLeft, height);
        Rlgl.TexCoord2f(0f, 1f);
        Vertex(quad.BottomLeft, height);
        Rlgl.TexCoord2f(1f, 1f);
        Vertex(quad.BottomRight, height);
        Rlgl.TexCoord2f(1f, 0f);
        Vertex(quad.TopRight, height);
        Rlgl.End();
    }

    public void Dispose()
    {
        _textures.Dispose();
        _masks.Dispose();
    }
}
