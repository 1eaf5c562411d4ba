/*
 * Checks that the host's pool hands the same copy out again, wakes it once per use at its spawn
 * place, and lets go of templates whose scene is gone. Most tests get a fresh host, template and
 * parent node from Scene, then take a copy through Spawn, Despawn and a second Spawn of the same
 * template. Delays pass only while a test runs the host's frames, so every wait here is simulated
 * time.
 */
using System.Numerics;
using Swapblade.Engine.Core;
using Swapblade.Tests.Support;
using Xunit;

namespace Swapblade.Tests.Engine;

public class ObjectPoolTests
{
    /// <summary>
    /// Notes the position at the moment of waking, so a copy that wakes first and is moved
    /// afterwards shows the wrong place.
    /// </summary>
    sealed class Effect : Component
    {
        public int Enables;
        public Vector3 EnabledAt;

        protected override void OnEnable()
        {
            Enables++;
            EnabledAt = Node.Position;
        }
    }

    static (HeadlessHost Host, Node Template, Node Area) Scene(bool templateActive)
    {
        var host = TestHost.Create();
        // Off the origin on purpose: a spawn that took its position as local to this parent would
        // land at (110, 70, 0) instead of (100, 50, 0).
        var area = new Node("Effects") { LocalPosition = new Vector3(10, 20, 0) };
        host.SceneRoot.AddChild(area);
        var template = new Node("Blast");
        // Switched off before it joins the scene and gets its component, so an inactive template's
        // Effect has not woken by the time it is copied.
        template.SetActive(templateActive);
        host.SceneRoot.AddChild(template);
        // An active template has woken itself; its copies count their own wakes from zero.
        template.AddComponent<Effect>().Enables = 0;
        return (host, template, area);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ASpawnWakesOnceAtItsPlace(bool templateActive)
    {
        var (host, template, area) = Scene(templateActive);
        var copy = host.Pool.Spawn(template, new Vector3(100, 50, 0), area);
        var effect = copy.GetComponent<Effect>()!;
        Assert.Equal(1, effect.Enables);
        Assert.Equal(new Vector3(100, 50, 0), effect.EnabledAt);
        Assert.Same(area, copy.Parent);

        host.Pool.Despawn(copy);
        var again = host.Pool.Spawn(template, new Vector3(-5, 0, 0), area);
        Assert.Same(copy, again);
        Assert.Equal(2, effect.Enables);
        Assert.Equal(new Vector3(-5, 0, 0), effect.EnabledAt);
    }

    [Fact]
    public void ADelayedDespawnFromAnEarlierUseLeavesTheNextUseAlone()
    {
        var (host, template, area) = Scene(false);
        var first = host.Pool.Spawn(template, Vector3.Zero, area);
        host.Pool.Despawn(first, 1f);
        // The first use ends by hand at 0.5 s with its 1 s despawn still pending; the later 0.75 s
        // run reaches 1.25 s, past that old deadline.
        host.RunSeconds(0.5);
        host.Pool.Despawn(first);
        var second = host.Pool.Spawn(template, Vector3.Zero, area);
        Assert.Same(first, second);

        host.RunSeconds(0.75);
        Assert.True(second.ActiveSelf);
    }

    [Fact]
    public void ADelayedDespawnHidesTheCopyForReuse()
    {
        var (host, template, area) = Scene(false);
        var copy = host.Pool.Spawn(template, Vector3.Zero, area);
        host.Pool.Despawn(copy, 0.5f);
        host.RunSeconds(0.6);
        Assert.False(copy.ActiveSelf);
        Assert.False(copy.IsDestroyed);
        Assert.Same(copy, host.Pool.Spawn(template, Vector3.Zero, area));
    }

    [Fact]
    public void ACopyHandedBackAfterADelayTimeAndAgainMakesNothingAfterTheFirst()
    {
        var (host, template, area) = Scene(false);
        long made = 0;
        for (int use = 0; use < 5; use++)
        {
            var copy = host.Pool.Spawn(template, Vector3.Zero, area);
            long before = GC.GetAllocatedBytesForCurrentThread();
            host.Pool.Despawn(copy, 0.25f);
            // Only the Despawn call is measured, and the first use is left out because it may set
            // up what later uses share.
            if (use > 0) made += GC.GetAllocatedBytesForCurrentThread() - before;
            // 0.2 s falls short of the 0.25 s delay; the next 0.1 s passes it.
            host.RunSeconds(0.2);
            Assert.True(copy.ActiveSelf);
            host.RunSeconds(0.1);
            Assert.False(copy.ActiveSelf);
        }
        Assert.Equal(0, made);
    }

    [Fact]
    public void ASceneThatWentAwayIsNotHeldByItsPooledTemplates()
    {
        var host = TestHost.Create();
        host.Scenes.Register("Battle", _ => { });
        var scene = SpawnAndReturnInAScene(host);
        host.LoadSceneNow("Battle");
        GC.Collect();
        GC.WaitForPendingFinalizers();
        // The second collection frees what was still held for finalizers during the first.
        GC.Collect();
        Assert.False(scene.IsAlive, "the pool keeps the old scene alive through its template");
    }

    // Out of line, so no local of the test method holds the old scene.
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    static WeakReference SpawnAndReturnInAScene(HeadlessHost host)
    {
        var template = new Node("Blast");
        host.SceneRoot.AddChild(template);
        // Leaves a returned copy in the pool, so the pool still knows this template when the scene
        // is replaced.
        host.Pool.Despawn(host.Pool.Spawn(template, Vector3.Zero, host.SceneRoot));
        return new WeakReference(host.SceneRoot);
    }
}
