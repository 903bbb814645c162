namespace GameSerializableObject;

/// <summary>The player's coins.</summary>
[Serializable]
public class ItemData
{
    public int coin;

    /// <summary>Adds <paramref name="amount"/> when at least one coin remains; otherwise refuses and keeps the coins.</summary>
    public bool ChangeCoin(int amount)
    {
        var result = coin + amount;
        if (result < 1) return false;
        coin = result;
        return true;
    }
}
