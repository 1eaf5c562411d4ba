using System.Numerics;
using Swapblade.Battle;
using Swapblade.Engine.Core;
using Swapblade.Engine.Layout;
using Swapblade.Engine.UI;
using Swapblade.Profile;
using Swapblade.Screens.Widgets;

namespace Swapblade.Screens.Settings;

/// <summary>
/// The settings row for the battle speed: three choices, 1×, 2× and 3×, the chosen one lit. The choice is
/// stored at once and, in a running battle, takes effect at once.
/// </summary>
public sealed class BattleSpeedSwitch : Component
{
    static readonly Color Off = Color.FromBytes(70, 76, 108);
    static readonly Color On = Color.FromBytes(84, 186, 96);
    const float ChoiceWidth = 76;
    const float ChoiceGap = 10;

    public readonly Image[] choices = new Image[BattleSpeed.Fastest];

    protected override bool WantsFrames => false;

    /// <summary>Adds the row to a popup's list of options.</summary>
    public static BattleSpeedSwitch Build(Node options, float width)
    {
        var r = SettingRow.Plate(options, "BattleSpeed", width);
        Ui.Text(r, "Label", Languages.Texts.Settings.BattleSpeed, new Vector2(200, 50), 34, Theme.Soft, TextAlign.Left)
            .AnchorTo(Anchor.Left, new Padding(SettingRow.Inset, 0, 0, 0));

        var sw = r.AddComponent<BattleSpeedSwitch>();
        var buttons = new Node[BattleSpeed.Fastest];
        for (int i = 0; i < BattleSpeed.Fastest; i++)
        {
            int speed = i + 1;
            var button = Ui.Button(r, "Speed" + speed, new Vector2(ChoiceWidth, 60), null, BattleSpeed.Text(speed), () => sw.Choose(speed), 30);
            var look = button.Node.GetComponent<Image>()!;
            look.CornerRadius = 18;
            sw.choices[i] = look;
            buttons[i] = button.Node;
        }
        SettingRow.ChoicesAtRight(r, buttons, ChoiceGap);
        sw.ShowStored();
        return sw;
    }

    protected override void OnEnable() => ShowStored();

    void Choose(int speed)
    {
        var battle = BattleSpeed.Running(Game);
        if (battle != null) battle.Choose(speed);
        else PlayerData.SetBattleSpeed(speed);
        ShowStored();
    }

    void ShowStored()
    {
        int stored = PlayerData.GetBattleSpeed();
        for (int i = 0; i < choices.Length; i++)
            if (choices[i] != null) choices[i].Color = i + 1 == stored ? On : Off;
    }
}
