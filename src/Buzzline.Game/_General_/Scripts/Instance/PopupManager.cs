using System.Collections;
using System.Numerics;
using Buzzline.Engine;

namespace Buzzline.Game;

/// <summary>
/// The popups by kind, each made once at start-up and reused, over one shared dimmer that lies directly under the
/// newest popup; the loading overlay that covers scene changes; and floating toasts. Misuse is logged as an error
/// in every build and changes nothing.
/// </summary>
public partial class PopupManager : SingletonPersistance<PopupManager>
{
    /// <summary>World units between a world toast's point and where it shows.</summary>
    const float ToastOffsetRight = 0.75f;

    public UILoading _loadingPanel = null!;
    public UIBGDimmer _dimmerPanel = null!;
    public UIToastText _textTemplate = null!;

    /// <summary>Parent of the popup instances and the toasts; the dimmer and the overlay are their siblings.</summary>
    public UiRect _safeArea = null!;

    public List<PanelInformation> _listPanels = new();

    /// <summary>Filled at start-up in registry order and never changed; iterated in that order.</summary>
    [NonSerialized] OrderedDictionary<UIPanelEnum, PanelStatus> _panelStatusDict = null!;

    [NonSerialized] PanelStatus _dimmerPanelStatus = null!;

    public override IEnumerator DoActionOnCreate(Action? onCompleted = null)
    {
        _panelStatusDict = new OrderedDictionary<UIPanelEnum, PanelStatus>();
        foreach (var row in _listPanels)
        {
            if (row.uIBasePanel is null) continue;
            // A second row of a kind is an authoring fault: it is reported and left out, so that start-up goes on.
            if (_panelStatusDict.ContainsKey(row.panelName))
            {
                DebugLog.Error("Panel " + row.panelName + " has a second registry row; it is ignored");
                continue;
            }
            var panel = Instantiate(row.uIBasePanel, _safeArea.Node);
            panel.Node.SetActive(false);
            panel.PanelName = row.panelName;
            _panelStatusDict.Add(row.panelName, new PanelStatus { panel = panel, closeOnTapDimmer = row.closeOnTapDimmer });
        }
        _dimmerPanelStatus = new PanelStatus { panel = _dimmerPanel, isShowing = false };
        _loadingPanel.Node.SetAsLastSibling();
        onCompleted?.Invoke();
        yield break;
    }

    /// <summary>Shows the popup of <paramref name="kind"/> over the dimmer; returns it as T, or null.</summary>
    public T? ShowPanel<T>(UIPanelEnum kind, Dictionary<object, object>? parameters = null, Action? onCompleted = null) where T : UIBasePanel
    {
        if (!_panelStatusDict.TryGetValue(kind, out var status))
        {
            DebugLog.Error("Panel " + kind + " is not available");
            return null;
        }
        if (status.isShowing)
        {
            DebugLog.Error("Panel " + kind + " is showing");
            return status.panel as T;
        }
        if (status.isInAnimation)
        {
            DebugLog.Error("Panel " + kind + " is in animation");
            return status.panel as T;
        }
        if (!_dimmerPanelStatus.isShowing)
        {
            _dimmerPanelStatus.isShowing = true;
            _dimmerPanel.ShowPanel();
            _dimmerPanel.onFingerDown = null;
            if (status.closeOnTapDimmer) _dimmerPanel.onFingerDown = () => HidePanel(kind);
        }
        _dimmerPanel.Node.SetAsLastSibling();
        status.isShowing = true;
        status.isInAnimation = true;
        status.panel.InitPanelData(parameters);
        status.panel.Node.SetAsLastSibling();
        status.panel.ShowPanel(() =>
        {
            onCompleted?.Invoke();
            status.isInAnimation = false;
        });
        return status.panel as T;
    }

    /// <summary>Hides the popup of <paramref name="kind"/>; the shown popup first in registry order comes on top after it.</summary>
    public void HidePanel(UIPanelEnum kind, Action? onCompleted = null)
    {
        if (!_panelStatusDict.TryGetValue(kind, out var status) || !status.isShowing)
        {
            DebugLog.Error("Panel " + kind + (status is null ? " is not available" : " is not showing"));
            return;
        }
        status.isShowing = false;
        var nextTop = FirstShowing();
        status.isInAnimation = true;
        status.panel.HidePanel(() =>
        {
            onCompleted?.Invoke();
            status.isInAnimation = false;
            if (nextTop is not null && !nextTop.IsDestroyed) nextTop.Node.SetAsLastSibling();
        });
        if (!IsShowing() && _dimmerPanelStatus.isShowing)
        {
            _dimmerPanelStatus.isShowing = false;
            _dimmerPanel.HidePanel();
            _dimmerPanel.onFingerDown = null;
        }
    }

    /// <summary>Hides every shown popup and the dimmer, without callbacks.</summary>
    public void HideAllPanel()
    {
        foreach (var status in _panelStatusDict.Values)
        {
            if (!status.isShowing) continue;
            status.isShowing = false;
            status.panel.HidePanel();
        }
        if (!_dimmerPanelStatus.isShowing) return;
        _dimmerPanelStatus.isShowing = false;
        _dimmerPanel.HidePanel();
    }

    /// <summary>Covers the screen, then calls <paramref name="onCompleted"/>; the popups leave under the rising overlay.</summary>
    public void ShowLoadingScreen(Action? onCompleted)
    {
        _loadingPanel.Node.SetAsLastSibling();
        _loadingPanel.ShowPanel(onCompleted);
        HideAllPanel();
    }

    /// <summary>Uncovers the screen, then calls <paramref name="onCompleted"/>.</summary>
    public void HideLoadingScreen(Action? onCompleted) => _loadingPanel.HidePanel(onCompleted);

    /// <summary>Whether any popup is shown; the dimmer does not count.</summary>
    public bool IsShowing() => FirstShowing() is not null;

    /// <summary>Throws for a kind that is not registered.</summary>
    public bool IsShowing(UIPanelEnum kind) => _panelStatusDict[kind].isShowing;

    UIBasePanel? FirstShowing()
    {
        foreach (var status in _panelStatusDict.Values)
            if (status.isShowing) return status.panel;
        return null;
    }

    /// <summary>A toast on the screen just right of a world point, as the main camera shows it.</summary>
    public UIToastText ShowToastWorld(Vector3 positionWorld, string detail, Color color)
    {
        var screenPoint = Camera2D.Main!.WorldToScreen(positionWorld + Vector3.UnitX * ToastOffsetRight);
        var toast = ObjectPool.Spawn(_textTemplate, _safeArea.Node);
        toast.InitData(new Vector3(screenPoint, 0f), detail, color);
        return toast;
    }

    /// <summary>A toast at half the main camera's pixel size, which is off the window's centre beside letterbox bars.</summary>
    public UIToastText ShowToastUI(string detail, Color color)
    {
        var camera = Camera2D.Main!;
        var toast = ObjectPool.Spawn(_textTemplate, _safeArea.Node);
        toast.InitData(new Vector3(camera.PixelWidth / 2, camera.PixelHeight / 2, 0f), detail, color);
        return toast;
    }

    /// <summary>Half a second later, a kind still up is switched off and counted as hidden.</summary>
    public IEnumerator SaveCheckCloseRoutine(UIPanelEnum kind)
    {
        yield return Yielders.Get(0.5f);
        var status = _panelStatusDict[kind];
        if (!status.panel.Node.ActiveInHierarchy) yield break;
        status.panel.Node.SetActive(false);
        status.isInAnimation = false;
        status.isShowing = false;
    }

    /// <summary>Leaves one registry row per kind: the first of several stays, a missing kind gets a row without template.</summary>
    public void ResetList() =>
        RegistryRows.Normalise(_listPanels, row => row.panelName, kind => new PanelInformation { panelName = kind, closeOnTapDimmer = false });
}
