using System.Collections;
using System.Reflection;

namespace Veverovi.Engine.Core;

/// <summary>
/// Copies an object tree with its components. Fields that refer to objects or components inside the template
/// tree are pointed at their copies; lists and arrays of them are copied too; everything else is shared.
/// </summary>
internal static class ObjectCloner
{
    private const BindingFlags InstanceFields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    public static GameObject Clone(GameObject template, Transform? parent)
    {
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var copy = CopyTree(template, parent, map);
        foreach (var pair in map)
        {
            if (pair.Value is Component component)
            {
                RemapFields(component, map);
            }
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

    private static void RemapFields(Component component, Dictionary<object, object> map)
    {
        for (var type = component.GetType(); type is not null && type != typeof(Component); type = type.BaseType)
        {
            foreach (var field in type.GetFields(InstanceFields))
            {
                var value = field.GetValue(component);
                var remapped = Remap(value, map);
                if (!ReferenceEquals(value, remapped))
                {
                    field.SetValue(component, remapped);
                }
            }
        }
    }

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
            default:
                return value;
        }
    }

    private static bool IsSceneReferenceType(Type? type) =>
        type is not null && (typeof(GameObject).IsAssignableFrom(type) || typeof(Component).IsAssignableFrom(type));
}
