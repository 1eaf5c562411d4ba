using Swapblade.Engine.Core;

namespace Swapblade.Engine.Assets;

/// <summary>
/// Reads a catalogue from the content: a file that is missing, empty, unreadable or not of the shape the game
/// needs gives the stand-in, with one log line per file and run that names the file, says what is wrong and
/// what stands in.
/// </summary>
public static class ContentCatalog
{
    /// <param name="shape">What a usable file holds, as in "does not hold {shape}".</param>
    /// <param name="standsIn">What is used instead, as in "the built-in items stand in".</param>
    public static T Read<T>(AssetStore? assets, string asset, Func<T, bool> isWhole, string shape, string standsIn, Func<T> standIn) where T : class
    {
        var text = assets?.LoadText(asset);
        JsonRecords.TryRead(text, out T? read, out var problem);
        if (read != null && isWhole(read)) return read;
        string fault = text == null ? "is missing"
            : string.IsNullOrWhiteSpace(text) ? "is empty"
            : problem != null ? $"could not be read ({problem})"
            : $"does not hold {shape}";
        LogOnce.Warn("content " + asset, $"Content \"{asset}\" {fault}; {standsIn}");
        return standIn();
    }
}
