using Swapblade.Battle;
using Swapblade.Engine.Core;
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
    static readonly Color RowColor = Color.FromBytes(28, 32, 58);
    static readonly Color Off = Color.FromBytes(70, 76, 108);
    static readonly Color On = Color.FromBytes(84, 186, 96);
    const float ChoiceWidth = 76;
    const float ChoiceGap = 10;

    public readonly Image[] choices = new Image[BattleSpeed.Fastest];

    protected override bool WantsFrames => false;

    /// <summary>Adds the row to a popup's list of options at the given height.</summary>
    public static BattleSpeedSwitch Build(Node options, float y, float width)
    {
        var row = Ui.Image(options, "BattleSpeed", 0, y, width + 40, 130, null, RowColor);
        row.CornerRadius = 20;
        var r = row.Node;
        Ui.Text(r, "Label", Languages.Texts.Settings.BattleSpeed, -width / 2 + 90, 0, 200, 50, 34, Theme.Soft, TextAlign.Left);

        var sw = r.AddComponent<BattleSpeedSwitch>();
        float right = width / 2 - ChoiceWidth / 2 + 10;
        for (int i = 0; i < BattleSpeed.Fastest; i++)
        {
            int speed = i + 1;
            float x = right - (BattleSpeed.Fastest - 1 - i) * (ChoiceWidth + ChoiceGap);
            var button = Ui.Button(r, "Speed" + speed, x, 0, ChoiceWidth, 60, null, BattleSpeed.Text(speed), () => sw.Choose(speed), 30);
            var look = button.Node.GetComponent<Image>()!;
            look.CornerRadius = 18;
            sw.choices[i] = look;
        }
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
