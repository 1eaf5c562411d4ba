using System.Numerics;
using Swapblade.Engine.Core;
using Swapblade.Engine.Layout;
using Swapblade.Engine.UI;
using Swapblade.Screens.Widgets;

namespace Swapblade.Screens.Settings;

/// <summary>
/// A settings row of a few choices side by side at its right, its name at its left, the one in force lit. Each
/// row says what its choices are, which one is in force and what a press does.
/// </summary>
public abstract class ChoiceRow : Component
{
    const float ChoiceHeight = 60, ChoiceRadius = 18, LabelHeight = 50, LabelSize = 34;

    /// <summary>The choices' buttons, in the order shown.</summary>
    public Image[] choices { get; private set; } = [];

    protected override bool WantsFrames => false;

    /// <summary>How many choices the row offers.</summary>
    protected abstract int Count { get; }

    /// <summary>The node name of a choice's button.</summary>
    protected abstract string ChoiceName(int choice);

    /// <summary>What a choice's button says.</summary>
    protected abstract string ChoiceText(int choice);

    /// <summary>Whether the choice is the one in force.</summary>
    protected abstract bool IsChosen(int choice);

    /// <summary>What pressing a choice does.</summary>
    protected abstract void Choose(int choice);

    /// <summary>Adds the row to a popup's list of options, its choices lined up at the right with the look given.</summary>
    protected static T Build<T>(Node options, string name, float width, Languages.Text label, ChoiceRowLook look) where T : ChoiceRow, new()
    {
        var r = SettingRow.Plate(options, name, width);
        Ui.Text(r, "Label", label, new Vector2(look.LabelWidth, LabelHeight), LabelSize, Theme.Soft, TextAlign.Left)
            .AnchorTo(Anchor.Left, new Padding(look.LabelInset, 0, 0, 0));

        var row = new T();
        row.choices = new Image[row.Count];
        r.AddComponent(row);
        var buttons = new Node[row.Count];
        for (int i = 0; i < buttons.Length; i++)
        {
            int choice = i;
            var button = Ui.Button(r, row.ChoiceName(i), new Vector2(look.ChoiceWidth, ChoiceHeight), null, row.ChoiceText(i), () => row.Choose(choice), look.TextSize);
            var image = button.Node.GetComponent<Image>()!;
            image.CornerRadius = ChoiceRadius;
            row.choices[i] = image;
            buttons[i] = button.Node;
        }
        SettingRow.ChoicesAtRight(r, buttons, look.ChoiceGap);
        row.ShowChosen();
        return row;
    }

    protected override void OnEnable() => ShowChosen();

    /// <summary>Lights the choice in force and dims the others.</summary>
    protected void ShowChosen()
    {
        for (int i = 0; i < choices.Length; i++)
            if (choices[i] != null) choices[i].Color = IsChosen(i) ? SettingRow.Lit : SettingRow.Unlit;
    }
}
