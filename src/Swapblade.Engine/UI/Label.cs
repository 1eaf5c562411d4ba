using System.Text;
using Swapblade.Engine.Core;
using Swapblade.Engine.Tweens;

namespace Swapblade.Engine.UI;

/// <summary>
/// A line or block of text in its node's rectangle. Text too big for its box shrinks to fit, down to a
/// smallest size, and then ends in "…". The text is kept as cached, zero-terminated UTF-8 bytes, rebuilt only
/// when the text changes, so drawing never marshals a new string.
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
            utf8 = Encoded(value, utf8);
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

    /// <summary>The smallest size the text shrinks to when it does not fit its box; unset, a share of the font size.</summary>
    public float? MinFontSize { get; set; }

    /// <summary>How small text may shrink, as a share of its font size, unless the label sets its own smallest size.</summary>
    public const float DefaultMinShare = 0.6f;

    // What is drawn, fitted into the node's box: worked out again only when the text, the sizes or the box change.
    string shownText = "";
    byte[] shownUtf8 = { 0 };
    float shownSize;
    int fittedVersion = -1;
    (float FontSize, float Min, bool Wrap, System.Numerics.Vector2 Box, ITextMeasure? Measure) fittedFor;

    /// <summary>The text as drawn: all of it, or the start of it ending in "…" when even the smallest size is too big.</summary>
    public string DisplayText { get { Refit(); return shownText; } }

    /// <summary><see cref="DisplayText"/> as UTF-8 with a closing zero byte.</summary>
    public byte[] DisplayUtf8 { get { Refit(); return shownUtf8; } }

    /// <summary>The size the text is drawn at: the font size, or smaller so that it fits its box.</summary>
    public float DisplaySize { get { Refit(); return shownSize; } }

    /// <summary>Rises each time what is drawn changes, so drawing can cache its layout.</summary>
    public int DisplayVersion { get { Refit(); return displayVersion; } }

    int displayVersion;

    void Refit()
    {
        var measure = Node?.Host?.TextMeasure ?? EstimatedTextMeasure.Instance;
        var box = Node?.Size ?? default;
        float min = MinFontSize ?? FontSize * DefaultMinShare;
        var key = (FontSize, min, Wrap, box, (ITextMeasure?)measure);
        if (fittedVersion == Version && fittedFor == key) return;
        fittedVersion = Version;
        fittedFor = key;
        var (size, shown) = TextFit.Fit(text, box.X, box.Y, FontSize, min, Wrap, measure);
        displayVersion++;
        shownSize = size;
        shownText = shown;
        if (ReferenceEquals(shown, text)) shownUtf8 = utf8;
        else shownUtf8 = Encoded(shown, ReferenceEquals(shownUtf8, utf8) ? null : shownUtf8);
    }

    /// <summary>
    /// The text as zero-terminated UTF-8, written into <paramref name="reuse"/> when it is just the right size, so a
    /// counter or a countdown whose figures change in place allocates nothing.
    /// </summary>
    static byte[] Encoded(string value, byte[]? reuse)
    {
        int count = Encoding.UTF8.GetByteCount(value);
        var bytes = reuse != null && reuse.Length == count + 1 ? reuse : new byte[count + 1];
        Encoding.UTF8.GetBytes(value, 0, value.Length, bytes, 0);
        bytes[count] = 0;
        return bytes;
    }

    protected override void OnCloned()
    {
        utf8 = (byte[])utf8.Clone();
        fittedVersion = -1;
        shownUtf8 = utf8;
    }
}
