/*
 * Checks how a rating request falls back to the store page and how the privacy page is opened,
 * judging by the addresses the headless backend was asked to open. A rating runs over several
 * frames in two steps, request then launch, and a failure in either one leads to the store page.
 * FakeReview holds each step open until FinishAll, so a test can look between them. The rated flag
 * lives in a save file in the data folder and carries over to later games on it.
 */
using Buzzline.Engine;

namespace Buzzline.Game.Tests;

public class ConnectManagerTests
{
    const string StorePage = "https://play.google.com/store/apps/details?id=com.buzzline.game";

    static TestGame Booted(DataFolder folder)
    {
        var game = new TestGame(folder).Boot();
        game.Frames();
        return game;
    }

    [Fact]
    public void A_failing_review_request_opens_the_store_page_once_per_installation()
    {
        using var folder = new DataFolder();
        using (var game = Booted(folder))
        {
            // Two requests before any frame has run must still open only one page.
            ConnectManager.Instance.RequestInAppRating();
            ConnectManager.Instance.RequestInAppRating();
            game.Frames(3);

            Assert.Equal([StorePage], game.Backend.OpenedUrls.Select(u => u.ToString()));
            Assert.True(AdsvertisementStorage.Instance.Data.IsRated);
        }
        using (var game = Booted(folder))
        {
            // The flag saved by the first game is loaded here, so this request opens nothing.
            ConnectManager.Instance.RequestInAppRating();
            game.Frames(3);
            Assert.Empty(game.Backend.OpenedUrls);
        }
        // Without the ads file the installation counts as new.
        File.Delete(folder.SaveFile("AdsvertisementStorage.dat"));
        using (var game = Booted(folder))
        {
            ConnectManager.Instance.RequestInAppRating();
            game.Frames(3);
            Assert.Single(game.Backend.OpenedUrls);
        }
    }

    /// <summary>
    /// The rows fail the launch, fail nothing, and fail the request. In the last one the launch is
    /// never reached, hence zero launches.
    /// </summary>
    [Theory]
    [InlineData(ReviewErrorCode.None, ReviewErrorCode.Unavailable, true, 1)]
    [InlineData(ReviewErrorCode.None, ReviewErrorCode.None, false, 1)]
    [InlineData(ReviewErrorCode.Unavailable, ReviewErrorCode.None, true, 0)]
    public void The_store_page_opens_when_either_step_of_the_review_fails(ReviewErrorCode request, ReviewErrorCode launch, bool storePage, int launches)
    {
        using var folder = new DataFolder();
        using var game = Booted(folder);
        var review = new FakeReview(request, launch);
        OutsideServices.InAppReview = review;

        ConnectManager.Instance.RequestInAppRating();
        game.Frames(2);
        // Nothing may open while the request is still pending, however many frames pass.
        Assert.Empty(game.Backend.OpenedUrls);
        review.FinishAll();
        game.Frames(2);
        // Ends the launch step if the frames above started one; after a failed request nothing is
        // pending and the call does nothing.
        review.FinishAll();
        game.Frames(2);

        Assert.Equal(storePage ? [StorePage] : [], game.Backend.OpenedUrls.Select(u => u.ToString()));
        Assert.Equal(launches, review.Launches);
    }

    [Fact]
    public void The_privacy_page_opens_from_the_settings_address()
    {
        using var folder = new DataFolder();
        using var game = Booted(folder);

        ConnectManager.Instance.OpenPrivacy();

        Assert.Equal(["https://buzzline.example/privacy.html"], game.Backend.OpenedUrls.Select(u => u.ToString()));
    }

    /// <summary>A review whose steps end only when the test says so.</summary>
    sealed class FakeReview(ReviewErrorCode requestError, ReviewErrorCode launchError) : IInAppReview
    {
        readonly List<(ReviewOperation Operation, ReviewErrorCode Error)> _pending = [];
        readonly object _info = new();

        public int Launches { get; private set; }

        public ReviewOperation RequestReviewFlow() => Pending(requestError, _info);

        public ReviewOperation LaunchReviewFlow(object reviewInfo)
        {
            // The launch must be handed the very object the request produced, so identity is
            // checked rather than equality.
            Assert.Same(_info, reviewInfo);
            Launches++;
            return Pending(launchError, null);
        }

        ReviewOperation Pending(ReviewErrorCode error, object? info)
        {
            var operation = new ReviewOperation { ReviewInfo = info };
            _pending.Add((operation, error));
            return operation;
        }

        public void FinishAll()
        {
            foreach (var (operation, error) in _pending)
            {
                // The error is set before IsDone, so code that sees a finished operation also sees
                // its final error.
                operation.Error = error;
                operation.IsDone = true;
            }
            // Finished steps are dropped so that the next call ends only those started since.
            _pending.Clear();
        }
    }
}
