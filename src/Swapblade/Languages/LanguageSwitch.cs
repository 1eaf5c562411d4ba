using System.Numerics;
using Swapblade.Engine.Core;
using Swapblade.Engine.Layout;
using Swapblade.Engine.UI;
using Swapblade.Profile;
using Swapblade.Screens.Settings;
using Swapblade.Screens.Widgets;

namespace Swapblade.Languages;

/// <summary>
/// The settings row for the language: English and Tiếng Việt, each named in its own language, the running
/// one lit. A press stores the choice and writes every text on screen in it at once.
/// </summary>
public sealed class LanguageSwitch : Component, ILanguageListener
{
    static readonly Color Off = Color.FromBytes(70, 76, 108);
    static readonly Color On = Color.FromBytes(84, 186, 96);
    const float ChoiceWidth = 150;
    const float ChoiceGap = 12;

    /// <summary>The choices in the order shown, each with its name in its own language.</summary>
    public static readonly (Language Language, string Name)[] Choices = [(Language.English, "English"), (Language.Vietnamese, "Tiếng Việt")];

    public readonly Image[] choices = new Image[Choices.Length];

    protected override bool WantsFrames => false;

    /// <summary>Adds the row to a popup's list of options.</summary>
    public static LanguageSwitch Build(Node options, float width)
    {
        var r = SettingRow.Plate(options, "Language", width);
        // Its name sits a little nearer the edge than the other rows' do, to leave the two long choices room.
        Ui.Text(r, "Label", Texts.Settings.Language, new Vector2(150, 50), 34, Theme.Soft, TextAlign.Left).AnchorTo(Anchor.Left, new Padding(SettingRow.Inset / 2, 0, 0, 0));

        var sw = r.AddComponent<LanguageSwitch>();
        var buttons = new Node[Choices.Length];
        for (int i = 0; i < Choices.Length; i++)
        {
            var language = Choices[i].Language;
            var button = Ui.Button(r, "Language" + LanguageCode.Of(language), new Vector2(ChoiceWidth, 60), null, Choices[i].Name, () => sw.Choose(language), 28);
            var look = button.Node.GetComponent<Image>()!;
            look.CornerRadius = 18;
            sw.choices[i] = look;
            buttons[i] = button.Node;
        }
        SettingRow.ChoicesAtRight(r, buttons, ChoiceGap);
        sw.ShowRunning();
        return sw;
    }

    protected override void OnEnable() => ShowRunning();

    void Choose(Language language)
    {
        if (language == Languages.Current && PlayerData.GetLanguage().Length > 0) return;
        Languages.Switch(language);
    }

    public void OnLanguageChanged() => ShowRunning();

    void ShowRunning()
    {
        var running = Languages.Current;
        for (int i = 0; i < choices.Length; i++)
            if (choices[i] != null) choices[i].Color = Choices[i].Language == running ? On : Off;
    }
}
