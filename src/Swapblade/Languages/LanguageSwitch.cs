using Swapblade.Engine.Core;
using Swapblade.Profile;
using Swapblade.Screens.Settings;

namespace Swapblade.Languages;

/// <summary>
/// The settings row for the language: English and Tiếng Việt, each named in its own language, the running
/// one lit. A press stores the choice and writes every text on screen in it at once.
/// </summary>
public sealed class LanguageSwitch : ChoiceRow, ILanguageListener
{
    // Its name sits a little nearer the edge than the other rows' do, to leave the two long choices room.
    static readonly ChoiceRowLook Look = new(LabelWidth: 150, LabelInset: SettingRow.Inset / 2, ChoiceWidth: 150, ChoiceGap: 12, TextSize: 28);

    /// <summary>The choices in the order shown, each with its name in its own language.</summary>
    public static readonly (Language Language, string Name)[] Choices = [(Language.English, "English"), (Language.Vietnamese, "Tiếng Việt")];

    /// <summary>Adds the row to a popup's list of options.</summary>
    public static LanguageSwitch Build(Node options, float width) => Build<LanguageSwitch>(options, "Language", width, Texts.Settings.Language, Look);

    protected override int Count => Choices.Length;

    protected override string ChoiceName(int choice) => "Language" + LanguageCode.Of(Choices[choice].Language);

    protected override string ChoiceText(int choice) => Choices[choice].Name;

    protected override bool IsChosen(int choice) => Choices[choice].Language == Languages.Current;

    protected override void Choose(int choice)
    {
        var language = Choices[choice].Language;
        if (language == Languages.Current && PlayerData.GetLanguage().Length > 0) return;
        Languages.Switch(language);
    }

    public void OnLanguageChanged() => ShowChosen();
}
