namespace Buzzline.Engine;

/// <summary>The desktop has no store review: every step ends at once with an error, so the game falls back to the store page.</summary>
public sealed class StandInInAppReview : IInAppReview
{
    public ReviewOperation RequestReviewFlow() => Unavailable();

    public ReviewOperation LaunchReviewFlow(object reviewInfo) => Unavailable();

    static ReviewOperation Unavailable() => new() { IsDone = true, Error = ReviewErrorCode.Unavailable };
}
