using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Veverovi.Engine.Core;

/// <summary>
/// Copies an object tree with its components. Fields that refer to objects or components inside the template
/// tree are pointed at their copies; lists and arrays of them are copied too, and so are records holding them (a
/// view keeps its parts in one record); everything else is shared.
/// </summary>
internal static class ObjectCloner
{
    private const BindingFlags InstanceFields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
    private const string RecordCloneMethod = "<Clone>$";

    private static readonly ConcurrentDictionary<Type, bool> RecordTypes = new();
    private static readonly MethodInfo ShallowClone = typeof(object).GetMethod(nameof(MemberwiseClone), BindingFlags.Instance | BindingFlags.NonPublic)!;

    public static GameObject Clone(GameObject template, Transform? parent)
    {
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var copy = CopyTree(template, parent, map);
        // Records met on the way join the map, so the components are listed first.
        foreach (var component in map.Values.OfType<Component>().ToList())
        {
            RemapFields(component, map);
        }
        return copy;
    }

    private static GameObject CopyTree(GameObject template, Transform? parent, Dictionary<object, object> map)
    {
        var transformCopy = (Transform)template.transform.ShallowCopy();
        var copy = GameObject.FromClonedTransform(template.host, template.name, transformCopy, template.activeSelf);
        map[template] = copy;
        map[template.transform] = transformCopy;
        if (parent is null)
        {
            template.host.Scenes.TargetSceneForNewObjects.AddRoot(copy);
        }
        else
        {
            parent.AttachClonedChild(transformCopy);
            copy.MoveToScene(parent.gameObject.scene);
        }
        copy.RefreshActiveInHierarchy();
        foreach (var component in template.components)
        {
            if (component is Transform || component.isDestroyed)
            {
                continue;
            }
            var componentCopy = component.ShallowCopy();
            map[component] = componentCopy;
            copy.AttachClonedComponent(componentCopy);
        }
        foreach (var child in template.transform.children)
        {
            CopyTree(child.gameObject, transformCopy, map);
        }
        return copy;
    }

    private static void RemapFields(Component component, Dictionary<object, object> map) =>
        RemapFields(component, component, typeof(Component), map);

    /// <summary>Points the fields of <paramref name="target"/> at the copies of what <paramref name="source"/>'s fields refer to; true when any changed.</summary>
    private static bool RemapFields(object source, object target, Type stopAt, Dictionary<object, object> map)
    {
        var changed = false;
        for (var type = source.GetType(); type is not null && type != stopAt; type = type.BaseType)
        {
            foreach (var field in type.GetFields(InstanceFields))
            {
                var value = field.GetValue(source);
                var remapped = Remap(value, map);
                if (!ReferenceEquals(value, remapped))
                {
                    field.SetValue(target, remapped);
                    changed = true;
                }
            }
        }
        return changed;
    }

    /// <summary>A record that refers into the tree is copied with its references pointed at the copies; one that does not is shared.</summary>
    private static object RemapRecord(object record, Dictionary<object, object> map)
    {
        if (map.TryGetValue(record, out var done))
        {
            return done;
        }
        var copy = ShallowClone.Invoke(record, null)!;
        var result = RemapFields(record, copy, typeof(object), map) ? copy : record;
        map[record] = result;
        return result;
    }

    private static bool IsRecord(Type type) =>
        RecordTypes.GetOrAdd(type, static t => t.IsClass && t.GetMethod(RecordCloneMethod, BindingFlags.Instance | BindingFlags.Public) is not null);

    private static object? Remap(object? value, Dictionary<object, object> map)
    {
        switch (value)
        {
            case null:
                return null;
            case GameObject or Component:
                return map.TryGetValue(value, out var copy) ? copy : value;
            case Array array when IsSceneReferenceType(array.GetType().GetElementType()):
                var arrayCopy = (Array)array.Clone();
                for (var i = 0; i < arrayCopy.Length; i++)
                {
                    arrayCopy.SetValue(Remap(arrayCopy.GetValue(i), map), i);
                }
                return arrayCopy;
            case IList list when value.GetType().IsGenericType && IsSceneReferenceType(value.GetType().GetGenericArguments()[0]):
                var listCopy = (IList)Activator.CreateInstance(value.GetType())!;
                foreach (var item in list)
                {
                    listCopy.Add(Remap(item, map));
                }
                return listCopy;
            case not null when IsRecord(value.GetType()):
                return RemapRecord(value, map);
            default:
                return value;
        }
    }

    private static bool IsSceneReferenceType(Type? type) =>
        type is not null && (typeof(GameObject).IsAssignableFrom(type) || typeof(Component).IsAssignableFrom(type));
}
