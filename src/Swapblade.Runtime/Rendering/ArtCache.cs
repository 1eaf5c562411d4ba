using System.IO.Compression;
using Swapblade.Engine.Assets;

namespace Swapblade.Runtime.Rendering;

/// <summary>
/// Keeps the atlas of the last run in one file in the cache folder: where every picture goes, the font's
/// metrics, and each picture compressed on its own, so a later start can read any of them, in any order and
/// on several cores, without making them again. The file names what it was made from (this build of the
/// painters, the font file, the PNGs that replace sprites); anything else, a file of another version, or one
/// that cannot be read, and the pictures are simply made anew.
/// </summary>
public static class ArtCache
{
    public const string FileName = "art-cache.bin";

    /// <summary>The file of art painted at most this fine: each detail keeps its own, so a window that changes size never repaints.</summary>
    public static string FileNameFor(float pixelsPerUnit) =>
        pixelsPerUnit <= 1 ? FileName : $"art-cache-{pixelsPerUnit.ToString("0.##", System.Globalization.CultureInfo.InvariantCulture)}x.bin";
    internal const string Magic = "swapblade-art-3";

    /// <summary>Far more than the finest art of every sprite takes; a larger file is not read.</summary>
    public const long MaxFileBytes = 1024 * Engine.Files.FileCheck.Megabyte;

    /// <summary>
    /// Pictures compressed at once when saving. Each compressor holds its own working memory, which the C heap keeps
    /// once freed; four save as fast as every core does (some 20 ms), for less of it.
    /// </summary>
    const int Compressors = 4;

    /// <summary>What the pictures depend on.</summary>
    public static string Key(string? fontFile, SpriteLibrary library)
    {
        var parts = new List<string> { typeof(ArtCache).Assembly.ManifestModule.ModuleVersionId.ToString() };
        if (fontFile != null && File.Exists(fontFile))
        {
            var info = new FileInfo(fontFile);
            parts.Add($"{info.FullName}|{info.Length}|{info.LastWriteTimeUtc.Ticks}|{FontLoader.BaseSize}");
        }
        var replaced = new List<string>();
        foreach (var s in library.All)
            if (s.File != null) replaced.Add($"{s.Name}|{FileStamp(s.File)}");
        replaced.Sort(StringComparer.Ordinal);
        parts.AddRange(replaced);
        return string.Join("\n", parts);
    }

    static string FileStamp(string file)
    {
        try
        {
            var info = new FileInfo(file);
            return info.Exists ? $"{info.Length}|{info.LastWriteTimeUtc.Ticks}" : "missing";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return "unreadable";
        }
    }

    /// <summary>
    /// The art saved under this key, ready to be read picture by picture, or null; <paramref name="trouble"/> then
    /// tells why when the file exists but cannot be used (the caller logs it: the art is made anew either way).
    /// </summary>
    public static CachedArt? TryOpen(string directory, string key, out string? trouble, string fileName = FileName)
    {
        trouble = null;
        var file = Path.Combine(directory, fileName);
        try
        {
            // Looked at first: a folder, device or pipe, or a file over the limit, is never read.
            if (Engine.Files.FileCheck.Problem(file, MaxFileBytes) is { } problem)
            {
                trouble = $"The saved art in {file} could not be read; painting it again ({problem})";
                return null;
            }
            if (!File.Exists(file)) return null;
            var bytes = File.ReadAllBytes(file);
            using var r = new BinaryReader(new MemoryStream(bytes, writable: false), System.Text.Encoding.UTF8);
            if (r.ReadString() != Magic) return null;
            if (r.ReadString() != key) return null;
            return CachedArt.Read(r, bytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException or EndOfStreamException or ArgumentException or OverflowException or FormatException)
        {
            trouble = $"The saved art in {file} could not be read; painting it again ({e.Message})";
            return null;
        }
    }

    /// <summary>
    /// Saves the atlas (every picture of <paramref name="layout"/>, in its order) under this key; on any failure
    /// (a full disk) nothing of it is left behind. The reason, or null.
    /// </summary>
    public static string? Write(string directory, string key, ComposedAtlas layout, IReadOnlyDictionary<string, AtlasImage> pictures, FontFace? font, string fileName = FileName) =>
        Write(directory, key, layout, pictures, font, CreateOwn, fileName);

    // A link, folder or device at the temporary name is never written through.
    static Stream CreateOwn(string temp)
    {
        var kind = Engine.Files.FileCheck.Inspect(temp, followLinks: false).Kind;
        if (kind != Engine.Files.FileKind.Missing && kind != Engine.Files.FileKind.Regular) Engine.Files.OwnFile.Refuse(temp, kind);
        return File.Create(temp);
    }

    // Only a plain file of the game's is removed: a link or folder someone put at the name stays as it is.
    static void DeleteOwn(string file)
    {
        if (Engine.Files.FileCheck.Inspect(file, followLinks: false).Kind == Engine.Files.FileKind.Regular) File.Delete(file);
    }

    /// <summary>The same, with the file made by <paramref name="create"/>.</summary>
    public static string? Write(string directory, string key, ComposedAtlas layout, IReadOnlyDictionary<string, AtlasImage> pictures, FontFace? font, Func<string, Stream> create, string fileName = FileName)
    {
        var file = Path.Combine(directory, fileName);
        var temp = file + ".tmp";
        try
        {
            var names = new List<string>(layout.Entries.Keys);
            var blocks = new byte[names.Count][];
            Parallel.For(0, names.Count, new ParallelOptions { MaxDegreeOfParallelism = Compressors }, i => blocks[i] = Compress(pictures[names[i]].Rgba));
            Directory.CreateDirectory(directory);
            using (var stream = create(temp))
            using (var w = new BinaryWriter(new BufferedStream(stream, 1 << 16), System.Text.Encoding.UTF8))
            {
                w.Write(Magic);
                w.Write(key);
                w.Write(font != null);
                font?.WriteTo(w);
                w.Write(layout.Pages.Count);
                foreach (var (pw, ph) in layout.Pages)
                {
                    w.Write(pw);
                    w.Write(ph);
                }
                w.Write(names.Count);
                for (int i = 0; i < names.Count; i++) CachedArt.WriteInfo(w, pictures[names[i]], layout.Entries[names[i]], blocks[i].Length);
                foreach (var block in blocks) w.Write(block);
            }
            File.Move(temp, file, overwrite: true);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            try { DeleteOwn(temp); }
            catch (Exception again) when (again is IOException or UnauthorizedAccessException) { }
            return $"Could not save the art in {file}: {e.Message}";
        }
    }

    /// <summary>Earlier versions kept the cache beside the save; such a file is only clutter there now.</summary>
    public static void RemoveFromSaveFolder(string dataDirectory) => Discard(dataDirectory);

    /// <summary>Forgets a cache found broken while it was read, so the next start makes the art anew.</summary>
    public static void Discard(string directory, string fileName = FileName)
    {
        try { DeleteOwn(Path.Combine(directory, fileName)); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }

    static byte[] Compress(byte[] rgba)
    {
        using var packed = new MemoryStream();
        using (var z = new ZLibStream(packed, CompressionLevel.Fastest, leaveOpen: true)) z.Write(rgba);
        return packed.ToArray();
    }
}
