using Swapblade.Engine.Assets;
using Swapblade.Engine.Core;

namespace Swapblade.Meta;

/// <summary>
/// Reads a catalogue of the event panel from the content. A file that is missing, unreadable or not of the
/// shape the game needs is reported in one log line naming it, and the stand-in is used, so the panel always
/// has its rows.
/// </summary>
static class MetaContent
{
    public static T Read<T>(string asset, Func<T, bool> isWhole, string shape, Func<T> standIn) where T : class =>
        ContentCatalog.Read(GameHost.Current?.Assets, asset, isWhole, shape, "a stand-in catalogue is used", standIn);

    /// <summary>A name written for players: "COLLECT_FOOD" reads "Collect food".</summary>
    public static string Readable(string name)
    {
        var words = name.Replace('_', ' ').ToLowerInvariant();
        return words.Length == 0 ? words : char.ToUpperInvariant(words[0]) + words[1..];
    }
}
