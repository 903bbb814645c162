namespace Buzzline.Engine;

/// <summary>The world pass of the frame: sprite masks, every sprite and stroke in sorting order, then the debug lines, through the main camera.</summary>
internal static class WorldRenderer
{
    sealed class State
    {
        public readonly List<WorldDrawable> Drawables = [];
        public readonly List<WorldDrawable> Sorted = [];
        public readonly List<MaskShape> Masks = [];
        public long Sequence;
    }

    static readonly Comparison<WorldDrawable> Order = Compare;

    static State Run => EngineRun.Current.State<State>();
    static List<WorldDrawable> Drawables => Run.Drawables;
    static List<WorldDrawable> Sorted => Run.Sorted;
    static List<MaskShape> Masks => Run.Masks;

    public static void Add(WorldDrawable drawable)
    {
        drawable.sequence = ++Run.Sequence;
        Drawables.Add(drawable);
    }

    public static void Remove(WorldDrawable drawable) => Drawables.Remove(drawable);

    public static void Draw(IGraphics graphics)
    {
        if (Camera2D.Main is not { } camera) return;

        Masks.Clear();
        foreach (SpriteMask mask in SpriteMask.All)
            if (mask.TryShape(camera, out MaskShape shape)) Masks.Add(shape);
        graphics.SetMasks(Masks);

        Sorted.Clear();
        Sorted.AddRange(Drawables);
        Sorted.Sort(Order);
        graphics.BeginWorld(camera.Viewport);
        foreach (WorldDrawable drawable in Sorted)
            if (drawable.IsActiveAndEnabled) drawable.Draw(graphics, camera);
        DebugDrawing.Draw(graphics, camera);
        graphics.EndWorld();
        Sorted.Clear();
    }

    // Layer, then order in layer, then farther along z first, then the order they came in.
    static int Compare(WorldDrawable a, WorldDrawable b)
    {
        int byLayer = a.SortingLayer.CompareTo(b.SortingLayer);
        if (byLayer != 0) return byLayer;
        int byOrder = a.SortingOrder.CompareTo(b.SortingOrder);
        if (byOrder != 0) return byOrder;
        int byDepth = b.Node.Position.Z.CompareTo(a.Node.Position.Z);
        return byDepth != 0 ? byDepth : a.sequence.CompareTo(b.sequence);
    }
}
