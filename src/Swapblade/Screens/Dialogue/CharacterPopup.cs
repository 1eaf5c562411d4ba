using Swapblade.Engine.Core;
using Swapblade.Engine.Input;
using Swapblade.Engine.UI;
using Swapblade.Languages;
using Swapblade.Profile;
using Swapblade.Screens.Menu;

namespace Swapblade.Screens.Dialogue;

/// <summary>
/// The name entry of the menu's dialogue: a field of at most 12 characters and a done button. An empty name
/// (or one of spaces only) is refused with a word saying so; a name is stored, and the dialogue goes on.
/// </summary>
public sealed class CharacterPopup : Component
{
    public const int NameLimit = PlayerData.NameLimit;

    public TextInput TextName { get; }

    /// <summary>The refusal's line under the field.</summary>
    public Label TextWarning { get; }

    // The hero's name on the menu's card, and the way to skip the tutorial.
    readonly Label? nameOnCard;
    readonly TutorialSkip skip;

    public CharacterPopup(TextInput textName, Label textWarning, Label? nameOnCard, TutorialSkip skip) =>
        (TextName, TextWarning, this.nameOnCard, this.skip) = (textName, textWarning, nameOnCard, skip);

    protected override bool WantsFrames => false;

    bool listening;
    Text? shown;

    /// <summary>When the popup starts, its field takes at most 12 characters and has the keys.</summary>
    protected override void OnEnable()
    {
        TextWarning.Node.SetActive(false);
        TextName.CharacterLimit = NameLimit;
        TextName.Placeholder = Texts.Tutorial.NamePlaceholder.ToString();
        if (!listening)
        {
            listening = true;
            // Enter in the field confirms and Esc asks whether to skip the tutorial; leaving it by a click does neither.
            TextName.EndEdit += _ =>
            {
                if (Host == null) return;
                if (Host.Input.IsHeld(Key.Enter)) OnClickButtonDone();
                else if (Host.Input.IsHeld(Key.Escape)) skip.Ask();
            };
            // The empty name's refusal goes as soon as the player types again; a refused character's stays, so it is read.
            TextName.ValueChanged += _ =>
            {
                if (shown == Texts.Tutorial.NameEmpty) TextWarning.Node.SetActive(false);
            };
            // A character the font cannot draw (an emoji, a script it lacks) is refused there and then, with a word why.
            TextName.Accepts = c => Host?.TextMeasure.CanDraw(c) ?? true;
            TextName.Refused += _ => Warn(Texts.Tutorial.NameUndrawable);
        }
        TextName.Focus();
    }

    void Warn(Text why)
    {
        shown = why;
        TextWarning.Show(why);
        TextWarning.Node.SetActive(true);
    }

    public void OnClickButtonDone()
    {
        if (!Node.ActiveInHierarchy) return;
        string name = TextName.Text.Trim();
        if (name.Length == 0)
        {
            Warn(Texts.Tutorial.NameEmpty);
            TextName.Focus();
            return;
        }
        PlayerData.SetPlayerName(name);
        Node.SetActive(false);
        var menu = MenuUIManager.Instance;
        if (menu != null) menu.statusName = true;
        DialogueManager.Instance?.NextSentence();
        menu?.ImageIconMissing?.SetActive(false);
        if (nameOnCard != null) nameOnCard.Text = name;
    }
}
