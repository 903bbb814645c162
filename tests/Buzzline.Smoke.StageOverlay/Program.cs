using Buzzline.Engine;
using Buzzline.Smoke.StageOverlay;

// Draws the stage overlay and the win popup in a real window and saves three frames:
//   WIDTH HEIGHT DATA_DIR MID_PLAY.png WON.png WIN_POPUP.png
if (args.Length != 6 || !int.TryParse(args[0], out var width) || !int.TryParse(args[1], out var height))
{
    Console.Error.WriteLine("usage: Buzzline.Smoke.StageOverlay WIDTH HEIGHT DATA_DIR MID_PLAY.png WON.png WIN_POPUP.png");
    return 2;
}
try
{
    AppFacts.PersistentDataPath = args[2];
    using var backend = new RaylibBackend(width, height, "Buzzline stage overlay") { KeepsFrames = true };
    using var host = new GameHost(backend, new HostOptions { Seed = 1 });
    var run = new StageOverlayRun(host, backend);
    run.Boot();
    run.MidPlay(args[3]);
    run.Won(args[4]);
    run.WinPopup(args[5]);
    return 0;
}
catch (NoDisplayException noDisplay)
{
    Console.Error.WriteLine(noDisplay.Message);
    return 2;
}
