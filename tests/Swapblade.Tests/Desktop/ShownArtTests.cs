/*
 * Builds a small scene by hand and checks that ShownArt.Of names the pictures it needs, from both
 * the scene root and the kept root, while leaving out what is inactive or unused.
 */
using Swapblade.Engine.UI;
using Swapblade.Runtime.Rendering;
using Swapblade.Screens.Widgets;
using Swapblade.Tests.Support;
using Xunit;

namespace Swapblade.Tests.Desktop;

public class ShownArtTests
{
    [Fact]
    public void AScenesPicturesAreItsActiveSpritesTheDiscAndTheGlyphsOfItsText()
    {
        var host = TestHost.Create();
        // The text "Hi" uses the glyphs at index 0 and 1. The '?' at index 2 appears in no text,
        // so its picture must be missing from the result.
        var font = new FontFace(60, 1, new[] { (int)'H', 'i', '?' }, new[] { 30f, 31f, 32f }, new float[3], new float[3], new float[3], new float[3]);
        Ui.Image(host.SceneRoot, "Sky", 0, 0, 10, 10, "sky");
        Ui.Image(host.SceneRoot, "Plain", 0, 0, 10, 10);
        Ui.Node(host.SceneRoot, "Sparks").AddComponent<ParticleEffect>();
        Ui.Node(host.KeptRoot, "Ring").AddComponent<SpriteRenderer>().Sprite = "ring";
        var hidden = Ui.Node(host.SceneRoot, "Hidden");
        Ui.Image(hidden, "Lock", 0, 0, 10, 10, "lock");
        hidden.SetActive(false);
        Ui.Text(host.SceneRoot, "Hello", "Hi", 0, 0, 200, 60, 30, Swapblade.Engine.Core.Color.White);

        var shown = ShownArt.Of(host, font);

        // Both sides are sorted, so order is free but a duplicate would fail. "lock" is absent
        // because its parent is inactive.
        Assert.Equal(new[] { "particle", "ring", "round", "sky", FontLoader.GlyphName(0), FontLoader.GlyphName(1) }.Order(), shown.Order());
    }
}
