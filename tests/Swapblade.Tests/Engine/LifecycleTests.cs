/*
 * Checks the life of nodes and their components under a headless host: when Awake, OnEnable,
 * Start, the updates, OnDisable and OnDestroy come, and how being inactive or disabled holds them
 * back. A recorder component writes each call into a journal, and the tests change nodes between
 * frames and compare the journal's exact order. Further tests cover cloning of node trees, calling
 * operations by name and finding nodes by path. Frame lengths are passed by hand, since they
 * decide whether a FixedUpdate falls into a frame.
 */
using Swapblade.Engine.Core;
using Swapblade.Tests.Support;
using Xunit;

namespace Swapblade.Tests.Engine;

public class LifecycleTests
{
    /// <summary>Writes each lifecycle call into a shared journal as "name.Call".</summary>
    sealed class Recorder : Component
    {
        /// <summary>
        /// Replaceable, so that several recorders can write into one list and their calls can be
        /// put in order against each other.
        /// </summary>
        public List<string> Journal = new();
        public string Tag = "";
        /// <summary>
        /// The fields from here to Picked exist for the cloning tests: a single reference, a list
        /// and an array of nodes, an array of plain values, and a read-only list.
        /// </summary>
        public Node? Target;
        public List<Node> Targets = new();
        public Node[] TargetArray = Array.Empty<Node>();
        public int[] Scores = { 1, 2, 3 };
        public readonly List<int> Picked = new();

        void Note(string call) => Journal.Add(Tag + "." + call);
        protected override void Awake() => Note("Awake");
        protected override void OnEnable() => Note("OnEnable");
        protected override void Start() => Note("Start");
        protected override void Update() => Note("Update");
        protected override void FixedUpdate() => Note("FixedUpdate");
        protected override void OnDisable() => Note("OnDisable");
        protected override void OnDestroy() => Note("OnDestroy");
        public void Ping() => Note("Ping");
        public void Hit(object? amount) => Note("Hit " + amount);
        /// <summary>
        /// The invariant culture keeps the journal text the same on machines that write decimals
        /// with a comma.
        /// </summary>
        public void Heal(float amount) => Note("Heal " + amount.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    static HeadlessHost Host() => TestHost.Create();

    [Fact]
    public void BehavioursStartedAheadOfTheFirstFrameStartOnceAndRunFromThatFrame()
    {
        var host = Host();
        var shown = new Node("shown");
        var hidden = new Node("hidden");
        host.SceneRoot.AddChild(shown);
        host.SceneRoot.AddChild(hidden);
        var a = shown.AddComponent(new Recorder { Tag = "a" });
        // Hidden before its component is added, since adding one to an active node wakes it at
        // once.
        hidden.SetActive(false);
        var b = hidden.AddComponent(new Recorder { Tag = "b" });

        host.StartBehaviours();
        Assert.Equal(new[] { "a.Awake", "a.OnEnable", "a.Start" }, a.Journal);
        Assert.Empty(b.Journal);

        // The journal shows no second "a.Start": the early start counts, and the first frame goes
        // straight to Update. Frames this short bring no FixedUpdate, which would otherwise appear
        // in the lists.
        host.RunFrame(0.005f);
        hidden.SetActive(true);
        host.RunFrame(0.005f);
        Assert.Equal(new[] { "a.Awake", "a.OnEnable", "a.Start", "a.Update", "a.Update" }, a.Journal);
        Assert.Equal(new[] { "b.Awake", "b.OnEnable", "b.Start", "b.Update" }, b.Journal);
    }

    [Fact]
    public void ABehaviourGoesThroughItsLifeInOrder()
    {
        var host = Host();
        var node = new Node("n");
        host.SceneRoot.AddChild(node);
        var r = node.AddComponent(new Recorder { Tag = "r" });
        // Both calls have come before any frame ran; Start waits for the first frame.
        Assert.Equal(new[] { "r.Awake", "r.OnEnable" }, r.Journal);

        // The first frame of 0.01 is too short for a FixedUpdate. The second brings the total to
        // 0.03 and runs one, ahead of its Update.
        host.RunFrame(0.01f);
        host.RunFrame(0.02f);
        node.SetActive(false);
        host.RunFrame(0.02f);
        // Showing the node again brings OnEnable but no second Awake or Start. Destroying an
        // enabled one disables it first, and the frame after that adds no Update.
        node.SetActive(true);
        node.Destroy();
        host.RunFrame(0.02f);

        Assert.Equal(new[]
        {
            "r.Awake", "r.OnEnable",
            "r.Start", "r.Update",
            "r.FixedUpdate", "r.Update",
            "r.OnDisable",
            "r.OnEnable", "r.OnDisable", "r.OnDestroy",
        }, r.Journal);
    }

    [Fact]
    public void EveryStartOfAFrameComesBeforeItsFirstUpdate()
    {
        var host = Host();
        var journal = new List<string>();
        foreach (var tag in new[] { "a", "b" })
        {
            var n = new Node(tag);
            host.SceneRoot.AddChild(n);
            n.AddComponent(new Recorder { Tag = tag, Journal = journal });
        }
        // Awake and OnEnable were noted while the nodes were added; clearing them leaves just what
        // the frame does.
        journal.Clear();
        host.RunFrame(0.01f);
        Assert.Equal(new[] { "a.Start", "b.Start", "a.Update", "b.Update" }, journal);
    }

    [Fact]
    public void UnderAnInactiveParentNothingRunsUntilTheParentIsShown()
    {
        var host = Host();
        var parent = new Node("parent");
        parent.SetActive(false);
        host.SceneRoot.AddChild(parent);
        var child = new Node("child");
        parent.AddChild(child);
        var r = child.AddComponent(new Recorder { Tag = "c" });
        for (int i = 0; i < 3; i++) host.RunFrame(0.005f);
        Assert.Empty(r.Journal);
        // The child's own switch stays on; it is the parent's state that keeps it from running.
        Assert.True(child.ActiveSelf);
        Assert.False(child.ActiveInHierarchy);

        parent.SetActive(true);
        host.RunFrame(0.001f);
        Assert.Equal(new[] { "c.Awake", "c.OnEnable", "c.Start", "c.Update" }, r.Journal);
    }

    [Fact]
    public void ADisabledBehaviourWakesButIsNotEnabledOrStepped()
    {
        var host = Host();
        var node = new Node("n");
        // Disabled before it is added, so OnEnable has no chance to run. Awake depends on the node
        // being active, not on this switch.
        var r = new Recorder { Tag = "r", Enabled = false };
        host.SceneRoot.AddChild(node);
        node.AddComponent(r);
        for (int i = 0; i < 3; i++) host.RunFrame(0.005f);
        Assert.Equal(new[] { "r.Awake" }, r.Journal);
        r.Enabled = true;
        host.RunFrame(0.001f);
        Assert.Equal(new[] { "r.Awake", "r.OnEnable", "r.Start", "r.Update" }, r.Journal);
    }

    [Fact]
    public void ACopyOfATemplatePointsAtItsOwnPartsAndWakesOnlyWhereItIsShown()
    {
        var host = Host();
        var template = new Node("Piece");
        template.SetActive(false);
        host.SceneRoot.AddChild(template);
        var icon = new Node("Icon");
        template.AddChild(icon);
        var outside = new Node("Outside");
        host.SceneRoot.AddChild(outside);
        // The template is inactive, so its recorder does not wake and its journal has to stay
        // empty to the end.
        var r = template.AddComponent(new Recorder { Tag = "t" });
        r.Target = icon;
        r.Targets.Add(icon);
        r.Targets.Add(outside);
        r.TargetArray = new[] { icon, outside };

        // References to nodes inside the copied tree are turned to the copy's own nodes, while
        // those leading outside it stay as they are. The list and array hold one of each kind to
        // show both.
        var copy = Node.Instantiate(template, host.SceneRoot);
        Assert.Empty(r.Journal);
        // The copy takes over the template's inactive state and wakes when it is shown, without
        // waiting for a frame.
        copy.SetActive(true);

        var c = copy.GetComponent<Recorder>()!;
        var copiedIcon = copy.Find("Icon")!;
        Assert.NotSame(icon, copiedIcon);
        Assert.Same(copiedIcon, c.Target);
        Assert.Equal(new[] { copiedIcon, outside }, c.Targets);
        Assert.Equal(new[] { copiedIcon, outside }, c.TargetArray);
        // Collections must be copied as well: a shared one would let a change in one piece show up
        // in its template and in the other copies.
        Assert.NotSame(r.Targets, c.Targets);
        c.Scores[0] = 99;
        Assert.Equal(1, r.Scores[0]);
        c.Picked.Add(4);
        Assert.Empty(r.Picked);
        Assert.Equal(new[] { "t.Awake", "t.OnEnable" }, c.Journal);
        Assert.NotSame(r.Journal, c.Journal);
        Assert.Empty(r.Journal);
    }

    [Fact]
    public void CopiesMadeOneAfterAnotherPointAtTheirOwnPartsAndNeverAtAnEarlierCopys()
    {
        var host = Host();
        var piece = new Node("Piece");
        host.SceneRoot.AddChild(piece);
        var icon = piece.AddChild(new Node("Icon"));
        piece.AddComponent(new Recorder { Target = icon });
        // A second template that points at the first one's icon from outside it.
        var marker = new Node("Marker");
        host.SceneRoot.AddChild(marker);
        marker.AddComponent(new Recorder { Target = icon, TargetArray = [icon] });

        // Two clones in a row show that the matching of old nodes to new ones starts afresh each
        // time; leftovers from the first would send the second's Target to the wrong icon.
        var first = piece.Clone();
        var second = piece.Clone();
        var markerCopy = marker.Clone();

        Assert.Same(first.Find("Icon"), first.GetComponent<Recorder>()!.Target);
        Assert.Same(second.Find("Icon"), second.GetComponent<Recorder>()!.Target);
        Assert.NotSame(first.Find("Icon"), second.Find("Icon"));
        // The icon is not part of the marker's tree, so the marker's copy keeps pointing at the
        // original, even though that icon has been cloned before.
        Assert.Same(icon, markerCopy.GetComponent<Recorder>()!.Target);
        Assert.Equal(new[] { icon }, markerCopy.GetComponent<Recorder>()!.TargetArray);
    }

    [Fact]
    public void ALeafTakesChildrenAndACopyKeepsTheirOrder()
    {
        var leaf = new Node("Leaf");
        Assert.Empty(leaf.Children);
        var (a, b, c) = (leaf.AddChild(new Node("A")), leaf.AddChild(new Node("B")), leaf.AddChild(new Node("C")));
        // Moves the last child to the front, so the order differs from the order of adding and the
        // clone has to follow the current one.
        c.SetAsFirstSibling();
        Assert.Equal(new[] { c, a, b }, leaf.Children);
        Assert.Empty(a.Children);

        var copy = leaf.Clone();
        Assert.Equal(new[] { "C", "A", "B" }, copy.Children.Select(n => n.Name));
        Assert.All(copy.Children, n => Assert.Same(copy, n.Parent));
        // Detaching a child from the original leaves the copy's three children in place, as the
        // two do not share a list.
        b.SetParent(null);
        Assert.Equal(new[] { c, a }, leaf.Children);
        Assert.Equal(3, copy.Children.Count);
    }

    [Fact]
    public void SendMessageCallsTheNamedOperationAndIgnoresUnknownNames()
    {
        var host = Host();
        var node = new Node("n");
        host.SceneRoot.AddChild(node);
        var r = node.AddComponent(new Recorder { Tag = "r" });
        r.Journal.Clear();
        node.SendMessage("Ping");
        node.SendMessage("Hit", 5);
        node.SendMessage("NoSuchOperation");
        // The whole number is converted to the float that Heal takes. A text cannot be, so that
        // call is dropped with a line in the log, and a missing argument arrives as 0.
        node.SendMessage("Heal", 2);
        node.SendMessage("Heal", "lots");
        node.SendMessage("Heal");
        Assert.Equal(new[] { "r.Ping", "r.Hit 5", "r.Heal 2", "r.Heal 0" }, r.Journal);
        // Exactly one line also means that the unknown name above was passed over without a log
        // entry.
        Assert.Contains("cannot take String", Assert.Single(host.LogSink.Lines));
    }

    [Fact]
    public void FindTakesANameOrAPath()
    {
        var root = new Node("root");
        var panel = new Node("Panel");
        var bar = new Node("Bar");
        var other = new Node("Bar");
        root.AddChild(panel);
        panel.AddChild(bar);
        root.AddChild(other);
        // Two nodes are called Bar. The search goes down into Panel, the earlier child, before it
        // reaches the root's own Bar.
        Assert.Same(bar, root.Find("Bar"));
        Assert.Same(bar, root.Find("Panel/Bar"));
        Assert.Null(root.Find("Panel/Nothing"));
        Assert.Null(root.Find("Nothing"));
    }
}
