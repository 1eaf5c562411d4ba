using Swapblade.Engine.Core;

namespace Swapblade.Combat.Skills;

/// <summary>Holds the battle scene's effect templates and publishes them while its scene runs.</summary>
public sealed class LoadRefTemplates : Component
{
    [ThreadStatic]
    public static LoadRefTemplates? Ins;

    public TemplatesPool TemplatesPool = new();

    protected override bool WantsFrames => false;

    protected override void Awake() => Ins = this;

    protected override void OnDestroy()
    {
        if (Ins == this) Ins = null;
    }
}
