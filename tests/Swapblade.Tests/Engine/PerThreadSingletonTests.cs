using System.Reflection;
using Swapblade.Engine.Core;
using Xunit;

namespace Swapblade.Tests.Engine;

/// <summary>
/// Battles run side by side on threads of their own, each with its host: a static field a scene's behaviour
/// publishes itself in (an Instance, an Ins) must be kept per thread, or one battle would reach into another.
/// </summary>
public class PerThreadSingletonTests
{
    [Fact]
    public void EveryBehaviourThatPublishesItselfInAStaticFieldKeepsItPerThread()
    {
        const BindingFlags Statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        var shared = typeof(Swapblade.Battle.GameSystem).Assembly.GetTypes()
            .Concat(typeof(GameHost).Assembly.GetTypes())
            .Where(t => typeof(Component).IsAssignableFrom(t))
            .SelectMany(t => t.GetFields(Statics).Where(f => !f.IsLiteral && !f.IsInitOnly && typeof(Component).IsAssignableFrom(f.FieldType)))
            .Where(f => !f.IsDefined(typeof(ThreadStaticAttribute)))
            .Select(f => $"{f.DeclaringType!.Name}.{f.Name}")
            .ToList();

        Assert.Empty(shared);
    }

    [Fact]
    public void TheCurrentHostIsTheOneOfThisThread()
    {
        var here = Support.TestHost.Create();
        GameHost? there = null;
        var thread = new Thread(() => there = GameHost.Current);
        thread.Start();
        thread.Join();

        Assert.Same(here, GameHost.Current);
        Assert.Null(there);
    }
}
