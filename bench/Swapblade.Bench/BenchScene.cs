/*
 * Builds a fixed little screen under a given root, with one helper creating and attaching each
 * node. Nothing in it needs assets of a battle or a registered scene, so a host's root is enough.
 */
using System.Numerics;
using Swapblade.Engine.Core;
using Swapblade.Engine.Tweens;
using Swapblade.Engine.UI;

namespace Swapblade.Bench;

/// <summary>A small screen waiting for input: a panel, a few labels and buttons, a slider and a pulsing hint.</summary>
static class BenchScene
{
    public static void Build(Node root)
    {
        var panel = Add(root, "Panel", 0, 0, 600, 900);
        panel.AddComponent<Image>().Sprite = "panel";
        for (int i = 0; i < 4; i++)
        {
            // Centres fall at 300, 150, 0 and -150; with a height of 120 that leaves gaps of 30.
            var button = Add(panel, "Button" + i, 0, 300 - i * 150, 400, 120);
            button.AddComponent<Image>().Sprite = "button";
            button.AddComponent<Button>().AddListener(() => { });
            Add(button, "Text", 0, 0, 400, 120).AddComponent<Label>().Text = "Button " + i;
        }
        var slider = Add(panel, "Volume", 0, -350, 400, 30);
        slider.AddComponent<Image>();
        slider.AddComponent<Slider>().Value = 0.5f;
        var hint = Add(panel, "Hint", 0, -420, 80, 80);
        hint.AddComponent<Image>().Sprite = "hint";
        // The endless loop keeps a tween working every frame, so an idle measurement includes the
        // tween's cost.
        hint.DoScale(1.2f, 0.5f).SetLoops(-1, LoopType.Yoyo);
    }

    /// <summary>
    /// Positions are relative to the parent. The node is attached before it is returned, so callers
    /// can chain components onto it.
    /// </summary>
    static Node Add(Node parent, string name, float x, float y, float w, float h)
    {
        var n = new Node(name) { LocalPosition = new Vector3(x, y, 0), Size = new Vector2(w, h) };
        parent.AddChild(n);
        return n;
    }
}
