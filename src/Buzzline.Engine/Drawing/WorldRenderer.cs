namespace Buzzline.Engine;

/// <summary>The world pass of the frame: sprite masks, then every sprite and stroke in sorting order, through the main camera.</summary>
internal static class WorldRenderer
{
    static readonly List<WorldDrawable> Drawables = [];
    static readonly List<MaskShape> Masks = [];
    static (DrawKey Key, WorldDrawable Drawable)[] _sorted = [];
    static long _sequence;

    public static void Add(WorldDrawable drawable)
    {
        drawable.sequence = ++_sequence;
        Drawables.Add(drawable);
    }

    public static void Remove(WorldDrawable drawable) => Drawables.Remove(drawable);

    public static void Draw(IGraphics graphics)
    {
        if (Camera2D.Main is not { } camera || !graphics.Draws) return;

        Masks.Clear();
        foreach (SpriteMask mask in SpriteMask.All)
            if (mask.TryShape(camera, out MaskShape shape)) Masks.Add(shape);
        graphics.SetMasks(Masks);

        int count = Drawables.Count;
        if (_sorted.Length < count) _sorted = new (DrawKey, WorldDrawable)[Math.Max(count, _sorted.Length * 2)];
        for (int i = 0; i < count; i++)
        {
            WorldDrawable drawable = Drawables[i];
            _sorted[i] = (new DrawKey(drawable.SortingLayer, drawable.SortingOrder, drawable.Node.Position.Z, drawable.sequence), drawable);
        }
        Array.Sort(_sorted, 0, count, DrawKey.Comparer);
        graphics.BeginWorld(camera.Viewport);
        for (int i = 0; i < count; i++)
            if (_sorted[i].Drawable.IsActiveAndEnabled) _sorted[i].Drawable.Draw(graphics, camera);
        graphics.EndWorld();
        Array.Clear(_sorted, 0, count);
    }

    // Layer, then order in layer, then farther along z first, then the order they came in.
    readonly record struct DrawKey(int Layer, int Order, float Depth, long Sequence)
    {
        public static readonly IComparer<(DrawKey Key, WorldDrawable Drawable)> Comparer =
            Comparer<(DrawKey Key, WorldDrawable Drawable)>.Create(static (a, b) => Compare(a.Key, b.Key));

        static int Compare(in DrawKey a, in DrawKey b)
        {
            int byLayer = a.Layer.CompareTo(b.Layer);
            if (byLayer != 0) return byLayer;
            int byOrder = a.Order.CompareTo(b.Order);
            if (byOrder != 0) return byOrder;
            int byDepth = b.Depth.CompareTo(a.Depth);
            return byDepth != 0 ? byDepth : a.Sequence.CompareTo(b.Sequence);
        }
    }

    public static void Reset()
    {
        Drawables.Clear();
        Masks.Clear();
        Array.Clear(_sorted);
        Camera2D.Reset();
        SpriteMask.Reset();
    }
}
