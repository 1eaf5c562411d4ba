using Swapblade.Engine.Assets;

namespace Swapblade.Runtime.Art;

/// <summary>
/// Every sprite the game draws by code, by name. Painters register in groups (one class per group); a PNG of
/// the same name under assets/Textures replaces a painted sprite.
/// </summary>
public sealed class ArtBook
{
    readonly Dictionary<string, ArtPiece> pieces = new(StringComparer.Ordinal);

    public IEnumerable<ArtPiece> Pieces => pieces.Values;
    public int Count => pieces.Count;

    /// <summary>The game's full book: add a group of painters with one line here.</summary>
    public static ArtBook CreateDefault()
    {
        var book = new ArtBook();
        UiArt.Register(book);
        BarArt.Register(book);
        TileArt.Register(book);
        BackgroundArt.Register(book);
        BattleArt.Register(book);
        SkillArt.Register(book);
        SettingsArt.Register(book);
        EffectArt.Register(book);
        FocusArt.Register(book);
        FlowArt.Register(book);
        MenuArt.Register(book);
        MapArt.Register(book);
        MissionArt.Register(book);
        ItemArt.Register(book);
        DialogueArt.Register(book);
        return book;
    }

    /// <summary>
    /// Adds a painter; the sprite is <paramref name="width"/> × <paramref name="height"/> design units.
    /// <paramref name="shownFirst"/>: the opening screen shows it, so it is painted before the rest.
    /// </summary>
    public void Add(string name, float width, float height, Action<Pixmap> paint, float pixelsPerUnit = 2f, float slice = 0f, bool shownFirst = false) =>
        pieces[name] = new ArtPiece(name, width, height, pixelsPerUnit, slice, paint, shownFirst);

    public ArtPiece? Get(string name) => pieces.TryGetValue(name, out var p) ? p : null;

    /// <summary>
    /// The book with no piece painted finer than <paramref name="pixelsPerUnit"/>, for a window that cannot show
    /// more. Only the pictures change: the sprites keep the sizes the game lays them out by.
    /// </summary>
    public ArtBook CappedAt(float pixelsPerUnit)
    {
        var capped = new ArtBook();
        foreach (var (name, piece) in pieces) capped.pieces[name] = piece.AtMost(pixelsPerUnit);
        return capped;
    }

    /// <summary>Tells the sprite library which sprites exist, without painting any (headless runs and tests).</summary>
    public void RegisterNames(SpriteLibrary library)
    {
        foreach (var p in pieces.Values) library.RegisterDrawn(p.Name, p.PixelWidth, p.PixelHeight);
    }
}
