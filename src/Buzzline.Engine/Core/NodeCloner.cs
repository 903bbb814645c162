/*
 * Copies a node tree in two passes, so that references between its parts can be redirected
 * whatever their direction. CopyTree first builds all nodes and bare components and records each
 * original with its copy in a map. CopyFields then fills the components, with CopyValue looking up
 * each reference in that map. Only after that is the copy attached and activated, so its hooks see
 * finished fields. The map goes back to the caller, which can find the copy of a given component
 * in it.
 */
using System.Collections;
using System.Reflection;

// [Serializable] and [NonSerialized] mark what a copy takes over; no formatter is involved.
#pragma warning disable SYSLIB0050

namespace Buzzline.Engine;

/// <summary>
/// Copies a node tree field by field. References into the copied tree point at the copies; references outside it
/// (art, sounds, other templates, managers) are shared; [Serializable] plain classes, arrays and lists are copied by
/// value. Delegates and [NonSerialized] fields keep what the new object's constructor gave them.
/// </summary>
internal static class NodeCloner
{
    /// <summary>
    /// Kept per type because reflection is slow and a type's fields do not change while the program
    /// runs.
    /// </summary>
    static readonly Dictionary<Type, FieldInfo[]> Plans = [];

    /// <summary>
    /// With activate set to false the copy is attached but its components stay asleep until
    /// RefreshActivation is called on it.
    /// </summary>
    public static SceneNode Clone(SceneNode source, SceneNode? parent, out Dictionary<object, object> map, bool activate = true)
    {
        map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var copy = CopyTree(source, map);
        // The components are gathered first because CopyFields adds plain records to the map, and
        // a dictionary must not grow while it is enumerated.
        var components = new List<(Component Original, object Clone)>();
        foreach (var (original, clone) in map)
            if (original is Component component) components.Add((component, clone));
        foreach (var (original, clone) in components) CopyFields(original, clone, map);

        if (parent is null) copy.AttachAsRoot(SceneManager.CreationScene);
        else copy.AttachDetached(parent);
        if (activate) copy.RefreshActivation();
        return copy;
    }

    static SceneNode CopyTree(SceneNode source, Dictionary<object, object> map)
    {
        var copy = SceneNode.CreateDetached(source.Name, isTemplate: false);
        map[source] = copy;
        copy.Layer = source.Layer;
        copy.CopyLocalTransformFrom(source);
        // The copy has no scene yet, so this only sets the flag and calls no hooks.
        if (!source.ActiveSelf) copy.SetActive(false);
        foreach (var component in source.Components)
        {
            // A destroyed component gets no map entry, so a reference to it from the copied tree
            // keeps pointing at the original.
            if (component.IsDestroyed) continue;
            // The component type needs a constructor without parameters, though it may be private.
            var clone = (Component)Activator.CreateInstance(component.GetType(), nonPublic: true)!;
            clone.CopyEnabledFrom(component);
            copy.AddCopiedComponent(clone);
            map[component] = clone;
        }
        foreach (var child in source.Children)
            CopyTree(child, map).AttachDetached(copy);
        return copy;
    }

    static void CopyFields(object source, object target, Dictionary<object, object> map)
    {
        foreach (var field in PlanOf(source.GetType()))
            field.SetValue(target, CopyValue(field.GetValue(source), map));
    }

    static object? CopyValue(object? value, Dictionary<object, object> map)
    {
        switch (value)
        {
            // A struct is taken over whole, without looking at the references inside it.
            case null or string or ValueType or Delegate:
                return value;
            case EngineObject engineObject:
                return map.TryGetValue(engineObject, out var mapped) ? mapped : engineObject;
            case Array array:
                return CopyArray(array, map);
            case IList list when IsList(list.GetType()):
                return CopyList(list, map);
        }
        var type = value.GetType();
        // Other collections, such as dictionaries, are shared even if marked serializable, since
        // copying their inner fields one by one would not give a sound collection.
        if (!type.Attributes.HasFlag(TypeAttributes.Serializable) || value is IEnumerable) return value;
        if (map.TryGetValue(value, out var copied)) return copied;
        var record = Activator.CreateInstance(type, nonPublic: true)!;
        // Entered before its fields are copied, so a cycle ends: if A holds B and B holds A,
        // copying B finds A's copy here. Two fields sharing one record also share one copy.
        map[value] = record;
        CopyFields(value, record, map);
        return record;
    }

    static bool IsList(Type type) => type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>);

    static Array CopyArray(Array array, Dictionary<object, object> map)
    {
        var copy = Array.CreateInstance(array.GetType().GetElementType()!, array.Length);
        for (var i = 0; i < array.Length; i++) copy.SetValue(CopyValue(array.GetValue(i), map), i);
        return copy;
    }

    static IList CopyList(IList list, Dictionary<object, object> map)
    {
        // The count selects the capacity constructor; the list starts empty and does not regrow
        // while it is filled.
        var copy = (IList)Activator.CreateInstance(list.GetType(), list.Count)!;
        foreach (var item in list) copy.Add(CopyValue(item, map));
        return copy;
    }

    /// <summary>The fields a copy takes over, from the type up to (not including) the engine's base classes.</summary>
    static FieldInfo[] PlanOf(Type type)
    {
        if (Plans.TryGetValue(type, out var plan)) return plan;
        var fields = new List<FieldInfo>();
        // GetFields does not return private fields of base classes, so each level is asked for its
        // own. Readonly fields are left out and keep what the constructor gave them.
        for (var t = type; t is not null && t != typeof(Component) && t != typeof(EngineObject) && t != typeof(object); t = t.BaseType)
            foreach (var field in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                if (!field.Attributes.HasFlag(FieldAttributes.NotSerialized) && !field.IsInitOnly && !typeof(Delegate).IsAssignableFrom(field.FieldType) && !IsDelegateList(field.FieldType))
                    fields.Add(field);
        plan = [.. fields];
        Plans[type] = plan;
        return plan;
    }

    static bool IsDelegateList(Type type) =>
        IsList(type) && typeof(Delegate).IsAssignableFrom(type.GetGenericArguments()[0]);
}
