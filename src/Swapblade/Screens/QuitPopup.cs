using Swapblade.Engine.Core;

namespace Swapblade.Screens;

/// <summary>Marks the battle's surrender popup; its buttons belong to the battle screen.</summary>
public sealed class QuitPopup : Component
{
    protected override bool WantsFrames => false;
}
