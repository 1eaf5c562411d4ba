using Swapblade.Engine.Core;
using Swapblade.Engine.UI;

namespace Swapblade.Screens.Settings;

/// <summary>
/// A settings row's on/off switch over one stored setting: it shows what is stored whenever the row is shown,
/// and stores the player's change at once. Each row says what it reads and what a change does.
/// </summary>
public abstract class StoredSwitch : Component
{
    /// <summary>The row's switch.</summary>
    public Toggle? toggle { get; private set; }

    protected override bool WantsFrames => false;

    /// <summary>Whether the stored setting is on.</summary>
    protected abstract bool StoredOn { get; }

    /// <summary>Stores the player's choice (and does what it asks for at once).</summary>
    protected abstract void Store(bool on);

    /// <summary>Adds the row, with its name and a line of hint, to a popup's list of options.</summary>
    protected static T Build<T>(Node options, string name, float width, Languages.Text label, Languages.Text hint) where T : StoredSwitch, new()
    {
        var toggle = SwitchRow.Build(options, name, width, label, hint);
        var sw = new T();
        sw.toggle = toggle;
        toggle.Node.Parent!.AddComponent(sw);
        toggle.ValueChanged += sw.Store;
        sw.ShowStored();
        return sw;
    }

    protected override void OnEnable() => ShowStored();

    void ShowStored() => toggle?.SetIsOnWithoutNotify(StoredOn);
}
