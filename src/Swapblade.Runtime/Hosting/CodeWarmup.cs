using System.Reflection;
using System.Runtime.CompilerServices;

namespace Swapblade.Runtime.Hosting;

/// <summary>
/// Compiles the game's code on spare cores while the window opens, so neither the first frames nor the first
/// move of a battle stall on the runtime compiling a method the moment it is first called.
/// </summary>
public static class CodeWarmup
{
    const BindingFlags Everything = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;

    /// <summary>Starts compiling every method of the assemblies on background threads; the task ends when all are done.</summary>
    public static Task Start(params Assembly[] assemblies) => Task.Run(() => CompileAll(assemblies));

    static void CompileAll(Assembly[] assemblies)
    {
        var types = new List<Type>();
        foreach (var assembly in assemblies) types.AddRange(LoadableTypes(assembly));
        int workers = Math.Clamp(Environment.ProcessorCount / 2, 1, 4);
        Parallel.For(0, workers, new ParallelOptions { MaxDegreeOfParallelism = workers }, first =>
        {
            for (int i = first; i < types.Count; i += workers) Compile(types[i]);
        });
    }

    static IEnumerable<Type> LoadableTypes(Assembly assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException e)
        {
            return e.Types.OfType<Type>();
        }
    }

    static void Compile(Type type)
    {
        // Open generic code has no one shape to compile ahead of its use.
        if (type.ContainsGenericParameters) return;
        foreach (var method in type.GetMethods(Everything)) Compile(method);
        foreach (var constructor in type.GetConstructors(Everything))
            if (!constructor.IsStatic) Compile(constructor);
    }

    static void Compile(MethodBase method)
    {
        if (method.IsAbstract || method.ContainsGenericParameters) return;
        if ((method.MethodImplementationFlags & (MethodImplAttributes.InternalCall | MethodImplAttributes.Runtime)) != 0) return;
        if (method.Attributes.HasFlag(MethodAttributes.PinvokeImpl)) return;
        try
        {
            RuntimeHelpers.PrepareMethod(method.MethodHandle);
        }
        catch (Exception e) when (e is ArgumentException or BadImageFormatException or InvalidOperationException or TypeLoadException or MissingMethodException or NotSupportedException)
        {
            // Nothing is lost: the method is simply compiled when it is first called.
        }
    }
}
