using Buzzline.Content;
using Buzzline.Engine;
using Buzzline.Engine.Raylib;
using Buzzline.Game;

namespace Buzzline.Smoke.Scenes;

/// <summary>
/// The real content booted into the gameplay scene over the stage backdrop: a stage mid-play (ink meter at two stars,
/// seven seconds left), then its win with the check mark, then the win popup.
/// </summary>
public sealed class StageOverlayRun(GameHost host, IBackend backend)
{
    public static readonly Scenario Scenario = new("stage-overlay", "DATA_DIR MID_PLAY.png WON.png WIN_POPUP.png", Run);

    const float Budget = 12f;
    const float InkLeft = 6.5f;
    const float Countdown = 10f;
    const float SecondsLeft = 7f;

    static int Run(int width, int height, string[] args)
    {
        AppFacts.PersistentDataPath = args[0];
        using var backend = new RaylibBackend(width, height, "Buzzline stage overlay") { KeepsFrames = true };
        using var host = new GameHost(backend, new HostOptions { Seed = 1 });
        var run = new StageOverlayRun(host, backend);
        run.Boot();
        run.MidPlay(args[1]);
        run.Won(args[2]);
        run.WinPopup(args[3]);
        return 0;
    }

    public void Boot()
    {
        GameContent.Install();
        SceneManager.LoadScene(GameManager.GameplaySceneName);
        Backdrop();
        Frames(10);
    }

    /// <summary>The first stage restarted with a known budget and countdown, part drawn and part run.</summary>
    public void MidPlay(string screenshot)
    {
        var stage = GameInformation.Instance.listChapters.GetAndInitStage(0, 0);
        stage.metaData.maxDrawingLength = Budget;
        stage.metaData.duration = Countdown;
        GameManager.Instance.LoadGameplay(stage);
        var display = GameplayManager.Instance.UIGameplayController;
        display.UpdateDrawingValue(InkLeft);
        display.UpdateTimmerValue(SecondsLeft);
        Frames(5);
        backend.SaveScreenshot(screenshot);
    }

    /// <summary>The check mark of the won stage once it has popped in.</summary>
    public void Won(string screenshot)
    {
        GameplayManager.Instance.UIGameplayController.ShowTick(true);
        Frames(30);
        backend.SaveScreenshot(screenshot);
    }

    /// <summary>The win popup once it has slid in and its stars have popped.</summary>
    public void WinPopup(string screenshot)
    {
        GameplayManager.Instance.UIGameplayController.ShowWinGamePanel(null, null, null);
        Frames(75);
        backend.SaveScreenshot(screenshot);
    }

    // The stage's backdrop on a canvas of its own, behind the overlay.
    static void Backdrop()
    {
        var canvas = new SceneNode("Backdrop");
        canvas.AddComponent<UiCanvas>();
        var image = UiNodes.FillImage("Stage", canvas, ContentAssets.For(AppContext.BaseDirectory).Sprite("BackgroundDay"));
        if (image.Sprite is null) image.Color = new Color(0.53f, 0.8f, 0.95f);
        image.RaycastTarget = false;
        canvas.SetAsFirstSibling();
    }

    void Frames(int count)
    {
        for (var i = 0; i < count; i++) host.RunFrame();
    }
}
