/*
 * Drives a text field through a headless host. Each test builds a field that a tap has focused,
 * sends characters or keys through the host's input and runs a frame, then reads the text, the
 * focus or what is left of the key press.
 */
using System.Numerics;
using Swapblade.Engine.Core;
using Swapblade.Engine.Input;
using Swapblade.Engine.UI;
using Swapblade.Tests.Support;
using Xunit;

namespace Swapblade.Tests.Engine;

public class TextInputTests
{
    static (HeadlessHost Host, TextInput Field) FocusedField(int limit)
    {
        var host = TestHost.Create();
        var node = new Node("Name") { Size = new Vector2(400, 80) };
        host.SceneRoot.AddChild(node);
        node.AddComponent<Image>();
        var field = node.AddComponent(new TextInput { CharacterLimit = limit });
        // The node has no position of its own, so a tap at zero lands on it, and that tap gives
        // the field its focus.
        host.Tap(Vector2.Zero);
        return (host, field);
    }

    static void Type(HeadlessHost host, string text)
    {
        foreach (var c in text) host.Input.Type(c);
        host.RunFrame();
    }

    static void Press(HeadlessHost host, Key key)
    {
        host.Input.KeyDown(key);
        host.Input.KeyUp(key);
        host.RunFrame();
    }

    [Fact]
    public void AClickFocusesAndTypingStopsAtTheLimit()
    {
        var (host, field) = FocusedField(limit: 8);
        Assert.True(field.IsFocused);
        // The first eight characters end with the second space, so that space stays and "Lâm" and
        // the tab are dropped.
        Type(host, "Kiếm sĩ Lâm\t");
        Assert.Equal("Kiếm sĩ ", field.Text);
    }

    [Fact]
    public void BackspaceTakesAWholeCharacterAndEnterEndsTheEdit()
    {
        var (host, field) = FocusedField(limit: 0);
        string? ended = null;
        field.EndEdit += t => ended = t;
        // The dagger is a surrogate pair, sent as two chars; one Backspace has to remove both
        // halves.
        Type(host, "Ana🗡");
        Press(host, Key.Backspace);
        Assert.Equal("Ana", field.Text);
        Press(host, Key.Enter);
        Assert.False(field.IsFocused);
        Assert.Equal("Ana", ended);
        Type(host, "x");
        Assert.Equal("Ana", field.Text);
    }

    [Fact]
    public void KeysTheFieldUsesDoNotReachTheScreen()
    {
        var (host, _) = FocusedField(limit: 0);
        host.Input.KeyDown(Key.Escape);
        host.RunFrame();
        Assert.False(host.Input.WasPressed(Key.Escape));
    }
}
