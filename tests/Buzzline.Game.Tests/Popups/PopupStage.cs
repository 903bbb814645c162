using System.Numerics;
using Buzzline.Content;
using Buzzline.Engine;

namespace Buzzline.Game.Tests;

/// <summary>
/// The content's popup manager, with its dimmer and loading overlay, on the headless host, over a registry of test
/// popups: A (Settings), B (NotEnoughStar) and C (Evalue) in that order, and CommingSoon without a template.
/// </summary>
public sealed class PopupStage : IDisposable
{
    public const UIPanelEnum A = UIPanelEnum.Settings;
    public const UIPanelEnum B = UIPanelEnum.NotEnoughStar;
    public const UIPanelEnum C = UIPanelEnum.Evalue;
    public const UIPanelEnum Unregistered = UIPanelEnum.CommingSoon;

    readonly List<string> _errors = [];

    public PopupStage(params UIPanelEnum[] closeOnTapDimmer)
    {
        DebugLog.EchoToConsole = false;
        DebugLog.Logged += Record;
        Host = new GameHost(Backend, new HostOptions { Seed = 1 });
        List<PopupManager.PanelInformation> rows =
        [
            .. new[] { A, B, C }.Select(kind => new PopupManager.PanelInformation
            {
                panelName = kind,
                uIBasePanel = TestPanel.Template(kind.ToString()),
                closeOnTapDimmer = closeOnTapDimmer.Contains(kind),
            }),
            new PopupManager.PanelInformation { panelName = Unregistered },
        ];
        var template = PopupManagerTemplate.Build(ContentAssets.For(AppContext.BaseDirectory), rows);
        Manager = EngineObject.Instantiate(template.GetComponent<PopupManager>()!);
        Manager.StartRoutine(Manager.DoActionOnCreate());
        Frames();
    }

    public HeadlessBackend Backend { get; } = new();
    public GameHost Host { get; }
    public PopupManager Manager { get; }
    public UIBGDimmer Dimmer => Manager._dimmerPanel;
    public UILoading Loading => Manager._loadingPanel;

    /// <summary>The errors logged since the last look.</summary>
    public List<string> TakeErrors()
    {
        var errors = _errors.ToList();
        _errors.Clear();
        return errors;
    }

    public TestPanel Panel(UIPanelEnum kind) =>
        Manager._safeArea.Node.Children.Select(n => n.GetComponent<TestPanel>()).Single(p => p is not null && p.PanelName == kind)!;

    public TestPanel? Show(UIPanelEnum kind, Action? onCompleted = null) => Manager.ShowPanel<TestPanel>(kind, null, onCompleted);

    /// <summary>The safe area's children from the bottom of the stack to the top.</summary>
    public IEnumerable<string> Stack() => Manager._safeArea.Node.Children.Where(n => n.ActiveSelf).Select(n => n.Name);

    public void Frames(int count = 1)
    {
        for (var i = 0; i < count; i++) Host.RunFrame();
    }

    public void Seconds(float seconds) => Frames((int)MathF.Ceiling(seconds * 60f - 1e-3f));

    /// <summary>A tap at the bottom-left corner of the screen, where only the dimmer lies.</summary>
    public void TapBesideThePopups()
    {
        Backend.Pointer.Press(new Vector2(20, 20));
        Frames();
        Backend.Pointer.Release();
        Frames();
    }

    void Record(LogLevel level, string text)
    {
        if (level == LogLevel.Error) _errors.Add(text);
    }

    public void Dispose()
    {
        Host.Dispose();
        DebugLog.Logged -= Record;
    }
}
