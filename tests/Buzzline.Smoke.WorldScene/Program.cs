using Buzzline.Engine;
using Buzzline.Smoke.WorldScene;

// Runs the world scene in a real window for a number of frames and saves the last one:
//   WIDTH HEIGHT FRAMES SCREENSHOT
if (args.Length != 4 || !int.TryParse(args[0], out int width) || !int.TryParse(args[1], out int height) || !int.TryParse(args[2], out int frames))
{
    Console.Error.WriteLine("usage: Buzzline.Smoke.WorldScene WIDTH HEIGHT FRAMES SCREENSHOT");
    return 2;
}

try
{
    using var backend = new RaylibBackend(width, height, "Buzzline world scene") { KeepsFrames = true };
    using var host = new GameHost(backend, new HostOptions { Seed = 1 });
    ArtLibrary art = ArtLibrary.Load(Path.Combine(AppContext.BaseDirectory, "Art"));
    SceneManager.Register("World", _ => WorldScene.Build(art));
    SceneManager.LoadScene("World");
    host.Run(frames);
    backend.SaveScreenshot(args[3]);
    return 0;
}
catch (NoDisplayException noDisplay)
{
    Console.Error.WriteLine(noDisplay.Message);
    return 2;
}
