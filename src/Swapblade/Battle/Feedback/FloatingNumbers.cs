using System.Numerics;
using Swapblade.Engine.Core;
using Swapblade.Engine.UI;
using Swapblade.Screens.Widgets;

namespace Swapblade.Battle.Feedback;

/// <summary>
/// The numbers that rise from what a move changed: a pool of labels, each rising and fading over about a
/// second. Numbers from one place that show at the same time stack one line apart instead of overlapping.
/// They run on the unscaled clock, so a faster battle speed leaves them as readable.
/// </summary>
public sealed class FloatingNumbers : Component
{
    public const int Capacity = 24;
    public const float Lifetime = 1.1f;
    public const float LineHeight = 40;
    public const int LinesPerPlace = 6;
    const float Rise = 56, FadeFrom = 0.65f, PopSeconds = 0.12f, PopScale = 1.35f;

    static readonly Vector2 LabelSize = new(180, 52);

    readonly Label[] labels = new Label[Capacity];
    readonly Vector2[] origins = new Vector2[Capacity];
    readonly double[] starts = new double[Capacity];
    readonly int[] places = new int[Capacity];
    readonly int[] lines = new int[Capacity];
    readonly Color[] colors = new Color[Capacity];
    readonly bool[] showing = new bool[Capacity];
    readonly FigureTexts texts = new();

    /// <summary>Builds the layer and its pool of labels under a parent drawn above the board and the fighters.</summary>
    public static FloatingNumbers Build(Node parent)
    {
        var layer = Ui.Node(parent, "FloatingNumbers");
        var numbers = layer.AddComponent<FloatingNumbers>();
        for (int i = 0; i < Capacity; i++)
        {
            var label = Ui.Text(layer, "Number", "", LabelSize, 40);
            label.Node.SetActive(false);
            numbers.labels[i] = label;
        }
        return numbers;
    }

    /// <summary>
    /// Shows an amount rising from a point. <paramref name="place"/> names where it comes from (a fighter's
    /// bar or portrait); numbers of one place showing together take the next line in <paramref name="stack"/>
    /// (+1 upwards, −1 downwards).
    /// </summary>
    public void Show(int place, Vector2 at, float stack, int amount, NumberKind kind)
    {
        if (amount == 0) return;
        int line = FreeLine(place);
        int slot = FreeSlot();
        var label = labels[slot];
        label.Text = texts.Signed(amount);
        colors[slot] = ColorOf(kind);
        label.Color = colors[slot];
        origins[slot] = at + new Vector2(0, line * LineHeight * stack);
        starts[slot] = Game.Time.UnscaledTime;
        places[slot] = place;
        lines[slot] = line;
        showing[slot] = true;
        label.Node.LocalPosition = new Vector3(origins[slot], 0);
        label.Node.LocalScale = new Vector3(PopScale, PopScale, 1);
        label.Node.SetActive(true);
    }

    int FreeLine(int place)
    {
        for (int line = 0; line < LinesPerPlace; line++)
        {
            bool taken = false;
            for (int i = 0; i < Capacity && !taken; i++) taken = showing[i] && places[i] == place && lines[i] == line;
            if (!taken) return line;
        }
        return 0;
    }

    int FreeSlot()
    {
        int oldest = 0;
        for (int i = 0; i < Capacity; i++)
        {
            if (!showing[i]) return i;
            if (starts[i] < starts[oldest]) oldest = i;
        }
        return oldest;
    }

    protected override void Update()
    {
        double now = Game.Time.UnscaledTime;
        for (int i = 0; i < Capacity; i++)
        {
            if (!showing[i]) continue;
            float t = (float)(now - starts[i]);
            var node = labels[i].Node;
            if (t >= Lifetime)
            {
                showing[i] = false;
                node.SetActive(false);
                continue;
            }
            float k = t / Lifetime, eased = 1 - (1 - k) * (1 - k) * (1 - k);
            node.LocalPosition = new Vector3(origins[i].X, origins[i].Y + Rise * eased, 0);
            float scale = t < PopSeconds ? PopScale - (PopScale - 1) * t / PopSeconds : 1;
            node.LocalScale = new Vector3(scale, scale, 1);
            float alpha = t < FadeFrom ? 1 : 1 - (t - FadeFrom) / (Lifetime - FadeFrom);
            labels[i].Color = colors[i].WithAlpha(alpha);
        }
    }

    public static Color ColorOf(NumberKind kind) => kind switch
    {
        NumberKind.Strike => Color.FromBytes(255, 84, 84),
        NumberKind.Heal => Color.FromBytes(112, 232, 120),
        NumberKind.Mana => Color.FromBytes(110, 184, 255),
        NumberKind.Stamina => Color.FromBytes(214, 236, 92),
        _ => Color.FromBytes(255, 208, 72),
    };
}
