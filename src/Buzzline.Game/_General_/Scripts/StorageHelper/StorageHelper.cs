using System.Collections;
using Buzzline.Engine;

namespace Buzzline.Game;

/// <summary>
/// Loads every storage at start-up, one after another, and saves them all at pause, focus loss and quit; the game
/// record also when a stage is won.
/// </summary>
public class StorageHelper : SingletonPersistance<StorageHelper>
{
    static readonly TimeSpan QuitSaveWait = TimeSpan.FromSeconds(2);

    bool _progressSaveWanted;

    /// <summary>A load ends when it returns, so no fault in it or in its handlers can hold the boot back.</summary>
    public override IEnumerator DoActionOnCreate(Action? onCompleted = null)
    {
        foreach (var storage in BaseUserStorage.ListAllStorage)
        {
            try
            {
                storage.Load();
                DebugLog.Log("Load " + storage.GetType().Name + " completed!");
            }
            catch (Exception failure)
            {
                // Data still yields a record: defaults are built on demand.
                DebugLog.Error($"Load {storage.GetType().Name} failed: {failure}");
            }
        }
        onCompleted?.Invoke();
        yield break;
    }

    /// <summary>
    /// Saves every storage; <paramref name="onFinish"/> runs once all of them have completed a save of this call,
    /// never when one was dropped or failed.
    /// </summary>
    public void SaveData(Action? onFinish = null)
    {
        var storages = BaseUserStorage.ListAllStorage;
        Action? onSaved = null;
        if (onFinish is not null)
        {
            var completed = 0;
            onSaved = () =>
            {
                if (Interlocked.Increment(ref completed) == storages.Count) onFinish();
            };
        }
        foreach (var storage in storages) storage.StartSave(onSaved);
    }

    /// <summary>Writes the game record in the background now that progress changed; while an earlier save runs it asks again each frame.</summary>
    public void SaveProgress() => _progressSaveWanted = !GameStorage.Instance.StartSave(null);

    protected override void OnUpdate()
    {
        if (_progressSaveWanted) SaveProgress();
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
