using System.Collections;
using System.Numerics;
using Swapblade.Battle;
using Swapblade.Engine.Core;
using Swapblade.Engine.Input;
using Swapblade.Engine.Routines;
using Swapblade.Engine.Tweens;
using Swapblade.Engine.UI;
using Swapblade.Languages;
using Swapblade.Profile;
using Swapblade.Screens.Map;
using Swapblade.Screens.Menu;
using Swapblade.Screens.Menu.Event;
using static Swapblade.Screens.Dialogue.DialogueLayout;

namespace Swapblade.Screens.Dialogue;

/// <summary>
/// A tutorial dialogue box: it types its sentences out a letter a frame beside the speaker's picture, waits for
/// the next button, and at the end of its last sentence moves the tutorial on to its next step, what that does
/// depending on the box's order. A press on the box while a sentence types shows all of it at once.
/// </summary>
public sealed class DialogueManager : Component, ILanguageListener
{
    [ThreadStatic]
    public static DialogueManager? Instance;

    public Label? TextDialogue;
    public Image? Avatar;
    public int index;
    public Button? btnNext;
    public Dialogue Dialogue = new();
    public int order;

    // Wired by the box's builder.
    public Node? box;
    public Node? Background;
    public Label? TextSpeaker;
    public Node? buttonSkip;

    /// <summary>The sentence being typed, as written, and with its line breaks written in for the measure they were found with.</summary>
    string said = "";
    string sentence = "";
    ITextMeasure? laidOutWith;
    int sentencesStarted;
    bool ended;
    Tween? nextPulse;

    /// <summary>True from the box's start until its dialogue ends (or the tutorial is skipped).</summary>
    public bool IsTalking => IsActiveAndEnabled && !ended;

    public bool IsTyping => TextDialogue != null && TextDialogue.Text != sentence;

    protected override void Start()
    {
        Instance = this;
        index = 0;
        if (box != null && order == TutorialStep.Battle) box.DoLocalMove(BattleBoxRest, BattleRestSeconds).SetEase(Ease.OutQuad);
        else if (box != null && Moves(order)) box.DoLocalMove(BoxRest, RestSeconds).SetEase(Ease.OutQuad);
        StartRoutine(DisplaySentence());
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>Enter does what a press on the box does, unless something stands over the box.</summary>
    protected override void Update()
    {
        if (!IsTalking) return;
        var input = Game.Input;
        if (!input.WasPressed(Key.Enter) || IsCovered()) return;
        input.Consume(Key.Enter);
        OnClickBox();
    }

    /// <summary>A press on the box: the whole sentence at once while it types, else on to the next.</summary>
    public void OnClickBox()
    {
        if (!IsTalking) return;
        if (IsTyping) ShowWholeSentence();
        else NextSentence();
    }

    public void ShowWholeSentence()
    {
        if (TextDialogue != null) TextDialogue.Text = sentence;
    }

    public IEnumerator DisplaySentence()
    {
        int run = ++sentencesStarted;
        var data = Dialogue.ListDialogueDatas[index];
        ShowAvatar(data.avatar);
        TextSpeaker?.Show(data.Speaker());
        SayInRunningLanguage(data);
        if (TextDialogue == null) yield break;
        TextDialogue.Text = "";
        while (true)
        {
            // The window's font may come after the box has started: the lines are found again with it.
            if (laidOutWith != Measure) sentence = LayOut(said);
            int typed = Math.Min(TextDialogue.Text.Length, sentence.Length);
            TextDialogue.Text = sentence[..Math.Min(typed + 1, sentence.Length)];
            yield return null;
            if (run != sentencesStarted || ended) yield break;
            if (TextDialogue.Text == sentence)
            {
                ShowNext(true);
                yield break;
            }
        }
    }

    void SayInRunningLanguage(DialogueDatas data)
    {
        said = data.Said().ToString().Replace("{name}", PlayerData.GetPlayerName(), StringComparison.Ordinal);
        sentence = LayOut(said);
    }

    /// <summary>A switch of language shows the sentence in the new one: typing goes on in it, a typed sentence shows whole.</summary>
    public void OnLanguageChanged()
    {
        if (!IsTalking || TextDialogue == null || index >= Dialogue.ListDialogueDatas.Count) return;
        bool typed = !IsTyping;
        SayInRunningLanguage(Dialogue.ListDialogueDatas[index]);
        if (typed) TextDialogue.Text = sentence;
        else if (TextDialogue.Text.Length > sentence.Length) TextDialogue.Text = sentence;
    }

    void ShowAvatar(string? sprite)
    {
        if (Avatar == null) return;
        Avatar.Sprite = sprite;
        bool exists = sprite != null && (Host?.Sprites.Has(sprite) ?? false);
        if (order != TutorialStep.Battle)
        {
            Avatar.Node.SetActive(exists);
            return;
        }
        // The battle's speaker pops in a moment after each sentence starts, at the size of its picture (a picture
        // too big for the frame is shown as big as the frame holds).
        if (Host?.Sprites.Get(sprite) is { Width: > 0, Height: > 0 } info)
        {
            var native = new Vector2(info.Width, info.Height) * AvatarUnitsPerPixel;
            Avatar.Node.Size = native * MathF.Min(1f, AvatarSize / MathF.Max(native.X, native.Y));
        }
        Avatar.Node.SetActive(false);
        if (exists) StartRoutine(CoWaitAvatar());
    }

    public IEnumerator CoWaitAvatar()
    {
        yield return WaitCache.Get(AvatarDelay);
        Avatar?.Node.SetActive(true);
    }

    /// <summary>The sentence at the size that fits the text's box, broken into the lines it will take once typed.</summary>
    string LayOut(string text)
    {
        if (TextDialogue == null) return text;
        var measure = laidOutWith = Measure;
        var area = TextDialogue.Node.Size;
        var (size, _) = TextFit.Fit(text, area.X, area.Y, FontSize, FontSize * Label.DefaultMinShare, true, measure);
        TextDialogue.FontSize = size;
        TextDialogue.MinFontSize = size;
        return TextFit.BreakLines(text, area.X, size, measure);
    }

    ITextMeasure Measure => Host?.TextMeasure ?? EstimatedTextMeasure.Instance;

    public void NextSentence()
    {
        if (ended) return;
        ShowNext(false);
        if (index < Dialogue.ListDialogueDatas.Count - 1)
        {
            switch (order)
            {
                case TutorialStep.Menu:
                    if (index == DialogueCatalog.NameSentence && MenuUIManager.Instance is { statusName: false } menu)
                    {
                        OpenNamePopup(menu);
                        return;
                    }
                    TypeNext();
                    break;
                case TutorialStep.Battle:
                    TypeNext();
                    GameSystem.Instance?.DrawTileTutorial(index);
                    break;
                case TutorialStep.Events:
                    index++;
                    ShowTab(index - 1);
                    StartRoutine(DisplaySentence());
                    break;
                default:
                    TypeNext();
                    break;
            }
            return;
        }
        EndDialogue();
    }

    void TypeNext()
    {
        index++;
        StartRoutine(DisplaySentence());
    }

    static void OpenNamePopup(MenuUIManager menu)
    {
        var popup = menu.characterPopup;
        if (popup == null) return;
        popup.SetActive(true);
        popup.DoLocalMove(Vector3.Zero, NameSlideSeconds).SetEase(Ease.OutBack);
    }

    /// <summary>The event panel's dialogue shows the tab each sentence talks about.</summary>
    static void ShowTab(int readSentence)
    {
        var events = EventPopup.Instance;
        if (events == null) return;
        switch (readSentence)
        {
            case 0: events.OnClickButtonDailyEvent(); break;
            case 1: events.OnClickButtonChallenge(); break;
            case 2: events.OnClickButtonAchievement(); break;
        }
    }

    /// <summary>The last sentence was read: the tutorial's step moves on, stored at once, and the screen goes on from there.</summary>
    void EndDialogue()
    {
        ended = true;
        switch (order)
        {
            case TutorialStep.Menu:
                PlayerData.SetFirstLaunch(TutorialStep.Map);
                Leave();
                Game.Scenes.Load(MapScene.Name);
                break;
            case TutorialStep.Map:
                PlayerData.SetFirstLaunch(TutorialStep.Battle);
                PlayerData.SetCurrentStage(0);
                MapManager.Instance?.OpenStagePopup();
                Leave();
                MapManager.Instance?.TutorialClickBattle();
                break;
            case TutorialStep.Battle:
                PlayerData.SetFirstLaunch(TutorialStep.Win);
                Leave();
                UIManager.Instance?.ImageTutorial?.Node.SetActive(false);
                break;
            case TutorialStep.Win:
                PlayerData.SetFirstLaunch(TutorialStep.Events);
                Node.SetActive(false);
                UIManager.Instance?.ButtonClaimTutorial();
                break;
            default:
                PlayerData.SetFirstLaunch(TutorialStep.Finished);
                Leave();
                break;
        }
        ShowNext(false);
        buttonSkip?.SetActive(false);
        Background?.SetActive(false);
    }

    void Leave() => box?.DoLocalMove(BoxGone[order], LeaveSeconds).SetEase(Ease.OutQuad);

    /// <summary>The tutorial was skipped: the box goes at once.</summary>
    public void EndBySkip()
    {
        ended = true;
        Node.SetActive(false);
    }

    /// <summary>The next button comes with a gentle pulse, so it is clear the box waits for it.</summary>
    void ShowNext(bool show)
    {
        if (btnNext == null) return;
        var node = btnNext.Node;
        nextPulse?.Kill();
        nextPulse = null;
        node.LocalScale = Vector3.One;
        node.SetActive(show);
        if (show) nextPulse = node.DoScale(NextPulseScale, NextPulseSeconds).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
    }

    bool IsCovered()
    {
        var at = (box ?? Node).Position;
        return !Game.Input.Reaches(Node, new Vector2(at.X, at.Y + PanelOffset(order)));
    }
}
