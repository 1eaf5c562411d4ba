using System.Globalization;
using Swapblade.Languages;

namespace Swapblade.Meta;

/// <summary>How a row shows a counter against its target: the "Progress: p/t" text and the bar's fill.</summary>
public static class Progress
{
    /// <summary>Shows "Progress: p/t" on the label, in the running language and the next one.</summary>
    public static void Show(Engine.UI.Label? label, int progress, int target) => label?.Show(Texts.Events.Progress, progress, target);

    public static string Fraction(int progress, int target) =>
        progress.ToString(CultureInfo.InvariantCulture) + "/" + target.ToString(CultureInfo.InvariantCulture);

    /// <summary>The share of the target reached, at most a full bar (a target of 0 or less reads as reached).</summary>
    public static float Fill(int progress, int target) => target <= 0 ? 1f : Math.Clamp((float)progress / target, 0f, 1f);

    public static string Amount(int amount) => "x" + amount.ToString(CultureInfo.InvariantCulture);
}
