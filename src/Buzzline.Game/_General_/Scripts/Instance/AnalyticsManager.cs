/*
 * Turns game moments such as sign-up, stage start, win, loss, tips and rewarded ads into named
 * events. The public methods choose the name and go through LogEvent, which hands over to
 * LogEventBase for sending, first to the engine's service and then to the mobile one. Stage events
 * carry chapter and stage inside the name and have no parameters. The sign-up flag in
 * AnalyticStorage is the only state kept between calls.
 */
using System.Globalization;
using System.Text;
using Buzzline.Engine;

namespace Buzzline.Game;

/// <summary>Builds analytics events and sends each one to both analytics services.</summary>
public static class AnalyticsManager
{
    /// <summary>
    /// Inclusive: chapter 10 still sends its start, win and lose events, chapter 11 does not.
    /// </summary>
    const int LastLoggedChapter = 10;

    /// <summary>Sends <paramref name="eventName"/> with its parameters, if any; an empty name is dropped.</summary>
    public static void LogEvent(string eventName, Dictionary<string, object>? eventData = null)
    {
        if (eventName == "") return;
        LogEventBase(eventName, eventData);
    }

    static void LogEventBase(string eventName, Dictionary<string, object>? eventParams)
    {
        // Only null takes this short path; an empty dictionary goes on below and reaches the
        // mobile service as an empty list.
        if (eventParams is null)
        {
            OutsideServices.EngineAnalytics.CustomEvent(eventName, null);
            OutsideServices.MobileAnalytics.LogEvent(eventName, null);
            return;
        }
        // This service gets the caller's dictionary with the values in their own types; the mobile
        // one gets them as text.
        OutsideServices.EngineAnalytics.CustomEvent(eventName, eventParams);

        var parameters = new List<AnalyticsParameter>(eventParams.Count);
        var logText = new StringBuilder(eventName).Append('\n');
        foreach (var (name, value) in eventParams)
        {
            // The invariant culture keeps 1.5 as "1.5" whatever the device language, and a null
            // value becomes empty text.
            var text = Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";
            parameters.Add(new AnalyticsParameter(name, text));
            logText.Append(CultureInfo.InvariantCulture, $" {name} : {text}");
        }
        OutsideServices.MobileAnalytics.LogEvent(eventName, parameters);
        Logger.LogError(logText.ToString());
    }

    /// <summary>Sends "sign_up" with the app's version once per installation; the flag reaches the file with the next save.</summary>
    public static void LogEventSignUp()
    {
        var data = AnalyticStorage.Instance.Data;
        if (data.isSignedUp) return;
        // Set before sending, so a second call in the same session already returns above; if the
        // app ends before a save, the next run sends the event again.
        data.isSignedUp = true;
        LogEvent("sign_up", new Dictionary<string, object> { ["version"] = AppFacts.Version });
    }

    public static void LogEventLevelStart(StageIndexData stageIndexData)
    {
        if (stageIndexData.chapterIndex <= LastLoggedChapter) LogEvent(LevelEventName(stageIndexData, "start"));
    }

    public static void LogEventLevelWin(StageIndexData levelData)
    {
        if (levelData.chapterIndex <= LastLoggedChapter) LogEvent(LevelEventName(levelData, "win"));
    }

    public static void LogEventLevelLose(StageIndexData levelID)
    {
        if (levelID.chapterIndex <= LastLoggedChapter) LogEvent(LevelEventName(levelID, "lose"));
    }

    /// <summary>
    /// Not bound by LastLoggedChapter, so tips are reported for later chapters too.
    /// </summary>
    public static void ShowTip(StageIndexData levelID) => LogEvent(LevelEventName(levelID, "showtip"));

    public static void LogEventADRewardCompleted() => LogEvent("Watch_reward_ads");

    /// <summary>The next multiple of 5 above <paramref name="inputSec"/> (integer division truncates toward zero).</summary>
    internal static int Block5SecTimeCount(int inputSec) => inputSec / 5 * 5 + 5;

    /// <summary>
    /// Chapter 3, stage 7 with "win" gives "level_3_7_win".
    /// </summary>
    static string LevelEventName(StageIndexData stage, string what) =>
        string.Create(CultureInfo.InvariantCulture, $"level_{stage.chapterIndex}_{stage.stageIndex}_{what}");

    /// <summary>A stage in analytics: chapter and stage numbers counted from 1.</summary>
    public class StageIndexData
    {
        public int chapterIndex;
        public int stageIndex;
    }

    public class SubStageDataAnalytics
    {
        public bool isWin;
        public int match3Completed;
        public int timePlay;
        public int totalPowerUpUsed;
        public int hint;
        public int rewind;
        public int shuffle;
        public int loseContinue;
    }

    public class OutOfMoveAnalyticsData
    {
        public int levelId;
        public int count;
        public int continueChoose;
        public bool continueSuccess;
        public bool restart;
    }
}
