using Swapblade.Engine.Core;
using Swapblade.Engine.UI;
using Swapblade.Profile;

namespace Swapblade.Battle;

/// <summary>
/// The battle runs at the speed the player chose, 1×, 2× or 3×, as the time scale of the battle scene: every
/// animation, delay and banner, and the opponent's wait, speed up together. Leaving the battle returns the
/// game to normal time, so menus, the map, fades and ads always run at 1×.
/// </summary>
public sealed class BattleSpeed : Component
{
    public const int Fastest = 3;

    /// <summary>The speed button's label, if the screen has one.</summary>
    public Label? label;

    /// <summary>Shows the speed on a button's label from now on.</summary>
    public void ShowOn(Label? text)
    {
        label = text;
        if (label != null) label.Text = Text(PlayerData.GetBattleSpeed());
    }

    /// <summary>The battle speed component of the running scene, if a battle runs.</summary>
    public static BattleSpeed? Running(GameHost host) => host.SceneRoot.GetComponentInChildren<BattleSpeed>();

    protected override bool WantsFrames => false;

    protected override void OnEnable() => Apply(PlayerData.GetBattleSpeed());

    protected override void OnDestroy()
    {
        if (Host != null) Host.Time.TimeScale = 1f;
    }

    /// <summary>The speed button: 1× → 2× → 3× → 1×, stored at once.</summary>
    public void OnClickButtonSpeed() => Choose(PlayerData.GetBattleSpeed() % Fastest + 1);

    public void Choose(int speed)
    {
        PlayerData.SetBattleSpeed(speed);
        Apply(PlayerData.GetBattleSpeed());
    }

    void Apply(int speed)
    {
        Game.Time.TimeScale = speed;
        if (label != null) label.Text = Text(speed);
    }

    public static string Text(int speed) => speed + "×";
}
