using System.Text;
using Buzzline.Engine;

namespace Buzzline.Game;

/// <summary>
/// A storage: one record in one scrambled JSON file in the save folder. Loaded once at start-up; saved on a worker
/// task through a temporary file that then replaces the main file.
/// </summary>
public abstract class BaseUserStorage
{
    const string MainExtension = ".dat";
    const string TemporaryExtension = ".tmp";
    const string UnreadableSuffix = ".unreadable";

    /// <summary>Far above any real record; a larger file is not a save and is not read.</summary>
    public const int MaxFileBytes = 4 * 1024 * 1024;

    static string _encodePassword = "";
    static List<BaseUserStorage>? _listAllStorage;

    /// <summary>Invoked after a successful save, on the worker that did it.</summary>
    public Action? OnSaveCompleted;

    /// <summary>Invoked when a load has installed a record, or built defaults.</summary>
    public Action? OnLoadCompleted;

    /// <summary>Raised with the failure's message when a save fails.</summary>
    public event Action<string>? OnSaveFailed;

    /// <summary>Raised with the failure's message when a file could not be read into a record; the file is kept aside.</summary>
    public event Action<string>? OnLoadFailed;

    protected string pathFileTmp = "";
    bool isSaving;

    // Set when the load took the temporary file: until it has become the main file it must not be written over.
    bool temporaryHoldsLastSave;

    // The last failure logged; one save of a storage runs at a time, so only that save reads or writes it.
    string? lastFailureLine;

    // What a storage holds belongs to the run that loaded it.
    static BaseUserStorage() => EngineRun.Ended += ForgetAll;

    /// <summary>The scrambling key of every save file: 14 printable ASCII characters, set once from the content's settings.</summary>
    public static string encodePassword
    {
        get => _encodePassword;
        set
        {
            if (value.Length != 14 || value.Any(c => c < ' ' || c > '~'))
                throw new ArgumentException("the save-file key must be 14 printable ASCII characters", nameof(value));
            _encodePassword = value;
        }
    }

    /// <summary>The save folder: the persistent data folder followed by "/urst".</summary>
    public static string FOLDER_STORAGE
    {
        get
        {
            if (AppFacts.PersistentDataPath.Length == 0)
                throw new InvalidOperationException("the persistent data folder is not set");
            return AppFacts.PersistentDataPath + "/urst";
        }
    }

    /// <summary>The storages in load and save order.</summary>
    public static List<BaseUserStorage> ListAllStorage =>
        _listAllStorage ??= [AnalyticStorage.Instance, AdsvertisementStorage.Instance, GameStorage.Instance];

    public abstract string FileName { get; }

    /// <summary>The record, or null when the storage has none.</summary>
    public abstract object? SerializedObject { get; }

    /// <summary>Makes sure a record exists and puts its defaults in place.</summary>
    public abstract void InitData();

    /// <summary>Installs a new record read from unscrambled JSON, then reports the load complete.</summary>
    public abstract void OnLoadDataJson(string text);

    public abstract void OnLoadDataCompleted();

    /// <summary>The main file's path; also sets the temporary file's path.</summary>
    public string PathFile
    {
        get
        {
            var main = FOLDER_STORAGE + "/" + FileName + MainExtension;
            pathFileTmp = FOLDER_STORAGE + "/" + FileName + TemporaryExtension;
            return main;
        }
    }

    public static void RegisterJsonImporter()
    {
        JsonFieldOnlyMapper.RegisterExporter<int>((value, writer) => writer.WriteNumberValue(value));
        JsonFieldOnlyMapper.RegisterExporter<float>((value, writer) => writer.WriteRawValue(JsonFieldOnlyMapper.DoubleText(value), skipInputValidation: true));
        JsonFieldOnlyMapper.RegisterImporter<double, float>(value => (float)value);
        JsonFieldOnlyMapper.RegisterImporter<int, long>(value => value);
    }

    /// <summary>Starts a save on a worker task; a request while this storage's save runs is dropped.</summary>
    public virtual void Save() => StartSave(null);

    /// <summary>
    /// Starts a save whose <paramref name="onSaved"/> runs on the worker once this very save has completed; false
    /// when the request was dropped. Every failure is reported once, with the file and the reason, and none escapes.
    /// </summary>
    internal bool StartSave(Action? onSaved)
    {
        // Nothing to write would replace a good file with nothing.
        if (SerializedObject is null || Volatile.Read(ref isSaving)) return false;

        var mainPath = PathFile;
        var temporaryPath = pathFileTmp;
        var key = encodePassword;
        RequireKey(key);
        var files = FileSystem.Current;
        Volatile.Write(ref isSaving, true);
        string json;
        var doing = "making the save folder " + FOLDER_STORAGE;
        try
        {
            files.CreateDirectory(FOLDER_STORAGE);
            doing = "converting the record";
            RegisterJsonImporter();
            json = JsonFieldOnlyMapper.ToJson(SerializedObject);
        }
        catch (Exception failure)
        {
            try
            {
                ReportSaveFailure(failure, doing);
            }
            finally
            {
                Volatile.Write(ref isSaving, false);
            }
            return true;
        }
        TaskPool.Run(() => WriteOnWorker(files, json, key, mainPath, temporaryPath, onSaved));
        return true;
    }

    /// <summary>
    /// Writes the temporary file in full, then renames it over the main file, so some file always holds the last
    /// good save and it is never the one being written.
    /// </summary>
    void WriteOnWorker(IFileSystem files, string json, string key, string mainPath, string temporaryPath, Action? onSaved)
    {
        var doing = "scrambling the record";
        try
        {
            var bytes = Encoding.UTF8.GetBytes(SaveGameSimpleEncoder.EncryptDecrypt(json, key));
            if (Volatile.Read(ref temporaryHoldsLastSave))
            {
                doing = $"making {temporaryPath} the main file";
                files.Move(temporaryPath, mainPath, overwrite: true);
                Volatile.Write(ref temporaryHoldsLastSave, false);
            }
            doing = "writing " + temporaryPath;
            files.WriteFile(temporaryPath, bytes);
            doing = $"moving {temporaryPath} over {mainPath}";
            files.Move(temporaryPath, mainPath, overwrite: true);
            doing = "reporting the completed save";
            lastFailureLine = null;
            OnSaveCompleted?.Invoke();
            onSaved?.Invoke();
        }
        catch (Exception failure)
        {
            ReportSaveFailure(failure, doing);
        }
        finally
        {
            Volatile.Write(ref isSaving, false);
        }
    }

    /// <summary>
    /// One log line per failed save with the reason of a file failure; the same failure again (a read-only folder at
    /// every pause) is logged only once until a save succeeds. File failures go to the log before the handlers. Any
    /// other failure is a fault of the code and goes whole through the engine's fault channel, after the handlers.
    /// </summary>
    void ReportSaveFailure(Exception failure, string doing)
    {
        var where = $"Save {GetType().Name} failed while {doing}";
        if (failure is not (IOException or UnauthorizedAccessException))
        {
            RaiseSaveFailed(failure.Message);
            GameHost.ReportFault(failure, where);
            return;
        }
        var line = $"{where}: {failure.Message}";
        if (line != lastFailureLine) DebugLog.Error(line);
        lastFailureLine = line;
        RaiseSaveFailed(failure.Message);
    }

    void RaiseSaveFailed(string message)
    {
        try
        {
            OnSaveFailed?.Invoke(message);
        }
        catch (Exception handlerFailure)
        {
            GameHost.ReportFault(handlerFailure, $"Save {GetType().Name}: a save-failure handler");
        }
    }

    /// <summary>
    /// Reads the main file, else the temporary one, else builds defaults and saves them. A file that does not give a
    /// whole record is kept aside under a new name and the next source is tried, so the load always completes.
    /// </summary>
    public virtual void Load()
    {
        var mainPath = PathFile;
        var temporaryPath = pathFileTmp;
        RequireKey(encodePassword);
        if (SerializedObject is not null)
        {
            DebugLog.Warning($"{GetType().Name} was read before its load; its file was not read");
            OnLoadDataCompleted();
            return;
        }
        RegisterJsonImporter();
        if (TryLoadFile(mainPath)) return;
        if (TryLoadFile(temporaryPath))
        {
            Volatile.Write(ref temporaryHoldsLastSave, true);
            return;
        }

        InitData();
        Save();
        OnLoadDataCompleted();
    }

    bool TryLoadFile(string path)
    {
        var files = FileSystem.Current;
        if (!files.FileExists(path)) return false;
        try
        {
            var text = Encoding.UTF8.GetString(files.ReadFile(path, MaxFileBytes));
            OnLoadDataJson(SaveGameSimpleEncoder.EncryptDecrypt(text, encodePassword));
            return true;
        }
        catch (Exception failure)
        {
            // A record that could not be made whole is no record: nothing may read it.
            DropRecord();
            KeepAside(files, path, failure);
            return false;
        }
    }

    void KeepAside(IFileSystem files, string path, Exception failure)
    {
        var aside = path + UnreadableSuffix;
        for (var n = 2; files.FileExists(aside); n++) aside = $"{path}{UnreadableSuffix}-{n}";
        try
        {
            files.Move(path, aside, overwrite: false);
            DebugLog.Error($"Load {GetType().Name}: {Path.GetFileName(path)} is unreadable ({failure.Message}); kept it as {Path.GetFileName(aside)}");
        }
        catch (Exception moveFailure) when (moveFailure is IOException or UnauthorizedAccessException)
        {
            DebugLog.Error($"Load {GetType().Name}: {Path.GetFileName(path)} is unreadable ({failure.Message}) and could not be kept aside ({moveFailure.Message})");
        }
        OnLoadFailed?.Invoke(failure.Message);
    }

    /// <summary>Invokes <see cref="OnLoadCompleted"/>; a fault in a handler is logged and the load still counts as done.</summary>
    protected void RaiseLoadCompleted()
    {
        try
        {
            OnLoadCompleted?.Invoke();
        }
        catch (Exception handlerFailure)
        {
            DebugLog.Error($"Load {GetType().Name}: a completion handler failed: {handlerFailure}");
        }
    }

    /// <summary>Waits, at most <paramref name="timeout"/>, for this storage's running save to end; false when it still runs.</summary>
    internal bool WaitForRunningSave(TimeSpan timeout) => SpinWait.SpinUntil(() => !Volatile.Read(ref isSaving), timeout);

    /// <summary>Resets the record to its defaults and saves it.</summary>
    public virtual void ClearData()
    {
        InitData();
        Save();
    }

    static void RequireKey(string key)
    {
        if (key.Length == 0) throw new InvalidOperationException("the save-file key is not set");
    }

    /// <summary>Drops the record and every handler, as at a fresh start of the process.</summary>
    internal void Forget()
    {
        DropRecord();
        ForgetHandlers();
    }

    internal abstract void DropRecord();

    void ForgetHandlers()
    {
        OnSaveCompleted = null;
        OnLoadCompleted = null;
        OnSaveFailed = null;
        OnLoadFailed = null;
        Volatile.Write(ref isSaving, false);
        Volatile.Write(ref temporaryHoldsLastSave, false);
        lastFailureLine = null;
    }

    /// <summary>Every storage as at a fresh start of the process, for a new run in the same process.</summary>
    internal static void ForgetAll()
    {
        foreach (var storage in ListAllStorage) storage.Forget();
    }
}
