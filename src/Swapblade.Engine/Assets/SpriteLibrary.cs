namespace Swapblade.Engine.Assets;

/// <summary>
/// The names of every sprite the game can show: those drawn by code at start-up and the PNG files found
/// under the assets' Textures folder (which replace a drawn sprite of the same name).
/// </summary>
public sealed class SpriteLibrary
{
    readonly Dictionary<string, SpriteInfo> sprites = new(StringComparer.Ordinal);

    public int Count => sprites.Count;
    public IEnumerable<SpriteInfo> All => sprites.Values;

    /// <summary>Adds a drawn sprite; a PNG of the same name registered earlier or later wins.</summary>
    public void RegisterDrawn(string name, int width, int height)
    {
        if (sprites.TryGetValue(name, out var old) && old.File != null) return;
        sprites[name] = new SpriteInfo(name, width, height, null);
    }

    public void RegisterFile(string name, string file, int width = 0, int height = 0) =>
        sprites[name] = new SpriteInfo(name, width, height, file);

    /// <summary>Registers every PNG under assets/Textures by its path: Textures/BotIcons/Name.png is "Textures/BotIcons/Name"; files directly in Textures also answer to their bare name.</summary>
    public void ScanTextures(string assetsRoot)
    {
        var dir = Path.Combine(assetsRoot, "Textures");
        if (!Directory.Exists(dir)) return;
        string[] files;
        try
        {
            files = Directory.GetFiles(dir, "*.png", new EnumerationOptions { RecurseSubdirectories = true, IgnoreInaccessible = true });
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Core.Log.Warn($"Could not list the textures in {dir}: {e.Message}");
            return;
        }
        foreach (var file in files)
        {
            var rel = Path.GetRelativePath(assetsRoot, file).Replace('\\', '/');
            var name = rel[..^4];
            RegisterFile(name, file);
            if (Path.GetDirectoryName(Path.GetRelativePath(dir, file)) is "" or null)
                RegisterFile(Path.GetFileNameWithoutExtension(file), file);
        }
    }

    /// <summary>The sprite of that name or path, or null when there is none.</summary>
    public SpriteInfo? Get(string? name) => name != null && sprites.TryGetValue(name, out var s) ? s : null;

    public bool Has(string? name) => Get(name) != null;
}
