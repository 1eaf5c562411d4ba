using System.Collections;
using Swapblade.Engine.Core;
using Swapblade.Engine.Routines;
using Swapblade.Launch;

namespace Swapblade.Battle;

/// <summary>
/// A look at one skill without playing up to it: once the board has settled in the hero's turn, the hero
/// casts the skill named on the command line ("--cast fire1" … "--cast ice3") from a full mana bar.
/// </summary>
public sealed class SkillPreview : Component
{
    public static readonly string[] SkillNames =
        ["fire1", "fire2", "fire3", "lightning1", "lightning2", "lightning3", "ice1", "ice2", "ice3"];

    readonly GameSystem game;
    readonly int family;
    readonly int skill;

    SkillPreview(GameSystem game, int family, int skill) => (this.game, this.family, this.skill) = (game, family, skill);

    /// <summary>True from the frame the skill was cast on.</summary>
    public bool HasCast { get; private set; }

    /// <summary>Adds the preview to the battle scene when the program was asked for one.</summary>
    public static void InstallIfAsked(Node root, GameSystem game)
    {
        int index = LaunchFlags.Cast.IndexIn(LaunchOptions.Current);
        if (index < 0) return;
        root.AddComponent(new SkillPreview(game, index / 3 + 1, index % 3 + 1));
    }

    protected override void Start() => StartRoutine(CoCast());

    IEnumerator CoCast()
    {
        yield return WaitCache.Get(2.5f);
        while (game.isDoing || !game.playerTurn) yield return null;
        game.playerControl.SetManaPoint(1);
        game.CastSkill(family, skill);
        HasCast = true;
        Log.Write("Preview: the hero casts " + SkillNames[(family - 1) * 3 + skill - 1]);
    }
}
