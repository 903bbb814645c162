using System.ComponentModel;
using System.Diagnostics;

namespace Buzzline.Engine.Raylib;

/// <summary>Hands a web address to the desktop's browser through xdg-open.</summary>
public static class BrowserLauncher
{
    /// <summary>Starts xdg-open without waiting for it; a desktop without one gets a warning in the log.</summary>
    public static void Open(Uri url)
    {
        // No shell: the address is one argument and nothing in it is interpreted.
        var start = new ProcessStartInfo("xdg-open") { UseShellExecute = false };
        start.ArgumentList.Add(url.AbsoluteUri);
        try
        {
            using var opener = Process.Start(start);
        }
        catch (Win32Exception error)
        {
            DebugLog.Warning($"could not open {url.AbsoluteUri}: xdg-open did not start ({error.Message})");
        }
    }
}
