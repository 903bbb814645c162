using Buzzline.Engine;

namespace Buzzline.Game;

/// <summary>
/// The popup of a won stage: stars, stage label, coin counter and the next, retry and back buttons, whose actions
/// the caller passes. It opens and closes with the base panel's slide.
/// </summary>
public class UIWinPanel : UIBasePanel
{
    const int CoinReward = 20;
    const float CountUpSeconds = 2f;
    const int FlyingCoins = 10;

    public UIWinBanner _winBannerScr = null!;
    public UINormalButton _nextButton = null!;
    public UINormalButton _retryButton = null!;
    public UINormalButton _backButton = null!;
    public UiText _levelText = null!;
    public CollectionIcons collectionIcons = null!;

    /// <summary>The coin counter: its first child is the coin icon, its second carries the coin text.</summary>
    public UiRect coinBar = null!;

    public UiRect iconOnBar = null!;
    public UiText textOnBar = null!;

    Action? _onGoNext;
    Action? _onRetry;
    Action? _onBack;

    static GameSerializableObject.ItemData Items => GameStorage.Instance.Data.ItemData;

    protected override void OnCreate()
    {
        iconOnBar = coinBar.Node.GetChild(0).GetComponent<UiRect>()!;
        textOnBar = coinBar.Node.GetChild(1).GetComponent<UiText>()!;
        _nextButton.AddListener(() => _onGoNext?.Invoke());
        _retryButton.AddListener(() => _onRetry?.Invoke());
        _backButton.AddListener(() => _onBack?.Invoke());
    }

    /// <summary>Takes the three actions, makes the buttons usable and shows the coins.</summary>
    public void SetButton(Action? onGoNext, Action? onRetry, Action? onBack)
    {
        _onGoNext = onGoNext;
        _onRetry = onRetry;
        _onBack = onBack;
        ChangeStateBtn(true);
        ShowCoins(Items.coin);
    }

    /// <summary>Shows <paramref name="star"/> stars and "Level " followed by <paramref name="levelID"/>.</summary>
    public void SetData(int star, string levelID)
    {
        _winBannerScr.ShowStar(star);
        _levelText.Text = "Level " + levelID;
    }

    public void ChangeStateBtn(bool isShow)
    {
        _nextButton.Interactable = isShow;
        _retryButton.Interactable = isShow;
        _backButton.Interactable = isShow;
    }

    public void Close() => SelfClosePanel();

    /// <summary>Adds the reward at once, counts the coin text up over two seconds, then goes next.</summary>
    public void GoToNext()
    {
        var coins = Items.coin;
        Items.ChangeCoin(CoinReward);
        ChangeStateBtn(false);
        Node.TweenValue(coins, coins + CoinReward, CountUpSeconds, ShowCoins).OnComplete(() => _onGoNext?.Invoke());
    }

    /// <summary>Flies coins from the next button to the coin counter; <paramref name="onCompleted"/> runs at each arrival.</summary>
    public void CollectCoin(Action? onCompleted) =>
        collectionIcons.Show("Coin", FlyingCoins, _nextButton.Node.Position, iconOnBar, onCompleted);

    void ShowCoins(int coins) => textOnBar.Text = string.Format("x{0}", coins);
}
