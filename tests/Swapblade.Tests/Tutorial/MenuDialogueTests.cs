/*
 * Drives the menu's first dialogue through the rig and checks the typing, the next button, the
 * name entry and the step to the map. A sentence grows by one character a frame, and its next
 * button shows one frame after the last character, so many checks depend on exactly how many
 * frames have run. The second sentence's next button opens the name popup and the dialogue waits
 * there until a name is accepted. The tutorial step stays at Menu through all of this and moves to
 * Map only when the last sentence is passed.
 */
using Swapblade.Engine.Input;
using Swapblade.Engine.UI;
using Swapblade.Profile;
using Swapblade.Screens.Dialogue;
using Swapblade.Screens.Map;
using Swapblade.Screens.Menu;
using Xunit;

namespace Swapblade.Tests.Tutorial;

/// <summary>A new player's first dialogue in the menu, with the name entry, pressed through as the player would.</summary>
public sealed class MenuDialogueTests : IDisposable
{
    readonly TutorialRig rig = new(MenuScene.Name);

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// Looked up anew at each use, so after a scene load it gives the box of the screen now open.
    /// </summary>
    DialogueManager Box => rig.Box("dialogueTutorial");

    TextInput NameField => rig.Find("CharacterPopup/TextName").GetComponent<TextInput>()!;

    /// <summary>
    /// Needs the box on its first sentence. The first press moves the index from 0 to 1; the second
    /// opens the popup and leaves the index at 1.
    /// </summary>
    void OpenNamePopup()
    {
        rig.ReadOn(Box);
        rig.WaitForNext(Box);
        rig.PressNext(Box);
        rig.Host.RunSeconds(0.6); // the popup slides in
    }

    [Fact]
    public void TheNameIsAskedAtTheSecondSentenceAndAnEmptyOneIsRefused()
    {
        Assert.True(Box.IsTalking, "a new player's menu opens on the dialogue");
        Assert.True(MenuUIManager.Instance!.ImageIconMissing!.ActiveSelf, "the missing-name marker shows");

        OpenNamePopup();
        Assert.Equal(DialogueCatalog.NameSentence, Box.index);
        Assert.True(rig.Find("CharacterPopup").ActiveSelf, "the next button of the second sentence opens the name entry");

        // Spaces alone count as empty: the default name stays and the dialogue doesn't move.
        rig.Type("   ");
        rig.Press("CharacterPopup/ButtonDone");
        Assert.True(rig.Find("CharacterPopup").ActiveSelf, "an empty name is refused");
        Assert.True(rig.Find("CharacterPopup/TextWarning").ActiveSelf, "the refusal is explained");
        Assert.Equal(Swapblade.Languages.Texts.Tutorial.NameEmpty.English, rig.Find("CharacterPopup/TextWarning").GetComponent<Label>()!.Text);
        Assert.Equal("Varonis", PlayerData.GetPlayerName());
        Assert.Equal(DialogueCatalog.NameSentence, Box.index);

        // Clears whatever the refused try left, so that the length limit is measured from an empty
        // field.
        NameField.Text = "";
        rig.Press("CharacterPopup/TextName");
        // Thirteen characters are typed and the field keeps the first twelve, dropping the final
        // "r".
        rig.Type("Thirteen char");
        Assert.False(rig.Find("CharacterPopup/TextWarning").ActiveSelf, "the refusal goes once the player types");
        Assert.Equal("Thirteen cha", NameField.Text);
        rig.Press("CharacterPopup/ButtonDone");

        Assert.Equal("Thirteen cha", PlayerData.GetPlayerName());
        Assert.False(rig.Find("CharacterPopup").ActiveSelf, "the popup goes once a name is given");
        Assert.False(MenuUIManager.Instance.ImageIconMissing.ActiveSelf, "the missing-name marker goes");
        Assert.Equal("Thirteen cha", rig.Find("HeroCard/TextPlayerName").GetComponent<Label>()!.Text);
        Assert.Equal(DialogueCatalog.NameSentence + 1, Box.index);
        // The greeting can only be compared once it is typed out; before that the text holds just
        // its first characters.
        rig.WaitForNext(Box);
        Assert.StartsWith("Thirteen cha!", Box.TextDialogue!.Text, StringComparison.Ordinal);
        Assert.Equal(TutorialStep.Menu, rig.Step);
    }

    [Fact]
    public void EnterInTheNameFieldGivesTheName()
    {
        OpenNamePopup();
        Assert.True(NameField.IsFocused, "the field takes the keys as soon as the popup opens");
        // Typed with no press on the field first, so the letters arrive only if the popup gave it
        // the focus.
        rig.Type("Ayla");
        Assert.Equal("Ayla", NameField.Text);
        rig.Key(Key.Enter);
        Assert.Equal("Ayla", PlayerData.GetPlayerName());
        Assert.Equal(DialogueCatalog.NameSentence + 1, Box.index);
    }

    [Fact]
    public void LeavingWithTheNamePopupOpenStartsTheDialogueAgainOnReturn()
    {
        OpenNamePopup();
        // Leaves while the name is still missing. The step is still Menu, so the map's own box
        // must stay silent.
        rig.Host.LoadSceneNow(MapScene.Name);
        rig.Host.RunSeconds(1);
        Assert.False(rig.Box("DialogueTutorial").IsTalking, "the map has no dialogue before the menu's is done");
        rig.Host.LoadSceneNow(MenuScene.Name);
        rig.Host.RunSeconds(1);

        Assert.Equal(TutorialStep.Menu, rig.Step);
        Assert.True(Box.IsTalking);
        Assert.Equal(0, Box.index);
        Assert.False(rig.Find("CharacterPopup").ActiveSelf);
        OpenNamePopup();
        Assert.True(rig.Find("CharacterPopup").ActiveSelf, "the name is asked again on the new visit");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void APressWhileTypingShowsTheWholeSentenceAndTheNextPressGoesOn(bool byEnter)
    {
        rig.Host.RunSeconds(1); // the box slides in and starts typing
        Assert.True(Box.IsTyping, "the first sentence is still being typed");
        // Measures the typing speed: one more frame must add exactly one character, which also
        // proves the sentence isn't finished before the press.
        int typed = Box.TextDialogue!.Text.Length;
        rig.Host.RunFrame();
        Assert.Equal(typed + 1, Box.TextDialogue.Text.Length);

        if (byEnter) rig.Key(Key.Enter);
        else rig.PressBox(Box);
        Assert.False(Box.IsTyping, "the whole sentence shows at once");
        Assert.Equal(0, Box.index);
        rig.Host.RunFrame();
        Assert.True(Box.btnNext!.Node.ActiveSelf, "the next button comes a frame later");

        if (byEnter) rig.Key(Key.Enter);
        else rig.PressBox(Box);
        // Only this second press changes the sentence; the first one just completed the text and
        // left the index at 0.
        Assert.Equal(1, Box.index);
        Assert.False(Box.btnNext.Node.ActiveSelf, "the next button waits for the new sentence");
        Assert.True(Box.IsTyping);
    }

    [Fact]
    public void TabVisitsOnlyTheBoxsButtonsWhileItTalks()
    {
        rig.WaitForNext(Box);
        var visited = new HashSet<string>();
        // Six presses go round two buttons more than once, so a third stop in the round would turn
        // up in the set.
        for (int i = 0; i < 6; i++)
        {
            rig.Key(Key.Tab);
            if (Swapblade.Screens.Widgets.FocusNavigator.Running(rig.Host)?.Focused is { } focused) visited.Add(focused.Node.Name);
        }
        // A set has no order of its own, so the names are sorted before they are compared.
        Assert.Equal(["ButtonNext", "ButtonSkip"], visited.Order(StringComparer.Ordinal));
    }

    [Fact]
    public void TheNextButtonShowsOneFrameAfterTheLastCharacter()
    {
        var label = Box.TextDialogue!;
        // Stops as soon as typing ends. A further frame run here would show the button and break
        // the next check.
        Assert.True(rig.Host.RunUntil(() => !Box.IsTyping, 10), "the sentence gets typed");
        Assert.False(Box.btnNext!.Node.ActiveSelf, "not in the frame of the last character");
        rig.Host.RunFrame();
        Assert.True(Box.btnNext.Node.ActiveSelf);
        Assert.Contains("Elder Bram", label.Text, StringComparison.Ordinal);
    }

    [Fact]
    public void TheDialoguesEndLoadsTheMapAtOnceAtStepOne()
    {
        OpenNamePopup();
        rig.Type("Ayla");
        rig.Press("CharacterPopup/ButtonDone");
        // Reads up to the last sentence but not past it, so that the closing press can be checked
        // alone: with five sentences it stops at index 4. The guard ends the loop after 20 reads
        // if the index gets stuck.
        int guard = 20;
        while (Box.index < Box.Dialogue.ListDialogueDatas.Count - 1 && guard-- > 0) rig.ReadOn(Box);
        rig.WaitForNext(Box);
        // Fetched before the closing press, while the menu is still the open screen.
        var fade = MainMenuScreen.Instance!.ImageFade!.Node;
        rig.PressNext(Box);

        // The step is stored by the press itself; the map becomes the current scene by the next
        // frame.
        Assert.Equal(TutorialStep.Map, rig.Step);
        Assert.False(fade.ActiveSelf, "no fade: the map loads at once");
        rig.Host.RunFrame();
        Assert.Equal(MapScene.Name, rig.Scene);
    }
}
