using Swapblade.Combat;
using Swapblade.Engine.Core;
using Swapblade.Engine.UI;

namespace Swapblade.Screens.Map;

/// <summary>
/// The stage popup as built: its root, the panel that slides in with its title and the two fighters' columns, the
/// dimmer behind it, the play button with the tutorial's pointer and the no-lives note, and the command flag's row.
/// </summary>
public sealed record StagePopupParts(
    Node Root, Node Panel, Image Background, Label Title, Button Play, Image Pointer, Node NoLivesNote,
    FighterColumn Hero, FighterColumn Bot, BotControl Opponent, Toggle Flag, Button FlagLabel, Label FlagCount);
