namespace Swapblade.Engine.UI;

/// <summary>How wide text is in the font that draws it, for fitting labels into their boxes.</summary>
public interface ITextMeasure
{
    /// <summary>How far a character moves the pen, per unit of font size.</summary>
    float Advance(char c);

    /// <summary>True when the font has a glyph of its own for the character (else the replacement mark is drawn).</summary>
    bool CanDraw(int codepoint) => GameLetters.Contains(codepoint);
}
