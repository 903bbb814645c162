/*
 * Checks the shipped content as built: the chapter catalogue, the settings and the boot list of
 * templates. The content pack is loaded once from the test output folder and shared, while the
 * settings are loaded separately. The malformed-catalogue test instead writes a catalogue to a
 * temporary folder and runs ChapterCatalogueBuilder on it directly, so the shipped files stay
 * untouched.
 */
using Buzzline.Content;
using Buzzline.Engine;
using Buzzline.Game;

namespace Buzzline.Content.Tests;

public class ContentFilesTests
{
    static readonly string Shipped = AppContext.BaseDirectory;
    static readonly ContentPack Content = ContentPack.Load(Shipped);

    [Fact]
    public void The_catalogue_has_three_chapters_of_ten_stages_opening_at_0_15_and_40_stars()
    {
        var catalogue = Content.Catalogue;

        Assert.Equal([0, 15, 40], catalogue.chapters.Select(c => c.numberOfStarRequire));
        Assert.All(catalogue.chapters, c => Assert.Equal(10, c.listStage.Count));
        // Indexes count from 0 and stage names from 1, so chapters[1].listStage[2] is stage 2-3.
        Assert.Equal("2-3", catalogue.chapters[1].listStage[2].StageName);
    }

    [Fact]
    public void Every_stage_shows_its_chapters_sky_day_dusk_and_night_as_the_chapter_cards_do()
    {
        // Distinct folds the stages of a chapter into one pair of picture name and sorting order.
        // The inner Single then fails if any stage of that chapter differs from the rest.
        var skies = Content.Catalogue.chapters.Select(chapter => chapter.listStage
            .Select(stage => stage.stageController!.Node.Find("Backdrop")!.GetComponent<SpriteView>()!)
            .Select(sky => (sky.Sprite!.Name, sky.SortingOrder)).Distinct().Single());

        Assert.Equal([("BackgroundDay", StageLook.BackgroundOrder), ("BackgroundDusk", StageLook.BackgroundOrder), ("BackgroundNight", StageLook.BackgroundOrder)], skies);
    }

    [Fact]
    public void The_settings_hold_the_save_key_the_game_has_always_used_and_both_pages()
    {
        var settings = ContentSettings.Load(Shipped);

        Assert.Equal("Bz!Line-2dUrst", settings.SaveFileKey);
        // AbsolutePath leaves out the host and any query, so only the page's path is pinned here.
        Assert.EndsWith("/privacy.html", new Uri(settings.PrivacyPageAddress).AbsolutePath);
        // The address must stop right after "id=", since the package id is held as a setting of
        // its own.
        Assert.EndsWith("/store/apps/details?id=", settings.StorePageAddress);
        Assert.Equal("com.buzzline.game", settings.PackageId);
    }

    /// <summary>
    /// Each row pairs a catalogue with text the error must contain. Some rows break more than one
    /// rule, such as the one with "many" stars that also lacks a backdrop, so they also pin which
    /// field the message has to mention.
    /// </summary>
    [Theory]
    [InlineData("{\"chapters\":[]}", "chapters: the catalogue needs at least one chapter")]
    [InlineData("{\"chapters\":[{\"starRequirement\":-1,\"backdrop\":\"BackgroundDay\",\"stages\":[{\"name\":\"a\"}]}]}", "chapters[0].starRequirement: must not be negative, not -1")]
    [InlineData("{\"chapters\":[{\"starRequirement\":0,\"backdrop\":\"BackgroundDay\",\"stages\":[]}]}", "chapters[0].stages: a chapter needs at least one stage")]
    [InlineData("{\"chapters\":[{\"starRequirement\":\"many\",\"stages\":[]}]}", "$.chapters[0].starRequirement")]
    [InlineData("{\"chapters\":[{\"stages\":[{\"name\":\"a\"}]}]}", "starRequirement")]
    [InlineData("{\"chapters\":[{\"starRequirement\":0,\"stages\":[{\"name\":\"a\"}]}]}", "backdrop")]
    [InlineData("{\"chapters\":[{\"starRequirement\":0,\"backdrop\":\"Moon\",\"stages\":[{\"name\":\"a\"}]}]}", "chapters[0].backdrop: no picture named 'Moon'")]
    [InlineData("{\"chapters\":[{\"starRequirement\":0,\"backdrop\":\"BackgroundDay\",\"stages\":[{\"name\":\"a\",\"colour\":1}]}]}", "colour")]
    [InlineData("{\"chapters\":[{\"starRequirement\":0,\"backdrop\":\"BackgroundDay\",\"stages\":[{\"name\":\"a\",\"file\":\"a.json\"}]}]}", "chapters[0].stages[0].file: no stage file 'a.json' in Stages")]
    public void A_malformed_catalogue_fails_with_the_file_and_the_field(string json, string expected)
    {
        // The fresh Guid gives each case its own folder, so cases and parallel runs cannot
        // overwrite one another's catalogue.
        var folder = Path.Combine(Path.GetTempPath(), "buzzline-content-" + Guid.NewGuid().ToString("N"));
        // WriteAllText does not create missing folders, so this one must exist first.
        Directory.CreateDirectory(Path.Combine(folder, "Chapters"));
        try
        {
            File.WriteAllText(Path.Combine(folder, ChapterCatalogueBuilder.RelativePath), json);
            // Assets of their own: the shared ones keep the names of missing pictures for the interface's test.
            var assets = ContentAssets.For(Path.Combine(Shipped, "."));
            var stages = new StageTemplateBuilder(assets, WaterBubbleTemplate.Build(assets));
            var error = Assert.Throws<InvalidDataException>(() => ChapterCatalogueBuilder.Build(folder, stages));
            // The message must open with the full path of the broken file, whichever field is at
            // fault.
            Assert.StartsWith(Path.Combine(folder, ChapterCatalogueBuilder.RelativePath) + ": ", error.Message);
            Assert.Contains(expected, error.Message);
        }
        finally
        {
            // Runs even when an assertion throws, so a failing case leaves no folder behind.
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void The_boot_list_starts_storage_first_and_holds_every_manager_reached_through_its_instance()
    {
        var bootList = Content.BootList;

        Assert.All(bootList, t => Assert.True(t.IsTemplate));
        // Position matters here: storage has to be the first entry, not merely present.
        Assert.NotNull(bootList[0].GetComponent<StorageHelper>());
        Assert.NotNull(bootList.Single(t => t.GetComponent<GameManager>() is not null).GetComponent<GameManager>()!._sceneLoader);
        // IsInstanceOfType also accepts subclasses. Assert.Single counts templates, so a manager
        // found on two of them fails just like one found on none.
        foreach (var manager in new[] { typeof(PopupManager), typeof(AudioManager), typeof(GameInformation), typeof(GameManager), typeof(AdsHelper), typeof(DateTimeHelper), typeof(ConnectManager) })
            Assert.Single(bootList, t => t.GetComponents<Component>().Any(manager.IsInstanceOfType));
    }
}
