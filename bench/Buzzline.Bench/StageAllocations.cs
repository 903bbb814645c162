namespace Buzzline.Bench;

/// <summary>Every stage of the catalogue played with its hint: the bytes allocated per frame while every bee chases,
/// for the worst stage of all, split into the game's own and Aether's step, and the win frame's own bytes apart (it
/// saves and reports the result).</summary>
static class StageAllocations
{
    public static void Run()
    {
        var chases = new List<Chase>();
        for (var chapter = 0; chapter < 3; chapter++)
            for (var stage = 0; stage < 10; stage++)
                chases.Add(Chase.Play(chapter, stage));
        var worst = chases.MaxBy(c => c.BytesPerFrame)!;
        var clean = chases.Count(c => c.BytesPerFrame == 0);
        var worstOwn = chases.MaxBy(c => c.BytesPerFrame - c.StepBytesPerFrame)!;
        var worstStep = chases.MaxBy(c => c.StepBytesPerFrame)!;
        var cleanSteps = chases.Count(c => c.StepBytesPerFrame == 0);
        var worstWin = chases.MaxBy(c => c.WinFrameBytes)!;
        Console.WriteLine($"allocations over {chases.Count} stages while bees chase: worst {worst.Name} " +
                          $"{worst.BytesPerFrame:F1} bytes per frame, {clean} stages at 0; the game's own worst {worstOwn.Name} " +
                          $"{worstOwn.BytesPerFrame - worstOwn.StepBytesPerFrame:F1}, inside Aether's step worst {worstStep.Name} " +
                          $"{worstStep.StepBytesPerFrame:F1} ({cleanSteps} stages at 0); win frame worst {worstWin.Name} " +
                          $"{worstWin.WinFrameBytes} bytes; outcomes {string.Join(" ", chases.Select(c => c.Outcome))}");
    }
}
