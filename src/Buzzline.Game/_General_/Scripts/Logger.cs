using Buzzline.Engine;

namespace Buzzline.Game;

/// <summary>The game's log: it writes only in development builds.</summary>
public static class Logger
{
    public static bool ShowDebug;

    /// <summary>The platform's development-build flag, read once at first use.</summary>
    public static bool IsDevelopmentBuild;

    static Logger()
    {
        ShowDebug = true;
        IsDevelopmentBuild = AppFacts.IsDevelopmentBuild;
    }

    static bool Writes => ShowDebug && IsDevelopmentBuild;

    public static void Log(object message)
    {
        if (Writes) DebugLog.Log(message);
    }

    public static void LogWarning(object message)
    {
        if (Writes) DebugLog.Warning(message);
    }

    public static void LogError(object message)
    {
        if (Writes) DebugLog.Error(message);
    }
}
