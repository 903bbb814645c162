namespace Buzzline.Engine;

/// <summary>Worker tasks off the main thread; the host waits for those still running when the game quits.</summary>
public static class TaskPool
{
    static readonly Lock Gate = new();
    static readonly List<Task> Running = [];

    public static Task Run(Action work)
    {
        var task = Task.Run(work);
        lock (Gate) Running.Add(task);
        task.ContinueWith(Forget, TaskScheduler.Default);
        return task;
    }

    static void Forget(Task task)
    {
        lock (Gate) Running.Remove(task);
        if (task.Exception is { } fault) GameHost.ReportFault(fault.InnerException ?? fault, "worker task");
    }

    /// <summary>False when some task was still running at the end of the wait.</summary>
    public static bool WaitAll(TimeSpan timeout)
    {
        Task[] tasks;
        lock (Gate) tasks = [.. Running];
        try
        {
            return Task.WaitAll(tasks, timeout);
        }
        catch (AggregateException)
        {
            return true;
        }
    }
}
