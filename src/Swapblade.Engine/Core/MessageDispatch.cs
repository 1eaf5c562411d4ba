using System.Collections.Concurrent;
using System.Reflection;

namespace Swapblade.Engine.Core;

/// <summary>Calls an operation of a component by its name, as scene wiring does; unknown names are ignored.</summary>
static class MessageDispatch
{
    static readonly ConcurrentDictionary<(Type, string), MethodInfo?> Cache = new();

    public static void Invoke(Component target, string method, object? argument)
    {
        var m = Cache.GetOrAdd((target.GetType(), method), static key =>
        {
            var methods = key.Item1.GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic);
            foreach (var mi in methods)
                if (mi.Name == key.Item2 && mi.GetParameters().Length <= 1) return mi;
            return null;
        });
        if (m == null) return;
        var ps = m.GetParameters();
        m.Invoke(target, ps.Length == 0 ? null : new[] { argument });
    }
}
