using Swapblade.Engine.Core;

namespace Swapblade.Engine.Assets;

/// <summary>Content shipped beside the program, found by path without extension ("Datas/mapData").</summary>
public sealed class AssetStore
{
    static readonly string[] TextExtensions = { ".json", ".txt", "" };

    public AssetStore(string root) => Root = root;

    public string Root { get; }

    /// <summary>The text of an asset, or null when it is absent or cannot be read.</summary>
    public string? LoadText(string path)
    {
        foreach (var ext in TextExtensions)
        {
            var file = FullPath(path + ext);
            if (file == null || !File.Exists(file)) continue;
            try
            {
                return File.ReadAllText(file);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Warn($"Could not read asset {path}: {e.Message}");
                return null;
            }
        }
        return null;
    }

    /// <summary>The file of an asset with an extension, or null when it is absent.</summary>
    public string? FindFile(string path, params string[] extensions)
    {
        foreach (var ext in extensions)
        {
            var file = FullPath(path + ext);
            if (file != null && File.Exists(file)) return file;
        }
        return null;
    }

    /// <summary>Maps an asset path into the root; paths that would leave the root give null.</summary>
    string? FullPath(string relative)
    {
        if (string.IsNullOrEmpty(relative) || Path.IsPathRooted(relative)) return null;
        var root = Path.GetFullPath(Root);
        var full = Path.GetFullPath(Path.Combine(root, relative));
        return full.StartsWith(root.TrimEnd(Path.DirectorySeparatorChar) + Path.DirectorySeparatorChar, StringComparison.Ordinal) ? full : null;
    }

    /// <summary>The assets folder beside the program, or the repository's one when running from a build tree.</summary>
    public static string FindDefaultRoot()
    {
        var beside = Path.Combine(AppContext.BaseDirectory, "assets");
        if (Directory.Exists(beside)) return beside;
        for (var d = new DirectoryInfo(AppContext.BaseDirectory); d != null; d = d.Parent)
        {
            var candidate = Path.Combine(d.FullName, "assets");
            if (Directory.Exists(candidate) && File.Exists(Path.Combine(d.FullName, "Swapblade.slnx"))) return candidate;
        }
        return beside;
    }
}
