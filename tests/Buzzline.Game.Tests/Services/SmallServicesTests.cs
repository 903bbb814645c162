/*
 * Pins down small helpers that share no state: level numbering, touch offsets, image decoding,
 * language lookup, curves, plugin settings, date handling and the empty ad mediation. Most tests
 * call one helper directly and compare its result. Those that need input, resources or scene nodes
 * first build a TestGame or a headless GameHost.
 */
using System.Numerics;
using Buzzline.Engine;

namespace Buzzline.Game.Tests;

public class SmallServicesTests
{
    /// <summary>
    /// Chapters are 20 levels apart, so the index is chapter * 20 + stage. Stage is not limited to
    /// 19: chapter 0 stage 20 gives the same index as chapter 1 stage 0.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 20)]
    [InlineData(0, 19, 19)]
    [InlineData(0, 20, 20)]
    public void Level_index(int chapter, int stage, int index) => Assert.Equal(index, Constants.GetLevelIndex(chapter, stage));

    [Fact]
    public void A_finger_cell_offset_is_its_world_point_less_the_node_and_the_selection_offset()
    {
        using var folder = new DataFolder();
        using var game = new TestGame(folder);
        new SceneNode("camera").AddComponent<Camera2D>();
        var node = new SceneNode("grid") { LocalPosition = new Vector3(1, 2, 0) };
        game.Backend.Pointer.PressAt(new Vector3(3, 5, 0));
        Finger? finger = null;
        // The finger is only handed out by the event, which is raised while a frame runs, so the
        // subscription must come before Frames.
        TouchInput.FingerDown += f => finger = f;
        game.Frames();

        var offset = Constants.GetOffsetCellFromInputPosition(finger!, node);
        // The press less the node is (3 - 1, 5 - 2) = (2, 3), so the selection offset adds nothing
        // here.
        Assert.Equal(2f, offset.X, 3);
        Assert.Equal(3f, offset.Y, 3);
    }

    [Fact]
    public void Image_bytes_become_an_rgb_texture_and_a_centred_sprite_over_it()
    {
        using var bitmap = new SkiaSharp.SKBitmap(3, 2);
        bitmap.Erase(new SkiaSharp.SKColor(10, 20, 30));
        bitmap.SetPixel(0, 0, new SkiaSharp.SKColor(200, 100, 50));
        // PNG is lossless, so the exact colour bytes can be compared below.
        var png = bitmap.Encode(SkiaSharp.SKEncodedImageFormat.Png, 100).ToArray();

        var sprite = Constants.GetSpriteFromBytes(png);
        Assert.Equal((3, 2, TextureFormat.RGB24), (sprite.Texture!.Width, sprite.Texture.Height, sprite.Texture.Format));
        Assert.Equal((3, 2, new Vector2(0.5f, 0.5f)), (sprite.Width, sprite.Height, sprite.Pivot));
        // Three bytes per pixel, starting with the bitmap's pixel (0, 0) and then its right-hand
        // neighbour.
        Assert.Equal([200, 100, 50, 10, 20, 30], sprite.Texture.Pixels[..6]);

        // Bytes that are no image give a 2 by 2 texture instead of an exception: 2 * 2 * 3 = 12
        // bytes.
        var undecodable = Constants.GetTextureDataFromBytes([1, 2, 3]);
        Assert.Equal((2, 2, 12), (undecodable.Width, undecodable.Height, undecodable.Pixels.Length));
    }

    [Theory]
    [InlineData(SOLocalization.SupportLanguage.Hindi)]
    [InlineData(SOLocalization.SupportLanguage.Undefined)]
    public void Every_language_gets_the_english_texts(SOLocalization.SupportLanguage language)
    {
        var localization = new SOLocalization();
        Assert.Same(localization.english, localization.GetLanguage(language));
    }

    [Fact]
    public void A_curve_gets_one_key_per_point_in_order()
    {
        Assert.Empty(SOAnimationCurve.AnimationCurveCreator([]).Keys);
        Assert.Equal([new Keyframe(0, 1), new Keyframe(0.5f, -2)], SOAnimationCurve.AnimationCurveCreator([new Vector2(0, 1), new Vector2(0.5f, -2)]).Keys);
    }

    [Fact]
    public void The_plugin_settings_come_from_the_content_resources()
    {
        using var folder = new DataFolder();
        using var game = new TestGame(folder);
        Assert.Same(Resources.Load<PluginSetting>(PluginSetting.ResourceName), PluginSetting.Instance);
        // Needed because the comparison above would also pass if both sides were null.
        Assert.NotNull(PluginSetting.Instance);
    }

    [Fact]
    public void Time_spans_are_always_zero_and_empty_text_is_no_date()
    {
        using var host = new GameHost(new HeadlessBackend());
        var helper = new SceneNode("time").AddComponent<DateTimeHelper>();
        var called = false;

        // Past, present and future dates all give zero, and the callback is not called for any of
        // them.
        Assert.All([DateTime.Now.AddDays(-3), DateTime.Now, DateTime.Now.AddYears(2)], d => Assert.Equal(0f, helper.GetTimeSpan(d, () => called = true)));
        Assert.False(called);
        Assert.False(helper.TryGetTime("", out _));
        // The date has no fraction of a second, so it comes back from its text form unchanged.
        Assert.True(helper.TryGetTime(helper.GetStringDateTime(new DateTime(2024, 5, 6, 7, 8, 9)), out var parsed));
        Assert.Equal(new DateTime(2024, 5, 6, 7, 8, 9), parsed);
    }

    [Fact]
    public void The_empty_mediation_is_ready_at_once_and_never_shows_anything()
    {
        var mediation = new EmptyMediation();
        var calls = new List<string>();
        void Removed() => calls.Add("removed");
        mediation.OnMediationInitialized += () => calls.Add("first");
        mediation.OnMediationInitialized += Removed;
        mediation.OnMediationInitialized += () => calls.Add("second");
        mediation.OnMediationInitialized -= Removed;
        mediation.OnRewardedRewarded += () => calls.Add("rewarded");

        Assert.True(mediation.IsRewardedLoaded());
        mediation.RequestRewarded();
        mediation.Init();
        mediation.ShowRewaredAds();

        // Init alone calls the handlers, in the order they were added and without the removed one.
        // Requesting and showing call nothing, so no reward is recorded.
        Assert.Equal(["first", "second"], calls);
        Assert.True(mediation.IsRewardedLoaded());
        // Init must also work when nobody has subscribed.
        new EmptyMediation().Init();
    }
}
