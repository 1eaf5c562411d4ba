/*
 * Runs a component's method for a caller that knows only its name. Invoke finds the method by
 * reflection, remembers the answer per component type and name, has TryConvert fit the argument to
 * the parameter, then calls it. An argument that does not fit, or an exception inside the method,
 * ends as a log line and does not reach the caller.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Swapblade.Engine.Core;

/// <summary>Calls an operation of a component by its name, as scene wiring does; unknown names are ignored.</summary>
static class MessageDispatch
{
    /// <summary>
    /// A failed search is kept too, as null, so an unknown name is not searched for again.
    /// </summary>
    static readonly ConcurrentDictionary<(Type, string), MethodInfo?> Cache = new();

    public static void Invoke(Component target, string method, object? argument)
    {
        var m = Cache.GetOrAdd((target.GetType(), method), static key =>
        {
            // Private methods declared on a base class are not in this list.
            var methods = key.Item1.GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic);
            foreach (var mi in methods)
                if (mi.Name == key.Item2 && mi.GetParameters().Length <= 1) return mi;
            return null;
        });
        if (m == null) return;
        var ps = m.GetParameters();
        object?[]? args = null;
        // A method without parameters is still called when an argument was sent; the argument is
        // dropped.
        if (ps.Length == 1)
        {
            if (!TryConvert(argument, ps[0].ParameterType, out var converted))
            {
                Log.Warn($"{target.GetType().Name}.{method} cannot take {argument?.GetType().Name ?? "nothing"}; the message is ignored");
                return;
            }
            args = new[] { converted };
        }
        try
        {
            m.Invoke(target, args);
        }
        catch (TargetInvocationException e)
        {
            Log.Error($"{target.GetType().Name}.{method} failed: {e.InnerException}");
        }
    }

    // A message without an argument gives a parameter its default; numbers convert as a designer would expect.
    static bool TryConvert(object? argument, Type type, out object? converted)
    {
        converted = null;
        if (argument == null)
        {
            if (type.IsValueType) converted = Activator.CreateInstance(type);
            return true;
        }
        if (type.IsInstanceOfType(argument)) { converted = argument; return true; }
        if (argument is IConvertible && typeof(IConvertible).IsAssignableFrom(type) && !type.IsEnum)
        {
            try
            {
                // Fractions round half to even: 2.5f becomes 2 for an int, 3.5f becomes 4. 300
                // overflows a byte, so Invoke warns and skips the call.
                converted = Convert.ChangeType(argument, type, System.Globalization.CultureInfo.InvariantCulture);
                return true;
            }
            catch (Exception e) when (e is InvalidCastException or FormatException or OverflowException)
            {
                return false;
            }
        }
        return false;
    }
}
