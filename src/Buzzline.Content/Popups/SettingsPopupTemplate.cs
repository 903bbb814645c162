/*
 * Builds the settings popup on the shared frame and hands its panel the controls it works with: a
 * close button, two switches and the privacy link. Both switches come from one helper that differs
 * only in label, icons and height, so a change there reaches music and sound alike.
 */
using System.Numerics;
using Buzzline.Engine;
using Buzzline.Game;

namespace Buzzline.Content;

/// <summary>The settings popup: music and sound switches with their labels, the privacy link and a close button.</summary>
public static class SettingsPopupTemplate
{
    static readonly Vector2 FrameSize = new(820, 860);

    public static UISettingPanel Build(ContentAssets assets)
    {
        var (panel, frame) = PopupFrameBuilder.Popup<UISettingPanel>("SettingsPopup", assets, FrameSize, "Settings");
        panel._exitPanelBtn = PopupFrameBuilder.CloseButton(frame, assets, FrameSize);
        // Centres at 150 and -50 put the rows 200 apart, which leaves 30 between the 170-high
        // plates.
        panel._toggleMusicEffect = Switch(frame, assets, "Music", "IconMusicOn", "IconMusicOff", 150f);
        panel._toggleSoundEffect = Switch(frame, assets, "Sound", "IconSoundOn", "IconSoundOff", -50f);
        panel._privacyText = PrivacyLink(frame, assets);
        return panel;
    }

    /// <summary>A label and a round switch showing the "on" icon while on, the struck-out one while off.</summary>
    static UIToggleSet Switch(SceneNode frame, ContentAssets assets, string label, string onIcon, string offIcon, float y)
    {
        // The label box spans -290 to 30 and the plate 115 to 285, so they stay apart; left
        // alignment starts both labels at the same edge.
        var text = UiNodes.Text(label + "Label", frame, label, 64f, Palette.Brown, assets.Font, new Vector2(320, 90), new Vector2(-130, y));
        text.Alignment = TextAnchor.MiddleLeft;
        var plate = UiNodes.Image(label + "Switch", frame, assets.Sprite("ButtonRound"), new Vector2(170, 170), new Vector2(200, y));
        var toggle = plate.Node.AddComponent<UIToggleSet>();
        toggle.TargetGraphic = plate;
        toggle.selectImage = UiNodes.Decoration(UiNodes.Image("On", plate.Node, assets.Sprite(onIcon), new Vector2(112, 112), Vector2.Zero));
        toggle.backgroundImage = UiNodes.Decoration(UiNodes.Image("Off", plate.Node, assets.Sprite(offIcon), new Vector2(112, 112), Vector2.Zero));
        // Both icons lie on the same spot at the same size, so one has to be hidden; a new switch
        // starts with the off icon showing.
        toggle.selectImage.Node.SetActive(false);
        return toggle;
    }

    /// <summary>A plain button: the popup plays the click sound itself.</summary>
    static UiButton PrivacyLink(SceneNode frame, ContentAssets assets)
    {
        var plate = UiNodes.Image("PrivacyLink", frame, assets.Sprite("ButtonOrange"), new Vector2(480, 130), new Vector2(0, -265));
        var link = plate.Node.AddComponent<UiButton>();
        link.TargetGraphic = plate;
        UiNodes.Text("Label", plate.Node, "Privacy Policy", 46f, Palette.White, assets.Font, new Vector2(440, 90), new Vector2(0, 6));
        return link;
    }
}
