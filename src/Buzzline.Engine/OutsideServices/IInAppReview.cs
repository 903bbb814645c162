namespace Buzzline.Engine;

/// <summary>The store's in-app review: request the flow, then launch it with what the request gave.</summary>
public interface IInAppReview
{
    ReviewOperation RequestReviewFlow();

    ReviewOperation LaunchReviewFlow(object reviewInfo);
}
