namespace Swapblade.Launch;

/// <summary>A flag that takes no value: given or not.</summary>
public sealed class SwitchFlag(string name, string help) : LaunchFlag(name, null, help)
{
    public override string? Problem(string value) => $"{Name} takes no value";
}
