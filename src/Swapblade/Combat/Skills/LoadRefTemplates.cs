using Swapblade.Engine.Core;

namespace Swapblade.Combat.Skills;

/// <summary>Holds the battle scene's effect templates and publishes them while its scene runs.</summary>
public sealed class LoadRefTemplates : Component
{
    public static LoadRefTemplates? Ins => GameHost.Current?.Singletons.Find<LoadRefTemplates>();

    public TemplatesPool TemplatesPool { get; } = new();

    protected override bool WantsFrames => false;

    protected override void Awake() => Host?.Singletons.Set(this);

    protected override void OnDestroy()
    {
        Host?.Singletons.Remove(this);
    }
}
