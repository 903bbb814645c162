using Buzzline.Engine;
using Buzzline.UiSample;

// Draws the interface sample canvas in a real window and saves the frame: WIDTH HEIGHT SCREENSHOT [FONT.ttf]
if (args.Length < 3 || !int.TryParse(args[0], out var width) || !int.TryParse(args[1], out var height))
{
    Console.Error.WriteLine("usage: Buzzline.UiSample WIDTH HEIGHT SCREENSHOT [FONT]");
    return 2;
}
try
{
    using var backend = new RaylibBackend(width, height, "Buzzline interface sample") { KeepsFrames = true };
    using var host = new GameHost(backend, new HostOptions { Seed = 1 });
    var font = args.Length > 3 ? new UiFont("Sample", args[3]) : null;
    SceneManager.Register("UiSample", _ => UiSampleCanvas.Build(font));
    SceneManager.LoadScene("UiSample");
    host.Run(3);
    backend.SaveScreenshot(args[2]);
    return 0;
}
catch (NoDisplayException noDisplay)
{
    Console.Error.WriteLine(noDisplay.Message);
    return 2;
}
