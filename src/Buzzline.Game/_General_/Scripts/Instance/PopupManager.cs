using System.Collections;

namespace Buzzline.Game;

/// <summary>
/// The popups and the loading overlay. Until the overlay exists, the screen counts as covered and uncovered at once,
/// so scene changes go straight on.
/// </summary>
public class PopupManager : SingletonPersistance<PopupManager>
{
    public override IEnumerator DoActionOnCreate(Action? onCompleted = null)
    {
        onCompleted?.Invoke();
        yield break;
    }

    /// <summary>Covers the screen, then calls <paramref name="onCompleted"/>.</summary>
    public void ShowLoadingScreen(Action? onCompleted) => onCompleted?.Invoke();

    /// <summary>Uncovers the screen, then calls <paramref name="onCompleted"/>.</summary>
    public void HideLoadingScreen(Action? onCompleted) => onCompleted?.Invoke();
}
