using System.Collections;
using Buzzline.Engine;

namespace Buzzline.Game;

/// <summary>A hive: it makes its bees hidden when the stage is built and releases them one by one at physics start.</summary>
public class Beehive : BaseStageObject
{
    const float FirstReleaseSeconds = 0.1f;
    const float LongestReleaseGapSeconds = 0.5f;

    public int _numberOfBees = 5;

    /// <summary>The hive's pictures, set by the template; no code reads them.</summary>
    public SpriteView _body = null!, _hole = null!;

    /// <summary>Hides the bees inside the hive until the last one is out.</summary>
    public SpriteMask _mask = null!;

    List<Bee> _listBeeSpawn = [];
    BoxCollider2D? _collider;
    [NonSerialized] readonly WaitSeconds _releaseGap = new(0f);

    public override ObjectEnum ObjectName => ObjectEnum.Beehive;

    /// <summary>The hive's bees in spawn order.</summary>
    internal IReadOnlyList<Bee> Bees => _listBeeSpawn;

    internal BoxCollider2D? Collider => _collider;

    public override void DoActionOnLoadCompleted()
    {
        _mask.Enabled = true;
        // Solid while the line is drawn, so the line cannot cross the hive; the bees leave through it once it is a trigger.
        _collider = Node.AddComponent<BoxCollider2D>();
        _listBeeSpawn = [];
        var template = GameInformation.Instance.beeTemplate;
        for (var i = 0; i < _numberOfBees; i++)
        {
            var bee = ObjectPool.Spawn(template, Node);
            bee.chaseWhat = i % 3;
            bee.Node.LocalPosition = default;
            bee.Node.SetActive(false);
            _listBeeSpawn.Add(bee);
        }
        GameplayUtils.AddListBee(_listBeeSpawn);
        // Every bee of the stage may die at about the same time and hand its buzz on: the puffs and the sound players
        // are made now, not at the deaths.
        var bees = GameplayUtils.ListBeeInStage.Count;
        SmokeParticless.Reserve(template._smokeParticle, bees);
        AudioManager.Instance.ReservePlayers(bees);
    }

    public override void StartPhysicRoutine()
    {
        _collider!.IsTrigger = true;
        StartRoutine(PlayPhysicRoutine());
    }

    IEnumerator PlayPhysicRoutine()
    {
        yield return Yielders.Get(FirstReleaseSeconds);
        if (_listBeeSpawn.Count > 0) _listBeeSpawn[0].PlayBeeFlySound();
        foreach (var bee in _listBeeSpawn)
        {
            // A random gap is a new duration every time, so the hive's own wait rather than the shared cache.
            _releaseGap.Seconds = SharedRandom.Range(0f, LongestReleaseGapSeconds);
            yield return _releaseGap;
            bee.Node.SetActive(true);
            bee.StartPhysicRoutine();
        }
        _mask.Enabled = false;
    }
}
