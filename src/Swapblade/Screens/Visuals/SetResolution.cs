using Swapblade.Engine.Core;

namespace Swapblade.Screens.Visuals;

/// <summary>
/// The resolution a screen was laid out for. It applies nothing: the window keeps the canvas's shape by
/// itself, so the component removes itself when it starts.
/// </summary>
public sealed class SetResolution : Component
{
    public int width = 720;
    public int height = 1280;

    protected override void Start() => Destroy();
}
