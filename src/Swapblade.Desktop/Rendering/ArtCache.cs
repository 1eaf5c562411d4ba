using Swapblade.Engine.Assets;
using Swapblade.Engine.Core;

namespace Swapblade.Desktop.Rendering;

/// <summary>
/// Keeps the painted sprites and the rasterised glyphs in one file in the data directory, so a later start
/// loads them instead of making them again. The file names what it was made from (this build of the
/// painters, the font file, the PNGs that replace sprites); anything else, or a file that cannot be read,
/// and the pictures are simply made anew.
/// </summary>
public static class ArtCache
{
    public const string FileName = "art-cache.bin";
    const string Magic = "swapblade-art-1";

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

    public static Contents? TryRead(string dataDirectory, string key)
    {
        var file = Path.Combine(dataDirectory, FileName);
        try
        {
            if (!File.Exists(file)) return null;
            using var r = new BinaryReader(new BufferedStream(File.OpenRead(file), 1 << 20));
            if (r.ReadString() != Magic || r.ReadString() != key) return null;
            var art = ReadImages(r);
            var font = r.ReadBoolean() ? FontFace.ReadFrom(r) : null;
            var glyphs = ReadImages(r);
            return new Contents(art, font, glyphs);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException or EndOfStreamException or ArgumentException or OverflowException or FormatException)
        {
            Log.Warn($"Could not read {FileName}; painting the art again ({e.Message})");
            return null;
        }
    }

    public static void Write(string dataDirectory, string key, Contents contents)
    {
        var file = Path.Combine(dataDirectory, FileName);
        var temp = file + ".tmp";
        try
        {
            using (var w = new BinaryWriter(new BufferedStream(File.Create(temp), 1 << 20)))
            {
                w.Write(Magic);
                w.Write(key);
                WriteImages(w, contents.Art);
                w.Write(contents.Font != null);
                contents.Font?.WriteTo(w);
                WriteImages(w, contents.Glyphs);
            }
            File.Move(temp, file, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"Could not save {FileName}: {e.Message}");
        }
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
