using System.Numerics;

namespace Swapblade.Engine.Core;

/// <summary>
/// A scene object: a name, a place in the hierarchy, a local transform, a size for its widgets
/// and an ordered list of components.
/// </summary>
public sealed class Node
{
    // A leaf, as most nodes are, makes no list of children.
    static readonly List<Node> NoChildren = new();
    List<Node> children = NoChildren;
    readonly List<Component> components;
    bool activeSelf = true;
    Vector3 localPosition;
    Vector3 localScale = Vector3.One;
    float localRotation;

    public Node(string name = "Node") : this(name, 0) { }

    Node(string name, int componentCount)
    {
        Name = name;
        components = new List<Component>(componentCount);
    }

    public string Name { get; set; }
    public Node? Parent { get; private set; }
    public IReadOnlyList<Node> Children => children;
    public IReadOnlyList<Component> Components => components;

    /// <summary>Width and height of the node's rectangle in its own units; widgets draw and take input inside it.</summary>
    public Vector2 Size { get; set; }

    /// <summary>Set once the node has been removed; a removed node is never used again.</summary>
    public bool IsDestroyed { get; private set; }

    /// <summary>The host the node lives in, once it is part of a scene.</summary>
    public GameHost? Host { get; internal set; }

    public bool ActiveSelf => activeSelf;
    public bool ActiveInHierarchy => activeSelf && !IsDestroyed && (Parent == null ? Host != null : Parent.ActiveInHierarchy);

    public Vector3 LocalPosition { get => localPosition; set => localPosition = value; }
    public Vector3 LocalScale { get => localScale; set => localScale = value; }

    /// <summary>Rotation about the z axis, in degrees, counter-clockwise.</summary>
    public float LocalRotation { get => localRotation; set => localRotation = value; }

    public Vector3 Position
    {
        get => Parent == null ? localPosition : Parent.TransformPoint(localPosition);
        set => localPosition = Parent == null ? value : Parent.InverseTransformPoint(value);
    }

    public float Rotation
    {
        get => Parent == null ? localRotation : Parent.Rotation + localRotation;
        set => localRotation = Parent == null ? value : value - Parent.Rotation;
    }

    /// <summary>Product of the scales from the root down to this node.</summary>
    public Vector2 LossyScale
    {
        get
        {
            var s = new Vector2(localScale.X, localScale.Y);
            return Parent == null ? s : s * Parent.LossyScale;
        }
    }

    public Vector3 TransformPoint(Vector3 local)
    {
        var p = new Vector3(local.X * localScale.X, local.Y * localScale.Y, local.Z * localScale.Z);
        if (localRotation != 0)
        {
            float r = localRotation * MathF.PI / 180f;
            float c = MathF.Cos(r), s = MathF.Sin(r);
            p = new Vector3(p.X * c - p.Y * s, p.X * s + p.Y * c, p.Z);
        }
        p += localPosition;
        return Parent == null ? p : Parent.TransformPoint(p);
    }

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        var p = Parent == null ? world : Parent.InverseTransformPoint(world);
        p -= localPosition;
        if (localRotation != 0)
        {
            float r = -localRotation * MathF.PI / 180f;
            float c = MathF.Cos(r), s = MathF.Sin(r);
            p = new Vector3(p.X * c - p.Y * s, p.X * s + p.Y * c, p.Z);
        }
        return new Vector3(
            localScale.X == 0 ? 0 : p.X / localScale.X,
            localScale.Y == 0 ? 0 : p.Y / localScale.Y,
            localScale.Z == 0 ? 0 : p.Z / localScale.Z);
    }

    /// <summary>True when a world point lies inside the node's rectangle (centred on its position).</summary>
    public bool ContainsWorldPoint(Vector2 world)
    {
        // A node scaled to nothing on an axis (a folded panel) covers no point.
        var scale = LossyScale;
        if (scale.X == 0 || scale.Y == 0) return false;
        var local = InverseTransformPoint(new Vector3(world, 0));
        return MathF.Abs(local.X) <= Size.X * 0.5f && MathF.Abs(local.Y) <= Size.Y * 0.5f;
    }

    // ---- hierarchy ----

    public Node AddChild(Node child) => child.SetParent(this);

    public Node SetParent(Node? parent, bool keepWorldPosition = false)
    {
        if (parent == Parent) return this;
        bool wasActive = ActiveInHierarchy;
        var world = Position;
        Parent?.children.Remove(this);
        Parent = parent;
        parent?.OwnChildren().Add(this);
        var host = parent?.Host;
        if (host != Host) AttachTo(host);
        if (keepWorldPosition) Position = world;
        NotifyActiveChange(wasActive);
        return this;
    }

    List<Node> OwnChildren() => children == NoChildren ? children = new List<Node>() : children;

    public int SiblingIndex => Parent == null ? 0 : Parent.children.IndexOf(this);

    public void SetSiblingIndex(int index)
    {
        if (Parent == null) return;
        Parent.children.Remove(this);
        Parent.children.Insert(Math.Clamp(index, 0, Parent.children.Count), this);
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);
    public void SetAsFirstSibling() => SetSiblingIndex(0);

    internal void AttachTo(GameHost? host)
    {
        Host = host;
        foreach (var c in components) c.Host = host;
        foreach (var child in children) child.AttachTo(host);
    }

    /// <summary>The first direct child with that name, or null.</summary>
    public Node? FindChild(string name)
    {
        foreach (var c in children) if (c.Name == name) return c;
        return null;
    }

    /// <summary>A descendant by name ("Bar") or by path of names ("Panel/Bar"); depth-first for a single name.</summary>
    public Node? Find(string pathOrName)
    {
        if (pathOrName.Contains('/'))
        {
            Node? n = this;
            foreach (var part in pathOrName.Split('/'))
            {
                n = n.FindChild(part);
                if (n == null) return null;
            }
            return n;
        }
        foreach (var c in children)
        {
            if (c.Name == pathOrName) return c;
            var deep = c.Find(pathOrName);
            if (deep != null) return deep;
        }
        return null;
    }

    public string Path => Parent == null ? Name : Parent.Path + "/" + Name;

    /// <summary>True for the node itself and every node below it.</summary>
    public bool IsInSubtreeOf(Node ancestor)
    {
        for (var n = this; n != null; n = n.Parent)
            if (n == ancestor) return true;
        return false;
    }

    // ---- active state ----

    public void SetActive(bool value)
    {
        if (activeSelf == value) return;
        bool was = ActiveInHierarchy;
        activeSelf = value;
        NotifyActiveChange(was);
    }

    void NotifyActiveChange(bool wasActive)
    {
        bool now = ActiveInHierarchy;
        if (now == wasActive) return;
        PropagateActive(now);
    }

    void PropagateActive(bool nowActive)
    {
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (nowActive) c.Activate();
            else c.Deactivate();
        }
        for (int i = 0; i < children.Count; i++)
            if (children[i].activeSelf) children[i].PropagateActive(nowActive);
    }

    // ---- components ----

    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    public T AddComponent<T>(T component) where T : Component
    {
        component.Node = this;
        component.Host = Host;
        components.Add(component);
        if (ActiveInHierarchy) component.Activate();
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components) if (c is T t) return t;
        return null;
    }

    public T? GetComponentInChildren<T>() where T : class
    {
        var own = GetComponent<T>();
        if (own != null) return own;
        foreach (var child in children)
        {
            var found = child.GetComponentInChildren<T>();
            if (found != null) return found;
        }
        return null;
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var n = this; n != null; n = n.Parent)
        {
            var c = n.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    public void GetComponentsInChildren<T>(List<T> into) where T : class
    {
        foreach (var c in components) if (c is T t) into.Add(t);
        foreach (var child in children) child.GetComponentsInChildren(into);
    }

    internal void RemoveComponent(Component c) => components.Remove(c);

    /// <summary>Calls a public parameterless or one-argument operation by name on every component; components without it ignore the call.</summary>
    public void SendMessage(string method, object? argument = null)
    {
        for (int i = 0; i < components.Count; i++)
            MessageDispatch.Invoke(components[i], method, argument);
    }

    // ---- removal ----

    /// <summary>Removes the node and its subtree at once: components are disabled, then told they are removed.</summary>
    public void Destroy()
    {
        if (IsDestroyed) return;
        if (ActiveInHierarchy) PropagateActive(false);
        MarkDestroyed();
        Parent?.children.Remove(this);
        Parent = null;
    }

    void MarkDestroyed()
    {
        IsDestroyed = true;
        for (int i = children.Count - 1; i >= 0; i--) children[i].MarkDestroyed();
        for (int i = 0; i < components.Count; i++) components[i].Destroyed();
        Host = null;
    }

    /// <summary>Removes the node after the given seconds of scaled time.</summary>
    public void Destroy(float delay)
    {
        if (Host == null || delay <= 0) { Destroy(); return; }
        Host.Routines.After(this, delay, () => Destroy());
    }

    // ---- templates ----

    /// <summary>A deep copy of the node, its components and its subtree, not yet parented.</summary>
    public Node Clone()
    {
        // Which copy stands for which original, while the copy's references are pointed at its own parts;
        // the host lends one map for all its copies.
        var host = Host ?? GameHost.Current;
        var map = host?.BorrowCloneMap() ?? new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var copy = CloneTree(map);
        copy.RemapReferences(map);
        host?.GiveBackCloneMap(map);
        return copy;
    }

    /// <summary>Copies the template under a parent; the copy becomes active there if the template is.</summary>
    public static Node Instantiate(Node template, Node? parent)
    {
        var copy = template.Clone();
        copy.SetParent(parent);
        return copy;
    }

    Node CloneTree(Dictionary<object, object> map)
    {
        var n = new Node(Name, components.Count)
        {
            Size = Size,
            activeSelf = activeSelf,
            localPosition = localPosition,
            localScale = localScale,
            localRotation = localRotation,
        };
        map[this] = n;
        foreach (var c in components)
        {
            var cc = c.CloneShallow();
            cc.Node = n;
            n.components.Add(cc);
            map[c] = cc;
        }
        if (children.Count > 0) n.children = new List<Node>(children.Count);
        foreach (var child in children)
        {
            var cc = child.CloneTree(map);
            cc.Parent = n;
            n.children.Add(cc);
        }
        return n;
    }

    void RemapReferences(Dictionary<object, object> map)
    {
        foreach (var c in components) ComponentCloner.Remap(c, map);
        foreach (var child in children) child.RemapReferences(map);
    }

    public override string ToString() => Name;
}
