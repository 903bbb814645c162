/*
 * Checks that Logger passes its three levels on to DebugLog in a development build and stays
 * silent otherwise. DebugLog.Logged and the build flag are static, so Dispose unsubscribes and
 * sets the flag back to true for later tests.
 */
using Buzzline.Engine;

namespace Buzzline.Game.Tests;

public class LoggerTests : IDisposable
{
    readonly List<(LogLevel, string)> _lines = [];

    public LoggerTests()
    {
        DebugLog.EchoToConsole = false;
        DebugLog.Logged += Record;
    }

    public void Dispose()
    {
        DebugLog.Logged -= Record;
        Logger.IsDevelopmentBuild = true;
    }

    void Record(LogLevel level, string text) => _lines.Add((level, text));

    [Theory]
    [InlineData(true, 3)]
    [InlineData(false, 0)]
    public void Writes_only_in_a_development_build(bool development, int written)
    {
        Logger.IsDevelopmentBuild = development;

        Logger.Log("m");
        Logger.LogWarning("w");
        Logger.LogError("e");

        Assert.Equal(written, _lines.Count);
        if (written > 0) Assert.Equal([(LogLevel.Message, "m"), (LogLevel.Warning, "w"), (LogLevel.Error, "e")], _lines);
    }
}
