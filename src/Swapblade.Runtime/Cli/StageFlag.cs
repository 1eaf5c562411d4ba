using System.Globalization;
using Swapblade.Combat;
using Swapblade.Engine.Assets;

namespace Swapblade.Runtime.Cli;

/// <summary>"--stage N": a stage of the shipped stage table, counted from 1.</summary>
public static class StageFlag
{
    public const string Name = "--stage";

    public static FlagDefinition Definition { get; } =
        new(Name, "N", "with --scene Game: fight stage N (counted from 1, within the stage table)", Check);

    /// <summary>Null for a stage the table holds, else the line that gives the stages there are.</summary>
    public static string? Check(string value) => Check(value, StageTable.Stages(new AssetStore(AssetStore.FindDefaultRoot())).Count);

    public static string? Check(string value, int stageCount)
    {
        if (stageCount <= 0) return $"{Name}: the stage table has no stages";
        bool whole = int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var stage);
        return whole && stage >= 1 && stage <= stageCount ? null : $"{Name} needs a stage from 1 to {stageCount}, not '{value}'";
    }
}
