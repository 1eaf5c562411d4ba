using Swapblade.Engine.Core;
using Swapblade.Engine.UI;

namespace Swapblade.Screens.Menu;

/// <summary>Shows another label's text, so a popup can repeat a figure of the screen it covers.</summary>
public sealed class LabelMirror : Component
{
    public Label? source;

    Label? own;
    int seenVersion = -1;

    protected override void Start() => own = GetComponent<Label>();

    protected override void Update()
    {
        if (source == null || own == null || source.Version == seenVersion) return;
        seenVersion = source.Version;
        own.Text = source.Text;
    }
}
