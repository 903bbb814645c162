using Buzzline.Engine;

namespace Buzzline.Engine.Tests;

public class OutsideServicesTests
{
    [Fact]
    public void Every_run_starts_with_the_stand_ins()
    {
        // The replacement is left in place on purpose: only the start of the next world may remove
        // it.
        using (new HeadlessWorld()) OutsideServices.InAppReview = new ReviewThatNeverEnds();

        using var world = new HeadlessWorld();

        var request = OutsideServices.InAppReview.RequestReviewFlow();
        Assert.True(request.IsDone);
        Assert.Equal(ReviewErrorCode.Unavailable, request.Error);
        Assert.IsType<StandInAdsMediation>(OutsideServices.AdsMediation);
    }

    [Fact]
    public void The_rewarded_video_stand_in_reports_watched_after_its_seconds()
    {
        using var world = new HeadlessWorld();
        var results = new List<bool>();
        var initialized = false;
        OutsideServices.AdsMediation.Initialize(() => initialized = true);
        OutsideServices.AdsMediation.ShowRewardedVideo(results.Add);

        // Frames are counted at 60 a second. A video of 2 seconds would have no result after 119
        // frames and one after 121.
        world.Step((int)(StandInAdsMediation.VideoSeconds * 60) - 1);
        Assert.Empty(results);
        world.Step(2);

        Assert.True(initialized);
        Assert.Equal([true], results);
    }

    [Fact]
    public void An_analytics_stand_in_that_cannot_write_loses_the_event_and_goes_on()
    {
        using var world = new HeadlessWorld();
        var folder = AppFacts.PersistentDataPath;
        AppFacts.PersistentDataPath = "/nonexistent/buzzline-test";
        var warnings = new List<string>();
        void Record(LogLevel level, string text)
        {
            if (level == LogLevel.Warning) warnings.Add(text);
        }
        DebugLog.Logged += Record;
        try
        {
            OutsideServices.EngineAnalytics.CustomEvent("e", null);
            OutsideServices.MobileAnalytics.LogEvent("e", [new AnalyticsParameter("a", "b")]);
        }
        finally
        {
            // Handler and path are both static state, so they are put back even when a call
            // throws.
            DebugLog.Logged -= Record;
            AppFacts.PersistentDataPath = folder;
        }

        Assert.Equal(2, warnings.Count);
        Assert.All(warnings, w => Assert.StartsWith("analytics: could not write 'e'", w));
    }

    [Fact]
    public void Resources_load_by_name_and_type()
    {
        var asset = new List<int>();
        Resources.Register("numbers", asset);

        Assert.Same(asset, Resources.Load<List<int>>("numbers"));
        // A name registered with another type gives null, just as an unknown name does, and does
        // not throw.
        Assert.Null(Resources.Load<string>("numbers"));
        Assert.Null(Resources.Load<List<int>>("missing"));
    }

    sealed class ReviewThatNeverEnds : IInAppReview
    {
        /// <summary>
        /// Hands out an operation that nothing here completes.
        /// </summary>
        public ReviewOperation RequestReviewFlow() => new();

        public ReviewOperation LaunchReviewFlow(object reviewInfo) => new();
    }
}
