using System.Collections;
using Buzzline.Engine;

namespace Buzzline.Game;

/// <summary>Bursts of bubbles that rise through a water's box, from its bottom to half a unit below its top.</summary>
public class WaterAnimation : Component
{
    const float TopMargin = 0.5f;

    public WaterBubble waterBubble = null!;

    /// <summary>Base size of a bubble.</summary>
    public float bubbleSize;

    /// <summary>The bubbles made for this water since it started, each once: those made ahead at its start and any the
    /// pool had to make for its spawns. Bubbles are shared through the pool, so some may be rising in another water.</summary>
    public List<WaterBubble> waterBubbles = [];

    BoxCollider2D coll = null!;
    internal float _xMin;
    internal float _xMax;
    internal float _yMin;
    internal float _yMax;
    [NonSerialized] readonly WaitSeconds _pause = new(0f);

    // Bursts of at most 7 bubbles 0.1 s apart, at least 0.6 s from the last of a burst to the first of the next, and
    // rises of at most 5 s: no more than 31 of a water's bubbles are out at once, counting the frame a rise ends in.
    internal const int MostRising = 31;

    protected override void OnStart()
    {
        DestroyBubbles();
        coll = Node.GetComponent<BoxCollider2D>()!;
        // The box's offset, the node's turn and the parents' scale are left out, as they always were.
        var position = Node.Position;
        var size = coll.Size;
        var scale = Node.LocalScale;
        _xMin = position.X - size.X / 2f * scale.X;
        _xMax = position.X + size.X / 2f * scale.X;
        _yMin = position.Y - size.Y / 2f * scale.Y;
        _yMax = position.Y + size.Y / 2f * scale.Y - TopMargin;
        // Made now, so that no spawn copies a bubble; listed, so that they go with the water.
        foreach (var bubble in ObjectPool.Prefill(waterBubble, MostRising))
        {
            bubble.PrepareRise();
            waterBubbles.Add(bubble);
        }
        StartRoutine(ISpawnBubble());
    }

    internal IEnumerator ISpawnBubble()
    {
        while (true)
        {
            var burst = SharedRandom.Range(2, 8);
            for (var i = 0; i < burst; i++)
            {
                yield return Yielders.Get(0.1f);
                var made = ObjectPool.Waiting(waterBubble) == 0;
                var bubble = ObjectPool.Spawn(waterBubble, null);
                bubble.Node.Position = new System.Numerics.Vector3(SharedRandom.Range(_xMin, _xMax), _yMin, 0f);
                bubble.Node.Rotation = System.Numerics.Quaternion.Identity;
                bubble.SetData(_xMin, _xMax, _yMin, _yMax, bubbleSize);
                if (made) waterBubbles.Add(bubble);
            }
            // A random pause: the water's own wait, since caching one per drawn value would only grow.
            _pause.Seconds = SharedRandom.Range(0.5f, 1.65f);
            yield return _pause;
        }
    }

    protected override void OnDisable() => DestroyBubbles();

    void DestroyBubbles()
    {
        foreach (var bubble in waterBubbles)
            if (bubble is { IsDestroyed: false }) Destroy(bubble.Node);
        waterBubbles.Clear();
    }
}
