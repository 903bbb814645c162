using System.Security.Cryptography;
using Buzzline.Content;
using Buzzline.Engine;
using Buzzline.Engine.Raylib;

namespace Buzzline.Smoke.Scenes;

/// <summary>The content's pictures and its font made into textures in a real window, with or without a raster cache:
/// one line per texture with a hash of every mip level the driver holds, so that runs can be compared.</summary>
public static class TextureLevelsRun
{
    public static readonly Scenario Scenario = new("texture-levels", "CACHE|- SPRITE,SPRITE,...", Run);

    static int Run(int width, int height, string[] args)
    {
        using var backend = new RaylibBackend(width, height, "Buzzline textures", rasterCache: args[0] == "-" ? null : args[0]);
        var graphics = (RaylibGraphics)backend.Graphics;
        var assets = ContentAssets.For(AppContext.BaseDirectory);
        foreach (var name in args[1].Split(','))
            Print(name, graphics.Sprites.Get(assets.Sprite(name)) ?? throw new InvalidOperationException($"no texture for {name}"));
        Print("font", graphics.FaceOf(assets.Font).Texture);
        return 0;
    }

    static void Print(string name, Raylib_cs.Texture2D texture) =>
        Console.WriteLine($"{name} {texture.Width}x{texture.Height} {Convert.ToHexString(SHA256.HashData(TextureLevels.Read(texture)))}");
}
