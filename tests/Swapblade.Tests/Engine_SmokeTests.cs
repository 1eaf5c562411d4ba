/*
 * Checks that the headless host calls a component's Update once per frame: after five frames the
 * counter on a freshly added node reads five.
 */
using Swapblade.Engine.Core;
using Swapblade.Tests.Support;
using Xunit;

namespace Swapblade.Tests;

public class EngineSmokeTests
{
    sealed class Counter : Component
    {
        public int Frames;
        protected override void Update() => Frames++;
    }

    [Fact]
    public void BehaviourRunsEveryFrameInTheHeadlessHost()
    {
        var host = TestHost.Create();
        var node = new Node("n");
        host.SceneRoot.AddChild(node);
        var c = node.AddComponent<Counter>();
        host.RunFrames(5);
        Assert.Equal(5, c.Frames);
    }
}
