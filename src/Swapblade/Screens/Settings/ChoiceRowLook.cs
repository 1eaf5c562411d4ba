namespace Swapblade.Screens.Settings;

/// <summary>
/// The sizes of a row of choices: its name's width and its room from the plate's left edge, each choice's width,
/// the gap between choices and the size of their text.
/// </summary>
public readonly record struct ChoiceRowLook(float LabelWidth, float LabelInset, float ChoiceWidth, float ChoiceGap, float TextSize);
