using Swapblade.Engine.Core;
using Swapblade.Engine.Input;

namespace Swapblade.Engine.UI;

/// <summary>A one-line text field with a character limit. A click focuses it; typing goes to the focused field.</summary>
public sealed class TextInput : Widget, IPointerClickHandler
{
    string text = "";

    /// <summary>Most characters the field holds; 0 means no limit.</summary>
    public int CharacterLimit { get; set; }

    /// <summary>Label that shows the text (or the placeholder while empty).</summary>
    public Label? TextLabel { get; set; }
    public string Placeholder { get; set; } = "";
    public bool IsFocused { get; private set; }
    public bool Interactable { get; set; } = true;

    /// <summary>Which characters the field takes (all when null); one it does not take is refused and told to <see cref="Refused"/>.</summary>
    public Func<char, bool>? Accepts { get; set; }

    public event Action<char>? Refused;

    public event Action<string>? ValueChanged;
    public event Action<string>? EndEdit;

    public string Text
    {
        get => text;
        set
        {
            var v = value ?? "";
            if (CharacterLimit > 0 && v.Length > CharacterLimit) v = v[..CharacterLimit];
            if (v == text) return;
            text = v;
            Refresh();
            ValueChanged?.Invoke(text);
        }
    }

    protected override void Awake() => Refresh();

    protected override void OnDisable()
    {
        if (IsFocused) Blur();
    }

    public void Focus()
    {
        if (!Interactable || Host == null) return;
        if (Host.Input.Focused != null && Host.Input.Focused != this) Host.Input.Focused.Blur();
        Host.Input.Focused = this;
        IsFocused = true;
        Refresh();
    }

    public void Blur()
    {
        if (!IsFocused) return;
        IsFocused = false;
        if (Host != null && Host.Input.Focused == this) Host.Input.Focused = null;
        Refresh();
        EndEdit?.Invoke(text);
    }

    public void OnPointerClick(PointerEvent e) => Focus();

    /// <summary>Adds a typed character; refused once the limit is reached or when the field does not take it, and control characters are ignored.</summary>
    public bool TypeCharacter(char c)
    {
        if (!IsFocused || char.IsControl(c)) return false;
        if (Accepts != null && !Accepts(c))
        {
            Refused?.Invoke(c);
            return false;
        }
        if (CharacterLimit > 0 && text.Length >= CharacterLimit) return false;
        Text = text + c;
        return true;
    }

    internal bool HandleKey(Key key)
    {
        if (!IsFocused) return false;
        switch (key)
        {
            case Key.Backspace:
                if (text.Length > 0) Text = text[..^(text.Length > 1 && char.IsSurrogatePair(text[^2], text[^1]) ? 2 : 1)];
                return true;
            case Key.Enter:
            case Key.Escape:
                Blur();
                return true;
        }
        return false;
    }

    void Refresh()
    {
        if (TextLabel == null) return;
        TextLabel.Text = text.Length == 0 && !IsFocused ? Placeholder : IsFocused ? text + "|" : text;
    }
}
