/*
 * Checks where UiRect places rectangles from anchors, pivot, anchored position and size delta, and
 * how canvas, window size and vertical layout affect that. Tests build rectangles through
 * UiFixture on a 1080 × 1920 canvas, change something, and compare world corners or local
 * positions. Changes to a rectangle's own values can be read back straight away, while changes to
 * the window, the canvas or a parent's size are checked after a world step. World coordinates
 * start at the bottom left, with y going up.
 */
using System.Numerics;
using Buzzline.Engine;

namespace Buzzline.Engine.Tests.Ui;

public sealed class LayoutTests : IDisposable
{
    readonly UiFixture _ui = new();

    public void Dispose() => _ui.Dispose();

    /// <summary>
    /// Anchors are fractions of the parent, and size delta is added to the span between them. For
    /// "top right" the pivot point is (1080 − 10, 1920 − 10) and the 100 × 50 size lies wholly left
    /// of and below it, giving (970, 1860). For "stretch inset" the width is 1080 − 60 = 1020
    /// around x = 530, so the left edge is at 20.
    /// </summary>
    public static TheoryData<string, Vector4, Vector2, Vector2, Vector2, Vector4> Cases => new()
    {
        // name, anchors (min x, min y, max x, max y), pivot, anchored position, size delta, expected world rect (x, y, w, h)
        { "centred", new(0.5f, 0.5f, 0.5f, 0.5f), new(0.5f, 0.5f), Vector2.Zero, new(200, 100), new(440, 910, 200, 100) },
        { "bottom left", new(0, 0, 0, 0), Vector2.Zero, new(10, 20), new(100, 50), new(10, 20, 100, 50) },
        { "top right", new(1, 1, 1, 1), Vector2.One, new(-10, -10), new(100, 50), new(970, 1860, 100, 50) },
        { "pivot off centre", new(0.5f, 0.5f, 0.5f, 0.5f), new(0, 1), new(0, 100), new(200, 100), new(540, 960, 200, 100) },
        { "full stretch", new(0, 0, 1, 1), new(0.5f, 0.5f), Vector2.Zero, Vector2.Zero, new(0, 0, 1080, 1920) },
        { "stretch inset", new(0, 0, 1, 1), new(0.5f, 0.5f), new(-10, -10), new(-60, -80), new(20, 30, 1020, 1840) },
        { "horizontal band", new(0, 0.5f, 1, 0.5f), new(0.5f, 0.5f), new(0, 40), new(-100, 200), new(50, 900, 980, 200) },
        { "safe-area anchors", new(0, 80 / 1920f, 1, 1840 / 1920f), new(0.5f, 0.5f), Vector2.Zero, Vector2.Zero, new(0, 80, 1080, 1760) },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Anchors_pivot_and_offsets_place_the_rectangle(string name, Vector4 anchors, Vector2 pivot, Vector2 anchored, Vector2 sizeDelta, Vector4 expected)
    {
        var rect = _ui.Rect(name, null, sizeDelta);
        rect.AnchorMin = new Vector2(anchors.X, anchors.Y);
        rect.AnchorMax = new Vector2(anchors.Z, anchors.W);
        rect.Pivot = pivot;
        rect.AnchoredPosition = anchored;

        AssertWorldRect(expected, rect);
    }

    [Fact]
    public void Offsets_set_the_edges_and_keep_each_other()
    {
        var rect = _ui.Rect("Inset", null, Vector2.Zero);
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        // Each offset is the distance of a corner from its anchor: the left edge at 20 and the
        // right at 1080 − 40 leave a width of 1020, and 1920 − 30 − 50 leaves a height of 1840.
        rect.OffsetMin = new Vector2(20, 30);
        rect.OffsetMax = new Vector2(-40, -50);
        AssertWorldRect(new Vector4(20, 30, 1020, 1840), rect);

        // Moving only the bottom edge changes size and position together, yet the opposite offsets
        // must read back unchanged.
        rect.OffsetMin = rect.OffsetMin with { Y = 100 };
        Assert.Equal(new Vector2(20, 100), rect.OffsetMin);
        Assert.Equal(new Vector2(-40, -50), rect.OffsetMax);
    }

    [Fact]
    public void A_smaller_window_scales_the_same_layout()
    {
        var rect = _ui.Rect("Panel", null, new Vector2(200, 100), new Vector2(100, 0));
        _ui.World.Backend.ScreenSize = new Vector2(540, 960);
        _ui.World.Step();

        Assert.Equal(0.5f, _ui.Canvas.ScaleFactor);
        // At half scale the centre is (270, 480); the offset of 100 becomes 50 and the width 100,
        // so the left edge is 320 − 50 = 270.
        AssertWorldRect(new Vector4(270, 455, 100, 50), rect);
    }

    /// <summary>
    /// The canvas keeps the 1080 : 1920 shape and is centred in the window. At 1000 × 600 the
    /// height limits it: 600 × 1080 / 1920 = 337.5 wide, with (1000 − 337.5) / 2 = 331.25 on either
    /// side.
    /// </summary>
    public static TheoryData<Vector2, bool, Vector4> Windows => new()
    {
        // window, canvas fills the window, expected world rect of a full stretch (x, y, w, h)
        { new(1000, 600), false, new(331.25f, 0, 337.5f, 600) },
        { new(540, 1400), false, new(0, 220, 540, 960) },
        { new(540, 960), false, new(0, 0, 540, 960) },
        { new(1000, 600), true, new(0, 0, 1000, 600) },
    };

    [Theory]
    [MemberData(nameof(Windows))]
    public void The_canvas_is_the_letterboxed_area_of_the_world_unless_it_fills_the_window(Vector2 window, bool fillsWindow, Vector4 expected)
    {
        _ui.Canvas.FillsWindow = fillsWindow;
        var all = _ui.Rect("All", null, Vector2.Zero);
        all.AnchorMin = Vector2.Zero;
        all.AnchorMax = Vector2.One;
        var corner = _ui.Rect("TopRight", null, new Vector2(100, 100));
        corner.AnchorMin = corner.AnchorMax = corner.Pivot = Vector2.One;
        _ui.World.Backend.ScreenSize = window;
        _ui.World.Step();

        AssertWorldRect(expected, all);
        var scale = _ui.Canvas.ScaleFactor;
        // The corner piece is 100 canvas units, so its size and its distance from the far edges
        // both shrink with the scale factor.
        AssertWorldRect(new Vector4(expected.X + expected.Z - 100 * scale, expected.Y + expected.W - 100 * scale, 100 * scale, 100 * scale), corner);
    }

    [Fact]
    public void A_rectangle_keeps_its_anchored_position_when_its_parent_changes_and_follows_moves_of_its_node()
    {
        var parent = _ui.Rect("Parent", null, new Vector2(400, 400));
        var child = _ui.Rect("Child", parent.Node, new Vector2(50, 50), new Vector2(10, 0));
        child.AnchorMin = child.AnchorMax = Vector2.One;
        // The anchor is the parent's top right corner, (200, 200) from its centre, plus the
        // anchored offset of 10 in x.
        Assert.Equal(new Vector3(210, 200, 0), child.Node.LocalPosition);

        parent.SizeDelta = new Vector2(600, 400);
        _ui.World.Step();
        Assert.Equal(new Vector3(310, 200, 0), child.Node.LocalPosition);

        child.Node.Position = new Vector3(540, 960, 0);
        // The node now sits on the parent's centre, and measured from the corner at (300, 200)
        // that is (−300, −200). The move is taken into the anchored position, so the next step
        // does not undo it.
        Assert.Equal(new Vector2(-300, -200), child.AnchoredPosition);
        _ui.World.Step();
        Assert.Equal(new Vector3(540, 960, 0), child.Node.Position);
    }

    [Fact]
    public void A_settled_layout_still_moves_what_a_later_change_reaches()
    {
        var outer = _ui.Rect("Outer", null, new Vector2(400, 400));
        var middle = _ui.Rect("Middle", outer.Node, Vector2.Zero);
        middle.AnchorMin = Vector2.Zero;
        middle.AnchorMax = Vector2.One;
        var inner = _ui.Rect("Inner", middle.Node, new Vector2(50, 50));
        inner.AnchorMin = inner.AnchorMax = Vector2.One;
        var other = _ui.Rect("Other", null, new Vector2(100, 100));
        // Two steps let the layout come to rest, so the checks below show that later changes still
        // get through once nothing is pending.
        _ui.World.Step();
        _ui.World.Step();
        Assert.Equal(new Vector3(200, 200, 0), inner.Node.LocalPosition);

        outer.SizeDelta = new Vector2(600, 400);
        _ui.World.Step();
        // Inner's parent did not change itself; it stretches with Outer, so the new width has to
        // travel down two levels: 600 / 2 = 300.
        Assert.Equal(new Vector3(300, 200, 0), inner.Node.LocalPosition);

        inner.AnchorMin = inner.AnchorMax = Vector2.Zero;
        _ui.World.Step();
        Assert.Equal(new Vector3(-300, -200, 0), inner.Node.LocalPosition);

        // Moving the node by 10 turns into an anchored offset of (10, 0), which the following
        // checks carry along: −200 + 10 = −190.
        inner.Node.LocalPosition = new Vector3(-290, -200, 0);
        _ui.World.Step();
        outer.SizeDelta = new Vector2(400, 400);
        _ui.World.Step();
        Assert.Equal(new Vector3(-190, -200, 0), inner.Node.LocalPosition);

        inner.Node.SetParent(other.Node, false);
        _ui.World.Step();
        // With keepWorld false the offset of 10 survives the new parent: the bottom left of a 100
        // × 100 rectangle is (−50, −50), so x becomes −40.
        Assert.Equal(new Vector3(-40, -50, 0), inner.Node.LocalPosition);
    }

    [Fact]
    public void A_canvas_takes_back_its_rectangle_and_scale_when_they_were_changed()
    {
        var own = _ui.Canvas.Node.GetComponent<UiRect>()!;
        _ui.World.Step();
        // The canvas owns these values on its own node, so whatever is written here lasts only
        // until the next step.
        own.AnchorMin = own.AnchorMax = new Vector2(0.5f, 0.5f);
        own.Pivot = Vector2.One;
        _ui.Canvas.Node.LocalScale = new Vector3(2f, 2f, 1f);
        _ui.World.Step();

        Assert.Equal((Vector2.Zero, Vector2.Zero, Vector2.Zero), (own.AnchorMin, own.AnchorMax, own.Pivot));
        Assert.Equal(Vector3.One, _ui.Canvas.Node.LocalScale);
        AssertWorldRect(new Vector4(0, 0, 1080, 1920), own);
    }

    [Fact]
    public void A_vertical_layout_stacks_its_active_children_from_the_top_and_takes_in_children_made_later()
    {
        var list = _ui.Rect("List", null, new Vector2(600, 1000));
        var layout = list.Node.AddComponent<UiVerticalLayout>();
        layout.PaddingTop = 20;
        layout.Spacing = 10;
        // The anchored position given here has no effect on the result, because the layout places
        // the child itself.
        var first = _ui.Rect("First", list.Node, new Vector2(400, 100), new Vector2(70, -300));
        var hidden = _ui.Rect("Hidden", list.Node, new Vector2(400, 500));
        hidden.Node.SetActive(false);
        _ui.World.Step();
        // Made after the layout has already run once, so the next step has to notice the new
        // child.
        var second = _ui.Rect("Second", list.Node, new Vector2(300, 200));
        _ui.World.Step();

        // The list's top edge is at 960 + 500; children are centred on x = 540.
        AssertWorldRect(new Vector4(340, 1460 - 20 - 100, 400, 100), first);
        // The hidden child takes neither its 500 of height nor a gap: Second comes 10 below
        // First's bottom edge at 1340, so its own bottom is 1130.
        AssertWorldRect(new Vector4(390, 1460 - 20 - 100 - 10 - 200, 300, 200), second);
    }

    [Fact]
    public void The_safe_area_is_the_whole_window()
    {
        _ui.World.Backend.ScreenSize = new Vector2(720, 1280);
        Assert.Equal(new Rect(0, 0, 720, 1280), Screen.SafeArea);
    }

    /// <summary>
    /// Takes corner 0 as the bottom left and corner 2 as the top right, so width and height come
    /// from their difference; this holds only for rectangles that are not rotated.
    /// </summary>
    static void AssertWorldRect(Vector4 expected, UiRect rect)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        Assert.Equal(expected.X, corners[0].X, 3);
        Assert.Equal(expected.Y, corners[0].Y, 3);
        Assert.Equal(expected.Z, corners[2].X - corners[0].X, 3);
        Assert.Equal(expected.W, corners[2].Y - corners[0].Y, 3);
    }
}
