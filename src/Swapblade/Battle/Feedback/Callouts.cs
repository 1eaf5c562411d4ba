/*
 * Build fills a fixed pool of hidden labels, and Show claims one slot, hides any other callout at
 * the same place and starts the slot's clock. Update then derives scale, position and opacity from
 * the slot's age and frees it once its lifetime is over. Show and Update share parallel arrays in
 * which one index describes one callout, and the showing flag decides whether the rest of that
 * slot counts.
 */
using System.Numerics;
using Swapblade.Engine.Core;
using Swapblade.Engine.UI;
using Swapblade.Screens.Widgets;

namespace Swapblade.Battle.Feedback;

/// <summary>
/// Short words that pop up over the board or a fighter ("Combo ×2", "Extra move!", "Frozen"): a pool of
/// labels that pop in, hold and fade. A new one at a place takes over from the one still showing there
/// ("Combo ×3" replaces "Combo ×2").
/// </summary>
public sealed class Callouts : Component
{
    public const int Capacity = 6;
    public const float Lifetime = 1.3f;
    /// <summary>
    /// Times are ages in seconds since Show, and must keep the order pop, settle, fade, lifetime
    /// for Update's divisions to hold.
    /// </summary>
    const float PopSeconds = 0.14f, SettleSeconds = 0.24f, FadeFrom = 0.9f, Drift = 26;

    static readonly Vector2 LabelSize = new(560, 80);

    readonly Label[] labels = new Label[Capacity];
    readonly Vector2[] origins = new Vector2[Capacity];
    readonly Vector2[] places = new Vector2[Capacity];
    readonly double[] starts = new double[Capacity];
    /// <summary>
    /// The colour as given, from which each frame's faded colour is made.
    /// </summary>
    readonly Color[] colors = new Color[Capacity];
    readonly bool[] showing = new bool[Capacity];

    public static Callouts Build(Node parent)
    {
        var layer = Ui.Node(parent, "Callouts");
        var callouts = layer.AddComponent<Callouts>();
        for (int i = 0; i < Capacity; i++)
        {
            var label = Ui.Text(layer, "Callout", "", LabelSize, 56);
            label.Node.SetActive(false);
            callouts.labels[i] = label;
        }
        return callouts;
    }

    public void Show(string text, Vector2 at, Color color, float size)
    {
        // Takes the first free slot; with all six in use, the one that started earliest is cut
        // short and reused.
        int slot = 0;
        for (int i = 0; i < Capacity; i++)
        {
            if (!showing[i]) { slot = i; break; }
            if (starts[i] < starts[slot]) slot = i;
        }
        // Places match by exact coordinates, so callers must pass the same point for callouts
        // meant to replace each other.
        for (int i = 0; i < Capacity; i++)
            if (showing[i] && i != slot && places[i] == at)
            {
                showing[i] = false;
                labels[i].Node.SetActive(false);
            }
        var label = labels[slot];
        label.Text = text;
        label.FontSize = size;
        label.Color = color;
        colors[slot] = color;
        places[slot] = at;
        origins[slot] = at;
        starts[slot] = Game.Time.UnscaledTime;
        showing[slot] = true;
        label.Node.LocalPosition = new Vector3(origins[slot], 0);
        label.Node.LocalScale = new Vector3(0.5f, 0.5f, 1);
        label.Node.SetActive(true);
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
            // Grows from 0.5 to 1.15 by 0.14 s, then shrinks to 1 by 0.24 s; at 0.19 s it is
            // 1.075.
            float scale = t < PopSeconds ? 0.5f + 0.65f * t / PopSeconds
                : t < SettleSeconds ? 1.15f - 0.15f * (t - PopSeconds) / (SettleSeconds - PopSeconds) : 1f;
            node.LocalScale = new Vector3(scale, scale, 1);
            node.LocalPosition = new Vector3(origins[i].X, origins[i].Y + Drift * t / Lifetime, 0);
            // Opaque until 0.9 s, then linear to zero at 1.3 s: half gone at 1.1 s.
            float alpha = t < FadeFrom ? 1 : 1 - (t - FadeFrom) / (Lifetime - FadeFrom);
            labels[i].Color = colors[i].WithAlpha(alpha);
        }
    }
}
