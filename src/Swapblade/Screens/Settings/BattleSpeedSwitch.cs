using Swapblade.Battle;
using Swapblade.Engine.Core;
using Swapblade.Profile;

namespace Swapblade.Screens.Settings;

/// <summary>
/// The settings row for the battle speed: three choices, 1×, 2× and 3×, the chosen one lit. The choice is
/// stored at once and, in a running battle, takes effect at once.
/// </summary>
public sealed class BattleSpeedSwitch : ChoiceRow
{
    static readonly ChoiceRowLook Look = new(LabelWidth: 200, LabelInset: SettingRow.Inset, ChoiceWidth: 76, ChoiceGap: 10, TextSize: 30);

    /// <summary>Adds the row to a popup's list of options.</summary>
    public static BattleSpeedSwitch Build(Node options, float width) =>
        Build<BattleSpeedSwitch>(options, "BattleSpeed", width, Languages.Texts.Settings.BattleSpeed, Look);

    protected override int Count => BattleSpeed.Fastest;

    static int SpeedOf(int choice) => choice + 1;

    protected override string ChoiceName(int choice) => "Speed" + SpeedOf(choice);

    protected override string ChoiceText(int choice) => BattleSpeed.Text(SpeedOf(choice));

    protected override bool IsChosen(int choice) => SpeedOf(choice) == PlayerData.GetBattleSpeed();

    protected override void Choose(int choice)
    {
        int speed = SpeedOf(choice);
        var battle = BattleSpeed.Running(Game);
        if (battle != null) battle.Choose(speed);
        else PlayerData.SetBattleSpeed(speed);
        ShowChosen();
    }
}
