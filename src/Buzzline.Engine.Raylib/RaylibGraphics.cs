namespace Buzzline.Engine;

/// <summary>Drawing into the raylib frame: the world's sprites and strokes, then the interface.</summary>
public sealed partial class RaylibGraphics : IGraphics, IDisposable
{
    /// <summary>Pictures of the content's sprites, rasterized once each.</summary>
    internal SpriteTextures Sprites { get; } = new();

    public void Dispose()
    {
        ReleaseUi();
        ReleaseWorld();
        Sprites.Dispose();
    }

    partial void ReleaseUi();
    partial void ReleaseWorld();
}
