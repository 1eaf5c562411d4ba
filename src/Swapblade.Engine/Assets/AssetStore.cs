using System.Collections.Concurrent;
using Swapblade.Engine.Core;
using Swapblade.Engine.Files;

namespace Swapblade.Engine.Assets;

/// <summary>Content shipped beside the program, found by path without extension ("Datas/mapData").</summary>
public sealed class AssetStore
{
    static readonly string[] TextExtensions = { ".json", ".txt", "" };

    /// <summary>The largest content text read; the shipped tables are a few kilobytes.</summary>
    public const long MaxTextBytes = 16 * FileCheck.Megabyte;

    /// <summary>The largest sound or picture file taken from the assets.</summary>
    public const long MaxMediaBytes = 64 * FileCheck.Megabyte;

    readonly ConcurrentDictionary<string, string?>? keptTexts;

    /// <param name="keepTexts">
    /// Read each text once and keep it, for a store that many hosts share at once (the balancing tools' battles
    /// read the same tables thousands of times); otherwise every read opens the file again.
    /// </param>
    public AssetStore(string root, bool keepTexts = false)
    {
        Root = root;
        if (keepTexts) keptTexts = new(StringComparer.Ordinal);
    }

    public string Root { get; }

    /// <summary>The text of an asset, or null when it is absent or cannot be read.</summary>
    public string? LoadText(string path) => keptTexts == null ? ReadText(path) : keptTexts.GetOrAdd(path, ReadText);

    string? ReadText(string path)
    {
        foreach (var ext in TextExtensions)
        {
            var file = FullPath(path + ext);
            if (file == null || FileCheck.Inspect(file).Kind == FileKind.Missing) continue;
            var (text, problem) = FileCheck.ReadText(file, MaxTextBytes);
            if (problem != null) Log.Warn($"Could not read asset {path}: {problem}");
            return text;
        }
        return null;
    }

    /// <summary>
    /// The file of an asset with an extension, or null when it is absent; a folder, device or pipe of that name, or
    /// a file over <see cref="MaxMediaBytes"/>, is passed over with one line, so the game's own stands in.
    /// </summary>
    public string? FindFile(string path, params string[] extensions)
    {
        foreach (var ext in extensions)
        {
            var file = FullPath(path + ext);
            if (file == null || FileCheck.Inspect(file).Kind == FileKind.Missing) continue;
            if (FileCheck.Problem(file, MaxMediaBytes) is not { } problem) return file;
            LogOnce.Warn("asset " + file, $"Could not use asset {path}: {problem}");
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
