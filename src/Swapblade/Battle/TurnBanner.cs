using System.Numerics;
using Swapblade.Engine.Core;
using Swapblade.Engine.Tweens;
using Swapblade.Engine.UI;

namespace Swapblade.Battle;

/// <summary>The banner that announces whose turn it is: a band and a text fading in, two bars sliding across.</summary>
public sealed class TurnBanner : Widget
{
    static readonly Color Shown = new(1, 1, 1, 1);
    static readonly Color Hidden = new(1, 1, 1, 0);

    /// <summary>Where the two bars wait before a show, off the band's ends: the top one left, the bottom one right.</summary>
    public static readonly Vector2 TopWaits = new(-700, 45), BottomWaits = new(700, -45);

    public Image Background { get; }
    public Label Text { get; }
    public Node Top { get; }
    public Node Bottom { get; }

    /// <summary>The text's curve: the hero's banner eases in and out, the opponent's eases out.</summary>
    public Ease TextEase { get; }

    /// <summary>A banner of this band and text, whose two bars slide across it.</summary>
    public TurnBanner(Image background, Label text, Node top, Node bottom, Ease textEase)
    {
        Background = background;
        Text = text;
        Top = top;
        Bottom = bottom;
        TextEase = textEase;
    }

    // Made at the first show and played again at every later one, so a turn's banner costs nothing.
    Tween[]? showing;

    public void Show()
    {
        Node.SetActive(true);
        Top.LocalPosition = new Vector3(TopWaits, 1);
        Bottom.LocalPosition = new Vector3(BottomWaits, 1);
        // A banner still on its way gets tweens of its own, as the one showing plays to its end.
        if (showing == null || Array.Exists(showing, static t => t.IsActive))
        {
            showing = MakeTweens();
            return;
        }
        foreach (var tween in showing) tween.Restart();
    }

    Tween[] MakeTweens() =>
    [
        Background.DoColor(Shown, 0.3f).SetEase(Ease.InOutQuad),
        Text.DoColor(Shown, 0.3f).SetEase(TextEase),
        Top.DoLocalMove(new Vector3(50, 45, 1), 0.5f).SetEase(Ease.OutQuart),
        Bottom.DoLocalMove(new Vector3(-50, -45, 1), 0.5f).SetEase(Ease.OutQuart),
        Background.DoColor(Hidden, 0.3f).SetEase(Ease.InOutQuad).SetDelay(0.8f),
        Text.DoColor(Hidden, 0.3f).SetEase(TextEase).SetDelay(0.8f),
        Top.DoLocalMove(new Vector3(700, 45, 1), 0.5f).SetEase(Ease.OutQuart).SetDelay(0.8f),
        Bottom.DoLocalMove(new Vector3(-700, -45, 1), 0.5f).SetEase(Ease.OutQuart).SetDelay(0.8f),
    ];
}
