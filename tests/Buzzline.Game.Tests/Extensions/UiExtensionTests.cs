/*
 * Checks the helpers that place, stretch, re-pivot and tint UI rectangles, using small node trees
 * built in each test. Rect builds a node with its rectangle, Corners reads where that rectangle
 * lies in the world, and AssertClose compares two such readings. xUnit makes a new instance of the
 * class for each test case, so the frames field is created before each case and disposed after it.
 */
using System.Numerics;
using Buzzline.Engine;
using UiRectExtension;
using UiTintExtension;

namespace Buzzline.Game.Tests.Extensions;

public sealed class UiExtensionTests : IDisposable
{
    private readonly HeadlessFrames frames = new();

    public void Dispose() => frames.Dispose();

    [Fact]
    public void Center_position_adds_the_mean_corner_offset_in_units()
    {
        // The parent's x of -49 cancels most of the rectangle's 50, leaving its node at x = 1, a
        // value that cannot be mistaken for the offset itself.
        var parent = new SceneNode("Parent") { Position = new(-49, 2, 3) };
        UiRect rect = Rect("Rect", parent, new(200, 100), new(50, 0));
        Assert.Equal(new(-50, -50), rect.OffsetMin);
        Assert.Equal(new(150, 50), rect.OffsetMax);
        Assert.Equal(new(1, 2, 3), rect.Node.Position);

        // The mean of the corners (-50, -50) and (150, 50) is (50, 0); at 100 to the unit that
        // adds 0.5 to the node's x of 1.
        Assert.Equal(new(1.5f, 2, 3), rect.GetCenterPosition());
    }

    [Fact]
    public void Stretch_makes_the_rectangle_fill_its_parent()
    {
        UiRect parent = Rect("Parent", null, new(400, 200), new(30, 40));
        UiRect rect = Rect("Rect", parent.Node, new(50, 60), new(-70, 80));
        // An off-centre pivot, on top of a size and position that are not zero, shows that the
        // fill depends on none of them.
        rect.Pivot = new(0.2f, 0.9f);

        rect.Stretch();

        Assert.Equal((Vector2.Zero, Vector2.One), (rect.AnchorMin, rect.AnchorMax));
        Assert.Equal((Vector2.Zero, Vector2.Zero), (rect.OffsetMin, rect.OffsetMax));
        AssertClose(Corners(parent), Corners(rect));
    }

    public static TheoryData<string> PivotCases => new() { "point anchors", "rotated and scaled parent", "stretched" };

    [Theory]
    [MemberData(nameof(PivotCases))]
    public void Moving_the_pivot_keeps_the_rectangle_in_place(string arrangement)
    {
        UiRect parent = Rect("Parent", null, new(400, 200), new(10, 20));
        UiRect rect = Rect("Rect", parent.Node, new(200, 100), new(30, -40));
        rect.Node.LocalScale = new(2, 1, 1);
        rect.Node.LocalEulerAngles = new(0, 0, 30);
        if (arrangement == "rotated and scaled parent")
        {
            parent.Node.LocalEulerAngles = new(0, 0, 45);
            parent.Node.LocalScale = new(0.5f, 3, 1);
        }
        if (arrangement == "stretched")
        {
            // With the anchors apart, the rectangle spans 0.6 of the parent's width and 0.7 of its
            // height besides its own size delta, so a pivot shift worked out from SizeDelta alone
            // would move the corners.
            rect.AnchorMin = new(0.1f, 0.2f);
            rect.AnchorMax = new(0.7f, 0.9f);
        }
        Vector3[] before = Corners(rect);
        Vector3 localBefore = rect.Node.LocalPosition;

        rect.SetPivotWithOutChangePosition(new(0, 1));

        Assert.Equal(new(0, 1), rect.Pivot);
        AssertClose(before, Corners(rect));
        if (arrangement == "point anchors")
        {
            // The pivot moved by (-100, +50) of the rectangle, scaled by (2, 1) and turned by 30 degrees.
            Vector3 moved = Vector3.Transform(new Vector3(-200, 50, 0), rect.Node.LocalRotation);
            AssertClose([localBefore + moved], [rect.Node.LocalPosition]);
        }
    }

    [Fact]
    public void Tint_reaches_every_image_of_the_subtree_and_nothing_else()
    {
        var tint = new Color(0.1f, 0.2f, 0.3f, 0.4f);
        UiImage top = Rect("Top", null, new(10, 10)).Node.AddComponent<UiImage>();
        // A node without an image sits between the two images, so the tint has to pass through it
        // to reach the deeper one.
        SceneNode bare = Rect("Bare", top.Node, new(10, 10)).Node;
        UiImage deep = Rect("Deep", bare, new(10, 10)).Node.AddComponent<UiImage>();
        UiText text = Rect("Text", top.Node, new(10, 10)).Node.AddComponent<UiText>();
        UiImage outside = Rect("Outside", null, new(10, 10)).Node.AddComponent<UiImage>();

        top.Node.SetColorAllImage(tint);

        Assert.Equal(tint, top.Color);
        Assert.Equal(tint, deep.Color);
        Assert.Equal(Color.White, text.Color);
        Assert.Equal(Color.White, outside.Color);
    }

    private static UiRect Rect(string name, SceneNode? parent, Vector2 size, Vector2 anchoredPosition = default)
    {
        UiRect rect = new SceneNode(name, parent).AddComponent<UiRect>();
        rect.SizeDelta = size;
        rect.AnchoredPosition = anchoredPosition;
        return rect;
    }

    private static Vector3[] Corners(UiRect rect)
    {
        var corners = new Vector3[4];
        rect.GetWorldCorners(corners);
        return corners;
    }

    /// <summary>
    /// Rotation and scaling leave small float errors, hence a distance below 0.001 instead of
    /// equality. The loop runs over the expected points, so both arrays must have the same length.
    /// </summary>
    private static void AssertClose(Vector3[] expected, Vector3[] actual)
    {
        for (int i = 0; i < expected.Length; i++)
        {
            Assert.True(Vector3.Distance(expected[i], actual[i]) < 1e-3f, $"corner {i}: {expected[i]} != {actual[i]}");
        }
    }
}
