using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace Buzzline.App;

/// <summary>Turns the arguments into <see cref="CommandLineOptions"/>, or one line saying what is wrong.</summary>
public static class CommandLineParser
{
    public const string Usage = """
        usage: buzzline [options]
          --headless          run without a window
          --frames N          quit after N frames
          --screenshot FILE   save the last frame as a PNG file
          --data-dir DIR      keep saves and the log in DIR
          --dev               turn on development-build behaviour
          --seed N            seed the random generator, for a repeatable run
          --window WxH        window size in pixels (default 540x960)
        """;

    public static bool TryParse(
        IReadOnlyList<string> args,
        [NotNullWhen(true)] out CommandLineOptions? options,
        [NotNullWhen(false)] out string? error)
    {
        options = new CommandLineOptions();
        error = null;
        for (var i = 0; i < args.Count && error == null; i++)
        {
            var name = args[i];
            switch (name)
            {
                case "--headless":
                    options = options with { Headless = true };
                    break;
                case "--dev":
                    options = options with { Dev = true };
                    break;
                case "--frames":
                    if (TakeValue(args, ref i, name, out var frames, out error))
                    {
                        if (TryParsePositive(frames, out var count))
                            options = options with { Frames = count };
                        else
                            error = $"--frames needs a whole number above 0, not '{frames}'";
                    }
                    break;
                case "--seed":
                    if (TakeValue(args, ref i, name, out var seedText, out error))
                    {
                        if (int.TryParse(seedText, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var seed))
                            options = options with { Seed = seed };
                        else
                            error = $"--seed needs a whole number, not '{seedText}'";
                    }
                    break;
                case "--screenshot":
                    if (TakeValue(args, ref i, name, out var file, out error))
                        options = options with { ScreenshotPath = file };
                    break;
                case "--data-dir":
                    if (TakeValue(args, ref i, name, out var dir, out error))
                        options = options with { DataDir = dir };
                    break;
                case "--window":
                    if (TakeValue(args, ref i, name, out var size, out error))
                    {
                        if (TryParseSize(size, out var width, out var height))
                            options = options with { WindowWidth = width, WindowHeight = height };
                        else
                            error = $"--window needs WIDTHxHEIGHT in pixels, such as 540x960, not '{size}'";
                    }
                    break;
                default:
                    error = $"unknown option '{name}'";
                    break;
            }
        }
        if (error == null && options.Headless && options.ScreenshotPath != null)
            error = "--screenshot needs a window, so it cannot go with --headless";
        if (error != null)
        {
            options = null;
            return false;
        }
        return true;
    }

    static bool TakeValue(
        IReadOnlyList<string> args, ref int i, string name,
        [NotNullWhen(true)] out string? value, out string? error)
    {
        // An option name where the value should be is a forgotten value, not a value.
        if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal) || args[i + 1].Length == 0)
        {
            value = null;
            error = $"{name} needs a value";
            return false;
        }
        value = args[++i];
        error = null;
        return true;
    }

    static bool TryParseSize(string text, out int width, out int height)
    {
        width = height = 0;
        var parts = text.Split('x');
        return parts.Length == 2 && TryParsePositive(parts[0], out width) && TryParsePositive(parts[1], out height);
    }

    static bool TryParsePositive(string text, out int value) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out value) && value > 0;
}
