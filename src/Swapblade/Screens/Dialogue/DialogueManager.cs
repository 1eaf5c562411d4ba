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
/// depending on the box's order. A press on the box while a sentence types shows all of it at once. A sentence
/// that names a button points at it (see <see cref="Spotlight"/>), keeps clear of it, and goes on when it is
/// pressed. Sentences that wait for a moment are held back and told when <see cref="TellCue"/> asks.
/// </summary>
public sealed class DialogueManager : Component, ILanguageListener
{
    public static DialogueManager? Instance => GameHost.Current?.Singletons.Find<DialogueManager>();

    public Label TextDialogue { get; }
    public Image Avatar { get; }
    public int index;
    public Button btnNext { get; }
    public Dialogue Dialogue { get; }
    public int order { get; }

    /// <summary>The panel that slides in and out, the shade behind it, the speaker's name and the skip button.</summary>
    public Node box { get; }
    public Node Background { get; }
    public Label TextSpeaker { get; }
    public Node buttonSkip { get; }

    /// <summary>Points at the buttons the sentences name; a box without one only talks.</summary>
    public Spotlight? spotlight { get; }

    public DialogueManager(Dialogue dialogue, DialogueBoxParts parts, Spotlight? spotlight)
    {
        Dialogue = dialogue;
        order = dialogue.order;
        (box, Background, Avatar, TextSpeaker, TextDialogue, btnNext, buttonSkip) = parts;
        this.spotlight = spotlight;
    }

    /// <summary>The sentence being typed, as written, and with its line breaks written in for the measure they were found with.</summary>
    string said = "";
    string sentence = "";
    ITextMeasure? laidOutWith;
    int sentencesStarted;
    bool ended;
    Tween? nextPulse;

    // The sentences told in this run, as indices into the dialogue: at first every one that waits for no
    // moment, later those of one moment.
    readonly List<int> queue = new();
    int queueAt;
    bool firstRunOver;
    readonly HashSet<string> cuesTold = new();

    Button? pointedButton;
    Action? pointedPress;
    bool movedClear;
    Tween? boxMove;

    /// <summary>True from the box's start until its dialogue ends (or the tutorial is skipped).</summary>
    public bool IsTalking => IsActiveAndEnabled && !ended;

    public bool IsTyping => TextDialogue.Text != sentence;

    protected override void Start()
    {
        Host?.Singletons.Set(this);
        Queue(null);
        if (order == TutorialStep.Battle) MoveBox(BattleBoxRest, BattleRestSeconds);
        else if (Moves(order)) MoveBox(BoxRest, RestSeconds);
        StartRoutine(DisplaySentence());
    }

    protected override void OnDestroy()
    {
        Host?.Singletons.Remove(this);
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
        TextDialogue.Text = sentence;
    }

    public IEnumerator DisplaySentence()
    {
        int run = ++sentencesStarted;
        var data = Dialogue.ListDialogueDatas[index];
        PointAt(data);
        if (order == TutorialStep.Battle) GameSystem.Instance?.DrawTileTutorial(data.tiles ?? data.when);
        ShowAvatar(data.avatar);
        TextSpeaker.Show(data.Speaker());
        SayInRunningLanguage(data);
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
        if (!IsTalking || index >= Dialogue.ListDialogueDatas.Count) return;
        bool typed = !IsTyping;
        SayInRunningLanguage(Dialogue.ListDialogueDatas[index]);
        if (typed) TextDialogue.Text = sentence;
        else if (TextDialogue.Text.Length > sentence.Length) TextDialogue.Text = sentence;
    }

    void ShowAvatar(string? sprite)
    {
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
        Avatar.Node.SetActive(true);
    }

    /// <summary>The sentence at the size that fits the text's box, broken into the lines it will take once typed.</summary>
    string LayOut(string text)
    {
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
        if (queueAt < queue.Count - 1)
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
                case TutorialStep.Events:
                    int read = index;
                    index = queue[++queueAt];
                    ShowTab(read);
                    StartRoutine(DisplaySentence());
                    break;
                default:
                    TypeNext();
                    break;
            }
            return;
        }
        if (firstRunOver) EndCue();
        else EndDialogue();
    }

    void TypeNext()
    {
        index = queue[++queueAt];
        StartRoutine(DisplaySentence());
    }

    /// <summary>Lines up the sentences that wait for <paramref name="cue"/> (null: for no moment) and starts at the first.</summary>
    void Queue(string? cue)
    {
        queue.Clear();
        var sentences = Dialogue.ListDialogueDatas;
        for (int i = 0; i < sentences.Count; i++)
            if (sentences[i].when == cue) queue.Add(i);
        // A dialogue whose every sentence waits still has something to say at first.
        if (queue.Count == 0) for (int i = 0; i < sentences.Count; i++) queue.Add(i);
        queueAt = 0;
        index = queue[0];
    }

    // ---- the moments the battle's later sentences wait for ----

    /// <summary>
    /// The moment to tell now: a ready skill first (its button waits to be pressed), else the first in the
    /// dialogue's order that some held sentence waits for and that has come; null for none.
    /// </summary>
    public string? DueCue(Func<string, bool> due)
    {
        if (!firstRunOver) return null;
        if (IsHeld(SkillCue) && due(SkillCue)) return SkillCue;
        foreach (var data in Dialogue.ListDialogueDatas)
            if (data.when is { } cue && !cuesTold.Contains(cue) && due(cue)) return cue;
        return null;
    }

    /// <summary>The moment a skill is first ready.</summary>
    public const string SkillCue = "skill";

    bool IsHeld(string cue)
    {
        if (cuesTold.Contains(cue)) return false;
        foreach (var data in Dialogue.ListDialogueDatas)
            if (data.when == cue) return true;
        return false;
    }

    /// <summary>Whether some sentence still waits for its moment.</summary>
    public bool HasHeldCues
    {
        get
        {
            foreach (var data in Dialogue.ListDialogueDatas)
                if (data.when is { } cue && !cuesTold.Contains(cue)) return true;
            return false;
        }
    }

    /// <summary>Tells, once, the sentences that wait for this moment: the box comes back for them and goes again after.</summary>
    public void TellCue(string cue)
    {
        if (IsTalking || !firstRunOver || !cuesTold.Add(cue)) return;
        Queue(cue);
        if (Dialogue.ListDialogueDatas[index].when != cue) return;
        ended = false;
        Background.SetActive(true);
        buttonSkip.SetActive(true);
        // The box comes back to rest, or to the half clear of the button its sentence names.
        movedClear = true;
        StartRoutine(DisplaySentence());
    }

    /// <summary>The moment has passed (the battle is over): a box telling of it goes at once.</summary>
    public void CloseCue()
    {
        if (firstRunOver && !ended) EndCue();
    }

    void EndCue()
    {
        ended = true;
        Unpoint();
        Leave();
        ShowNext(false);
        buttonSkip.SetActive(false);
        Background.SetActive(false);
    }

    // ---- pointing at the button a sentence names ----

    void PointAt(DialogueDatas data)
    {
        Unpoint();
        if (data.point == null || spotlight == null)
        {
            RestBox();
            return;
        }
        // The map's PLAY stands in the first stage's popup.
        if (order == TutorialStep.Map) ShowFirstStage();
        var target = Game.SceneRoot.Find(data.point);
        if (target == null)
        {
            LogOnce.Warn("tutorial point " + data.point, $"The tutorial names a button '{data.point}' that this screen does not have");
            RestBox();
            return;
        }
        spotlight.Point(target);
        // The spotlight's dim takes the presses now, all but the button's and the box's own.
        Background.SetActive(false);
        KeepClearOf(target);
        if (target.GetComponent<Button>() is { } button)
        {
            pointedButton = button;
            pointedPress ??= OnPointedPressed;
            // Heard before the button's own action, so the tutorial's step has moved on when that runs.
            button.AddListenerFirst(pointedPress);
        }
    }

    void Unpoint()
    {
        if (pointedButton != null && pointedPress != null) pointedButton.RemoveListener(pointedPress);
        pointedButton = null;
        if (spotlight?.Target != null)
        {
            spotlight.Clear();
            if (!ended) Background.SetActive(true);
        }
    }

    /// <summary>The named button was pressed: the box goes on as its next button would.</summary>
    void OnPointedPressed()
    {
        if (!IsTalking) return;
        ShowWholeSentence();
        NextSentence();
    }

    /// <summary>The panel moves to the half of the screen the button is not in.</summary>
    void KeepClearOf(Node target)
    {
        float panelY = target.Position.Y < 0 ? PanelHighY : PanelLowY;
        var to = new Vector3(0, panelY - PanelOffset(order), 0);
        if (Vector3.Distance(to, box.LocalPosition) < 1) return;
        movedClear = true;
        MoveBox(to, ClearOfSeconds);
    }

    /// <summary>Back where the box rests, once a sentence that named a button has been read.</summary>
    void RestBox()
    {
        if (!movedClear) return;
        movedClear = false;
        var rest = order == TutorialStep.Battle ? BattleBoxRest : Moves(order) ? BoxRest : Vector3.Zero;
        MoveBox(rest, ClearOfSeconds);
    }

    static void ShowFirstStage()
    {
        if (MapManager.Instance is not { } map || map.stagePopup is not { ActiveSelf: false }) return;
        PlayerData.SetCurrentStage(0);
        map.OpenStagePopup();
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
        firstRunOver = true;
        Unpoint();
        switch (order)
        {
            case TutorialStep.Menu:
                PlayerData.SetFirstLaunch(TutorialStep.Map);
                Leave();
                Game.Scenes.Load(MapScene.Name);
                break;
            case TutorialStep.Map:
                PlayerData.SetFirstLaunch(TutorialStep.Battle);
                ShowFirstStage();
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
        buttonSkip.SetActive(false);
        Background.SetActive(false);
    }

    void Leave() => MoveBox(BoxGone[order], LeaveSeconds);

    /// <summary>One motion of the box at a time: a new one takes over from the one under way.</summary>
    void MoveBox(Vector3 to, float seconds)
    {
        boxMove?.Kill();
        boxMove = box.DoLocalMove(to, seconds).SetEase(Ease.OutQuad);
    }

    /// <summary>The tutorial was skipped: the box goes at once.</summary>
    public void EndBySkip()
    {
        ended = true;
        Unpoint();
        Node.SetActive(false);
    }

    /// <summary>The next button comes with a gentle pulse, so it is clear the box waits for it.</summary>
    void ShowNext(bool show)
    {
        var node = btnNext.Node;
        nextPulse?.Kill();
        nextPulse = null;
        node.LocalScale = Vector3.One;
        node.SetActive(show);
        if (show) nextPulse = node.DoScale(NextPulseScale, NextPulseSeconds).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
    }

    bool IsCovered()
    {
        var at = box.Position;
        return !Game.Input.Reaches(Node, new Vector2(at.X, at.Y + PanelOffset(order)));
    }
}
