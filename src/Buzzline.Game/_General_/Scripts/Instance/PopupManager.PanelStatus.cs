namespace Buzzline.Game;

public partial class PopupManager
{
    /// <summary>The run-time state of one popup, or of the dimmer.</summary>
    public class PanelStatus
    {
        public UIBasePanel panel = null!;

        /// <summary>Shown and not yet asked to hide.</summary>
        public bool isShowing;

        /// <summary>A show or hide started by the manager has not completed yet.</summary>
        public bool isInAnimation;

        public bool closeOnTapDimmer;
    }
}
