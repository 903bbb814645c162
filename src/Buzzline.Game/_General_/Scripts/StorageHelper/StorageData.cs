namespace Buzzline.Game;

/// <summary>Base of every saved record; its fields are the keys of the saved JSON.</summary>
public abstract class StorageData
{
    public abstract void ResetToDefaultValue();

    /// <summary>Runs after a record was loaded or its defaults were built.</summary>
    public virtual void ProcessDataOnLoadCompleted()
    {
    }
}
