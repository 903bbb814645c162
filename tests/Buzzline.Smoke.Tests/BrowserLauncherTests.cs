/*
 * Tests how a web address is handed to xdg-open by changing which programs PATH can find. PATH
 * belongs to the whole process, so its old value is kept on construction and put back in Dispose.
 */
using System.Runtime.Versioning;
using Buzzline.Engine;
using Buzzline.Engine.Raylib;

namespace Buzzline.Smoke.Tests;

[SupportedOSPlatform("linux")]
public sealed class BrowserLauncherTests : IDisposable
{
    readonly TempFolder _bin = new();
    readonly string? _path = Environment.GetEnvironmentVariable("PATH");

    [Fact]
    public void AddressReachesXdgOpenAsOneArgumentUntouchedByAShell()
    {
        // A stand-in xdg-open that records each argument on a line of its own.
        var record = _bin.File("arguments");
        var fake = _bin.File("xdg-open");
        // The script writes to a .part file and then renames it, so the record exists only once it
        // is complete and the wait below cannot read half of it.
        File.WriteAllText(fake, $"#!/bin/sh\nprintf '%s\\n' \"$@\" > '{record}.part' && mv '{record}.part' '{record}'\n");
        File.SetUnixFileMode(fake, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        // The fake comes first and so wins, while the old entries still let the script find mv.
        Environment.SetEnvironmentVariable("PATH", _bin.Path + Path.PathSeparator + _path);
        // The &, $(), ; and backticks would each mean something to a shell.
        var url = new Uri("https://example.com/page?a=1&b=$(touch%20x);c=`id`");

        BrowserLauncher.Open(url);

        Assert.True(SpinWait.SpinUntil(() => File.Exists(record), TimeSpan.FromSeconds(10)), "xdg-open was not started");
        Assert.Equal([url.AbsoluteUri], File.ReadAllLines(record));
    }

    [Fact]
    public void MissingXdgOpenIsAWarningNotAFailure()
    {
        // PATH now holds just an empty folder, so no xdg-open can be found.
        Environment.SetEnvironmentVariable("PATH", _bin.Path);
        var warnings = new List<string>();
        void Listen(LogLevel level, string text)
        {
            if (level == LogLevel.Warning) warnings.Add(text);
        }
        DebugLog.Logged += Listen;
        try
        {
            BrowserLauncher.Open(new Uri("https://example.com/"));
        }
        finally
        {
            // The event is static and would otherwise keep this listener after the test.
            DebugLog.Logged -= Listen;
        }

        Assert.Contains(warnings, text => text.StartsWith("could not open https://example.com/", StringComparison.Ordinal));
    }

    public void Dispose()
    {
        Environment.SetEnvironmentVariable("PATH", _path);
        _bin.Dispose();
    }
}
