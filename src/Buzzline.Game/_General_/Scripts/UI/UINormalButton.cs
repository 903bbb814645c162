using System.Numerics;
using Buzzline.Engine;

namespace Buzzline.Game;

/// <summary>The push button of every screen: every press sounds, also on a button that is not interactable.</summary>
public class UINormalButton : UiButton
{
    const float HiddenScale = 0.7f;
    const float ShowSeconds = 0.25f;
    const float HideSeconds = 0.2f;

    /// <summary>Called at the end of every press.</summary>
    public Action? onPointerDown;

    public UiText? myText;
    public UiImage? myImage;

    public virtual void AddListener(Action action) => OnClick.AddListener(action);

    public virtual void RemoveAllListeners() => OnClick.RemoveAllListeners();

    public virtual void RemoveListener(Action action) => OnClick.RemoveListener(action);

    public virtual void PlayBtnSoundEffect() => AudioManager.Instance.PlaySfxSound(SfxEnum.Button);

    /// <summary>Grows the button in from 0.7 of its size.</summary>
    public virtual void Show(Action? onCompleted = null)
    {
        Node.SetActive(true);
        Node.LocalScale = new Vector3(HiddenScale);
        var start = Node.LocalScale;
        Node.TweenValue(0f, 1f, ShowSeconds, p => Node.LocalScale = start + (Vector3.One - start) * p)
            .SetEase(Ease.OutQuad).OnComplete(onCompleted);
    }

    /// <summary>Shrinks the button to 0.7 of its size, then switches it off.</summary>
    public virtual void Hide(Action? onCompleted = null)
    {
        var start = Node.LocalScale;
        Node.TweenValue(0f, 1f, HideSeconds, p => Node.LocalScale = start + (new Vector3(HiddenScale) - start) * p)
            .SetEase(Ease.OutQuad).OnComplete(() =>
            {
                onCompleted?.Invoke();
                Node.SetActive(false);
            });
    }

    /// <summary>Press animation hook; nothing by default.</summary>
    protected virtual void PlayBtnAnimation()
    {
    }

    public override void OnPointerDown(UiPointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        PlayBtnSoundEffect();
        PlayBtnAnimation();
        onPointerDown?.Invoke();
    }
}
