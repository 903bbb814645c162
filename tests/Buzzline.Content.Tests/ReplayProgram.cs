namespace Buzzline.Content.Tests;

/// <summary>Run as a program (`dotnet Buzzline.Content.Tests.dll replay`), the test assembly prints the replay of every stage.</summary>
static class ReplayProgram
{
    static int Main(string[] args)
    {
        if (args is not ["replay"])
        {
            Console.Error.WriteLine("usage: Buzzline.Content.Tests replay");
            return 2;
        }
        foreach (var line in Replay.PlayEveryStage()) Console.WriteLine(line);
        return 0;
    }
}
