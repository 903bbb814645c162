namespace Buzzline.Game;

public partial class PopupManager
{
    /// <summary>One row of the popup registry.</summary>
    [Serializable]
    public class PanelInformation
    {
        public UIPanelEnum panelName;

        /// <summary>The popup's template; a row without one registers nothing.</summary>
        public UIBasePanel? uIBasePanel;

        /// <summary>A tap on the dimmer hides this popup when it was the one that raised the dimmer.</summary>
        public bool closeOnTapDimmer;
    }
}
