namespace Buzzline.Game;

/// <summary>Announces a change of saved data on the event bus.</summary>
public readonly struct StorageEvent
{
    public enum Name
    {
        ChangeCurrency = 0,
        ChangePowerUp = 1,
        ChangeSettings = 2,
        ChangeLevelClear = 3,
        ChangeAds = 4,
    }

    public readonly Name eventName;

    public StorageEvent(Name eventName) => this.eventName = eventName;
}
