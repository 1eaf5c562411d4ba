using System.Numerics;
using Swapblade.Engine.Core;

namespace Swapblade.Combat.Skills;

/// <summary>
/// Spawns the named effect templates of <see cref="LoadRefTemplates"/> as pooled copies under its own node;
/// each copy hands itself back to the pool when its time is up.
/// </summary>
public sealed class TemplatesObjPool : Component
{
    [ThreadStatic]
    public static TemplatesObjPool? Spawner;

    protected override bool WantsFrames => false;

    protected override void Awake() => Spawner = this;

    protected override void OnDestroy()
    {
        if (Spawner == this) Spawner = null;
    }

    /// <summary>Spawns the named template at a world position, unrotated; none when the template is missing.</summary>
    public Node? Spawn(string name, Vector3 worldPosition)
    {
        if (LoadRefTemplates.Ins?.TemplatesPool.Get(name) is not { } template) return null;
        var copy = Game.Pool.Spawn(template, worldPosition, Node);
        copy.LocalRotation = 0;
        return copy;
    }
}
