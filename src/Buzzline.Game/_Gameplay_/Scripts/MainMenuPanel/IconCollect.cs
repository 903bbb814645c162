/*
 * Flies a pooled icon from where it was placed to the end point in its data. The setters return
 * the icon so that a caller can chain them, with Show last: OnShow reads the anchored position and
 * the data, so SetPosition and Initial must come first. Arrival calls ShowFinishEvent and then
 * HideAct, while the return to the pool runs on a separate timer started by Show.
 */
using System.Numerics;
using Buzzline.Engine;

namespace Buzzline.Game;

/// <summary>
/// One pooled flying icon: a hop to a random point near its start, then a flight to its end. It goes back to the
/// pool five seconds after it shows, whether or not it has arrived.
/// </summary>
public partial class IconCollect : Component
{
    public float jumpPower = 100f;
    public float randomLenght = 200f;
    public float jumpDuration = 0.5f;
    public float moveDuration = 1f;
    public UiRect rect = null!;
    public Action? HideAct;

    /// <summary>Runs on arrival.</summary>
    public Action? ShowFinishEvent;

    public UiImage? iconImg;
    [NonSerialized] public IconCollectData? data;

    public bool autoHide => true;

    public float timeToHide => 5f;

    public IconCollect SetParent(SceneNode node)
    {
        Node.SetParent(node);
        return this;
    }

    public IconCollect SetPosition(Vector3 position)
    {
        Node.Position = position;
        return this;
    }

    public IconCollect SetLocalScale(Vector3 scale)
    {
        Node.LocalScale = scale;
        return this;
    }

    public IconCollect Initial(IconCollectData iconData)
    {
        data = iconData;
        return this;
    }

    public IconCollect Show()
    {
        Node.SetActive(true);
        // The timer counts from here, so 1.5 * jumpDuration + moveDuration has to stay below
        // timeToHide for the icon to arrive in time; the defaults need at most 1.75 seconds.
        if (autoHide) ObjectPool.TakeBack(Node, timeToHide);
        OnShow();
        return this;
    }

    public void OnShow()
    {
        var from = rect.AnchoredPosition;
        var hop = new Vector2(SharedRandom.Range(-1f, 1f) * randomLenght, SharedRandom.Range(-1f, 1f) * randomLenght);
        // Half to one and a half times jumpDuration, 0.25 to 0.75 seconds by default, so icons
        // shown together do not land together.
        var hopSeconds = jumpDuration + SharedRandom.Range(-0.5f * jumpDuration, 0.5f * jumpDuration);
        Node.TweenSequence()
            .Append(rect.TweenJumpAnchored(from + hop, jumpPower, 1, hopSeconds).SetEase(Ease.Linear))
            .Append(Node.TweenMove(data!.end, moveDuration).SetEase(Ease.InBack).OnComplete(() =>
            {
                ShowFinishEvent?.Invoke();
                HideAct?.Invoke();
            }));
    }

    /// <summary>
    /// Affects the next Show only, because OnShow reads these fields when it builds the sequence.
    /// </summary>
    public void Configuration(IconCollectConfiguration configuration)
    {
        jumpPower = configuration.jumpPower;
        randomLenght = configuration.randomLenght;
        jumpDuration = configuration.jumpDuration;
        moveDuration = configuration.moveDuration;
    }

    public void Initialized(IconCollectData iconData)
    {
    }

    public void OnHide()
    {
    }
}
