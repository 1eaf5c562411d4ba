using Swapblade.Battle;
using Swapblade.Board;
using Swapblade.Engine.Core;

namespace Swapblade.Screens.Dialogue;

/// <summary>
/// The tutorial battle's later sentences come when they matter: each time the hero's turn settles, the first
/// moment still untold that has come is told: a skill ready ("skill"), a swap that lines up four ("four"), or
/// one that lines up a kind of tile ("health", "food", "coin", "exp", "mana", "sword").
/// </summary>
public sealed class BattleCues(DialogueManager box) : Component
{
    /// <summary>The tutorial box that tells the held sentences.</summary>
    public DialogueManager box { get; } = box;

    bool wasSettled;
    Func<string, bool>? due;

    protected override void Update()
    {
        var game = GameSystem.Instance;
        if (game == null) return;
        if (game.isPause)
        {
            box.CloseCue();
            return;
        }
        bool settled = game.playerTurn && !game.isDoing && !game.isPause;
        bool fresh = settled && !wasSettled;
        wasSettled = settled;
        if (!fresh || box.IsTalking || !box.HasHeldCues) return;
        due ??= cue => IsDue(game, cue);
        if (box.DueCue(due) is { } cue) box.TellCue(cue);
    }

    static bool IsDue(GameSystem game, string cue) => cue switch
    {
        DialogueManager.SkillCue => AnySkillReady(game),
        "four" => KindSwaps.CanLineUp(game.cells, Data.TileTypes.Empty, 4),
        _ => Kind(cue) is { } kind && KindSwaps.CanLineUp(game.cells, kind),
    };

    static bool AnySkillReady(GameSystem game)
    {
        foreach (var button in game.ButtonSkillFire)
            if (button is { Interactable: true }) return true;
        return false;
    }

    static Data.TileTypes? Kind(string cue) => cue switch
    {
        "sword" => Data.TileTypes.Sword,
        "health" => Data.TileTypes.Health,
        "food" => Data.TileTypes.Food,
        "coin" => Data.TileTypes.Coin,
        "exp" => Data.TileTypes.Exp,
        "mana" => Data.TileTypes.Mana,
        _ => null,
    };
}
