/*
 * Keeps the components of the current run in one list per hook and calls those hooks slot by slot.
 * Register sorts a component into the lists, RunStarts starts the queued ones, and the Run methods
 * then walk the list of their slot. Destruction is only marked while lists may be walked:
 * DestroyNow runs the hooks and sets the flags, and FlushDestroy later takes the dead entries out.
 * So a walk must skip destroyed components itself, and new code must not remove from these lists
 * elsewhere.
 */
namespace Buzzline.Engine;

/// <summary>The live components and the hook calls of each frame slot.</summary>
internal static class Lifecycle
{
    sealed class State : IEndsWithRun
    {
        public readonly List<Component> All = [];
        public readonly List<Component> Updaters = [];
        public readonly List<Component> PhysicsSteppers = [];
        public readonly List<Component> LateUpdaters = [];
        public readonly List<Component> GuiDrawers = [];
        public readonly List<Component> DebugDrawers = [];
        public readonly List<Component> PendingStart = [];
        public readonly List<EngineObject> PendingDestroy = [];
        public bool DestroyedSinceCompact;

        /// <summary>What a run leaves alive counts as destroyed, so nothing of it is mistaken for live in the next.</summary>
        public void End()
        {
            // Only flags are set: neither the disable nor the destroy hooks run for what is still
            // alive at this point.
            foreach (var component in All)
            {
                component.destroyed = true;
                component.node.MarkDestroyed();
            }
        }
    }

    static State Run => EngineRun.Current.State<State>();
    static List<Component> All => Run.All;
    static List<Component> Updaters => Run.Updaters;
    static List<Component> PhysicsSteppers => Run.PhysicsSteppers;
    static List<Component> LateUpdaters => Run.LateUpdaters;
    static List<Component> GuiDrawers => Run.GuiDrawers;
    static List<Component> DebugDrawers => Run.DebugDrawers;
    static List<Component> PendingStart => Run.PendingStart;
    static List<EngineObject> PendingDestroy => Run.PendingDestroy;

    /// <summary>
    /// The hook flags are read once, here, so a component enters just the lists it has a hook for
    /// and is called in order of registration. Nothing here checks for duplicates: registering a
    /// component twice would call its hooks twice in each pass.
    /// </summary>
    public static void Register(Component component)
    {
        All.Add(component);
        var hooks = component.Hooks;
        if (hooks.Update) Updaters.Add(component);
        if (hooks.PhysicsStep) PhysicsSteppers.Add(component);
        if (hooks.LateUpdate) LateUpdaters.Add(component);
        if (hooks.Gui) GuiDrawers.Add(component);
        if (hooks.DebugDraw) DebugDrawers.Add(component);
    }

    public static void QueueStart(Component component) => PendingStart.Add(component);

    public static void QueueDestroy(EngineObject obj) => PendingDestroy.Add(obj);

    /// <summary>Before-first-frame hooks, including those of components created by other start hooks.</summary>
    public static void RunStarts()
    {
        // Count is read again on each turn, so a component queued by an OnStart is started in this
        // same pass; a foreach would throw when the list grows.
        for (var i = 0; i < PendingStart.Count; i++)
        {
            var component = PendingStart[i];
            // A component that was switched off or destroyed while waiting is passed over, and
            // Clear then drops its entry.
            if (component.life != ComponentLife.Enabled || component.destroyed) continue;
            // Set before the hook, so a component whose OnStart throws still counts as running,
            // and a second entry for it in the queue fails the check above.
            component.life = ComponentLife.Running;
            Call(component, static c => c.OnStart());
        }
        PendingStart.Clear();
    }

    public static void RunUpdates() => RunEach(Updaters, static c => c.OnUpdate());
    public static void RunPhysicsSteps() => RunEach(PhysicsSteppers, static c => c.OnPhysicsStep());
    public static void RunLateUpdates() => RunEach(LateUpdaters, static c => c.OnLateUpdate());
    public static void RunGui() => RunEach(GuiDrawers, static c => c.OnGui());
    public static void RunDebugDraws() => RunEach(DebugDrawers, static c => c.OnDrawDebug(DebugDrawing.Frame));

    /// <summary>
    /// Walks by index because hooks may register components meanwhile; those land at the end and
    /// are reached in the same pass if they are running by then. Destroyed entries stay in place
    /// until FlushDestroy, so no index shifts and no component is skipped.
    /// </summary>
    static void RunEach(List<Component> components, Action<Component> hook)
    {
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (component.IsRunning && !component.destroyed) Call(component, hook);
        }
    }

    public static void BroadcastPause(bool paused)
    {
        for (var i = 0; i < All.Count; i++)
            if (All[i].IsActiveAndEnabled) Call(All[i], paused ? static c => c.OnPause(true) : static c => c.OnPause(false));
    }

    public static void BroadcastFocus(bool focused)
    {
        for (var i = 0; i < All.Count; i++)
            if (All[i].IsActiveAndEnabled) Call(All[i], focused ? static c => c.OnFocus(true) : static c => c.OnFocus(false));
    }

    public static void BroadcastQuit()
    {
        for (var i = 0; i < All.Count; i++)
            if (All[i].IsActiveAndEnabled) Call(All[i], static c => c.OnQuit());
    }

    /// <summary>A fault in one hook is logged and the frame goes on, as in any engine.</summary>
    public static void Call(Component component, Action<Component> hook)
    {
        // The catch surrounds a single hook of a single component, so the caller's loop goes on
        // with the next one, and state set before the call stands.
        try
        {
            hook(component);
        }
        catch (Exception e)
        {
            GameHost.ReportFault(e, component);
        }
    }

    /// <summary>Carries out the destructions asked for during the frame, and those their hooks ask for.</summary>
    public static void FlushDestroy()
    {
        // An OnDestroy hook may queue more objects, which this loop still reaches. An object may
        // also have died since it was queued, with its parent node or through DestroyImmediate,
        // hence the check.
        for (var i = 0; i < PendingDestroy.Count; i++)
            if (!PendingDestroy[i].destroyed) DestroyNow(PendingDestroy[i]);
        PendingDestroy.Clear();
        if (!Run.DestroyedSinceCompact) return;
        Run.DestroyedSinceCompact = false;
        Compact(All);
        Compact(Updaters);
        Compact(PhysicsSteppers);
        Compact(LateUpdaters);
        Compact(GuiDrawers);
        Compact(DebugDrawers);
    }

    static void Compact(List<Component> components) => components.RemoveAll(static c => c.destroyed);

    /// <summary>
    /// Only the top node is detached. Its descendants stay linked below it, and components
    /// destroyed with their node stay in its component list, which is why lookups test the
    /// destroyed flag.
    /// </summary>
    public static void DestroyNow(EngineObject obj)
    {
        switch (obj)
        {
            case SceneNode node:
                DestroyTree(node);
                node.Detach();
                break;
            case Component component:
                DestroyComponent(component);
                component.node.Components.Remove(component);
                break;
        }
    }

    static void DestroyTree(SceneNode node)
    {
        var components = node.Components;
        // All components of a node are deactivated before its children are touched, and destroyed
        // after them, so a parent's OnDestroy runs when its children are already destroyed.
        for (var i = 0; i < components.Count; i++) components[i].Deactivate();
        for (var i = node.ChildCount - 1; i >= 0; i--) DestroyTree(node.GetChild(i));
        for (var i = 0; i < components.Count; i++) DestroyComponent(components[i]);
        node.MarkDestroyed();
        // Raised for children before their parent, when the node is already marked. Destroying a
        // single component does not raise it.
        NodeDestroyed?.Invoke(node);
    }

    static void DestroyComponent(Component component)
    {
        if (component.destroyed) return;
        component.Deactivate();
        // A component still in the New state gets no OnDestroy.
        if (component.life != ComponentLife.New) Call(component, static c => c.OnDestroy());
        // Set after the hook, so IsDestroyed is still false inside OnDestroy.
        component.destroyed = true;
        Run.DestroyedSinceCompact = true;
    }

    /// <summary>Subsystems that keep per-node state (tweens, bodies) drop it here.</summary>
    public static event Action<SceneNode>? NodeDestroyed;
}
