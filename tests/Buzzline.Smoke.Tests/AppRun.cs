namespace Buzzline.Smoke.Tests;

/// <summary>What one run of the real app left behind.</summary>
public sealed record AppRun(int ExitCode, string StandardOutput, string StandardError);
