/*
 * Boots the whole game on the shipped content for each main scene, and separately asks the assets
 * for names that do not exist to see how the load fails.
 */
using Buzzline.Game;
using Buzzline.Game.Tests;

namespace Buzzline.Content.Tests;

/// <summary>Every name the content gives is checked as the content loads, so a missing asset never reaches play.</summary>
public class ContentLoadTests
{
    [Theory]
    [InlineData(GameManager.MainMenuSceneName)]
    [InlineData(GameManager.GameplaySceneName)]
    public void The_whole_content_loads_and_the_scene_builds_from_it(string scene)
    {
        // Disposal runs in reverse order, so the game is shut down before its data folder goes.
        using var folder = new DataFolder();
        using var game = new TestGame(folder).Boot(scene);

        game.Frames(2);

        Assert.Equal(scene, Buzzline.Engine.SceneManager.ActiveScene.Name);
    }

    public static TheoryData<Func<ContentAssets, object>, string> MissingNames => new()
    {
        { assets => assets.Sprite("Unicorn"), "no picture named 'Unicorn'" },
        { assets => assets.Effect("Moo"), "no sound effect named 'Moo'" },
        { assets => assets.Music("Polka"), "no music track named 'Polka'" },
    };

    [Theory]
    [MemberData(nameof(MissingNames))]
    public void A_missing_asset_stops_the_load_with_its_name_and_the_line_that_asked_for_it(Func<ContentAssets, object> ask, string reason)
    {
        var assets = ContentAssets.For(AppContext.BaseDirectory);

        var error = Assert.Throws<ContentNameException>(() => ask(assets));

        // The requests are made by the lambdas in MissingNames, so this file is the one named. The
        // expected text stops at the colon to leave the line number free.
        Assert.StartsWith(reason + " (asked for at ContentLoadTests.cs:", error.Message);
    }
}
