namespace Buzzline.Engine;

/// <summary>The world pass of the frame: sprite masks, every sprite and stroke in sorting order, then the debug lines, through the main camera.</summary>
internal static class WorldRenderer
{
    sealed class State
    {
        public readonly List<WorldDrawable> Drawables = [];
        public readonly List<MaskShape> Masks = [];
        public (DrawKey Key, WorldDrawable Drawable)[] Sorted = [];
        public long Sequence;
    }

    static State Run => EngineRun.Current.State<State>();
    static List<WorldDrawable> Drawables => Run.Drawables;
    static List<MaskShape> Masks => Run.Masks;

    public static void Add(WorldDrawable drawable)
    {
        drawable.sequence = ++Run.Sequence;
        Drawables.Add(drawable);
    }

    public static void Remove(WorldDrawable drawable) => Drawables.Remove(drawable);

    public static void Draw(IGraphics graphics)
    {
        if (Camera2D.Main is not { } camera || !graphics.Draws) return;

        ScreenProjection view = camera.Projection;
        Masks.Clear();
        foreach (SpriteMask mask in SpriteMask.All)
            if (mask.TryShape(view, out MaskShape shape)) Masks.Add(shape);
        graphics.SetMasks(Masks);

        var run = Run;
        int count = run.Drawables.Count;
        if (run.Sorted.Length < count) run.Sorted = new (DrawKey, WorldDrawable)[Math.Max(count, run.Sorted.Length * 2)];
        var sorted = run.Sorted;
        for (int i = 0; i < count; i++)
        {
            WorldDrawable drawable = run.Drawables[i];
            sorted[i] = (new DrawKey(drawable.SortingLayer, drawable.SortingOrder, drawable.Node.Position.Z, drawable.sequence), drawable);
        }
        SortNearlySorted(sorted.AsSpan(0, count));
        for (int i = 0; i < count; i++) run.Drawables[i] = sorted[i].Drawable;
        graphics.BeginWorld(camera.Viewport);
        for (int i = 0; i < count; i++)
            if (sorted[i].Drawable.IsActiveAndEnabled) sorted[i].Drawable.Draw(graphics, view);
        DebugDrawing.Draw(graphics, camera);
        graphics.EndWorld();
        Array.Clear(sorted, 0, count);
    }

    // The drawables stay in the last frame's drawing order, which is nearly this frame's: one pass of an insertion
    // sort mostly finds it. No two keys are equal, so any sort gives the same order.
    static void SortNearlySorted(Span<(DrawKey Key, WorldDrawable Drawable)> items)
    {
        for (int i = 1; i < items.Length; i++)
        {
            var item = items[i];
            int j = i - 1;
            for (; j >= 0 && DrawKey.Compare(items[j].Key, item.Key) > 0; j--) items[j + 1] = items[j];
            items[j + 1] = item;
        }
    }

    // Layer, then order in layer, then farther along z first, then the order they came in.
    internal readonly record struct DrawKey(int Layer, int Order, float Depth, long Sequence)
    {
        public static int Compare(in DrawKey a, in DrawKey b)
        {
            int byLayer = a.Layer.CompareTo(b.Layer);
            if (byLayer != 0) return byLayer;
            int byOrder = a.Order.CompareTo(b.Order);
            if (byOrder != 0) return byOrder;
            int byDepth = b.Depth.CompareTo(a.Depth);
            return byDepth != 0 ? byDepth : a.Sequence.CompareTo(b.Sequence);
        }
    }
}
