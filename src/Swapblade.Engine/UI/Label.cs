using System.Text;
using Swapblade.Engine.Core;
using Swapblade.Engine.Tweens;

namespace Swapblade.Engine.UI;

/// <summary>
/// A line or block of text in its node's rectangle. The text is kept as cached, zero-terminated UTF-8 bytes,
/// rebuilt only when the text changes, so drawing never marshals a new string.
/// </summary>
public sealed class Label : Widget, IColored
{
    string text = "";
    byte[] utf8 = { 0 };

    public string Text
    {
        get => text;
        set
        {
            value ??= "";
            if (value == text) return;
            text = value;
            utf8 = new byte[Encoding.UTF8.GetByteCount(value) + 1];
            Encoding.UTF8.GetBytes(value, 0, value.Length, utf8, 0);
            Version++;
        }
    }

    /// <summary>The text as UTF-8 with a closing zero byte.</summary>
    public byte[] Utf8 => utf8;

    /// <summary>Rises each time the text changes, so drawing can cache its layout.</summary>
    public int Version { get; private set; }

    public Color Color { get; set; } = Color.White;
    public float FontSize { get; set; } = 32f;
    public TextAlign Align { get; set; } = TextAlign.Center;

    /// <summary>Wraps lines to the node's width when set.</summary>
    public bool Wrap { get; set; }

    /// <summary>A soft dark shadow under the glyphs, for text over busy art.</summary>
    public bool Shadow { get; set; } = true;

    protected override void OnCloned() => utf8 = (byte[])utf8.Clone();
}
