namespace Buzzline.Engine;

/// <summary>The services outside the game, each a local stand-in unless replaced (tests put fakes here).</summary>
public static class OutsideServices
{
    static OutsideServices() => Reset();

    public static IAdsMediationSdk AdsMediation { get; set; } = null!;
    public static IEngineAnalytics EngineAnalytics { get; set; } = null!;
    public static IMobileAnalytics MobileAnalytics { get; set; } = null!;
    public static IInAppReview InAppReview { get; set; } = null!;

    /// <summary>Every run starts with the stand-ins.</summary>
    internal static void Reset()
    {
        AdsMediation = new StandInAdsMediation();
        EngineAnalytics = new AnalyticsEventFile(AnalyticsEventFile.EngineFileName);
        MobileAnalytics = new AnalyticsEventFile(AnalyticsEventFile.MobileFileName);
        InAppReview = new StandInInAppReview();
    }
}
