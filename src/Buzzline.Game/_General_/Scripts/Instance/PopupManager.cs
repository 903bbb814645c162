using System.Collections;

namespace Buzzline.Game;

/// <summary>
/// The popups and the loading overlay. Until they exist, the screen counts as covered and uncovered at once, so scene
/// changes go straight on, and no popup opens.
/// </summary>
public class PopupManager : SingletonPersistance<PopupManager>
{
    public override IEnumerator DoActionOnCreate(Action? onCompleted = null)
    {
        onCompleted?.Invoke();
        yield break;
    }

    /// <summary>Opens the popup of a kind with its parameters; there is none yet, so nothing opens.</summary>
    public void ShowPanel(UIPanelEnum panelEnum, Dictionary<object, object>? panelParams = null, Action? onCompleted = null) { }

    /// <summary>Closes every open popup; there is none yet.</summary>
    public void HideAllPanel() { }

    /// <summary>Covers the screen, then calls <paramref name="onCompleted"/>.</summary>
    public void ShowLoadingScreen(Action? onCompleted) => onCompleted?.Invoke();

    /// <summary>Uncovers the screen, then calls <paramref name="onCompleted"/>.</summary>
    public void HideLoadingScreen(Action? onCompleted) => onCompleted?.Invoke();
}
