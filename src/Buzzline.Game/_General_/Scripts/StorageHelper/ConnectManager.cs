using System.Collections;
using Buzzline.Engine;

namespace Buzzline.Game;

/// <summary>Opens the privacy page, and runs the store's in-app review once per installation with the store page as fallback.</summary>
public class ConnectManager : SingletonPersistance<ConnectManager>
{
    /// <summary>The privacy page on the game's web site.</summary>
    public string privacyPageAddress = "";

    /// <summary>The app's store page up to its "?id=", which the package identifier completes.</summary>
    public string storePageAddress = "";

    public override IEnumerator DoActionOnCreate(Action? onCompleted = null)
    {
        onCompleted?.Invoke();
        yield break;
    }

    public void OpenPrivacy() => WebLinks.Open(privacyPageAddress);

    /// <summary>Starts the rating flow unless it was started before in this installation; the flag reaches the file with the next save.</summary>
    public void RequestInAppRating()
    {
        var data = AdsvertisementStorage.Instance.Data;
        if (data.IsRated) return;
        data.IsRated = true;
        StartRoutine(AndroidRatingRoutine());
    }

    IEnumerator AndroidRatingRoutine()
    {
        var storeAddress = storePageAddress + AppFacts.PackageId;
        var reviewManager = OutsideServices.InAppReview;
        var request = reviewManager.RequestReviewFlow();
        while (!request.IsDone) yield return null;
        if (request.Error != ReviewErrorCode.None)
        {
            WebLinks.Open(storeAddress);
            yield break;
        }
        var launch = reviewManager.LaunchReviewFlow(request.ReviewInfo!);
        while (!launch.IsDone) yield return null;
        if (launch.Error != ReviewErrorCode.None) WebLinks.Open(storeAddress);
    }
}
