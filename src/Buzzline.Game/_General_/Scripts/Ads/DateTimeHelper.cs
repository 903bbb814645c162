using System.Collections;
using Buzzline.Engine;

namespace Buzzline.Game;

/// <summary>Local date and time, their text form and parsing, in the current culture.</summary>
public class DateTimeHelper : SingletonPersistance<DateTimeHelper>
{
    internal Dictionary<Action, Routine>? _timeCountingEventDict;

    public DateTime Now => DateTime.Now;

    public string NowString => GetStringDateTime(Now);

    public override IEnumerator DoActionOnCreate(Action? onCompleted = null)
    {
        _timeCountingEventDict = new Dictionary<Action, Routine>();
        onCompleted?.Invoke();
        yield break;
    }

    public string GetStringDateTime(DateTime value) => value.ToString();

    public bool TryGetTime(string input, out DateTime result) => DateTime.TryParse(input, out result);

    /// <summary>Always 0; neither argument is used.</summary>
    public float GetTimeSpan(DateTime endTime, Action? onCompletedTimeSpan) => 0f;
}
