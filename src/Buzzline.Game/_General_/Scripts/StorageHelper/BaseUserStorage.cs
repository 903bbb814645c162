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

    /// <summary>
    /// Starts a save on a worker task; a request while this storage's save runs is dropped. The folder is made when
    /// missing (a failure there escapes to the caller).
    /// </summary>
    public virtual void Save()
    {
        Directory.CreateDirectory(FOLDER_STORAGE);
        // Nothing to write would replace a good file with nothing.
        if (SerializedObject is null || Volatile.Read(ref isSaving)) return;

        var mainPath = PathFile;
        var temporaryPath = pathFileTmp;
        var key = encodePassword;
        RequireKey(key);
        Volatile.Write(ref isSaving, true);
        string json;
        try
        {
            RegisterJsonImporter();
            json = JsonFieldOnlyMapper.ToJson(SerializedObject);
        }
        catch (Exception failure)
        {
            try
            {
                ReportSaveFailure(failure);
            }
            finally
            {
                Volatile.Write(ref isSaving, false);
            }
            return;
        }
        TaskPool.Run(() => WriteOnWorker(json, key, mainPath, temporaryPath));
    }

    /// <summary>
    /// Writes the temporary file in full, then renames it over the main file, so some file always holds the last
    /// good save.
    /// </summary>
    void WriteOnWorker(string json, string key, string mainPath, string temporaryPath)
    {
        try
        {
            string scrambled;
            try
            {
                scrambled = SaveGameSimpleEncoder.EncryptDecrypt(json, key);
            }
            catch (Exception failure)
            {
                ReportSaveFailure(failure);
                return;
            }

            Exception? writeFailure = null;
            try
            {
                WriteFully(temporaryPath, scrambled);
            }
            catch (Exception failure)
            {
                writeFailure = failure;
            }
            if (writeFailure is not null)
            {
                OnSaveFailed?.Invoke(writeFailure.Message);
                return;
            }

            Exception? replaceFailure = null;
            try
            {
                File.Move(temporaryPath, mainPath, overwrite: true);
                OnSaveCompleted?.Invoke();
            }
            catch (Exception failure)
            {
                replaceFailure = failure;
            }
            if (replaceFailure is not null) ReportSaveFailure(replaceFailure);
        }
        finally
        {
            Volatile.Write(ref isSaving, false);
        }
    }

    static void WriteFully(string path, string text)
    {
        var bytes = Encoding.UTF8.GetBytes(text);
        using var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None);
        stream.Write(bytes);
        stream.Flush(flushToDisk: true);
    }

    /// <summary>File failures go to the log first; others reach the handlers first.</summary>
    void ReportSaveFailure(Exception failure)
    {
        if (failure is IOException or UnauthorizedAccessException)
        {
            DebugLog.Error(failure.ToString());
            OnSaveFailed?.Invoke(failure.Message);
        }
        else
        {
            OnSaveFailed?.Invoke(failure.Message);
            GameHost.ReportFault(failure, GetType().Name);
        }
    }

    /// <summary>
    /// Reads the main file, else the temporary one, else builds defaults and saves them. A file that cannot be read
    /// into a record is kept aside under a new name and the next source is tried, so start-up always completes.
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
        if (TryLoadFile(mainPath) || TryLoadFile(temporaryPath)) return;

        InitData();
        try
        {
            Save();
        }
        catch (Exception failure)
        {
            DebugLog.Error($"Save {GetType().Name} failed: {failure.Message}");
        }
        OnLoadDataCompleted();
    }

    bool TryLoadFile(string path)
    {
        if (!File.Exists(path)) return false;
        try
        {
            OnLoadDataJson(SaveGameSimpleEncoder.EncryptDecrypt(File.ReadAllText(path), encodePassword));
            return true;
        }
        catch (Exception failure)
        {
            // A record in place means the file was read; what failed came after it.
            if (SerializedObject is not null)
            {
                DebugLog.Error($"Load {GetType().Name}: {failure}");
                return true;
            }
            KeepAside(path, failure);
            return false;
        }
    }

    void KeepAside(string path, Exception failure)
    {
        var aside = path + UnreadableSuffix;
        for (var n = 2; File.Exists(aside); n++) aside = $"{path}{UnreadableSuffix}-{n}";
        try
        {
            File.Move(path, aside);
            DebugLog.Error($"Load {GetType().Name}: {Path.GetFileName(path)} is unreadable ({failure.Message}); kept it as {Path.GetFileName(aside)}");
        }
        catch (Exception moveFailure) when (moveFailure is IOException or UnauthorizedAccessException)
        {
            DebugLog.Error($"Load {GetType().Name}: {Path.GetFileName(path)} is unreadable ({failure.Message}) and could not be kept aside ({moveFailure.Message})");
        }
        OnLoadFailed?.Invoke(failure.Message);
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
    internal abstract void Forget();

    internal void ForgetHandlers()
    {
        OnSaveCompleted = null;
        OnLoadCompleted = null;
        OnSaveFailed = null;
        OnLoadFailed = null;
        Volatile.Write(ref isSaving, false);
    }

    /// <summary>Every storage as at a fresh start of the process, for a new run in the same process.</summary>
    internal static void ForgetAll()
    {
        foreach (var storage in ListAllStorage) storage.Forget();
    }
}
