using Swapblade.Combat;

namespace Swapblade.Battle.Rules;

/// <summary>
/// What removed tiles do for the side that is moving: swords strike the other side with the mover's damage
/// per strike, health, food and mana tiles raise the mover's bars, coin and experience tiles add to the
/// hero's spoils on the hero's turn and to nobody's on the opponent's.
/// </summary>
public sealed class TileEffects
{
    readonly TurnState turn;
    readonly HeroFighter hero;
    readonly OpponentFighter opponent;
    readonly Strikes strikes;
    readonly Spoils spoils;

    public TileEffects(TurnState turn, HeroFighter hero, OpponentFighter opponent, Strikes strikes, Spoils spoils)
    {
        this.turn = turn;
        this.hero = hero;
        this.opponent = opponent;
        this.strikes = strikes;
        this.spoils = spoils;
    }

    public static TileEffect Of(string? icon) => icon switch
    {
        "sword2" => TileEffect.FireSword,
        "sword1" => TileEffect.Sword,
        "health" => TileEffect.Health,
        "food" => TileEffect.Food,
        "mana" => TileEffect.Mana,
        "coin" => TileEffect.Coin,
        "exp" => TileEffect.Exp,
        _ => TileEffect.None,
    };

    /// <summary>The side that is moving.</summary>
    public Fighter Mover => turn.playerTurn ? hero : opponent;

    /// <summary>One strike of the moving side on the other.</summary>
    public Hit Strike() => turn.playerTurn ? opponent.TakeHit(strikes.playerDamage) : hero.TakeHit(strikes.botDamage);

    /// <summary>
    /// One removed tile acts for the side to move. A fire sword changes nothing here: its one strike comes with
    /// its blast, which the board makes.
    /// </summary>
    public TileOutcome Apply(TileEffect effect)
    {
        bool heroMoves = turn.playerTurn;
        switch (effect)
        {
            case TileEffect.Sword:
                return new(effect, heroMoves, Hit: Strike());
            case TileEffect.Health:
                return new(effect, heroMoves, Bar: Gauge.Health, Gain: Mover.HealthUp());
            case TileEffect.Food:
                return new(effect, heroMoves, Bar: Gauge.Stamina, Gain: Mover.FoodUp());
            case TileEffect.Mana:
                return new(effect, heroMoves, Bar: Gauge.Mana, Gain: Mover.ManaUp());
            case TileEffect.Coin:
                if (heroMoves) spoils.GatherCoin();
                break;
            case TileEffect.Exp:
                if (heroMoves) spoils.GatherExp(hero.playerLevel, opponent.botLevel);
                break;
        }
        return new(effect, heroMoves);
    }
}
