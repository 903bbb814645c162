using System.Text.Json;

namespace Buzzline.Game;

/// <summary>A storage of one record type, with its single instance made on first use.</summary>
public abstract class UserStorage<TStorage, TData> : BaseUserStorage
    where TStorage : UserStorage<TStorage, TData>, new()
    where TData : StorageData, new()
{
    static TStorage? _instance;

    protected TData? _data;

    public static TStorage Instance => _instance ??= new TStorage();

    /// <summary>The record; when there is none yet its defaults are built first (not saved).</summary>
    public TData Data
    {
        get
        {
            if (_data is null) InitData();
            return _data!;
        }
    }

    public override object? SerializedObject => _data;

    public override void InitData()
    {
        _data ??= new TData();
        _data.ResetToDefaultValue();
    }

    public override void OnLoadDataJson(string text)
    {
        RegisterJsonImporter();
        _data = JsonFieldOnlyMapper.ToObject<TData>(text) ?? throw new JsonException("the text holds no record");
        OnLoadDataCompleted();
    }

    public override void OnLoadDataCompleted()
    {
        _data!.ProcessDataOnLoadCompleted();
        RaiseLoadCompleted();
    }

    internal override void DropRecord() => _data = null;
}
