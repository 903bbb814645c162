/*
 * Finds the node for each track of a clip once, then writes the tracks' values at a given clip
 * time into those nodes. AnimStateMachine gets a pose through For, which stores it in the caller's
 * dictionary, and calls Apply on each update with a time the clip has already wrapped or clamped.
 * A stored pose is not bound again, so tracks or nodes added later stay out of it.
 */
using System.Numerics;

namespace Buzzline.Engine;

/// <summary>A clip bound to the nodes under one animated node: paths resolved once, then applied each frame.</summary>
internal sealed class ClipPose
{
    readonly (AnimationTrack Track, SceneNode Node, IColored? Colored)[] _bindings;

    ClipPose((AnimationTrack, SceneNode, IColored?)[] bindings) => _bindings = bindings;

    /// <summary>Tracks whose node is missing are left out.</summary>
    public static ClipPose Bind(AnimationClip clip, SceneNode root)
    {
        var bindings = new List<(AnimationTrack, SceneNode, IColored?)>();
        foreach (var track in clip.Tracks)
        {
            var node = track.Path.Length == 0 ? root : root.Find(track.Path);
            if (node is null) continue;
            bindings.Add((track, node, node.GetComponent<IColored>()));
        }
        return new ClipPose([.. bindings]);
    }

    public static ClipPose For(Dictionary<AnimationClip, ClipPose> cache, AnimationClip clip, SceneNode root)
    {
        // The key is the clip alone, so one cache must serve one root: a second root would get the
        // first one's nodes.
        if (!cache.TryGetValue(clip, out var pose)) cache[clip] = pose = Bind(clip, root);
        return pose;
    }

    public void Apply(float clipTime)
    {
        foreach (var (track, node, colored) in _bindings)
        {
            if (node.IsDestroyed) continue;
            var value = track.Evaluate(clipTime);
            // A value the node already has is not set again: an unchanged transform keeps its cached world values.
            switch (track.Property)
            {
                // The with expression keeps the other axes, so X and Y tracks on one node combine.
                case AnimProperty.PositionX when node.LocalPosition.X != value:
                    node.LocalPosition = node.LocalPosition with { X = value };
                    break;
                case AnimProperty.PositionY when node.LocalPosition.Y != value:
                    node.LocalPosition = node.LocalPosition with { Y = value };
                    break;
                case AnimProperty.RotationZ:
                    // Replaces the whole rotation, so a turn about x or y is lost; 90 degrees
                    // gives z and w of about 0.707.
                    var rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, value * MathF.PI / 180f);
                    if (node.LocalRotation != Quaternion.Normalize(rotation)) node.LocalRotation = rotation;
                    break;
                case AnimProperty.ScaleX when node.LocalScale.X != value:
                    node.LocalScale = node.LocalScale with { X = value };
                    break;
                case AnimProperty.ScaleY when node.LocalScale.Y != value:
                    node.LocalScale = node.LocalScale with { Y = value };
                    break;
                case AnimProperty.Alpha when colored is not null:
                    colored.Color = colored.Color with { A = value };
                    break;
                case AnimProperty.Active:
                    // Evaluate holds Active keys without blending, so the switch falls exactly on
                    // a key's time.
                    node.SetActive(value >= 0.5f);
                    break;
            }
        }
    }
}
