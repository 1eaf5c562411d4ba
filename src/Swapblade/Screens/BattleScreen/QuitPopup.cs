using System.Numerics;
using Swapblade.Engine.Core;
using Swapblade.Engine.Tweens;

namespace Swapblade.Screens.BattleScreen;

/// <summary>Marks the battle's surrender popup, whose buttons belong to the battle screen; its panel pops in each time it opens.</summary>
public sealed class QuitPopup : Component
{
    const float PopSeconds = 0.22f;
    const float PopFrom = 0.85f;

    readonly Node panel;

    /// <summary>The popup whose panel pops in.</summary>
    public QuitPopup(Node panel) => this.panel = panel;

    protected override bool WantsFrames => false;

    protected override void OnEnable()
    {
        panel.LocalScale = new Vector3(PopFrom, PopFrom, 1);
        panel.DoScale(Vector3.One, PopSeconds).SetEase(Ease.OutBack);
    }
}
