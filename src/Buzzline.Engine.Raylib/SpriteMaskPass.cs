using System.Numerics;
using Raylib_cs;

namespace Buzzline.Engine.Raylib;

/// <summary>Sprite masks on a GPU without a stencil buffer in reach: the masks' shapes go into an off-screen alpha picture
/// of the target's size, and masked drawing runs a shader that keeps or drops each pixel by that picture.</summary>
internal sealed class SpriteMaskPass : IDisposable
{
    const string CutoutShader = """
        #version 330
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        uniform float cutoff;
        out vec4 finalColor;
        void main()
        {
            if (texture(texture0, fragTexCoord).a <= cutoff) discard;
            finalColor = vec4(1.0);
        }
        """;

    const string MaskedShader = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform sampler2D maskTexture;
        uniform vec2 targetSize;
        uniform int visibleInside;
        out vec4 finalColor;
        void main()
        {
            bool inside = texture(maskTexture, gl_FragCoord.xy / targetSize).a > 0.5;
            if (inside != (visibleInside == 1)) discard;
            finalColor = texture(texture0, fragTexCoord) * fragColor * colDiffuse;
        }
        """;

    RenderTexture2D _shapes;
    Shader _cutout;
    Shader _masked;
    bool _loaded;
    int _maskCount;
    bool _shading;
    int _cutoffAt, _maskAt, _sizeAt, _insideAt;

    /// <summary>Draws the masks' shapes for this frame; with no mask, inside-only drawing shows nothing and outside-only shows all.</summary>
    public void Render(IReadOnlyList<MaskShape> masks, SpriteTextures textures)
    {
        _maskCount = masks.Count;
        if (_maskCount == 0) return;
        Load();
        int width = Rlgl.GetFramebufferWidth();
        int height = Rlgl.GetFramebufferHeight();
        if (_shapes.Texture.Width != width || _shapes.Texture.Height != height)
        {
            if (_shapes.Id != 0) Raylib_cs.Raylib.UnloadRenderTexture(_shapes);
            _shapes = Raylib_cs.Raylib.LoadRenderTexture(width, height);
        }

        // Same size as the frame's target, so its projection and viewport hold; only the framebuffer changes.
        uint frame = Rlgl.GetActiveFramebuffer();
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableFramebuffer(_shapes.Id);
        Rlgl.ClearColor(0, 0, 0, 0);
        Rlgl.ClearScreenBuffers();
        Raylib_cs.Raylib.BeginShaderMode(_cutout);
        foreach (MaskShape mask in masks)
        {
            if (textures.Get(mask.Sprite) is not { } texture) continue;
            Rlgl.DrawRenderBatchActive(); // the cutoff is read when the batch draws
            Raylib_cs.Raylib.SetShaderValue(_cutout, _cutoffAt, mask.AlphaCutoff, ShaderUniformDataType.Float);
            Rlgl.SetTexture(texture.Id);
            RaylibGraphics.TexturedQuad(mask.Quad, Color.White);
            Rlgl.SetTexture(0);
        }
        Raylib_cs.Raylib.EndShaderMode();
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableFramebuffer(frame);
    }

    /// <summary>Before a draw: false when the interaction hides it wholly, else the mask shader runs as needed.</summary>
    public bool Begin(SpriteMaskInteraction interaction)
    {
        if (interaction == SpriteMaskInteraction.None) return true;
        if (_maskCount == 0) return interaction == SpriteMaskInteraction.VisibleOutsideMask;
        Raylib_cs.Raylib.BeginShaderMode(_masked);
        Raylib_cs.Raylib.SetShaderValueTexture(_masked, _maskAt, _shapes.Texture);
        Raylib_cs.Raylib.SetShaderValue(_masked, _sizeAt, new Vector2(_shapes.Texture.Width, _shapes.Texture.Height), ShaderUniformDataType.Vec2);
        Raylib_cs.Raylib.SetShaderValue(_masked, _insideAt, interaction == SpriteMaskInteraction.VisibleInsideMask ? 1 : 0, ShaderUniformDataType.Int);
        _shading = true;
        return true;
    }

    public void End()
    {
        if (!_shading) return;
        Raylib_cs.Raylib.EndShaderMode();
        _shading = false;
    }

    void Load()
    {
        if (_loaded) return;
        _loaded = true;
        _cutout = Raylib_cs.Raylib.LoadShaderFromMemory(null, CutoutShader);
        _masked = Raylib_cs.Raylib.LoadShaderFromMemory(null, MaskedShader);
        _cutoffAt = Raylib_cs.Raylib.GetShaderLocation(_cutout, "cutoff");
        _maskAt = Raylib_cs.Raylib.GetShaderLocation(_masked, "maskTexture");
        _sizeAt = Raylib_cs.Raylib.GetShaderLocation(_masked, "targetSize");
        _insideAt = Raylib_cs.Raylib.GetShaderLocation(_masked, "visibleInside");
    }

    public void Dispose()
    {
        if (_shapes.Id != 0) Raylib_cs.Raylib.UnloadRenderTexture(_shapes);
        if (!_loaded) return;
        Raylib_cs.Raylib.UnloadShader(_cutout);
        Raylib_cs.Raylib.UnloadShader(_masked);
    }
}
