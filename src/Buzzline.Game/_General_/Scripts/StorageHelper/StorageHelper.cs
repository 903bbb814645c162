using System.Collections;
using Buzzline.Engine;

namespace Buzzline.Game;

/// <summary>Loads every storage at start-up, one after another, and saves them all at pause, focus loss and quit.</summary>
public class StorageHelper : SingletonPersistance<StorageHelper>
{
    static readonly TimeSpan QuitSaveWait = TimeSpan.FromSeconds(2);

    public override IEnumerator DoActionOnCreate(Action? onCompleted = null)
    {
        var loaded = false;
        foreach (var storage in BaseUserStorage.ListAllStorage)
        {
            storage.OnLoadCompleted += () => loaded = true;
            loaded = false;
            storage.Load();
            while (!loaded) yield return null;
            DebugLog.Log("Load " + storage.GetType().Name + " completed!");
        }
        onCompleted?.Invoke();
    }

    /// <summary>Saves every storage; <paramref name="onFinish"/> runs once all of them have reported a completed save.</summary>
    public void SaveData(Action? onFinish = null)
    {
        var storages = BaseUserStorage.ListAllStorage;
        if (onFinish is not null)
        {
            var completed = 0;
            foreach (var storage in storages)
            {
                storage.OnSaveCompleted += () =>
                {
                    if (Interlocked.Increment(ref completed) == storages.Count) onFinish();
                };
            }
        }
        foreach (var storage in storages) storage.Save();
    }

    public void ClearData()
    {
        foreach (var storage in BaseUserStorage.ListAllStorage) storage.ClearData();
    }

    protected override void OnPause(bool paused)
    {
        if (paused) SaveData();
    }

    protected override void OnFocus(bool focused)
    {
        if (!focused) SaveData();
    }

    /// <summary>A save still running would drop the last one, so at quit each storage's running save ends first.</summary>
    protected override void OnQuit()
    {
        foreach (var storage in BaseUserStorage.ListAllStorage) storage.WaitForRunningSave(QuitSaveWait);
        SaveData();
    }
}
