using System.Numerics;
using Buzzline.Engine;
using VectorExtension;

namespace Buzzline.Game;

/// <summary>
/// A bee: it flies out of its hive, then every physics step chases a dog or an end of the line. Ground and line push it
/// back and freeze it; spikes and dangerous water kill it.
/// </summary>
public class Bee : BaseStageDestroyableObject
{
    const float LaunchSeconds = 0.7f;
    const float LaunchMass = 0.5f;
    const float PushSpreadDegrees = 30f;
    const float SmokeSizeMin = 1f, SmokeSizeMax = 2f;

    public enum BeeStatus
    {
        OnHold = 0,
        Chasing = 1,
        Freezing = 2,
        Die = 3,
    }

    public BeeStatus beeStatus = BeeStatus.OnHold;

    /// <summary>0 a dog, 1 the first point of the line, 2 its last point.</summary>
    public int chaseWhat;

    /// <summary>Strength of the push the bee gets from ground and line.</summary>
    public float _forceSelfScale = 1f;

    /// <summary>Strength of the push the bee gives the line, times the bee's mass.</summary>
    public float _forceLineScale = 1f;

    /// <summary>World units per second.</summary>
    public float _speed = 1f;

    public SpriteView _body = null!;

    /// <summary>Seconds of one freeze period.</summary>
    public float _freezeTime = 1f;

    public SmokeParticless _smokeParticle = null!;

    AudioPlayer? _audioPlayer;
    [NonSerialized] BeeChase _chase, _spareChase;

    // Both chases are made with the bee, so that neither its first chase nor its first re-pick allocates.
    public Bee() => (_chase, _spareChase) = (new BeeChase(this), new BeeChase(this));

    public override ObjectEnum ObjectName => ObjectEnum.Bee;

    /// <summary>The fly sound this bee requested, kept so that it asks only once.</summary>
    internal AudioPlayer? AudioPlayerHandle => _audioPlayer;

    /// <summary>The routine of the chase in progress.</summary>
    internal Routine ChaseRoutine => _chase.Routine;

    protected override void OnCreate()
    {
        base.OnCreate();
        _body.SortingOrder = -5;
    }

    protected override void OnDisable()
    {
        _body.SortingOrder = -5;
        StopAudioPlayer();
    }

    /// <summary>The launch: a short flight out of the hive, then the chase.</summary>
    public override void StartPhysicRoutine()
    {
        StopAllRoutines();
        beeStatus = BeeStatus.OnHold;
        myBody!.BodyType = BodyType2D.Dynamic;
        myBody.Mass = LaunchMass;
        myBody.GravityScale = 0f;
        _body.SortingOrder = 5;
        Node.LocalPosition = Vector3.Zero;
        var outside = Vector3.Zero.RandomValue(0.3f, 0.5f) + new Vector3(0.6f, 0f, 0f);
        Node.TweenLocalMove(outside, LaunchSeconds).SetEase(Ease.Linear).OnComplete(OnLaunched);
    }

    void OnLaunched()
    {
        beeStatus = BeeStatus.Chasing;
        StartChase();
    }

    /// <summary>A won stage freezes the bee where it is.</summary>
    public override void OnEndGame()
    {
        StopAllRoutines();
        myBody!.Velocity = Vector2.Zero;
        myBody.BodyType = BodyType2D.Kinematic;
    }

    /// <summary>Chases the end of the line that <see cref="chaseWhat"/> names while it is not 0, once a physics step.</summary>
    internal BeeChase ChaseLinePosRoutine() => NextChase().Begin(line: true);

    /// <summary>Picks a dog of the stage and chases it while <see cref="chaseWhat"/> is 0, once a physics step.</summary>
    internal BeeChase SeekDogRoutine() => NextChase().Begin(line: false);

    BeeChase NextChase()
    {
        (_chase, _spareChase) = (_spareChase, _chase);
        return _chase;
    }

    void StartChase()
    {
        var chase = chaseWhat != 0 ? ChaseLinePosRoutine() : SeekDogRoutine();
        chase.Routine = StartRoutine(chase, chase.Routine);
    }

    // A new pick stops the routine that made it, which still finishes its step: one more move and turn.
    internal void Repick()
    {
        myBody!.Velocity = Vector2.Zero;
        RandomChase();
        beeStatus = BeeStatus.Chasing;
    }

    internal void MoveAndTurn(Vector3 target)
    {
        var position = MoveTowards(Node.Position, target, _speed * Time.FixedDeltaTime);
        Node.Position = position;
        // 180 / 3.14, not 180 / π: the bee's turn has always been computed so.
        var degrees = MathF.Atan2(target.Y - position.Y, target.X - position.X) * 180f / 3.14f;
        Node.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * MathF.PI / 180f);
    }

    static Vector3 MoveTowards(Vector3 from, Vector3 to, float maxStep)
    {
        var delta = to - from;
        var distance = delta.Length();
        return distance <= maxStep || distance == 0f ? to : from + delta / distance * maxStep;
    }

    /// <summary>Picks 0, 1 or 2 at random and chases that.</summary>
    public void RandomChase()
    {
        chaseWhat = SharedRandom.Range(0, 3);
        StopAllRoutines();
        StartChase();
    }

    protected override void OnContactBegin(Contact2D contact)
    {
        var other = contact.Node.GetComponent<BaseStageObject>();
        if (other is null) return;
        OnCollisionDetected(other);
        OnCollisionInteractedObject(other, contact.Point);
    }

    public override void OnCollisionDetected(BaseStageObject component)
    {
        if (component.ObjectName is ObjectEnum.Spike or ObjectEnum.DangerousWater) DestroyMe();
    }

    public void OnCollisionInteractedObject(BaseStageObject component, Vector2 hitPosition)
    {
        var point = new Vector3(hitPosition, 0f);
        switch (component.ObjectName)
        {
            case ObjectEnum.Ground:
                AddForceToMe(point);
                break;
            case ObjectEnum.LineDraw:
                AddForceToLine(point, (LineRenderController)component);
                AddForceToMe(point);
                break;
        }
    }

    /// <summary>Pushes the bee away from the contact point, up to 30 degrees off, and freezes it.</summary>
    public void AddForceToMe(Vector3 collisionPoint)
    {
        beeStatus = BeeStatus.Freezing;
        var away = Node.Position - collisionPoint;
        var distance = away.Length();
        away = distance > 1e-5f ? away / distance : Vector3.Zero;
        var angle = MathF.Atan2(away.Y, away.X) + SharedRandom.Range(-PushSpreadDegrees, PushSpreadDegrees) * 3.1415927f / 180f;
        myBody!.AddForce(new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * _forceSelfScale);
    }

    public void AddForceToLine(Vector3 collisionPoint, LineRenderController lineRenderController) =>
        lineRenderController.SelfAddForce(_forceLineScale * myBody!.Mass, collisionPoint, Node.Position);

    public void DestroyMe()
    {
        StopAudioPlayer();
        ShowSmokeParticle();
        GameplayUtils.OnDestroyObject(this);
        foreach (var bee in GameplayUtils.ListBeeInStage)
        {
            if (bee == this || !bee.Node.ActiveInHierarchy) continue;
            bee.PlayBeeFlySound();
            break;
        }
        Node.SetActive(false);
    }

    /// <summary>Eight puffs in a ring, at the scene root.</summary>
    public void ShowSmokeParticle() => SmokeParticless.Burst(_smokeParticle, Node.Position, SmokeSizeMin, SmokeSizeMax);

    /// <summary>Asks for the buzz unless this bee already holds a sound.</summary>
    public void PlayBeeFlySound() => _audioPlayer ??= AudioManager.Instance.PlaySfxSound(SfxEnum.BeeFly);

    public void StopAudioPlayer()
    {
        if (_audioPlayer is null) return;
        _audioPlayer.StopSound();
        _audioPlayer = null;
    }
}
