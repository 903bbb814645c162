using System.Collections;
using Buzzline.Engine;

namespace Buzzline.Game;

/// <summary>Loads one scene in place of the loaded ones and calls back a frame after it is done; names the active scene.</summary>
public class SceneLoader : Component
{
    public string CurrentActiveScene => SceneManager.ActiveScene.Name;

    public string SceneName => CurrentActiveScene;

    public void LoadScene(string level, Action? onLoadSceneCompleted) => StartRoutine(LoadSceneRoutine(level, onLoadSceneCompleted));

    public void DimTheScene(Action? onLoadSceneCompleted) => StartRoutine(DimRoutine(onLoadSceneCompleted));

    public void UnDimTheScene(Action? onLoadSceneCompleted) => StartRoutine(UnDimRoutine(onLoadSceneCompleted));

    /// <summary>A scene load wrapped in dimming and undimming, announced at its start and end.</summary>
    public void FullLoadSceneRoutine(string level, Action? onDimSceneCompleted, Action? onLoadComplete, Action? onUnDimSceneCompleted) =>
        StartRoutine(FullLoadRoutine(level, onDimSceneCompleted, onLoadComplete, onUnDimSceneCompleted));

    static IEnumerator LoadSceneRoutine(string level, Action? onLoadSceneCompleted)
    {
        SceneManager.BackgroundLoadingPriority = LoadingPriority.High;
        var operation = SceneManager.LoadSceneAsync(level);
        // A scene the build lacks never loads; the engine has logged it.
        if (!SceneManager.IsRegistered(level)) yield break;
        var done = operation.IsDone;
        yield return null;
        while (!done)
        {
            done = operation.IsDone;
            yield return null;
        }
        onLoadSceneCompleted?.Invoke();
    }

    static IEnumerator FullLoadRoutine(string level, Action? onDimSceneCompleted, Action? onLoadComplete, Action? onUnDimSceneCompleted)
    {
        new LoadSceneEvent(level, false).Trigger();
        yield return DimRoutine(null);
        onDimSceneCompleted?.Invoke();
        yield return LoadSceneRoutine(level, null);
        onLoadComplete?.Invoke();
        yield return UnDimRoutine(null);
        new LoadSceneEvent(level, true).Trigger();
        onUnDimSceneCompleted?.Invoke();
    }

    // The game has no dimming effect: the screen counts as dimmed, and undimmed, at once.
    static IEnumerator DimRoutine(Action? onCompleted)
    {
        onCompleted?.Invoke();
        yield break;
    }

    static IEnumerator UnDimRoutine(Action? onCompleted)
    {
        onCompleted?.Invoke();
        yield break;
    }

    /// <summary>Announces the start or the end of a full scene load.</summary>
    public readonly struct LoadSceneEvent
    {
        public readonly string levelName;
        public readonly bool isCompleted;

        public LoadSceneEvent(string levelName, bool isCompleted)
        {
            this.levelName = levelName;
            this.isCompleted = isCompleted;
        }

        public void Trigger() => EventManager.TriggerEvent(this);
    }
}
