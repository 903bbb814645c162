/*
 * Checks its arguments, boots the gameplay scene on a fresh data folder, drags a scripted finger
 * along the stage's tutorial path and saves a frame after the requested time. Exit code 0 means
 * the screenshot was saved; 2 stands for both bad arguments and a missing display.
 */
using System.Numerics;
using Buzzline.Content;
using Buzzline.Engine;
using Buzzline.Game;
using Buzzline.Smoke.StageScene;

// Plays a stage of chapter 1 in a real window: draws its hint line, lets it run and saves the frame.
//   WIDTH HEIGHT STAGE SECONDS SCREENSHOT
if (args.Length != 5 || !int.TryParse(args[0], out int width) || !int.TryParse(args[1], out int height)
    || !int.TryParse(args[2], out int stageNumber) || !float.TryParse(args[3], out float seconds))
{
    Console.Error.WriteLine("usage: Buzzline.Smoke.StageScene WIDTH HEIGHT STAGE SECONDS SCREENSHOT");
    return 2;
}

// A new GUID keeps runs at the same time from sharing saves.
string data = Path.Combine(Path.GetTempPath(), "buzzline-stage-scene-" + Guid.NewGuid().ToString("N"));
try
{
    AppFacts.PersistentDataPath = data;
    Directory.CreateDirectory(data);
    using var backend = new ScriptedFingerBackend(new RaylibBackend(width, height, "Buzzline stage") { KeepsFrames = true });
    using var host = new GameHost(backend, new HostOptions { Seed = 1 });
    GameContent.Install();
    SceneManager.LoadScene(GameManager.GameplaySceneName);
    for (var i = 0; i < 3; i++) host.RunFrame();

    var stage = GameInformation.Instance.listChapters.GetAndInitStage(0, stageNumber - 1);
    GameManager.Instance.LoadGameplay(stage);
    host.RunFrame();
    var hint = GameplayManager.Instance.CurrentStageController!._tutorialPath!;
    // The stroke starts with a press held for one frame, so the loop begins at the second point.
    backend.Finger.PressAt(hint[0]);
    host.RunFrame();
    for (var i = 1; i < hint.Count; i++)
    {
        // Steps are at most 0.12 long: a segment of length 1 gives ceil(8.33) = 9 moves. The
        // minimum of 1 keeps the division below from being by zero when two points coincide.
        var moves = Math.Max(1, (int)MathF.Ceiling(Vector3.Distance(hint[i - 1], hint[i]) / 0.12f));
        for (var m = 1; m <= moves; m++)
        {
            backend.Finger.PressAt(Vector3.Lerp(hint[i - 1], hint[i], m / (float)moves));
            host.RunFrame();
        }
    }
    backend.Finger.ReleaseAt(hint[^1]);
    host.Run((int)(seconds * 60f));
    backend.SaveScreenshot(args[4]);
    return 0;
}
catch (NoDisplayException noDisplay)
{
    Console.Error.WriteLine(noDisplay.Message);
    return 2;
}
finally
{
    // Runs on failure too, after the host and backend declared in the try have been disposed.
    if (Directory.Exists(data)) Directory.Delete(data, recursive: true);
}
