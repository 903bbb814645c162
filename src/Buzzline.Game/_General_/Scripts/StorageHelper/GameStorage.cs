namespace Buzzline.Game;

/// <summary>Settings, chapter progress and coins.</summary>
public class GameStorage : UserStorage<GameStorage, GameStorageData>
{
    public override string FileName => "GameStorage";
}
