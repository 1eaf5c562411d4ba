/*
 * Names the sides a Label's text can align to, centred by default.
 */
namespace Swapblade.Engine.UI;

public enum TextAlign
{
    Left,
    Center,
    Right,
}
