using System.Collections;
using System.Numerics;
using Buzzline.Engine;

namespace Buzzline.Game;

/// <summary>The dog the player protects: a bee's sting, spikes or dangerous water lose the stage.</summary>
public class Dog : BaseStageDestroyableObject
{
    const float SmokeSizeMin = 4f, SmokeSizeMax = 5f;

    public SkeletalAnimation wuffelAnim = null!;

    /// <summary>Authored squared distance; no behaviour depends on it.</summary>
    public float beeDetectDistance;

    /// <summary>The body collider: a solid bee contact stings only here.</summary>
    public Collider2D _realColldier = null!;

    public SmokeParticless _smokeParticle = null!;

    bool _isGetHit;
    bool _isInjuring;
    bool _isWin;
    AudioPlayer? _audioPlayer;

    public override ObjectEnum ObjectName => ObjectEnum.Dog;

    internal bool IsGetHit => _isGetHit;

    public override void DoActionOnLoadCompleted()
    {
        _isGetHit = false;
        _isInjuring = false;
        _isWin = false;
        GameplayUtils.AddListDog(this);
        Play("wait");
    }

    public override void StartPhysicRoutine()
    {
        myBody!.BodyType = BodyType2D.Dynamic;
        StartRoutine(DetectBeeRoutine());
    }

    public override void OnEndGame()
    {
        _isWin = true;
        Play("wait");
        myBody!.BodyType = BodyType2D.Kinematic;
        myBody.Velocity = Vector2.Zero;
        myBody.FreezeRotation = true;
    }

    protected override void OnContactBegin(Contact2D contact)
    {
        var other = contact.Node.GetComponent<BaseStageObject>();
        if (other is null) return;
        if (other is Bee && contact.OwnCollider != _realColldier) return;
        OnCollisionDetected(other);
    }

    public override void OnCollisionDetected(BaseStageObject component)
    {
        switch (component.ObjectName)
        {
            case ObjectEnum.Spike or ObjectEnum.DangerousWater:
                DestroyMe();
                break;
            case ObjectEnum.Bee:
                GameplayManager.Instance.LoseGame();
                _audioPlayer ??= AudioManager.Instance.PlaySfxSound(SfxEnum.BeeSting);
                _isGetHit = true;
                if (_isInjuring) break;
                _isInjuring = true;
                Play("injuring");
                StartRoutine(DoInjuredAnimRoutine(1f));
                break;
        }
    }

    public void DestroyMe()
    {
        ShowSmokeParticle();
        GameplayUtils.OnDestroyObject(this);
        Node.SetActive(false);
    }

    /// <summary>Eight puffs in a ring, at the scene root.</summary>
    public void ShowSmokeParticle() => SmokeParticless.Burst(_smokeParticle, Node.Position, SmokeSizeMin, SmokeSizeMax);

    /// <summary>Plays "notice" and then only watches for the end of its own watch: death, a win or a sting.</summary>
    internal IEnumerator DetectBeeRoutine()
    {
        Play("notice");
        while (Node.ActiveInHierarchy && !_isWin && !_isGetHit) yield return null;
    }

    internal IEnumerator DoInjuredAnimRoutine(float sec)
    {
        yield return new WaitSeconds(sec);
        AudioManager.Instance.PlaySfxSound(SfxEnum.DogInjured);
        Play("injured");
    }

    void Play(string animation) => wuffelAnim.SetAnimation(0, animation, loop: true);
}
