/*
 * Draws sprites, stroke triangles, interface pictures, text and buttons into the current raylib
 * target. World drawing belongs between BeginWorld and EndWorld, which set and restore the scissor
 * and culling; SetMasks hands over the shapes, and each world draw asks the mask pass for
 * permission first and closes it afterwards. Interface drawing takes its coordinates from the top
 * left unchanged. Font faces are loaded on first use and held until Dispose, which must run while
 * the window is still open.
 */
using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Buzzline.Engine.Raylib;

/// <summary>
/// Drawing into the raylib frame: the world pass, whose positions arrive in target pixels from the bottom left while
/// raylib counts from the top, then the interface.
/// </summary>
public sealed class RaylibGraphics : IGraphics, IDisposable
{
    // Vertices per batch of stroke triangles, well inside raylib's buffer.
    const int TriangleBatch = 3 * 256;

    /// <summary>Fonts are rasterized this large and scaled down, so big titles stay sharp.</summary>
    const int FontBaseSize = 96;

    const float LineHeight = 1.2f;

    static readonly int[] Glyphs = GlyphSet();

    readonly SpriteMaskPass _masks = new();
    readonly Dictionary<UiFont, Font> _fonts = [];
    /// <summary>
    /// Result of the last BreakLines call, reused to spare allocations; DrawUiText must finish
    /// reading it before the next text is broken.
    /// </summary>
    readonly List<(int Start, int Length, float Width)> _lines = [];

    readonly RasterCache? _cache;

    /// <param name="rasterCache">Where rasterized sprites and fonts are kept between runs; null keeps none.</param>
    public RaylibGraphics(string? rasterCache = null)
    {
        _cache = rasterCache is null ? null : new RasterCache(rasterCache);
        Sprites = new SpriteTextures(_cache);
    }

    /// <summary>Pictures of the content's sprites, rasterized once each.</summary>
    internal SpriteTextures Sprites { get; }

    public void SetMasks(IReadOnlyList<MaskShape> masks) => _masks.Render(masks, Sprites);

    public void BeginWorld(ScreenRect viewport)
    {
        // Batched vertices are drawn with the state in force when they are flushed, so earlier
        // drawing must go out before culling and scissor change.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling(); // flips and mirrored scales turn quads over
        Rlgl.EnableScissorTest();
        // The scissor counts from the bottom left of the target, as world positions do.
        Rlgl.Scissor((int)MathF.Round(viewport.X), (int)MathF.Round(viewport.Y), (int)MathF.Round(viewport.Width), (int)MathF.Round(viewport.Height));
    }

    public void DrawSprite(Sprite sprite, in SpriteQuad quad, Color tint, SpriteMaskInteraction mask)
    {
        // The mask is begun only once a texture is at hand, so every Begin that returns true is
        // matched by the End below.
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
        // One or two vertices left over form no triangle and are dropped: 1000 vertices give 999,
        // sent as batches of 768 and 231. The batch size is a multiple of three, so no triangle is
        // split.
        int whole = triangles.Count - triangles.Count % 3;
        for (int start = 0; start < whole; start += TriangleBatch)
        {
            int end = Math.Min(whole, start + TriangleBatch);
            // Comes before Begin because it may flush the batch to make room, which must not
            // happen in the middle of a triangle.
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
        // Flushes while the scissor is still on; otherwise queued world drawing would spill
        // outside the viewport.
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

    /// <summary>
    /// The texture coordinate comes first because rlgl attaches the current one to each vertex as
    /// it is added. The height turns y over: 100 in a target 720 high becomes 620.
    /// </summary>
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

    /// <summary>
    /// Rotates about the quad's top left corner, since the origin passed is zero. Without a sprite
    /// or its texture, a plain rectangle in the colour is drawn. A uv of the bottom quarter (y 0,
    /// height 0.25) of a texture 100 high reads from row 75, 25 rows down.
    /// </summary>
    public void DrawUiSprite(Sprite? sprite, Rect uv, UiQuad quad, Color color)
    {
        var dest = new Rectangle(quad.TopLeft.X, quad.TopLeft.Y, quad.Size.X, quad.Size.Y);
        if (sprite is null || Sprites.Get(sprite) is not { } texture)
        {
            DrawRectanglePro(dest, Vector2.Zero, quad.RotationDegrees, color.ToRaylib());
            return;
        }
        // Sprite fractions count from the bottom left, texture pixels from the top left.
        var source = new Rectangle(uv.X * texture.Width, (1f - uv.Y - uv.Height) * texture.Height,
            uv.Width * texture.Width, uv.Height * texture.Height);
        DrawTexturePro(texture, source, dest, Vector2.Zero, quad.RotationDegrees, color.ToRaylib());
    }

    public void DrawUiText(UiFont? font, string text, UiQuad quad, float fontPixels, TextAnchor alignment, bool wrap, Color color)
    {
        var face = FaceOf(font);
        // Glyph metrics are in pixels at the face's base size; a face of base 96 drawn at 24
        // pixels gets scale 0.25.
        var scale = fontPixels / face.BaseSize;
        // The built-in font gets a tenth of its size between letters; a loaded font relies on its
        // own advances.
        var spacing = font is null ? fontPixels / 10f : 0f;
        BreakLines(face, text, scale, spacing, wrap ? quad.Size.X : float.PositiveInfinity);

        var lineHeight = fontPixels * LineHeight;
        // Relies on the anchors being numbered row by row from the top left: 5 gives column 2 and
        // row 1, the right edge at middle height.
        var column = (int)alignment % 3;
        var row = (int)alignment / 3;
        // Places the whole block, then centres the glyphs within their line. Two lines of 20
        // pixels in a quad 100 high, middle row: (100 - 48) / 2 + 2 = 28. Text taller than the
        // quad sticks out of it; nothing is clipped here.
        var top = row switch
        {
            0 => 0f,
            1 => (quad.Size.Y - lineHeight * _lines.Count) / 2f,
            _ => quad.Size.Y - lineHeight * _lines.Count,
        } + (lineHeight - fontPixels) / 2f;

        var tint = color.ToRaylib();
        Rlgl.PushMatrix();
        // Moving before rotating makes the quad's top left the pivot, so x and y below are
        // relative to the quad.
        Rlgl.Translatef(quad.TopLeft.X, quad.TopLeft.Y, 0f);
        Rlgl.Rotatef(quad.RotationDegrees, 0f, 0f, 1f);
        for (var i = 0; i < _lines.Count; i++)
        {
            var (start, length, width) = _lines[i];
            var x = column switch { 0 => 0f, 1 => (quad.Size.X - width) / 2f, _ => quad.Size.X - width };
            var y = top + i * lineHeight;
            for (var c = start; c < start + length; c++)
            {
                var codepoint = text[c];
                if (codepoint != ' ') DrawTextCodepoint(face, codepoint, new Vector2(x, y), fontPixels, tint);
                // Must match the step BreakLines uses, or the measured widths would no longer fit
                // centred and right-aligned text.
                x += Advance(face, codepoint, scale) + spacing;
            }
        }
        Rlgl.PopMatrix();
    }

    public void DrawGuiButton(Rect rect, string label, bool held)
    {
        var area = new Rectangle(rect.X, rect.Y, rect.Width, rect.Height);
        DrawRectangleRec(area, held ? new Raylib_cs.Color(150, 150, 150, 255) : new Raylib_cs.Color(220, 220, 220, 255));
        DrawRectangleLinesEx(area, 2f, new Raylib_cs.Color(60, 60, 60, 255));
        // A third of the button's height, kept within 10 to 20: a height of 45 gives 15, one of 90
        // gives 20.
        var size = MathF.Max(10f, MathF.Min(20f, rect.Height / 3f));
        var face = GetFontDefault();
        var measured = MeasureTextEx(face, label, size, size / 10f);
        DrawTextEx(face, label, new Vector2(rect.X + (rect.Width - measured.X) / 2f, rect.Y + (rect.Height - measured.Y) / 2f),
            size, size / 10f, new Raylib_cs.Color(20, 20, 20, 255));
    }

    // Lines end at line breaks, and at the last space that still fits when wrapping; a word longer than the width stands alone.
    void BreakLines(Font face, string text, float scale, float spacing, float maxWidth)
    {
        _lines.Clear();
        // A lastSpace of -1 means the current line has no place to break yet.
        int start = 0, lastSpace = -1;
        float width = 0f, widthAtSpace = 0f;
        for (var i = 0; i < text.Length; i++)
        {
            var c = text[i];
            if (c == '\n')
            {
                _lines.Add((start, i - start, width));
                start = i + 1;
                width = 0f;
                lastSpace = -1;
                continue;
            }
            var advance = Advance(face, c, scale) + spacing;
            if (c == ' ')
            {
                lastSpace = i;
                // Width before the space is added, so a line broken here is aligned without its
                // trailing space.
                widthAtSpace = width;
            }
            else if (width + advance > maxWidth && lastSpace > start)
            {
                _lines.Add((start, lastSpace - start, widthAtSpace));
                // Carries over what follows the space. With steps of 10 and a limit of 50, "aa
                // bbb" overflows at the last b: "aa" is stored with width 20, and 50 - (20 + 10)
                // leaves 20 for the "bb" already passed.
                width -= widthAtSpace + Advance(face, ' ', scale) + spacing;
                start = lastSpace + 1;
                lastSpace = -1;
            }
            width += advance;
        }
        // Added unconditionally, so empty text still gives one empty line, as does a line break at
        // the very end.
        _lines.Add((start, text.Length - start, width));
    }

    static float Advance(Font face, int codepoint, float scale)
    {
        var glyph = GetGlyphInfo(face, codepoint);
        // A glyph without an advance of its own, as in raylib's built-in font, steps by its width
        // in the atlas.
        return (glyph.AdvanceX != 0 ? glyph.AdvanceX : GetGlyphAtlasRec(face, codepoint).Width) * scale;
    }

    /// <summary>The font's face, loaded on first use; the built-in one for none or for a font that cannot be loaded.</summary>
    internal Font FaceOf(UiFont? font)
    {
        if (font is null) return GetFontDefault();
        if (_fonts.TryGetValue(font, out var face)) return face;
        face = LoadFontEx(font.SourcePath, FontBaseSize, Glyphs, Glyphs.Length);
        // raylib may answer a failed load with its built-in font, which is recognised by its
        // texture.
        if (!IsFontValid(face) || face.Texture.Id == GetFontDefault().Texture.Id)
        {
            DebugLog.Warning($"font {font.SourcePath} could not be loaded; using the built-in font");
            face = GetFontDefault();
        }
        else
        {
            var atlas = face.Texture;
            Texture2D Make() => Mipmapped(atlas);
            // The font file is still loaded for its glyph metrics; the cache only replaces the
            // atlas with its mipmapped copy. Size and glyph list are in the recipe because they
            // decide the atlas layout.
            face.Texture = _cache?.Get("font-" + font.Name, font.SourcePath, $"font {FontBaseSize} {string.Join(' ', Glyphs)}",
                atlas.Width, atlas.Height, atlas.Format, Make) ?? Make();
            // A cache hit brings a new texture, so the plain atlas is freed; Make keeps the same
            // id, and that texture is still in use.
            if (face.Texture.Id != atlas.Id) UnloadTexture(atlas);
            SetTextureFilter(face.Texture, TextureFilter.Trilinear);
        }
        // Stored after the texture swap because Font is a struct. The built-in fallback is stored
        // too, so a failed font is tried and reported once.
        _fonts[font] = face;
        return face;
    }

    static Texture2D Mipmapped(Texture2D texture)
    {
        GenTextureMipmaps(ref texture);
        return texture;
    }

    // Printable ASCII and the few symbols the game's texts may use.
    static int[] GlyphSet()
    {
        var glyphs = new List<int>();
        for (var c = 32; c < 127; c++) glyphs.Add(c);
        glyphs.AddRange("©×•…–—‘’“”★☆♪".Select(c => (int)c));
        return [.. glyphs];
    }

    public void Dispose()
    {
        // The built-in font belongs to raylib and may stand in for several failed fonts, so it is
        // left alone.
        var builtIn = GetFontDefault().Texture.Id;
        foreach (var face in _fonts.Values)
            if (face.Texture.Id != builtIn) UnloadFont(face);
        _fonts.Clear();
        _masks.Dispose();
        Sprites.Dispose();
    }
}
