/*
 * Walks the arguments from left to right, folding each option into an immutable record, and
 * reports the first fault as one line of text. TryParse is the way in: Parse and its helpers
 * signal a fault by throwing FormatException, which TryParse turns into a false result. An option
 * with a value moves the loop's index onto that value through TakeValue, so the next step passes
 * both. Printing and exit codes are left to the caller.
 */
using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace Buzzline.App;

/// <summary>Turns the arguments into <see cref="CommandLineOptions"/>, or one line saying what is wrong.</summary>
public static class CommandLineParser
{
    public const string Usage = """
        usage: buzzline [options]
          -h, --help          print this help and exit
          --headless          run without a window
          --frames N          quit after N frames
          --screenshot FILE   save the last frame as a PNG file
          --data-dir DIR      keep saves and the log in DIR
          --dev               turn on development-build behaviour and the window library's whole log
          --seed N            seed the random generator, for a repeatable run
          --window WxH        window size in pixels (default 540x960)
        """;

    public static bool TryParse(
        IReadOnlyList<string> args,
        [NotNullWhen(true)] out CommandLineOptions? options,
        [NotNullWhen(false)] out string? error)
    {
        // The exception's message becomes the user's error line as it stands. A new check must
        // throw FormatException too, since other types pass through this catch.
        try
        {
            options = Parse(args);
            error = null;
            return true;
        }
        catch (FormatException wrong)
        {
            options = null;
            error = wrong.Message;
            return false;
        }
    }

    static CommandLineOptions Parse(IReadOnlyList<string> args)
    {
        var options = new CommandLineOptions();
        for (var i = 0; i < args.Count; i++)
        {
            var name = args[i];
            // A repeated option overwrites its earlier value: "--seed 1 --seed 2" gives 2. --help
            // does not end the loop, so an unknown option after it still fails.
            options = name switch
            {
                "--help" or "-h" => options with { Help = true },
                "--headless" => options with { Headless = true },
                "--dev" => options with { Dev = true },
                "--frames" => options with { Frames = PositiveNumber(name, TakeValue(args, ref i)) },
                "--seed" => options with { Seed = WholeNumber(name, TakeValue(args, ref i)) },
                "--screenshot" => options with { ScreenshotPath = TakeValue(args, ref i) },
                "--data-dir" => options with { DataDir = TakeValue(args, ref i) },
                "--window" => WithWindowSize(options, TakeValue(args, ref i)),
                _ => throw new FormatException($"unknown option '{name}'"),
            };
        }
        // Checked after the loop so that the two options clash in either order.
        if (options.Headless && options.ScreenshotPath != null)
            throw new FormatException("--screenshot needs a window, so it cannot go with --headless");
        return options;
    }

    /// <summary>The value after the option at <paramref name="i"/>, which moves onto it.</summary>
    static string TakeValue(IReadOnlyList<string> args, ref int i)
    {
        var name = args[i];
        // An option name where the value should be is a forgotten value, not a value.
        if (i + 1 >= args.Count || args[i + 1].Length == 0 || args[i + 1].StartsWith("--", StringComparison.Ordinal))
            throw new FormatException($"{name} needs a value");
        // Only a double dash is refused above, so "--seed -5" returns "-5" and leaves i on it.
        return args[++i];
    }

    static int PositiveNumber(string name, string text) =>
        TryParsePositive(text, out var value) ? value : throw new FormatException($"{name} needs a whole number above 0, not '{text}'");

    static int WholeNumber(string name, string text) =>
        int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value)
            ? value
            : throw new FormatException($"{name} needs a whole number, not '{text}'");

    static CommandLineOptions WithWindowSize(CommandLineOptions options, string text)
    {
        // "540x" splits into "540" and "", and the empty part fails as a number; "1x2x3" fails on
        // its three parts. The split is case-sensitive, so "540X960" stays whole and fails.
        var parts = text.Split('x');
        if (parts.Length == 2 && TryParsePositive(parts[0], out var width) && TryParsePositive(parts[1], out var height))
            return options with { WindowWidth = width, WindowHeight = height };
        throw new FormatException($"--window needs WIDTHxHEIGHT in pixels, such as 540x960, not '{text}'");
    }

    /// <summary>
    /// NumberStyles.None takes digits only, so "+5", "-5" and " 5" fail, as do "0" and numbers too
    /// large for an int.
    /// </summary>
    static bool TryParsePositive(string text, out int value) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out value) && value > 0;
}
