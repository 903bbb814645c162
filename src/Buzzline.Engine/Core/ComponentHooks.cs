/*
 * Works out by reflection which hooks a component type overrides and remembers the answer per
 * type. Of looks in Cache first and, on a miss, asks Overrides about each hook and stores the
 * result, so later lookups of that type skip reflection.
 */
using System.Reflection;

namespace Buzzline.Engine;

/// <summary>Which per-frame and contact hooks a component type overrides, so the loop and the reports call only those.</summary>
internal readonly record struct ComponentHooks(bool Update, bool PhysicsStep, bool LateUpdate, bool Gui, bool DebugDraw,
    bool ContactBegin, bool ContactStay, bool TriggerBegin)
{
    static readonly Dictionary<Type, ComponentHooks> Cache = [];

    public static ComponentHooks Of(Type type)
    {
        if (Cache.TryGetValue(type, out var hooks)) return hooks;
        hooks = new ComponentHooks(Overrides(type, nameof(Component.OnUpdate)),
            Overrides(type, nameof(Component.OnPhysicsStep)), Overrides(type, nameof(Component.OnLateUpdate)),
            Overrides(type, nameof(Component.OnGui)), Overrides(type, nameof(Component.OnDrawDebug), typeof(DebugDrawing)),
            Overrides(type, nameof(Component.OnContactBegin), typeof(Contact2D)),
            Overrides(type, nameof(Component.OnContactStay), typeof(Contact2D)),
            Overrides(type, nameof(Component.OnTriggerBegin), typeof(Collider2D)));
        Cache[type] = hooks;
        return hooks;
    }

    /// <summary>
    /// The lookup finds the most derived version, so an override inherited from an intermediate
    /// base class counts too. The parameter types must match the hook's signature, or GetMethod
    /// returns null.
    /// </summary>
    static bool Overrides(Type type, string name, params Type[] parameters) =>
        type.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic, parameters)!.DeclaringType != typeof(Component);
}
