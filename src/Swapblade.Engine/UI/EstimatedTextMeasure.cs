namespace Swapblade.Engine.UI;

/// <summary>
/// A fixed estimate of character widths, used where no font is loaded (the headless host): narrow marks,
/// capitals and the rest each take a set share of the font size, so fitting is the same on every machine.
/// </summary>
public sealed class EstimatedTextMeasure : ITextMeasure
{
    public static readonly EstimatedTextMeasure Instance = new();

    public float Advance(char c) => c switch
    {
        ' ' or '.' or ',' or ':' or ';' or '!' or '\'' or '|' or 'i' or 'l' or 'j' or 'I' or 't' or 'f' => 0.3f,
        'M' or 'W' or 'm' or 'w' or '…' => 0.8f,
        _ when char.IsUpper(c) || char.IsDigit(c) => 0.62f,
        _ => 0.52f,
    };
}
