using Swapblade.Engine.Core;
using Swapblade.Engine.UI;
using Swapblade.Profile;
using Swapblade.Screens.Widgets;

namespace Swapblade.Languages;

/// <summary>
/// The settings row for the language: English and Tiếng Việt, each named in its own language, the running
/// one lit. A press stores the choice and writes every text on screen in it at once.
/// </summary>
public sealed class LanguageSwitch : Component, ILanguageListener
{
    static readonly Color RowColor = Color.FromBytes(28, 32, 58);
    static readonly Color Off = Color.FromBytes(70, 76, 108);
    static readonly Color On = Color.FromBytes(84, 186, 96);
    const float ChoiceWidth = 150;
    const float ChoiceGap = 12;

    /// <summary>The choices in the order shown, each with its name in its own language.</summary>
    public static readonly (Language Language, string Name)[] Choices = [(Language.English, "English"), (Language.Vietnamese, "Tiếng Việt")];

    public readonly Image[] choices = new Image[Choices.Length];

    protected override bool WantsFrames => false;

    /// <summary>Adds the row to a popup's list of options at the given height.</summary>
    public static LanguageSwitch Build(Node options, float y, float width)
    {
        var row = Ui.Image(options, "Language", 0, y, width + 40, 130, null, RowColor);
        row.CornerRadius = 20;
        var r = row.Node;
        Ui.Text(r, "Label", Texts.Settings.Language, -width / 2 + 60, 0, 150, 50, 34, Theme.Soft, TextAlign.Left);

        var sw = r.AddComponent<LanguageSwitch>();
        float right = width / 2 - ChoiceWidth / 2 + 10;
        for (int i = 0; i < Choices.Length; i++)
        {
            var language = Choices[i].Language;
            float x = right - (Choices.Length - 1 - i) * (ChoiceWidth + ChoiceGap);
            var button = Ui.Button(r, "Language" + LanguageCode.Of(language), x, 0, ChoiceWidth, 60, null, Choices[i].Name, () => sw.Choose(language), 28);
            var look = button.Node.GetComponent<Image>()!;
            look.CornerRadius = 18;
            sw.choices[i] = look;
        }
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
