namespace Buzzline.Engine.Raylib;

/// <summary>No window can be opened: there is no reachable X display.</summary>
public sealed class NoDisplayException : Exception
{
    public NoDisplayException()
        : base("no display: set DISPLAY or run with --headless")
    {
    }
}
