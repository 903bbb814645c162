/*
 * Boots the game's gameplay scene with a scripted finger, traces the chosen stage's tutorial path
 * through ScriptedStroke, runs on for the given time and saves what is on screen.
 */
using System.Numerics;
using Buzzline.Content;
using Buzzline.Engine;
using Buzzline.Engine.Raylib;
using Buzzline.Game;
using Buzzline.Tests;

namespace Buzzline.Smoke.Scenes;

/// <summary>Plays a stage of chapter 1 in a real window: draws its hint line, lets it run and saves the frame.</summary>
public static class StagePlayScene
{
    public static readonly Scenario Scenario = new("stage", "STAGE SECONDS SCREENSHOT", Run);

    static int Run(int width, int height, string[] args)
    {
        // STAGE counts from 1 and the chapter's index from 0, so "1" asks for index 0 below.
        var stageNumber = int.Parse(args[0]);
        var seconds = float.Parse(args[1]);
        var data = Path.Combine(Path.GetTempPath(), "buzzline-stage-scene-" + Guid.NewGuid().ToString("N"));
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
            ScriptedStroke.Draw(backend.Finger, GameplayManager.Instance.CurrentStageController!._tutorialPath!, host.RunFrame);
            // Seconds become frames at 60 a second with the fraction cut off: 2.5 gives 150
            // frames.
            host.Run((int)(seconds * 60f));
            backend.SaveScreenshot(args[2]);
            return 0;
        }
        finally
        {
            // The host and backend were declared inside the try, so both are disposed before their
            // data folder goes. The check covers a failure before the folder was made.
            if (Directory.Exists(data)) Directory.Delete(data, recursive: true);
        }
    }
}
