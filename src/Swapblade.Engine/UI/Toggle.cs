/*
 * Holds one on/off value and mirrors it to the check mark node's active state. Clicks go through
 * the IsOn setter, which updates the node before it raises ValueChanged, so handlers see both
 * already changed.
 */
using Swapblade.Engine.Core;
using Swapblade.Engine.Input;

namespace Swapblade.Engine.UI;

/// <summary>An on/off switch; a click flips it. Its check mark node shows while it is on.</summary>
public sealed class Toggle : Widget, IPointerClickHandler
{
    bool isOn;

    public event Action<bool>? ValueChanged;
    public Node? Checkmark { get; set; }
    public bool Interactable { get; set; } = true;

    public bool IsOn
    {
        get => isOn;
        set
        {
            if (isOn == value) return;
            isOn = value;
            Refresh();
            ValueChanged?.Invoke(value);
        }
    }

    /// <summary>
    /// Refreshes the check mark even when v equals the current value, unlike IsOn.
    /// </summary>
    public void SetIsOnWithoutNotify(bool v)
    {
        isOn = v;
        Refresh();
    }

    protected override void Awake() => Refresh();

    void Refresh() => Checkmark?.SetActive(isOn);

    public void OnPointerClick(PointerEvent e)
    {
        if (Interactable) IsOn = !IsOn;
    }
}
