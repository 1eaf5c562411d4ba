using System.Globalization;
using Swapblade.Combat;
using Swapblade.Engine.Assets;

namespace Swapblade.Launch;

/// <summary>A flag that takes a stage of the shipped stage table, counted from 1.</summary>
public sealed class StageFlag(string name, string help) : LaunchFlag(name, "N", help)
{
    /// <summary>Null for a stage the table holds, else the line that gives the stages there are.</summary>
    public override string? Problem(string value) => Problem(value, StageTable.Stages(new AssetStore(AssetStore.FindDefaultRoot())).Count);

    public string? Problem(string value, int stageCount)
    {
        if (stageCount <= 0) return $"{Name}: the stage table has no stages";
        bool whole = int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var stage);
        return whole && stage >= 1 && stage <= stageCount ? null : $"{Name} needs a stage from 1 to {stageCount}, not '{value}'";
    }

    /// <summary>The stage given with the flag, counted from 1; null when it was not given.</summary>
    public int? ValueIn(LaunchOptions options) => NumberFlag<int>.Read(TextIn(options));
}
