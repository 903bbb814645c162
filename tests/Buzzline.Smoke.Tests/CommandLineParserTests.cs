/*
 * Pins the command line's contract with two tables: argument lists that must parse, with the
 * options they give, and lists that must be refused, with the exact message. The parser is called
 * directly, without starting the app.
 */
using Buzzline.App;

namespace Buzzline.Smoke.Tests;

public sealed class CommandLineParserTests
{
    /// <summary>
    /// Each accepted row states only what differs from these defaults, so an option that also
    /// changed some other setting would fail its row.
    /// </summary>
    private static readonly CommandLineOptions Defaults = new();

    /// <summary>
    /// Rows worth noting: a repeated option keeps its last value, so --frames 5 then 9 gives 9, and
    /// --seed takes -7 as its value although it starts with a dash.
    /// </summary>
    public static TheoryData<string[], CommandLineOptions> Accepted => new()
    {
        { [], Defaults },
        { ["--help"], Defaults with { Help = true } },
        { ["-h"], Defaults with { Help = true } },
        { ["--headless"], Defaults with { Headless = true } },
        { ["--dev"], Defaults with { Dev = true } },
        { ["--frames", "120"], Defaults with { Frames = 120 } },
        { ["--seed", "-7"], Defaults with { Seed = -7 } },
        { ["--seed", "0"], Defaults with { Seed = 0 } },
        { ["--screenshot", "out.png"], Defaults with { ScreenshotPath = "out.png" } },
        { ["--data-dir", "/tmp/saves"], Defaults with { DataDir = "/tmp/saves" } },
        { ["--window", "720x1280"], Defaults with { WindowWidth = 720, WindowHeight = 1280 } },
        { ["--frames", "5", "--frames", "9"], Defaults with { Frames = 9 } },
        { ["--headless", "--window", "100x200"], Defaults with { Headless = true, WindowWidth = 100, WindowHeight = 200 } },
        {
            ["--frames", "120", "--screenshot", "a b.png", "--data-dir", "d", "--dev", "--seed", "42", "--window", "100x200"],
            new CommandLineOptions
            {
                Frames = 120, ScreenshotPath = "a b.png", DataDir = "d", Dev = true, Seed = 42,
                WindowWidth = 100, WindowHeight = 200,
            }
        },
    };

    [Theory]
    [MemberData(nameof(Accepted))]
    public void Accepts(string[] args, CommandLineOptions expected)
    {
        // The parser's error serves as the assertion's message, so a refused row shows why.
        Assert.True(CommandLineParser.TryParse(args, out var options, out var error), error);
        // Options compare by value, so a separately built object with the same settings is equal.
        Assert.Equal(expected, options);
    }

    /// <summary>
    /// The message comes first because params must be last. --headless after --frames counts as a
    /// missing value, while -3 is read as a value and refused as out of range. An empty string also
    /// counts as missing. 99999999999 is beyond a 32-bit integer and gets the same message as 1.5.
    /// For --window, a zero side, a third part or a leading space is refused.
    /// </summary>
    [Theory]
    [InlineData("unknown option '--fullscreen'", "--fullscreen")]
    [InlineData("unknown option 'game.json'", "game.json")]
    [InlineData("unknown option '--frames=120'", "--frames=120")]
    [InlineData("--frames needs a value", "--frames")]
    [InlineData("--frames needs a value", "--frames", "--headless")]
    [InlineData("--frames needs a whole number above 0, not '0'", "--frames", "0")]
    [InlineData("--frames needs a whole number above 0, not '-3'", "--frames", "-3")]
    [InlineData("--frames needs a whole number above 0, not '1.5'", "--frames", "1.5")]
    [InlineData("--frames needs a whole number above 0, not '99999999999'", "--frames", "99999999999")]
    [InlineData("--seed needs a whole number, not 'abc'", "--seed", "abc")]
    [InlineData("--screenshot needs a value", "--screenshot", "")]
    [InlineData("--data-dir needs a value", "--headless", "--data-dir")]
    [InlineData("--window needs WIDTHxHEIGHT in pixels, such as 540x960, not '540'", "--window", "540")]
    [InlineData("--window needs WIDTHxHEIGHT in pixels, such as 540x960, not '0x960'", "--window", "0x960")]
    [InlineData("--window needs WIDTHxHEIGHT in pixels, such as 540x960, not '540x960x2'", "--window", "540x960x2")]
    [InlineData("--window needs WIDTHxHEIGHT in pixels, such as 540x960, not ' 540x960'", "--window", " 540x960")]
    [InlineData("--screenshot needs a window, so it cannot go with --headless", "--headless", "--screenshot", "a.png")]
    public void Refuses(string expectedError, params string[] args)
    {
        Assert.False(CommandLineParser.TryParse(args, out var options, out var error));
        // A refusal must leave no half-filled options behind, even when earlier arguments such as
        // --headless were valid.
        Assert.Null(options);
        Assert.Equal(expectedError, error);
    }
}
