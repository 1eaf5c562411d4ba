using Swapblade.Engine.UI;

namespace Swapblade.Runtime.Rendering;

/// <summary>Character widths from the font the window draws with, so labels fit as they are drawn.</summary>
public sealed class FontTextMeasure(FontFace font) : ITextMeasure
{
    public float Advance(char c) => font.Advance(font.GlyphFor(c)) / font.BaseSize;

    public bool CanDraw(int codepoint) => font.Find(codepoint) >= 0;
}
