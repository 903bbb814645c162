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

    /// <summary>Every bubble spawned since the water started; a bubble spawned again is listed again.</summary>
    public List<WaterBubble> waterBubbles = [];

    BoxCollider2D coll = null!;
    internal float _xMin;
    internal float _xMax;
    internal float _yMin;
    internal float _yMax;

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
                var bubble = ObjectPool.Spawn(waterBubble, null);
                bubble.Node.Position = new System.Numerics.Vector3(SharedRandom.Range(_xMin, _xMax), _yMin, 0f);
                bubble.Node.Rotation = System.Numerics.Quaternion.Identity;
                bubble.SetData(_xMin, _xMax, _yMin, _yMax, bubbleSize);
                waterBubbles.Add(bubble);
            }
            // A random pause: a fresh wait, since caching one per drawn value would only grow.
            yield return new WaitSeconds(SharedRandom.Range(0.5f, 1.65f));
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
