using System.IO.Compression;
using Swapblade.Engine.Assets;

namespace Swapblade.Desktop.Rendering;

/// <summary>
/// Keeps the painted sprites and the rasterised glyphs in one compressed file in the cache folder, so a later
/// start loads them instead of making them again. The file names what it was made from (this build of the
/// painters, the font file, the PNGs that replace sprites); anything else, a file of another version, or one
/// that cannot be read, and the pictures are simply made anew.
/// </summary>
public static class ArtCache
{
    public const string FileName = "art-cache.bin";
    const string Magic = "swapblade-art-2";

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
        foreach (var s in library.All) if (s.File != null) replaced.Add(s.Name);
        replaced.Sort(StringComparer.Ordinal);
        parts.AddRange(replaced);
        return string.Join("\n", parts);
    }

    public sealed record Contents(List<AtlasImage> Art, FontFace? Font, List<AtlasImage> Glyphs);

    /// <summary>
    /// The pictures saved under this key, or null; <paramref name="trouble"/> then tells why when the file
    /// exists but cannot be used (the caller logs it: the art is made anew either way).
    /// </summary>
    public static Contents? TryRead(string directory, string key, out string? trouble)
    {
        trouble = null;
        var file = Path.Combine(directory, FileName);
        try
        {
            if (!File.Exists(file)) return null;
            using var stream = File.OpenRead(file);
            using var head = new BinaryReader(stream, System.Text.Encoding.UTF8, leaveOpen: true);
            if (head.ReadString() != Magic) return null;
            using var r = new BinaryReader(new BufferedStream(new ZLibStream(stream, CompressionMode.Decompress), 1 << 16));
            if (r.ReadString() != key) return null;
            var art = ReadImages(r);
            var font = r.ReadBoolean() ? FontFace.ReadFrom(r) : null;
            var glyphs = ReadImages(r);
            return new Contents(art, font, glyphs);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException or EndOfStreamException or ArgumentException or OverflowException or FormatException)
        {
            trouble = $"The saved art in {file} could not be read; painting it again ({e.Message})";
            return null;
        }
    }

    /// <summary>Saves the pictures under this key; on any failure (a full disk) nothing of it is left behind. The reason, or null.</summary>
    public static string? Write(string directory, string key, Contents contents) => Write(directory, key, contents, File.Create);

    /// <summary>The same, with the file made by <paramref name="create"/>.</summary>
    public static string? Write(string directory, string key, Contents contents, Func<string, Stream> create)
    {
        var file = Path.Combine(directory, FileName);
        var temp = file + ".tmp";
        try
        {
            Directory.CreateDirectory(directory);
            using (var stream = create(temp))
            {
                using (var head = new BinaryWriter(stream, System.Text.Encoding.UTF8, leaveOpen: true)) head.Write(Magic);
                using var w = new BinaryWriter(new BufferedStream(new ZLibStream(stream, CompressionLevel.Fastest), 1 << 16));
                w.Write(key);
                WriteImages(w, contents.Art);
                w.Write(contents.Font != null);
                contents.Font?.WriteTo(w);
                WriteImages(w, contents.Glyphs);
            }
            File.Move(temp, file, overwrite: true);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            try { File.Delete(temp); }
            catch (Exception again) when (again is IOException or UnauthorizedAccessException) { }
            return $"Could not save the art in {file}: {e.Message}";
        }
    }

    /// <summary>Earlier versions kept the cache beside the save; such a file is only clutter there now.</summary>
    public static void RemoveFromSaveFolder(string dataDirectory)
    {
        try { File.Delete(Path.Combine(dataDirectory, FileName)); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }

    static void WriteImages(BinaryWriter w, List<AtlasImage> images)
    {
        w.Write(images.Count);
        foreach (var img in images)
        {
            w.Write(img.Name);
            w.Write(img.Width);
            w.Write(img.Height);
            w.Write(img.SliceFractionX);
            w.Write(img.SliceFractionY);
            w.Write(img.SliceUnits);
            w.Write(img.Rgba);
        }
    }

    static List<AtlasImage> ReadImages(BinaryReader r)
    {
        int count = r.ReadInt32();
        if (count < 0 || count > 100_000) throw new InvalidDataException("bad picture count");
        var images = new List<AtlasImage>(count);
        for (int i = 0; i < count; i++)
        {
            var name = r.ReadString();
            int w = r.ReadInt32(), h = r.ReadInt32();
            float sx = r.ReadSingle(), sy = r.ReadSingle(), units = r.ReadSingle();
            if (w <= 0 || h <= 0 || (long)w * h > 1 << 26) throw new InvalidDataException("bad picture size");
            var rgba = r.ReadBytes(w * h * 4);
            if (rgba.Length != w * h * 4) throw new EndOfStreamException();
            images.Add(new AtlasImage(name, w, h, rgba, sx, sy, units));
        }
        return images;
    }
}
