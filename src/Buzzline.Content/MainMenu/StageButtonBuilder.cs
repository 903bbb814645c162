using System.Numerics;
using Buzzline.Engine;
using Buzzline.Game;

namespace Buzzline.Content;

/// <summary>
/// A stage button: the honeycomb cell (the stage's picture) is the button, the shade over it darkens a locked one, the
/// label sits in its upper half and the lock in its lower half; three star slots curve under the cell.
/// </summary>
public static class StageButtonBuilder
{
    static readonly Vector2 CellSize = new(180, 180);
    static readonly (float X, float Y)[] StarSlots = [(-56f, -100f), (0f, -112f), (56f, -100f)];

    public static UIStage Build(SceneNode parent, ContentAssets assets, string name, Vector2 at)
    {
        var cell = UiNodes.Image(name, parent, null, CellSize, at);
        var button = cell.Node.AddComponent<UINormalButton>();
        button.TargetGraphic = cell;
        button.myImage = UiNodes.Decoration(UiNodes.FillImage("Shade", cell.Node, assets.Sprite("StageButtonShade")));

        var stage = cell.Node.AddComponent<UIStage>();
        stage._stageButton = button;
        stage._stageImage = cell;
        stage._stageName = UiNodes.Text("Label", cell.Node, "1 - 1", 46f, Palette.Brown, assets.Font, new Vector2(160, 64), new Vector2(0, 20));
        stage._lock = UiNodes.Decoration(UiNodes.Image("Lock", cell.Node, assets.Sprite("IconLock"), new Vector2(70, 70), new Vector2(0, -38))).Node;
        stage._star1Image = StarSlot(cell.Node, assets, 0);
        stage._star2Image = StarSlot(cell.Node, assets, 1);
        stage._star3Image = StarSlot(cell.Node, assets, 2);
        stage._yellowStarSprite = assets.Sprite("StarMiniKept");
        return stage;
    }

    static UIStarImage StarSlot(SceneNode parent, ContentAssets assets, int index)
    {
        var holder = UiNodes.Decoration(UiNodes.Image("Star" + (index + 1), parent, assets.Sprite("StarSlotHolder"), new Vector2(46, 44),
            new Vector2(StarSlots[index].X, StarSlots[index].Y)));
        var slot = holder.Node.AddComponent<UIStarImage>();
        slot.holderImg = holder;
        slot.starImg = UiNodes.Decoration(UiNodes.Image("Star", holder.Node, assets.Sprite("StarMiniKept"), new Vector2(54, 51), Vector2.Zero));
        return slot;
    }
}
