namespace Buzzline.Engine;

/// <summary>The window's drawable size in whole pixels, and the part of it free of notches.</summary>
public static class Screen
{
    static readonly System.Numerics.Vector2 NoWindow = new(1080, 1920);

    static System.Numerics.Vector2 Size => GameHost.Current?.Backend.ScreenSize ?? NoWindow;

    public static int Width => (int)Size.X;
    public static int Height => (int)Size.Y;

    /// <summary>In screen pixels from the bottom left; the whole window on the desktop.</summary>
    public static Rect SafeArea => new(0, 0, Width, Height);
}
