namespace Buzzline.Engine;

/// <summary>The services outside the game, each a local stand-in unless replaced (tests put fakes here); every run starts with the stand-ins.</summary>
public static class OutsideServices
{
    sealed class State
    {
        public IAdsMediationSdk AdsMediation = new StandInAdsMediation();
        public IEngineAnalytics EngineAnalytics = new AnalyticsEventFile(AnalyticsEventFile.EngineFileName);
        public IMobileAnalytics MobileAnalytics = new AnalyticsEventFile(AnalyticsEventFile.MobileFileName);
        public IInAppReview InAppReview = new StandInInAppReview();
    }

    static State Run => EngineRun.Current.State<State>();

    public static IAdsMediationSdk AdsMediation { get => Run.AdsMediation; set => Run.AdsMediation = value; }
    public static IEngineAnalytics EngineAnalytics { get => Run.EngineAnalytics; set => Run.EngineAnalytics = value; }
    public static IMobileAnalytics MobileAnalytics { get => Run.MobileAnalytics; set => Run.MobileAnalytics = value; }
    public static IInAppReview InAppReview { get => Run.InAppReview; set => Run.InAppReview = value; }
}
