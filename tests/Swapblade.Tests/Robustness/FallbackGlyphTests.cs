using Swapblade.Engine.Core;
using Swapblade.Engine.UI;
using Swapblade.Media;
using Swapblade.Profile;
using Swapblade.Runtime.Rendering;
using Swapblade.Screens.Dialogue;
using Swapblade.Screens.Menu;
using Swapblade.Screens.Widgets;
using Swapblade.Tests.Desktop;
using Swapblade.Tests.Support;
using Swapblade.Tests.Tutorial;
using Xunit;

namespace Swapblade.Tests.Robustness;

/// <summary>
/// A stored name in a script the game's font lacks, drawn on the menu: with the glyphs of a font the system has
/// (here a folder that fontconfig is told holds the only fonts), or, where no font has them, one replacement mark each.
/// </summary>
public sealed class FallbackGlyphTests : IDisposable
{
    const string Name = "Ωμέγα Жук";
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    readonly string folder = TestHost.NewDataFolder();
    readonly FakeAtlasDevice device = new();
    readonly RecordingSink sink = new();
    readonly Letterbox box = Letterbox.Fit(720, 1280, Canvas.Width, Canvas.Height);
    readonly TutorialRig rig = new(MenuScene.Name, TutorialStep.Finished, p => p.SetString(PlayerData.PLAYER_PREFS_NAME, Name));

    public void Dispose() => rig.Dispose();

    static string GameFont()
    {
        Needs.Unix();
        if (!File.Exists("/usr/bin/fc-list") && !File.Exists("/bin/fc-list")) Needs.Skip("no fontconfig to ask");
        var font = FontLocator.Find();
        if (font == null) Needs.Skip("no system font to draw with");
        return font!;
    }

    /// <summary>A fontconfig configuration that knows only the fonts in <paramref name="fonts"/>.</summary>
    string OnlyFontsIn(string fonts)
    {
        Directory.CreateDirectory(fonts);
        var config = Path.Combine(folder, "fonts.conf");
        File.WriteAllText(config, $"""
            <?xml version="1.0"?>
            <!DOCTYPE fontconfig SYSTEM "fonts.dtd">
            <fontconfig><dir>{fonts}</dir><cachedir>{Path.Combine(folder, "fc-cache")}</cachedir></fontconfig>
            """);
        return config;
    }

    /// <summary>The menu drawn with the game's font, then again once the characters it lacked were looked for.</summary>
    (FontFace Face, FallbackGlyphs Fallback, bool Added) DrawTheMenu(string gameFont, string config)
    {
        var face = FontLoader.Load(gameFont, new RaylibMedia(ProgramProcess.Command))!.Value.Face;
        rig.Host.TextMeasure = new FontTextMeasure(face);
        var renderer = new SceneRenderer(new SpriteAtlas(new Dictionary<string, AtlasSprite>()), face, sink);
        renderer.Draw(rig.Host, box);
        var fallback = new FallbackGlyphs(face, device, cacheDirectory: null, new RaylibMedia(ProgramProcess.Command), fontconfigFile: config);
        bool added = fallback.Settle(Patience);
        if (added)
        {
            rig.Host.TextMeasure = new FontTextMeasure(face);
            renderer.GlyphsAdded();
        }
        sink.Quads.Clear();
        rig.Host.RunFrame();
        renderer.Draw(rig.Host, box);
        return (face, fallback, added);
    }

    [Fact]
    public void AStoredNameTheFontLacksIsDrawnWithTheGlyphsOfAFontTheSystemHas()
    {
        var gameFont = GameFont();
        var fonts = Path.Combine(folder, "fonts");
        var config = OnlyFontsIn(fonts);
        var copy = Path.Combine(fonts, "Other" + Path.GetExtension(gameFont));
        File.Copy(gameFont, copy);

        var (face, fallback, added) = DrawTheMenu(gameFont, config);

        Assert.True(added, "no glyphs were found for the name");
        var page = Assert.Single(fallback.Pages);
        int mark = face.GlyphFor(GameLetters.ReplacementMark);
        foreach (var c in Name.Replace(" ", ""))
        {
            Assert.False(new FontTextMeasure(face).CanDraw(c), $"the game's own font draws '{c}'");
            int g = face.GlyphFor(c);
            Assert.True(g != mark && g >= face.GlyphCount, $"'{c}' is drawn as glyph {g}, not one added");
            Assert.Equal(page, face.Texture(g));
            Assert.True(face.Width(g) > 0 && face.Advance(g) > 0, $"'{c}' has no size");
            var (u0, v0, u1, v1) = face.Uv(g);
            Assert.True(Inked(page, u0, v0, u1, v1), $"the picture of '{c}' is blank");
        }
        // The label draws each letter (and its shadow) from the added page.
        Assert.Equal(2 * Name.Replace(" ", "").Length, sink.Quads.Count(q => q.Texture == page));
        Assert.Equal(Name, rig.Find("TextPlayerName").GetComponent<Label>()!.DisplayText);
    }

    [Fact]
    public void WithNoFontThatHasThemEachCharacterIsTheOneReplacementMark()
    {
        var gameFont = GameFont();
        var config = OnlyFontsIn(Path.Combine(folder, "no-fonts"));

        var (face, fallback, added) = DrawTheMenu(gameFont, config);

        Assert.False(added);
        Assert.Empty(fallback.Pages);
        Assert.Empty(device.Pages);
        int mark = face.GlyphFor(GameLetters.ReplacementMark);
        Assert.All(Name.Replace(" ", ""), c => Assert.Equal(mark, face.GlyphFor(c)));
        // Once looked for in vain, a character is not looked for again.
        Assert.False(fallback.Settle(Patience));
        Assert.False(fallback.Searching);
    }

    [Theory]
    [InlineData(0x3A9, true)] // Ω
    [InlineData(0x4E2D, true)] // 中
    [InlineData(0x1F600, true)] // an emoji, whole
    [InlineData(0xD83D, false)] // half of one
    [InlineData(0xE000, false)] // private use
    [InlineData(0xFFFD, false)] // malformed text
    [InlineData(0xFFFF, false)] // a noncharacter
    [InlineData(0x85, false)] // a control
    public void OnlyRealCharactersAreLookedForInOtherFonts(int codepoint, bool looked) =>
        Assert.Equal(looked, FontFace.WorthLookingFor(codepoint));

    bool Inked(uint page, float u0, float v0, float u1, float v1)
    {
        var (w, h, pixels) = device.Pages[page];
        for (int y = (int)(v0 * h); y < (int)(v1 * h); y++)
            for (int x = (int)(u0 * w); x < (int)(u1 * w); x++)
                if (pixels[(y * w + x) * 4 + 3] > 128) return true;
        return false;
    }
}
