using System.Numerics;
using Swapblade.Engine.Core;

namespace Swapblade.Engine.Input;

/// <summary>
/// Queues what the host reports and delivers it at the start of a frame: pointer events to the top-most
/// node under the pointer that takes input, a release to the node its press began on, keys and typed text
/// to whoever asks this frame. A press that starts on a node which takes no drags and then moves further
/// than <see cref="DragThreshold"/> is handed to the nearest node above it that does (a scrolling list
/// under its rows): the pressed node gets its release at once and no click follows.
/// </summary>
public sealed class InputRouter
{
    /// <summary>Canvas units a press may wander before it becomes a drag of a node above the pressed one.</summary>
    public const float DragThreshold = 12f;

    readonly GameHost host;
    readonly Queue<InputRecord> queue = new();
    readonly HashSet<Key> pressedThisFrame = new();
    readonly HashSet<Key> held = new();
    readonly System.Text.StringBuilder typed = new();
    Node? pressNode;
    Node? hoverNode;
    Vector2 pressPosition;

    internal InputRouter(GameHost host) => this.host = host;

    public Vector2 PointerPosition { get; private set; }
    public bool PointerHeld => pressNode != null;
    public float WheelDelta { get; private set; }

    /// <summary>The text input that receives typed characters, if any.</summary>
    public UI.TextInput? Focused { get; set; }

    /// <summary>Characters typed this frame.</summary>
    public string TypedText => typed.ToString();

    public void PointerDown(Vector2 canvas) => Enqueue(new InputRecord(InputKind.Down, canvas, '\0', Key.None));
    public void PointerUp(Vector2 canvas) => Enqueue(new InputRecord(InputKind.Up, canvas, '\0', Key.None));
    public void PointerMove(Vector2 canvas) => Enqueue(new InputRecord(InputKind.Move, canvas, '\0', Key.None));
    public void Wheel(float delta) => Enqueue(new InputRecord(InputKind.Wheel, new Vector2(delta, 0), '\0', Key.None));
    public void Type(char c) => Enqueue(new InputRecord(InputKind.Char, default, c, Key.None));
    public void KeyDown(Key k) => Enqueue(new InputRecord(InputKind.KeyDown, default, '\0', k));
    public void KeyUp(Key k) => Enqueue(new InputRecord(InputKind.KeyUp, default, '\0', k));

    /// <summary>
    /// Told of every event the player makes, with the frame it will be delivered in; events the game sends
    /// itself during a frame (keys turned into taps) are not told, as they follow from the player's.
    /// </summary>
    public event Action<long, InputRecord>? Recorded;

    /// <summary>Queues an event as it was recorded.</summary>
    public void Enqueue(InputRecord e)
    {
        if (!host.InFrame)
        {
            Recorded?.Invoke(host.Time.FrameCount, e);
            NoteDevice(e);
        }
        queue.Enqueue(e);
    }

    /// <summary>What the player last played with (the game's own taps for keys do not count).</summary>
    public InputDevice LastDevice { get; private set; }

    void NoteDevice(InputRecord e)
    {
        if (e.Kind is InputKind.Down or InputKind.Move or InputKind.Wheel) LastDevice = InputDevice.Pointer;
        else if (e.Kind is InputKind.KeyDown or InputKind.Char) LastDevice = PadButtons.IsPad(e.Key) ? InputDevice.Pad : InputDevice.Keyboard;
    }

    public bool WasPressed(Key k) => pressedThisFrame.Contains(k);

    /// <summary>True when the pointer went down this frame, wherever it was.</summary>
    public bool PointerPressedThisFrame { get; private set; }

    /// <summary>True when some key went down this frame that no one has taken yet, or a character was typed.</summary>
    public bool AnyKeyPressed(params ReadOnlySpan<Key> except)
    {
        if (typed.Length > 0) return true;
        foreach (var k in pressedThisFrame)
            if (!except.Contains(k)) return true;
        return false;
    }
    public bool IsHeld(Key k) => held.Contains(k);

    /// <summary>Marks a key press as handled so no other behaviour acts on it this frame.</summary>
    public void Consume(Key k) => pressedThisFrame.Remove(k);

    internal void Dispatch()
    {
        pressedThisFrame.Clear();
        PointerPressedThisFrame = false;
        typed.Clear();
        WheelDelta = 0;
        while (queue.Count > 0)
        {
            var (kind, pos, ch, key) = queue.Dequeue();
            switch (kind)
            {
                case InputKind.Down: Down(pos); break;
                case InputKind.Up: Up(pos); break;
                case InputKind.Move: Move(pos); break;
                case InputKind.Wheel: Scroll(pos.X); break;
                case InputKind.Char:
                    typed.Append(ch);
                    if (Focused != null && Focused.IsActiveAndEnabled) Focused.TypeCharacter(ch);
                    break;
                case InputKind.KeyDown:
                    Press(key);
                    // A pad button is also the key it stands in for.
                    if (PadButtons.TwinOf(key) is var twin && twin != Key.None) Press(twin);
                    break;
                case InputKind.KeyUp:
                    held.Remove(key);
                    if (PadButtons.TwinOf(key) is var released && released != Key.None) held.Remove(released);
                    break;
            }
        }
    }

    void Press(Key key)
    {
        held.Add(key);
        pressedThisFrame.Add(key);
        if (Focused != null && Focused.IsActiveAndEnabled && Focused.HandleKey(key)) pressedThisFrame.Remove(key);
    }

    void Down(Vector2 pos)
    {
        PointerPosition = pos;
        PointerPressedThisFrame = true;
        Hover(pos);
        var hit = HitTest(pos);
        pressPosition = pos;
        pressNode = FindHandlerNode(hit);
        if (Focused != null && (hit == null || hit.GetComponent<UI.TextInput>() != Focused)) Focused.Blur();
        if (pressNode == null) return;
        var e = new PointerEvent(pos, pos);
        foreach (var c in Snapshot(pressNode))
            if (c is IPointerDownHandler h && c.IsActiveAndEnabled) h.OnPointerDown(e);
    }

    void Up(Vector2 pos)
    {
        PointerPosition = pos;
        var node = pressNode;
        pressNode = null;
        if (node == null || node.IsDestroyed) { Hover(pos); return; }
        var e = new PointerEvent(pos, pressPosition);
        foreach (var c in Snapshot(node))
            if (c is IPointerUpHandler h && c.IsActiveAndEnabled) h.OnPointerUp(e);
        var hit = HitTest(pos);
        if (hit != null && FindHandlerNode(hit) == node && node.ActiveInHierarchy)
            foreach (var c in Snapshot(node))
                if (c is IPointerClickHandler h && c.IsActiveAndEnabled) h.OnPointerClick(e);
        Hover(pos);
    }

    void Move(Vector2 pos)
    {
        PointerPosition = pos;
        if (pressNode != null && !pressNode.IsDestroyed)
        {
            var e = new PointerEvent(pos, pressPosition);
            if (!HasAny<IDragHandler>(pressNode) && Vector2.Distance(pos, pressPosition) > DragThreshold) HandPressToDragger(e);
            foreach (var c in pressNode.Components)
                if (c is IDragHandler h && c.IsActiveAndEnabled) h.OnDrag(e);
        }
        Hover(pos);
    }

    /// <summary>Ends the press on its node and gives it to the nearest node above that takes drags, if any.</summary>
    void HandPressToDragger(PointerEvent e)
    {
        Node? dragger = null;
        for (var n = pressNode!.Parent; n != null && dragger == null; n = n.Parent)
            if (HasAny<IDragHandler>(n)) dragger = n;
        if (dragger == null) return;
        foreach (var c in Snapshot(pressNode))
            if (c is IPointerUpHandler h && c.IsActiveAndEnabled) h.OnPointerUp(e);
        pressNode = dragger;
    }

    void Scroll(float delta)
    {
        WheelDelta += delta;
        for (var n = HitTest(PointerPosition); n != null; n = n.Parent)
            foreach (var c in n.Components)
                if (c is IScrollHandler h && c.IsActiveAndEnabled) { h.OnScroll(delta); return; }
    }

    void Hover(Vector2 pos)
    {
        var hit = HitTest(pos);
        Node? target = null;
        for (var n = hit; n != null; n = n.Parent)
            if (HasAny<IPointerEnterHandler>(n) || HasAny<IPointerExitHandler>(n)) { target = n; break; }
        if (target == hoverNode) return;
        var e = new PointerEvent(pos, pos);
        if (hoverNode != null && !hoverNode.IsDestroyed)
            foreach (var c in Snapshot(hoverNode))
                if (c is IPointerExitHandler h) h.OnPointerExit(e);
        hoverNode = target;
        if (target != null)
            foreach (var c in Snapshot(target))
                if (c is IPointerEnterHandler h && c.IsActiveAndEnabled) h.OnPointerEnter(e);
    }

    static bool HasAny<T>(Node n) where T : class
    {
        foreach (var c in n.Components) if (c is T && c.IsActiveAndEnabled) return true;
        return false;
    }

    static Component[] Snapshot(Node n) => n.Components.ToArray();

    /// <summary>The node a press is delivered to: the first one up from the hit that handles presses or clicks.</summary>
    static Node? FindHandlerNode(Node? hit)
    {
        for (var n = hit; n != null; n = n.Parent)
            if (HasAny<IPointerDownHandler>(n) || HasAny<IPointerUpHandler>(n) || HasAny<IPointerClickHandler>(n) || HasAny<IDragHandler>(n))
                return n;
        return null;
    }

    /// <summary>True when a press at this canvas point would reach the node: it, or something inside it, is the top-most thing there.</summary>
    public bool Reaches(Node node, Vector2 at)
    {
        var hit = HitTest(at);
        return hit != null && hit.IsInSubtreeOf(node);
    }

    /// <summary>True when a press at the node's centre would reach it.</summary>
    public bool ReachesCentre(Node node) => Reaches(node, new Vector2(node.Position.X, node.Position.Y));

    /// <summary>The top-most active node under a canvas point that takes input, in drawing order.</summary>
    public Node? HitTest(Vector2 pos)
    {
        Node? best = null;
        Visit(host.SceneRoot, pos, ref best);
        Visit(host.KeptRoot, pos, ref best);
        return best;
    }

    static void Visit(Node node, Vector2 pos, ref Node? best)
    {
        if (!node.ActiveSelf || node.IsDestroyed) return;
        foreach (var c in node.Components)
            if (c is IRaycastTarget { RaycastTarget: true } && c.IsActiveAndEnabled && node.ContainsWorldPoint(pos) && (c is not IRaycastFilter filter || filter.Accepts(pos)))
            {
                best = node;
                break;
            }
        var children = node.Children;
        for (int i = 0; i < children.Count; i++) Visit(children[i], pos, ref best);
    }

}
