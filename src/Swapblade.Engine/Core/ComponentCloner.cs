using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Swapblade.Engine.Core;

/// <summary>
/// After a template is copied, points references that named nodes or components inside the template at
/// their copies, and gives each copy its own lists and arrays (read-only fields too), as designers expect of
/// a prefab copy. Other collections (dictionaries, sets) stay shared unless the component copies them in
/// its OnCloned.
/// </summary>
static class ComponentCloner
{
    static readonly ConcurrentDictionary<Type, FieldInfo[]> Fields = new();

    public static void Remap(Component c, Dictionary<object, object> map)
    {
        foreach (var f in FieldsOf(c.GetType()))
        {
            var value = f.GetValue(c);
            if (value == null) continue;
            if (value is Node or Component)
            {
                if (map.TryGetValue(value, out var copy)) f.SetValue(c, copy);
            }
            else if (value is Array array)
            {
                // Arrays are per copy too (a buffer shared with the template would be overwritten by both).
                var fresh = (Array)array.Clone();
                if (!array.GetType().GetElementType()!.IsValueType)
                    for (int i = 0; i < fresh.Length; i++)
                        if (fresh.GetValue(i) is { } item && map.TryGetValue(item, out var m)) fresh.SetValue(m, i);
                f.SetValue(c, fresh);
            }
            else if (value is IList list && value.GetType().IsGenericType)
            {
                var fresh = (IList)Activator.CreateInstance(value.GetType())!;
                foreach (var item in list)
                    fresh.Add(item != null && map.TryGetValue(item, out var m) ? m : item);
                f.SetValue(c, fresh);
            }
        }
    }

    static FieldInfo[] FieldsOf(Type t) => Fields.GetOrAdd(t, static type =>
    {
        var all = new List<FieldInfo>();
        for (var x = type; x != null && x != typeof(Component); x = x.BaseType)
            foreach (var f in x.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                if (!f.FieldType.IsValueType && f.FieldType != typeof(string) && !typeof(Delegate).IsAssignableFrom(f.FieldType))
                    all.Add(f);
        return all.ToArray();
    });
}
