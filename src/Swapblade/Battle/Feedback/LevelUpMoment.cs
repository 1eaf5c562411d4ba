using System.Collections;
using System.Numerics;
using Swapblade.Engine.Core;
using Swapblade.Engine.Layout;
using Swapblade.Engine.Routines;
using Swapblade.Engine.UI;
using Swapblade.Languages;
using Swapblade.Screens.Widgets;

namespace Swapblade.Battle.Feedback;

/// <summary>
/// The moment a won battle raises the hero's level, shown over the victory panel once it has dropped in: the
/// new level, each figure it raised from old to new, the points gained to spend, a fanfare and sparks. It
/// takes no press of its own and leaves the claim button in sight: a press anywhere or Esc goes on to the
/// victory panel, and a press on the claim, or Enter, claims as ever. It shows what the profile already
/// holds; it changes nothing.
/// </summary>
public sealed class LevelUpMoment : Component
{
    /// <summary>How long after the victory panel opens the moment comes.</summary>
    public const float Delay = 0.9f;
    const float PopSeconds = 0.3f;

    public Node panel { get; }
    public Label level { get; }
    public Label points { get; }
    public IReadOnlyList<Label> before { get; }
    public IReadOnlyList<Label> after { get; }
    readonly ParticleEffect[] sparks;

    double shownAt = -1;

    /// <summary>The figures shown, the profile's after the level-up.</summary>
    public LevelFigures Shown { get; private set; }

    public bool Showing => Node.ActiveSelf;

    protected override bool WantsFrames => true;

    static readonly Color Shade = new(0.02f, 0.01f, 0.08f, 0.78f);
    static readonly Vector2 RibbonSize = new(440, 116);
    const float TitleWidth = 360;

    // The panel stands above the claim button it leaves lit; its lines read down from under the ribbon.
    static readonly Vector2 PanelSize = new(540, 660);
    const float PanelRaise = 110;
    const float LevelTop = 85, FiguresGap = 35, FigureGap = 12, PointsGap = 34, HintGap = 22;
    static readonly Vector2 LevelLine = new(440, 90);
    static readonly Vector2 FigureRow = new(460, 60);
    static readonly Vector2 PointsLine = new(460, 50), HintLine = new(460, 40);

    // A figure's row: its name from the left, the old value, an arrow and the new value towards the right.
    static readonly Vector2 NameCell = new(200, 50), BeforeCell = new(90, 50), ArrowCell = new(40, 50), AfterCell = new(96, 50);
    const float NameX = -120, BeforeX = 56, ArrowX = 126, AfterX = 200;
    // The sparks burst from above the panel's two top corners and from under its foot.
    static readonly Vector2 SparksLeft = new(-190, 330), SparksRight = new(190, 330), SparksLow = new(0, -300);

    static readonly Color Old = Color.FromBytes(170, 176, 204);
    static readonly Color New = Color.FromBytes(120, 236, 130);

    LevelUpMoment(Node panel, Label level, Label points, Label[] before, Label[] after, ParticleEffect[] sparks)
    {
        this.panel = panel;
        this.level = level;
        this.points = points;
        this.before = before;
        this.after = after;
        this.sparks = sparks;
    }

    /// <summary>Builds the hidden moment over everything of the battle screen.</summary>
    public static LevelUpMoment Build(Node root, Vector2 claimAt, Vector2 claimSize)
    {
        var node = Ui.Node(root, "LevelUpMoment", w: Canvas.Width, h: Canvas.Height);
        // The shade dims all but the claim button under it.
        var shade = Ui.Image(node, "Shade", node.Size, null, Shade);
        shade.Hole = new ImageHole(claimAt, claimSize + new Vector2(24, 24));

        var panel = Ui.Node(node, "Panel", 0, PanelRaise, PanelSize.X, PanelSize.Y);
        Ui.Image(panel, "Frame", PanelSize, "popup_frame");
        Ui.TitleRibbon(panel, Texts.Feedback.LevelUp, RibbonSize, TitleWidth, 50);
        var column = Lineup.FromEdge(panel, Direction.Down, FigureGap, new Padding(0, LevelTop, 0, 0));
        var level = column.Add(Ui.Text(panel, "Level", "", LevelLine, 72, Theme.Gold));

        Languages.Text[] names = [Texts.Feedback.Health, Texts.Feedback.Attack, Texts.Feedback.Defence, Texts.Feedback.Speed];
        column.Gap(FiguresGap);
        var before = new Label[names.Length];
        var after = new Label[names.Length];
        for (int i = 0; i < names.Length; i++)
        {
            var row = column.Add(Ui.Image(panel, "Figure" + i, FigureRow, null, Theme.PanelColor.WithAlpha(0.8f)));
            row.CornerRadius = 16;
            Ui.Text(row.Node, "Name", names[i], NameX, 0, NameCell.X, NameCell.Y, 32, Theme.Soft, TextAlign.Left);
            before[i] = Ui.Text(row.Node, "Before", "", BeforeX, 0, BeforeCell.X, BeforeCell.Y, 32, Old, TextAlign.Right);
            Ui.Text(row.Node, "Arrow", "→", ArrowX, 0, ArrowCell.X, ArrowCell.Y, 32, Old);
            after[i] = Ui.Text(row.Node, "After", "", AfterX, 0, AfterCell.X, AfterCell.Y, 36, New, TextAlign.Left);
        }
        var points = column.Gap(PointsGap).Add(Ui.Text(panel, "Points", "", PointsLine, 34, Theme.Gold));
        column.Gap(HintGap).Add(Ui.Text(panel, "Hint", Texts.Feedback.GoOn, HintLine, 24, Theme.Soft.WithAlpha(0.75f)));

        ParticleEffect[] sparks =
        [
            Sparks(node, "SparksLeft", SparksLeft, Theme.Gold),
            Sparks(node, "SparksRight", SparksRight, Color.FromBytes(255, 246, 210)),
            Sparks(node, "SparksLow", SparksLow, New),
        ];
        var moment = node.AddComponent(new LevelUpMoment(panel, level, points, before, after, sparks));
        node.SetActive(false);
        return moment;
    }

    static ParticleEffect Sparks(Node parent, string name, Vector2 at, Color color)
    {
        var node = Ui.Node(parent, name, at.X, at.Y);
        var fx = node.AddComponent<ParticleEffect>();
        fx.Sprite = "particle";
        fx.Burst = 56;
        fx.Capacity = 56;
        fx.Speed = 520;
        fx.Lifetime = 1.2f;
        fx.StartSize = 30;
        fx.EndSize = 3;
        fx.StartColor = color;
        fx.EndColor = color.WithAlpha(0);
        fx.Gravity = new Vector2(0, -300);
        return fx;
    }

    /// <summary>Shows the moment shortly, from the figures before the level-up to those after it.</summary>
    public void Show(Node host, LevelFigures from, LevelFigures to) => host.GetComponent<WinPopup>()!.StartRoutine(CoShow(from, to));

    IEnumerator CoShow(LevelFigures from, LevelFigures to)
    {
        yield return WaitCache.Get(Delay);
        Shown = to;
        level.Show(Texts.Feedback.NewLevel, to.Level);
        Figure(0, from.Health, to.Health);
        Figure(1, from.Attack, to.Attack);
        Figure(2, from.Defence, to.Defence);
        Figure(3, from.Speed, to.Speed);
        int gained = to.Points - from.Points;
        points.Show(gained == 1 ? Texts.Feedback.PointGained : Texts.Feedback.PointsGained, gained);
        points.Node.SetActive(gained > 0);
        Node.SetActive(true);
        shownAt = Game.Time.UnscaledTime;
        panel.LocalScale = new Vector3(0.6f, 0.6f, 1);
        foreach (var fx in sparks)
        {
            fx.Stop();
            fx.Play();
        }
        BattleSeams.PlaySound(static s => s.soundLevelUp);
    }

    void Figure(int row, float from, float to)
    {
        before[row].Text = ResultText.Float(from);
        after[row].Text = ResultText.Float(to);
    }

    protected override void Update()
    {
        if (Game.Input.PointerPressedThisFrame)
        {
            Dismiss();
            return;
        }
        if (shownAt < 0) return;
        float t = (float)(Game.Time.UnscaledTime - shownAt);
        if (t >= PopSeconds)
        {
            panel.LocalScale = Vector3.One;
            shownAt = -1;
            return;
        }
        // Springs up past its size and settles.
        float k = t / PopSeconds, s = 0.6f + 0.4f * (1 - (1 - k) * (1 - k)) + 0.12f * MathF.Sin(k * MathF.PI);
        panel.LocalScale = new Vector3(s, s, 1);
    }

    public void Dismiss()
    {
        if (!Showing) return;
        Node.SetActive(false);
        shownAt = -1;
    }
}
