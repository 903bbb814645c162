using System.Numerics;

namespace Buzzline.Engine;

/// <summary>A clip bound to the nodes under one animated node: paths resolved once, then applied each frame.</summary>
internal sealed class ClipPose
{
    // Each track's segment and last turn are kept from frame to frame; a clip mostly stays in one segment a while.
    sealed class Binding(AnimationTrack track, SceneNode node, IColored? colored)
    {
        public readonly AnimationTrack Track = track;
        public readonly SceneNode Node = node;
        public readonly IColored? Colored = colored;
        public int Segment;
        public bool Turned;
        public float TurnedBy;
        public Quaternion Turn;
        public Quaternion NormalizedTurn;
    }

    readonly Binding[] _bindings;

    ClipPose(Binding[] bindings) => _bindings = bindings;

    /// <summary>Tracks whose node is missing are left out.</summary>
    public static ClipPose Bind(AnimationClip clip, SceneNode root)
    {
        var bindings = new List<Binding>();
        foreach (var track in clip.Tracks)
        {
            var node = track.Path.Length == 0 ? root : root.Find(track.Path);
            if (node is null) continue;
            bindings.Add(new Binding(track, node, node.GetComponent<IColored>()));
        }
        return new ClipPose([.. bindings]);
    }

    public static ClipPose For(Dictionary<AnimationClip, ClipPose> cache, AnimationClip clip, SceneNode root)
    {
        if (!cache.TryGetValue(clip, out var pose)) cache[clip] = pose = Bind(clip, root);
        return pose;
    }

    public void Apply(float clipTime)
    {
        foreach (var binding in _bindings)
        {
            var (track, node, colored) = (binding.Track, binding.Node, binding.Colored);
            if (node.IsDestroyed) continue;
            var value = track.Evaluate(clipTime, ref binding.Segment);
            // A value the node already has is not set again: an unchanged transform keeps its cached world values.
            switch (track.Property)
            {
                case AnimProperty.PositionX when node.LocalPosition.X != value:
                    node.LocalPosition = node.LocalPosition with { X = value };
                    break;
                case AnimProperty.PositionY when node.LocalPosition.Y != value:
                    node.LocalPosition = node.LocalPosition with { Y = value };
                    break;
                case AnimProperty.RotationZ:
                    TurnTo(binding, value);
                    if (node.LocalRotation != binding.NormalizedTurn) node.LocalRotation = binding.Turn;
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
                    node.SetActive(value >= 0.5f);
                    break;
            }
        }
    }

    static void TurnTo(Binding binding, float degrees)
    {
        if (binding.Turned && BitConverter.SingleToInt32Bits(degrees) == BitConverter.SingleToInt32Bits(binding.TurnedBy)) return;
        binding.Turned = true;
        binding.TurnedBy = degrees;
        binding.Turn = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * MathF.PI / 180f);
        binding.NormalizedTurn = Quaternion.Normalize(binding.Turn);
    }
}
