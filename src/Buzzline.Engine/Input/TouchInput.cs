namespace Buzzline.Engine;

/// <summary>Fingers over the backend's pointers: a down event, an update every frame while down, and an up event.
/// Each finger event is followed by the interface's pointer event for the same finger.</summary>
public static class TouchInput
{
    sealed class State
    {
        public readonly List<Finger> Down = [];
        public readonly List<PointerState> Pointers = [];
        public readonly List<Finger> Lifted = [];
        public Action<Finger>? FingerDown;
        public Action<Finger>? FingerUpdate;
        public Action<Finger>? FingerUp;
    }

    static State Run => EngineRun.Current.State<State>();
    static List<Finger> Down => Run.Down;
    static List<PointerState> Pointers => Run.Pointers;
    static List<Finger> Lifted => Run.Lifted;

    /// <summary>A finger touched the window; its update of the same frame follows.</summary>
    public static event Action<Finger>? FingerDown { add => Run.FingerDown += value; remove => Run.FingerDown -= value; }

    /// <summary>Every frame, for every finger that touches.</summary>
    public static event Action<Finger>? FingerUpdate { add => Run.FingerUpdate += value; remove => Run.FingerUpdate -= value; }

    /// <summary>A finger lifted, at its last position.</summary>
    public static event Action<Finger>? FingerUp { add => Run.FingerUp += value; remove => Run.FingerUp -= value; }

    /// <summary>The fingers touching now, in the order they came down.</summary>
    public static IReadOnlyList<Finger> Fingers => Down;

    /// <summary>The input slot of the frame: reads the pointers and raises the events.</summary>
    internal static void Update(IPointerSource source)
    {
        Pointers.Clear();
        source.ReadPointers(Pointers);

        Lifted.Clear();
        foreach (Finger finger in Down)
        {
            if (Find(finger.Index, out PointerState pointer)) finger.ScreenPosition = pointer.ScreenPosition;
            if (!pointer.Pressed) Lifted.Add(finger);
        }
        foreach (Finger finger in Lifted)
        {
            Down.Remove(finger);
            finger.IsDown = false;
            Raise(Run.FingerUp, finger);
            UiPointers.Up(finger.Index, finger.ScreenPosition);
        }

        foreach (PointerState pointer in Pointers)
        {
            if (!pointer.Pressed || IsDown(pointer.Id)) continue;
            var finger = new Finger(pointer.Id, pointer.ScreenPosition);
            Down.Add(finger);
            finger.IsOverUi = UiRaycaster.IsOverInterface(finger.ScreenPosition);
            Raise(Run.FingerDown, finger);
            UiPointers.Down(finger.Index, finger.ScreenPosition);
        }

        for (int i = 0; i < Down.Count; i++)
        {
            Finger finger = Down[i];
            finger.IsOverUi = UiRaycaster.IsOverInterface(finger.ScreenPosition);
            Raise(Run.FingerUpdate, finger);
            UiPointers.Move(finger.Index, finger.ScreenPosition);
        }
    }

    static bool Find(int id, out PointerState found)
    {
        foreach (PointerState pointer in Pointers)
        {
            if (pointer.Id != id) continue;
            found = pointer;
            return true;
        }
        found = default;
        return false;
    }

    static bool IsDown(int id)
    {
        foreach (Finger finger in Down)
            if (finger.Index == id) return true;
        return false;
    }

    // A fault in a handler is logged, and the frame goes on.
    static void Raise(Action<Finger>? handlers, Finger finger)
    {
        try
        {
            handlers?.Invoke(finger);
        }
        catch (Exception e)
        {
            GameHost.ReportFault(e, finger);
        }
    }
}
