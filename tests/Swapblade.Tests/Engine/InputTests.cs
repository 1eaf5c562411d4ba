/*
 * Drives pointer and keyboard input through a headless host and checks which nodes hear of it.
 * Pads and a draggable list record the events they receive; each test places them in the scene,
 * feeds input, runs a frame to have it delivered, and compares the records. Positions are node
 * centres, so a pad of size 100 at the origin covers -50 to 50 on both axes. The cases cover press
 * and release, stacking order, hover, dragging, and the lifetime of key presses.
 */
using System.Numerics;
using Swapblade.Engine.Core;
using Swapblade.Engine.Input;
using Swapblade.Engine.UI;
using Swapblade.Tests.Support;
using Xunit;

namespace Swapblade.Tests.Engine;

public class InputTests
{
    /// <summary>A pressable square that notes every pointer event it receives.</summary>
    sealed class Pad : Widget, IRaycastTarget, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IPointerEnterHandler, IPointerExitHandler
    {
        /// <summary>
        /// Kept in arrival order, since the tests compare whole sequences such as "enter, down".
        /// </summary>
        public readonly List<string> Events = new();
        public bool RaycastTarget => true;
        public void OnPointerDown(PointerEvent e) => Events.Add("down");
        public void OnPointerUp(PointerEvent e) => Events.Add("up");
        public void OnPointerClick(PointerEvent e) => Events.Add("click");
        public void OnPointerEnter(PointerEvent e) => Events.Add("enter");
        public void OnPointerExit(PointerEvent e) => Events.Add("exit");
    }

    /// <summary>
    /// Later siblings lie over earlier ones, so the order of calls sets which pad is on top.
    /// </summary>
    static Pad AddPad(Node parent, string name, float x, float y, float size = 100)
    {
        var node = new Node(name) { LocalPosition = new Vector3(x, y, 0), Size = new Vector2(size, size) };
        parent.AddChild(node);
        return node.AddComponent<Pad>();
    }

    /// <summary>
    /// Hands over the input first and then runs one frame, so every step is seen by a frame of its
    /// own. Two inputs in one step would share a frame.
    /// </summary>
    static void Step(HeadlessHost host, Action input)
    {
        input();
        host.RunFrame();
    }

    /// <summary>
    /// With pads of size 100, A spans -50 to 50 and B spans 250 to 350 across, so no point lies on
    /// both, and Nowhere misses the two of them.
    /// </summary>
    static readonly Vector2 OnA = new(0, 0);
    static readonly Vector2 OnB = new(300, 0);
    static readonly Vector2 Nowhere = new(-300, 400);

    // Where the press is lifted → what the pressed pad saw (enter/exit left out).
    [Theory]
    [InlineData("A", "down up click")]
    [InlineData("B", "down up")]
    [InlineData("nowhere", "down up")]
    [InlineData("B then A", "down up click")]
    public void AReleaseGoesToThePressedNodeAndClicksOnlyOnIt(string liftedOver, string expected)
    {
        // The press always starts on A. In "B then A" the pointer leaves for B, returns and lifts
        // on A, which still clicks: what counts is where the release happens, not the path taken.
        // Pad handles no drags, so the long way to B does not turn the press into one.
        var host = TestHost.Create();
        var a = AddPad(host.SceneRoot, "A", OnA.X, OnA.Y);
        var b = AddPad(host.SceneRoot, "B", OnB.X, OnB.Y);
        Step(host, () => host.Press(OnA));
        if (liftedOver.StartsWith('B')) Step(host, () => host.Input.PointerMove(OnB));
        var at = liftedOver switch { "A" or "B then A" => OnA, "B" => OnB, _ => Nowhere };
        Step(host, () => host.Input.PointerMove(at));
        Step(host, () => host.Release(at));

        // Hover events are dropped because their number depends on the path, which differs between
        // the cases.
        Assert.Equal(expected, string.Join(' ', a.Events.Where(e => e is not ("enter" or "exit"))));
        // B is hovered in some cases, but a release over it must not count as its own, since the
        // press began elsewhere.
        Assert.DoesNotContain(b.Events, e => e is "down" or "up" or "click");
    }

    [Fact]
    public void TheTopMostNodeUnderThePointerTakesThePress()
    {
        // Across, Below covers -50 to 50, Above -30 to 70 and Child -50 to -30. The tap at 10 hits
        // Below and Above, and the later sibling wins. The tap at -40 misses Above and hits Below
        // and Child, and the child wins over its parent.
        var host = TestHost.Create();
        var below = AddPad(host.SceneRoot, "Below", 0, 0);
        var above = AddPad(host.SceneRoot, "Above", 20, 0);
        var child = AddPad(below.Node, "Child", -40, 0, 20);

        host.Tap(new Vector2(10, 0));
        host.Tap(new Vector2(-40, 0));

        Assert.Contains("click", above.Events);
        Assert.Contains("click", child.Events);
        Assert.DoesNotContain("down", below.Events);
    }

    /// <summary>Something over a button: what it is, and whether a tap on the button still reaches it.</summary>
    [Theory]
    [InlineData("a mask that takes input", false)]
    [InlineData("the same mask, hidden", true)]
    [InlineData("a panel folded to nothing", true)]
    [InlineData("a glow that takes no input", true)]
    public void WhatLiesOverAButtonDecidesWhetherATapReachesIt(string over, bool reaches)
    {
        var host = TestHost.Create();
        var button = AddPad(host.SceneRoot, "Button", 0, 0);
        // Added after the button and far larger than it, so the cover lies on top wherever the
        // button can be tapped.
        var cover = new Node("Cover") { Size = new Vector2(720, 1280) };
        host.SceneRoot.AddChild(cover);
        switch (over)
        {
            case "a mask that takes input":
                cover.AddComponent<HitArea>();
                break;
            case "the same mask, hidden":
                cover.AddComponent<HitArea>();
                cover.SetActive(false);
                break;
            case "a panel folded to nothing":
                // A width scale of zero leaves the cover active and still a target, but with no
                // area to hit.
                cover.LocalScale = new Vector3(0, 1, 1);
                cover.AddComponent<HitArea>();
                break;
            case "a glow that takes no input":
                cover.AddComponent<Image>().RaycastTarget = false;
                break;
        }

        host.Tap(OnA);

        Assert.Equal(reaches, button.Events.Contains("click"));
        // The press is checked as well as the click, because a cover that swallowed just one of
        // them would leave the button half pressed.
        Assert.Equal(reaches, button.Events.Contains("down"));
    }

    [Fact]
    public void KeptNodesLieAboveTheScene()
    {
        // Both pads have the same place and size, so the root they hang from is all that can
        // decide.
        var host = TestHost.Create();
        var inScene = AddPad(host.SceneRoot, "Scene", 0, 0);
        var kept = AddPad(host.KeptRoot, "Kept", 0, 0);
        host.Tap(OnA);
        Assert.Contains("click", kept.Events);
        Assert.DoesNotContain("down", inScene.Events);
    }

    [Fact]
    public void EnterAndExitFollowThePointer()
    {
        var host = TestHost.Create();
        var a = AddPad(host.SceneRoot, "A", OnA.X, OnA.Y);
        Step(host, () => host.Input.PointerMove(OnA));
        // Ten to the right is still inside the pad, whose edge is at 50, so this move must not
        // bring a second "enter".
        Step(host, () => host.Input.PointerMove(OnA + new Vector2(10, 0)));
        Step(host, () => host.Input.PointerMove(Nowhere));
        Assert.Equal(new[] { "enter", "exit" }, a.Events);
    }

    [Fact]
    public void ATouchThatLandsOnAPadWithoutMovingThereEntersItBeforePressingIt()
    {
        var host = TestHost.Create();
        var a = AddPad(host.SceneRoot, "A", OnA.X, OnA.Y);
        // No move comes first, so the press itself has to bring the "enter" ahead of the "down".
        Step(host, () => host.Press(OnA));
        Assert.Equal(new[] { "enter", "down" }, a.Events);
    }

    // A key or a letter counts in the frame it arrives in and not after: a later screen's "press any key"
    // must not take a press made before it opened.
    [Theory]
    [InlineData("key")]
    [InlineData("letter")]
    public void AKeyOrALetterCountsOnlyInTheFrameItArrivesIn(string what)
    {
        var host = TestHost.Create();
        Step(host, () =>
        {
            if (what == "key") host.Input.KeyDown(Key.Enter);
            else host.Input.Type('a');
        });
        // A typed letter counts as "any key" too, though it sets no key state: WasPressed stays
        // false and the letter shows up in TypedText.
        Assert.True(host.Input.AnyKeyPressed());
        Assert.Equal(what == "key", host.Input.WasPressed(Key.Enter));
        Assert.Equal(what == "key" ? "" : "a", host.Input.TypedText);

        // A frame without new input clears the press and the text. The key remains held, because
        // no key-up was sent.
        host.RunFrame();
        Assert.False(host.Input.AnyKeyPressed());
        Assert.False(host.Input.WasPressed(Key.Enter));
        Assert.Equal("", host.Input.TypedText);
        Assert.Equal(what == "key", host.Input.IsHeld(Key.Enter));
    }

    [Fact]
    public void ARemovedPressedNodeGetsNothingMore()
    {
        var host = TestHost.Create();
        var a = AddPad(host.SceneRoot, "A", 0, 0);
        Step(host, () => host.Press(OnA));
        // Destroyed between press and release, while the pad is still the pressed node; the
        // release must not reach it.
        a.Node.Destroy();
        Step(host, () => host.Release(OnA));
        Assert.DoesNotContain("up", a.Events);
    }

    [Fact]
    public void AButtonClicksOnlyWhenInteractable()
    {
        var host = TestHost.Create();
        var node = new Node("Play") { Size = new Vector2(100, 100) };
        host.SceneRoot.AddChild(node);
        node.AddComponent<Image>();
        var button = node.AddComponent<Button>();
        int clicks = 0;
        button.AddListener(() => clicks++);

        host.Tap(OnA);
        // The second tap lands on the same spot, so the count staying at 1 is due to this switch
        // alone.
        button.Interactable = false;
        host.Tap(OnA);
        Assert.Equal(1, clicks);
    }

    /// <summary>A list under its rows: it notes the drags it receives and its release.</summary>
    sealed class Dragger : Widget, IRaycastTarget, IDragHandler, IPointerUpHandler
    {
        /// <summary>
        /// Holds positions, not steps, so a test can compare the pointer's path point by point.
        /// </summary>
        public readonly List<Vector2> Drags = new();
        public int Releases;
        public bool RaycastTarget => true;
        public void OnDrag(PointerEvent e) => Drags.Add(e.Position);
        public void OnPointerUp(PointerEvent e) => Releases++;
    }

    // How far the press wanders before it is let go over the row → what the row saw, whether the list dragged.
    [Theory]
    [InlineData(5, "down up click", false)]
    [InlineData(12, "down up click", false)] // exactly the threshold is still a press
    [InlineData(40, "down up", true)]
    public void APressThatWandersOffARowBecomesADragOfTheListAboveIt(float wander, string rowSaw, bool listDragged)
    {
        // The row has no drag handler, so a drag that starts on it goes to its parent, the list.
        // With a wander of 40 the threshold of 12 is passed: the list gets drags at 40 and then at
        // 0, and the row loses its click although the pointer came back. With 12 nothing is
        // dragged and the row clicks.
        var host = TestHost.Create();
        var listNode = new Node("List") { Size = new Vector2(600, 600) };
        host.SceneRoot.AddChild(listNode);
        var list = listNode.AddComponent<Dragger>();
        var row = AddPad(listNode, "Row", 0, 0);

        Step(host, () => host.Press(OnA));
        Step(host, () => host.Input.PointerMove(OnA + new Vector2(0, wander)));
        Step(host, () => host.Input.PointerMove(OnA));
        Step(host, () => host.Release(OnA));

        Assert.Equal(rowSaw, string.Join(' ', row.Events.Where(e => e is not ("enter" or "exit"))));
        Assert.Equal(listDragged, list.Drags.Count > 0);
        if (listDragged)
        {
            Assert.Equal(new[] { OnA + new Vector2(0, wander), OnA }, list.Drags);
            Assert.Equal(1, list.Releases);
        }
    }
}
