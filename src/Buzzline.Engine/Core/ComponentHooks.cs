using System.Reflection;

namespace Buzzline.Engine;

/// <summary>Which per-frame hooks a component type overrides, so the loop calls only those.</summary>
internal readonly record struct ComponentHooks(bool Update, bool PhysicsStep, bool LateUpdate, bool Gui, bool DebugDraw)
{
    static readonly Dictionary<Type, ComponentHooks> Cache = [];

    public static ComponentHooks Of(Type type)
    {
        if (Cache.TryGetValue(type, out var hooks)) return hooks;
        hooks = new ComponentHooks(Overrides(type, nameof(Component.OnUpdate)),
            Overrides(type, nameof(Component.OnPhysicsStep)), Overrides(type, nameof(Component.OnLateUpdate)),
            Overrides(type, nameof(Component.OnGui)), Overrides(type, nameof(Component.OnDrawDebug), typeof(DebugDrawing)));
        Cache[type] = hooks;
        return hooks;
    }

    static bool Overrides(Type type, string name, params Type[] parameters) =>
        type.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic, parameters)!.DeclaringType != typeof(Component);
}
