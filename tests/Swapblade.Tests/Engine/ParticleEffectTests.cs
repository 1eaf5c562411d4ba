using Swapblade.Engine.Core;
using Swapblade.Engine.UI;
using Swapblade.Tests.Support;
using Xunit;

namespace Swapblade.Tests.Engine;

/// <summary>
/// An effect's particles live in an array borrowed as it first emits: a copy of a template flies exactly as
/// a fresh effect does, never holds more than its capacity, and has nothing left once it is gone.
/// </summary>
public class ParticleEffectTests
{
    static (HeadlessHost Host, Node Template) Template(int capacity, int burst)
    {
        var host = TestHost.Create();
        var template = new Node("Sparks");
        template.SetActive(false);
        host.SceneRoot.AddChild(template);
        var fx = template.AddComponent<ParticleEffect>();
        fx.Capacity = capacity;
        fx.Burst = burst;
        return (host, template);
    }

    [Theory]
    [InlineData(56, 100, 56)] // the borrowed array may be longer; the effect keeps to its capacity
    [InlineData(64, 24, 24)]
    [InlineData(1, 5, 1)]
    public void ACopyEmitsItsBurstUpToItsCapacity(int capacity, int burst, int live)
    {
        var (host, template) = Template(capacity, burst);

        var copy = Node.Instantiate(template, host.SceneRoot);
        copy.SetActive(true);

        Assert.Equal(live, copy.GetComponent<ParticleEffect>()!.Count);
        Assert.Equal(0, template.GetComponent<ParticleEffect>()!.Count);
    }

    [Fact]
    public void CopiesPlayedOneAfterAnotherFlyAlikeAndAGoneEffectHasNoParticles()
    {
        var (host, template) = Template(64, 24);
        var first = Node.Instantiate(template, host.SceneRoot);
        first.SetActive(true);
        host.RunFrames(10);
        var firstFlight = first.GetComponent<ParticleEffect>()!.Live.ToArray();
        var gone = first.GetComponent<ParticleEffect>()!;
        first.Destroy();

        var second = Node.Instantiate(template, host.SceneRoot);
        second.SetActive(true);
        host.RunFrames(10);

        Assert.Equal(firstFlight, second.GetComponent<ParticleEffect>()!.Live.ToArray());
        Assert.Equal(0, gone.Live.Length);
    }

    [Fact]
    public void AnEffectWhoseLastParticleDiedGivesItsArrayBackAndPlaysAgainAsBefore()
    {
        // A capacity no other effect uses, so the pool's array of that size is the one this effect gave back.
        var (host, template) = Template(3000, 24);
        var first = Node.Instantiate(template, host.SceneRoot);
        var twin = Node.Instantiate(template, host.SceneRoot);
        first.SetActive(true);
        host.RunSeconds(2);
        var played = first.GetComponent<ParticleEffect>()!;
        Assert.Equal((0, false), (played.Count, played.IsPlaying));

        long before = GC.GetAllocatedBytesForCurrentThread();
        twin.SetActive(true);
        long made = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.InRange(made, 0, 3000 * 8);

        // Played again, it borrows anew and its burst flies from the start.
        played.Play();
        host.RunFrames(10);
        var again = played.Live.ToArray();
        Assert.Equal(24, again.Length);
        Assert.All(again, p => Assert.Equal(10 * host.Step, p.Age, 4));
    }
}
