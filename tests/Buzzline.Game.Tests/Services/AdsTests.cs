using Buzzline.Engine;

namespace Buzzline.Game.Tests;

public class AdsTests
{
    static TestGame Booted(DataFolder folder, FakeMediation? mediation = null)
    {
        var game = new TestGame(folder);
        // The fake must be in place before Boot, because the boot is what calls Initialize;
        // swapped in later, its Initialized count would stay at zero.
        if (mediation is not null) OutsideServices.AdsMediation = mediation;
        game.Boot().Frames();
        return game;
    }

    [Fact]
    public void The_stand_in_video_is_watched_after_a_few_seconds()
    {
        using var folder = new DataFolder();
        using var game = Booted(folder);
        var rewards = 0;
        AdsHelper.Instance.OnRewardedVideoRewarded = () => rewards++;

        AdsHelper.Instance.ShowRewarded(false);
        var standIn = SceneManager.FindObjectOfType<RewardedVideoPlaceholder>()!;
        var texts = standIn.Node.GetComponentsInChildren<UiText>().Select(t => t.Text).ToList();
        Assert.Contains("Video", texts);
        Assert.Contains(texts, t => t.Contains(RewardedVideoPlaceholder.Label));
        Assert.Equal("3", standIn.Countdown!.Text);
        game.Frames(61);
        Assert.Equal("2", standIn.Countdown.Text);
        // With the 61 frames already run this stops two frames short of the video's end, so the
        // three frames below end one past it.
        game.Frames((int)(StandInAdsMediation.VideoSeconds * 60) - 63);
        Assert.Equal("1", standIn.Countdown.Text);
        Assert.Equal(0, rewards);
        game.Frames(3);

        Assert.Equal(1, rewards);
        Assert.Null(AdsHelper.Instance.OnRewardedVideoRewarded);
        Assert.Null(SceneManager.FindObjectOfType<RewardedVideoPlaceholder>());
        Assert.Contains(game.LogLines(LogLevel.Error), l => l.StartsWith("Ads True reward"));
    }

    [Fact]
    public void The_ads_service_is_started_by_the_boot()
    {
        using var folder = new DataFolder();
        var mediation = new FakeMediation();
        using var game = Booted(folder, mediation);

        Assert.Equal(1, mediation.Initialized);
    }

    /// <summary>
    /// Closing early clears the callback too, so the second video, though watched, has nothing to
    /// pay and logs a bare "Ads True". The force flag changes none of this.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_video_closed_early_gives_no_reward_and_clears_it(bool forceShow)
    {
        using var folder = new DataFolder();
        var mediation = new FakeMediation();
        using var game = Booted(folder, mediation);
        var rewards = 0;
        AdsHelper.Instance.OnRewardedVideoRewarded = () => rewards++;

        AdsHelper.Instance.ShowRewarded(forceShow);
        mediation.Complete(0, watched: false);
        AdsHelper.Instance.ShowRewarded(forceShow);
        mediation.Complete(1, watched: true);

        Assert.Equal(0, rewards);
        var adsLines = game.LogLines(LogLevel.Error).Where(l => l.StartsWith("Ads ")).ToArray();
        Assert.Equal(2, adsLines.Length);
        Assert.StartsWith("Ads False reward ", adsLines[0]);
        Assert.Equal("Ads True", adsLines[1]);
    }

    [Fact]
    public void With_two_requests_the_first_completion_takes_the_reward()
    {
        using var folder = new DataFolder();
        var mediation = new FakeMediation();
        using var game = Booted(folder, mediation);
        var rewards = 0;
        AdsHelper.Instance.OnRewardedVideoRewarded = () => rewards++;

        AdsHelper.Instance.ShowRewarded(false);
        AdsHelper.Instance.ShowRewarded(false);
        mediation.Complete(0, watched: true);
        mediation.Complete(1, watched: true);

        Assert.Equal(1, rewards);
        Assert.Equal(2, mediation.Requests.Count);
    }

    /// <summary>
    /// Keeps completion callbacks in request order and leaves them in the list after use, so an
    /// index stays valid for the whole test. It never calls onInitialized, so showing a video here
    /// works without that report.
    /// </summary>
    sealed class FakeMediation : IAdsMediationSdk
    {
        public int Initialized { get; private set; }
        public List<Action<bool>> Requests { get; } = [];

        public void Initialize(Action onInitialized) => Initialized++;

        public void ShowRewardedVideo(Action<bool> onCompleted) => Requests.Add(onCompleted);

        public void Complete(int request, bool watched) => Requests[request](watched);
    }
}
