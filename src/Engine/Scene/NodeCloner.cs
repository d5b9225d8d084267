/*
 * Copies a subtree in three passes that share one map from source to copy. CloneTree first builds
 * the nodes and components, Remap then redirects the references held by the copied components, and
 * OnCloned runs last, when the copies already point at each other. The new tree belongs to no
 * world during this, so adding components to it wakes nothing.
 */
using System.Collections;
using System.Reflection;

namespace Atelier.Engine;

/// <summary>
/// Deep-copies a subtree: nodes and their components. Component fields that point at nodes or
/// components inside the copied subtree are redirected to their copies; other references are shared.
/// </summary>
internal static class NodeCloner
{
    private static readonly Dictionary<Type, FieldInfo[]> FieldCache = new();
    private static readonly MethodInfo MemberwiseCloneMethod =
        typeof(object).GetMethod("MemberwiseClone", BindingFlags.Instance | BindingFlags.NonPublic)!;

    public static Node Clone(Node original)
    {
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var clone = CloneTree(original, null, map);
        // Remapping waits until the whole tree is copied, since a component may refer to a node
        // that comes later in the walk.
        foreach (var pair in map)
            if (pair.Value is Component c) Remap(c, map);
        foreach (var pair in map)
            if (pair.Value is Component c) c.OnCloned();
        return clone;
    }

    private static Node CloneTree(Node source, Node? parent, Dictionary<object, object> map)
    {
        var node = new Node(source.Name, parent);
        node.CopyTransformFrom(source);
        if (!source.ActiveSelf) node.SetActive(false);
        map[source] = node;
        foreach (var component in source.Components)
        {
            // A skipped component gets no map entry, so a copied component that refers to it still
            // points at the source's.
            if (component.DestroyQueued) continue;
            var copy = (Component)MemberwiseCloneMethod.Invoke(component, null)!;
            // The memberwise copy carries over Awoken; left true, it would keep Awake from running
            // on the clone.
            copy.ResetLifecycle();
            if (copy is Behaviour b) b.ResetBehaviourLifecycle();
            node.AddComponent(copy);
            map[component] = copy;
        }
        foreach (var child in source.Children)
            if (!child.DestroyQueued) CloneTree(child, node, map);
        return node;
    }

    private static void Remap(Component copy, Dictionary<object, object> map)
    {
        foreach (var field in Fields(copy.GetType()))
        {
            var value = field.GetValue(copy);
            if (value == null) continue;
            if (value is Node or Component)
            {
                if (map.TryGetValue(value, out var mapped)) field.SetValue(copy, mapped);
            }
            else if (value is Array array)
            {
                // Lists and arrays get their own copy so that editing the clone never edits the template.
                var fresh = (Array)array.Clone();
                // The array copy is shallow: with A inside the subtree and X outside it, [A, X]
                // becomes [copy of A, X].
                for (var i = 0; i < fresh.Length; i++)
                {
                    var item = fresh.GetValue(i);
                    if (item != null && map.TryGetValue(item, out var m)) fresh.SetValue(m, i);
                }
                field.SetValue(copy, fresh);
            }
            else if (value is IList list && IsList(field.FieldType))
            {
                var fresh = (IList)Activator.CreateInstance(value.GetType())!;
                foreach (var item in list)
                    fresh.Add(item != null && map.TryGetValue(item, out var m) ? m : item);
                field.SetValue(copy, fresh);
            }
        }
    }

    private static bool IsList(Type t) => t.IsGenericType && t.GetGenericTypeDefinition() == typeof(List<>);

    private static FieldInfo[] Fields(Type type)
    {
        if (FieldCache.TryGetValue(type, out var cached)) return cached;
        var list = new List<FieldInfo>();
        // GetFields omits the private fields of base types, so each level is read with
        // DeclaredOnly. Stopping at Component leaves out its Node field, which AddComponent has
        // already set to the new node.
        for (var t = type; t != null && t != typeof(Component); t = t.BaseType)
        {
            foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                var ft = f.FieldType;
                // Fields of other declared types are not listed, so Remap leaves them with the
                // value the memberwise copy gave them.
                if (typeof(Node).IsAssignableFrom(ft) || typeof(Component).IsAssignableFrom(ft) || IsList(ft) || ft.IsArray || ft == typeof(object))
                    list.Add(f);
            }
        }
        var arr = list.ToArray();
        FieldCache[type] = arr;
        return arr;
    }
}
