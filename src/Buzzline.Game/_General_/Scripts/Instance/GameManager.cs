using System.Collections;
using Buzzline.Engine;

namespace Buzzline.Game;

/// <summary>Sets the frame rate, acts on the scene open at the end of the boot, and is the only way between the two scenes.</summary>
public class GameManager : SingletonPersistance<GameManager>
{
    public const string SplashSceneName = "Splash";
    public const string MainMenuSceneName = "MainMenu";
    public const string GameplaySceneName = "Gameplay";

    const int FrameRate = 60;

    /// <summary>Runs the scene loads; its node must survive them, as this one does.</summary>
    public SceneLoader _sceneLoader = null!;

    public override IEnumerator DoActionOnCreate(Action? onCompleted = null)
    {
        Time.TargetFrameRate = FrameRate;
        onCompleted?.Invoke();
        yield break;
    }

    /// <summary>The hand-over at the end of the boot.</summary>
    public void DoActionOnSceneCreate()
    {
        AnalyticsManager.LogEventSignUp();
        var scene = _sceneLoader.CurrentActiveScene;
        if (scene == MainMenuSceneName)
        {
            StartRoutine(StartTheMainMenuRoutine(null));
        }
        else if (scene == GameplaySceneName)
        {
            var stage = GameInformation.Instance.listChapters.GetAndInitStage(-1, -1);
            StartRoutine(StartTheGameplayRoutine(stage, null));
        }
    }

    /// <summary>Plays <paramref name="stageInfo"/>: in place in the gameplay scene, else behind the loading overlay.</summary>
    public void LoadGameplay(SOStage stageInfo)
    {
        if (_sceneLoader.CurrentActiveScene == GameplaySceneName)
        {
            StartRoutine(StartTheGameplayRoutine(stageInfo, null));
            return;
        }
        PopupManager.Instance.ShowLoadingScreen(() =>
            _sceneLoader.LoadScene(GameplaySceneName, () =>
                StartRoutine(StartTheGameplayRoutine(stageInfo, Uncover))));
    }

    /// <summary>Returns to the main menu behind the loading overlay; nothing at all while it is open.</summary>
    public void LoadMainMenu(bool isShowChapterList)
    {
        if (_sceneLoader.CurrentActiveScene == MainMenuSceneName) return;
        PopupManager.Instance.ShowLoadingScreen(() =>
            _sceneLoader.LoadScene(MainMenuSceneName, () =>
                StartRoutine(isShowChapterList ? ShowChapterListRoutine(Uncover) : StartTheMainMenuRoutine(Uncover))));
    }

    public void LoadSpashScreen()
    {
    }

    static void Uncover() => PopupManager.Instance.HideLoadingScreen(null);

    IEnumerator StartTheMainMenuRoutine(Action? onCompleted)
    {
        SceneManager.FindObjectOfType<UIMainMenu>()!.OnLoadingCompleted();
        onCompleted?.Invoke();
        yield break;
    }

    IEnumerator ShowChapterListRoutine(Action? onCompleted)
    {
        SceneManager.FindObjectOfType<UIMainMenu>()!.LoadingCompleteThenShowChapterList();
        onCompleted?.Invoke();
        yield break;
    }

    /// <summary>Builds the stage and opens it for drawing before <paramref name="onCompleted"/> runs.</summary>
    IEnumerator StartTheGameplayRoutine(SOStage level, Action? onCompleted)
    {
        var gameplay = SceneManager.FindObjectOfType<GameplayManager>()!;
        gameplay.LoadLevel(level, gameplay.StartTheGame);
        onCompleted?.Invoke();
        yield break;
    }

    IEnumerator StartTheSplashScreen(Action? onCompleted)
    {
        onCompleted?.Invoke();
        yield break;
    }
}
