/*
 * Checks both ways a character without a glyph can reach the game: typed into the name field of
 * the tutorial popup, and looked up in the font as a stored name would be. The first test plays
 * the menu through TutorialRig until the popup takes input; the second needs no scene and asks the
 * loaded FontFace directly, skipping where the system font is missing or lacks the mark.
 */
using Swapblade.Engine.UI;
using Swapblade.Languages;
using Swapblade.Media;
using Swapblade.Profile;
using Swapblade.Runtime.Rendering;
using Swapblade.Screens.Dialogue;
using Swapblade.Screens.Menu;
using Swapblade.Tests.Support;
using Swapblade.Tests.Tutorial;
using Xunit;

namespace Swapblade.Tests.Robustness;

/// <summary>
/// Characters the game's font cannot draw: the name field refuses them with a word why, and a stored name holding
/// them is drawn with one replacement mark for each.
/// </summary>
public sealed class NameGlyphTests : IDisposable
{
    readonly TutorialRig rig = new(MenuScene.Name);

    public void Dispose() => rig.Dispose();

    TextInput NameField => rig.Find("CharacterPopup/TextName").GetComponent<TextInput>()!;
    Label Warning => rig.Find("CharacterPopup/TextWarning").GetComponent<Label>()!;

    /// <summary>
    /// Columns are the case's name, the typed text, the text the field keeps, and whether the
    /// warning shows. Refusal is by character: "Aعli" keeps "Ali". The last row guards against
    /// refusing accented letters the font does have.
    /// </summary>
    public static TheoryData<string, string, string, bool> Cases() => new()
    {
        { "an emoji", "Ay😀la", "Ayla", true },
        { "a Chinese name", "名字", "", true },
        { "Arabic letters", "Aعli", "Ali", true },
        { "a character of no script", "Ka\uE000i", "Kai", true },
        { "Vietnamese letters", "Nguyễn Ắ", "Nguyễn Ắ", false },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void TheFieldRefusesWhatTheFontCannotDrawAndSaysWhy(string what, string typed, string kept, bool refused)
    {
        // The field is reached only through the dialogue: read it to the end, press on, and give
        // the popup 0.6 seconds before pressing the field.
        var box = rig.Box("dialogueTutorial");
        rig.ReadOn(box);
        rig.WaitForNext(box);
        rig.PressNext(box);
        rig.Host.RunSeconds(0.6);

        rig.Press("CharacterPopup/TextName");
        rig.Type(typed);
        rig.Host.RunFrame();

        Assert.True(kept == NameField.Text, $"{what}: the field holds '{NameField.Text}'");
        Assert.True(refused == Warning.Node.ActiveSelf, $"{what}: the refusal {(refused ? "is not" : "is")} shown");
        if (refused) Assert.Equal(Texts.Tutorial.NameUndrawable.English, Warning.Text);
    }

    [Fact]
    public void AStoredNameInAScriptTheFontLacksShowsOneMarkForEachCharacter()
    {
        var file = FontLocator.Find();
        if (file == null) Needs.Skip("no system font to draw with");
        var face = FontLoader.Load(file!, new RaylibMedia(ProgramProcess.Command))!.Value.Face;

        // Find gives a negative number for a character the font lacks, while GlyphFor gives a
        // glyph to draw in its place.
        int mark = face.Find(GameLetters.ReplacementMark);
        if (mark < 0) Needs.Skip("the system font has no white square; the question mark stands in");
        Assert.All(new[] { '名', 'ع', '\uE000', '\uD83D' }, c => Assert.Equal(mark, face.GlyphFor(c)));
        Assert.NotEqual(mark, face.GlyphFor('?'));
        Assert.Equal(face.Find('A'), face.GlyphFor('A'));
        Assert.False(new FontTextMeasure(face).CanDraw('名'));
        Assert.True(new FontTextMeasure(face).CanDraw('ễ'));
    }
}
