using System.Collections;
using System.Numerics;
using Swapblade.Engine.Core;
using Swapblade.Engine.Input;
using Swapblade.Engine.Routines;
using Swapblade.Engine.Tweens;
using Swapblade.Engine.UI;

namespace Swapblade.Board;

/// <summary>
/// A visible, touchable tile. It reports presses and releases (with the drag since the press) to the battle
/// controller, shows a selection marker, sizes its icon by kind and plays the hint and tutorial pulses.
/// </summary>
public sealed class MatchItem : Component, IPointerDownHandler, IPointerUpHandler
{
    static readonly Color PulseColor = new(1, 1, 1, 0.8f);

    public Node? target { get; private set; }
    public Cell cell { get; private set; } = null!;
    public TilePoint point;
    public bool isUp;
    public Vector2 delta;
    public Image icon { get; private set; } = null!;
    public Image? choice { get; private set; }

    Tween? motion;

    protected override bool WantsFrames => false;

    protected override void Awake()
    {
        icon ??= Node.FindChild("Icon")?.GetComponent<Image>() ?? Node.GetComponent<Image>()!;
        choice ??= Node.FindChild("Choice")?.GetComponent<Image>();
        SizeIcon();
        SetChoice(false);
    }

    /// <summary>A piece dealt onto the board: the controller it reports to and the cell it shows.</summary>
    public void Deal(Node target, Cell cell)
    {
        this.target = target;
        this.cell = cell;
    }

    /// <summary>The icon's name: "sword1", "sword2", "mana", "exp", "health", "coin" or "food".</summary>
    public string? IconName => icon.Sprite;

    /// <summary>Gives the piece an icon and sizes it; used at creation and on refill.</summary>
    public void SetIcon(string sprite)
    {
        icon.Sprite = sprite;
        SizeIcon();
    }

    public void ShowIcon(bool shown) => icon.Node.SetActive(shown);

    public bool IconShown => icon.Node.ActiveSelf;

    void SizeIcon()
    {
        var size = IconSize(icon.Sprite);
        if (size is { } s) icon.Node.Size = s;
    }

    public static Vector2? IconSize(string? name) => name switch
    {
        "coin" => new Vector2(75, 75),
        "exp" => new Vector2(68, 70),
        "food" => new Vector2(75, 73),
        "health" => new Vector2(75, 73),
        "mana" => new Vector2(57, 80),
        "sword1" => new Vector2(60, 75),
        "sword2" => new Vector2(62, 75),
        _ => null,
    };

    public void OnPointerDown(PointerEvent e)
    {
        if (target == null) return;
        isUp = false;
        Report();
    }

    public void OnPointerUp(PointerEvent e)
    {
        if (target == null) return;
        isUp = true;
        delta = e.Position - e.PressPosition;
        Report();
    }

    void Report() => target?.SendMessage("OnClickAction", this);

    /// <summary>
    /// Moves the piece to a place in the board frame. A new motion replaces one still running (a drop-in the
    /// player swapped into), so the piece always ends on the place it was last sent to.
    /// </summary>
    public void MoveTo(Vector3 place, float seconds, Ease ease)
    {
        motion?.Kill();
        motion = motion is { Spent: true } ended && ended.Owner == Node
            ? ended.Replay(new Vector4(place, 0), seconds).SetEase(ease)
            : Node.DoLocalMove(place, seconds).SetEase(ease);
    }

    /// <summary>True while the piece is on its way to the place it was last sent to.</summary>
    public bool Moving => motion is { IsActive: true };

    public void SetChoice(bool isOn) => choice?.Node.SetActive(isOn);

    public void HideChoice(float dtime) => StartRoutine(CoHideChoice(dtime));

    IEnumerator CoHideChoice(float dtime)
    {
        yield return WaitCache.Get(dtime);
        SetChoice(false);
    }

    // The hint's pulse, made the first time this piece is hinted and played again at every later hint: a board
    // waiting for the player costs nothing.
    (Tween Color, Tween Scale)? hint;

    public void DrawHint()
    {
        // A pulse still playing gets a new one beside it, as it always has.
        if (hint is not { } h || h.Color.IsActive || h.Scale.IsActive)
        {
            hint = Pulse(1.5f, 6);
            return;
        }
        h.Color.Restart();
        h.Scale.Restart();
    }

    public void DrawTileTutorial(int loop) => Pulse(1.3f, loop);

    (Tween Color, Tween Scale) Pulse(float scale, int loops) =>
        (icon.DoColor(PulseColor, 0.2f).SetEase(Ease.OutQuad).SetLoops(loops, LoopType.Yoyo),
         Node.DoScale(scale, 0.2f).SetEase(Ease.OutQuad).SetLoops(loops, LoopType.Yoyo));
}
