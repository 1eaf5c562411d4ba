using System.Numerics;
using Swapblade.Engine.Core;

namespace Swapblade.Combat.Skills;

/// <summary>
/// Spawns the named effect templates of <see cref="LoadRefTemplates"/> as pooled copies under its own node;
/// each copy hands itself back to the pool when its time is up.
/// </summary>
public sealed class TemplatesObjPool : Component
{
    public static TemplatesObjPool? Spawner => GameHost.Current?.Singletons.Find<TemplatesObjPool>();

    protected override bool WantsFrames => false;

    protected override void Awake() => Host?.Singletons.Set(this);

    protected override void OnDestroy()
    {
        Host?.Singletons.Remove(this);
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
