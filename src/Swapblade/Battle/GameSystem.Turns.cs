/*
 * Runs a battle as a loop of settled moves. StartBattle prepares the board and fighters and starts
 * the first move; ReadyGameTurn then closes each move, and either stops at a result or starts the
 * next one. The upkeep before the turn switch still sees the side that moved, while the steps
 * after it see the side about to move. The state shared between these steps is mainly playerTurn,
 * isDoing and isPause, all held by Turn, and isPause is what ends the loop.
 */
using System.Collections;
using System.Numerics;
using Swapblade.Combat.Skills;
using Swapblade.Engine.Core;
using Swapblade.Engine.Routines;
using Swapblade.Profile;

namespace Swapblade.Battle;

// The battle from start to result: the set-up and first move, the upkeep at the end of every move, the turn
// switch, the result, and the turn banners.
public sealed partial class GameSystem
{
    /// <summary>World points of the two portraits, where effects that concern a whole fighter appear.</summary>
    public static readonly Vector3 PlayerPortraitPoint = WorldPoint(-2.9f, -9.2f);
    public static readonly Vector3 BotPortraitPoint = WorldPoint(2.9f, 11.6f);

    public static Vector3 WorldPoint(float x, float y) => new(x * Screens.Widgets.Canvas.WorldUnit, y * Screens.Widgets.Canvas.WorldUnit, 0);

    public void StartBattle()
    {
        // Registers the battle so that GameSystem.Instance finds it; OnDestroy takes it out again.
        Host?.Singletons.Set(this);
        battleStartTime = Game.Time.Time;
        InitSkillStatus();
        BuildBoard();
        txtTurnLeft?.Node.SetActive(false);
        // The opponent is loaded before its speed and element are read further down.
        LoadLevelBotData(PlayerData.GetCurrentStage());
        SetDamagePerAttack();
        EffectPlayerShield?.SetActive(false);
        EffectBotShield?.SetActive(false);

        // A tie goes to the hero: speeds of 5 and 5 count as faster. The command flag gives the
        // hero the first move whatever the speeds.
        bool faster = playerControl.playerSpeed >= botControl.botSpeed;
        if (faster || BattleOptions.CommandFlag)
        {
            isDoing = false;
            // The flag's line only when one was spent on this battle; else why the hero goes first.
            Log.Write(BattleOptions.CommandFlag ? "Command Flag used" : FirstMoveBySpeed("Hero"));
            SetText(TextPlayerTurnLeft, 1);
            StartHeroAutoplay(2.0f);
        }
        else
        {
            Log.Write(FirstMoveBySpeed("Opponent"));
            Mask?.SetActive(true);
            isDoing = true;
            SetText(TextBotTurnLeft, 1);
            StartRoutine(BotAction(2));
            playerTurn = false;
        }

        // The element picks the row of skill faces; a value outside 0 to 2 leaves the images as
        // they are, which also keeps the array index in range.
        int element = botControl.botElement;
        if (element is >= 0 and <= 2)
            for (int i = 0; i < 3; i++)
            {
                if (ImageBotSkill[i] is { } face) face.Sprite = ListImageBotSkill[element][i];
                if (ImageBotDisableSkill[i] is { } greyed) greyed.Sprite = ListImageBotSkillDisable[element][i];
            }

        MaskItem?.SetActive(false);
        Spoils.Clear();
        StartRoutine(DisplayTurn(0.8f));
    }

    /// <summary>
    /// The hero's speed is printed first whichever side is named.
    /// </summary>
    string FirstMoveBySpeed(string side) =>
        $"{side} moves first: speed {ResultText.Float(playerControl.playerSpeed)} against {ResultText.Float(botControl.botSpeed)}";

    /// <summary>The end of a move, once the board is still: upkeep, result, turn switch, the next move.</summary>
    public void ReadyGameTurn()
    {
        numSwordDestroy = 0;
        // Must run before the turn switch: the frozen side is the one not moving, so playerTurn
        // still points the breaking effect at the right portrait.
        if (FreezeCount.CountDown())
        {
            EffectPlayerFreeze?.SetActive(false);
            EffectBotFreeze?.SetActive(false);
            SpawnEffect("Fx_skill_ice_freeze", playerTurn ? BotPortraitPoint : PlayerPortraitPoint);
        }
        if (Items.ClearUsed()) MaskItem?.SetActive(false);
        if (Items.ClearAttack()) Strikes.UndoAttackItem();

        // The result comes before the switch, so a finished battle starts no further move, upkeep
        // or banner.
        CheckResult();
        if (isPause) return;

        Turn.MoveEnded();
        if (Turn.PassFromHeroIfDone()) StartRoutine(DisplayTurn(0.5f));
        if (Turn.PassFromOpponentIfDone()) StartRoutine(DisplayTurn(0));

        // playerTurn is read after a possible pass, so food is taken from the side that moves
        // next, which may be the same side again if it has moves left.
        if (playerTurn)
        {
            playerControl.FoodDecrease();
            CountDownShields();
            StartHeroAutoplay(BattleOptions.AutoplayDelay);
        }
        else
        {
            isDoing = true;
            int r = Game.Random.Range(0, 100);
            if (SkillChoice.WantsSkill(botControl.manaPoint, r)) StartRoutine(BotUseSkill());
            else StartRoutine(BotAction(2));
            CountDownShields();
            botControl.FoodDecrease();
        }

        // These lines only hide the looks, and come after the countdown so that a shield that has
        // just run out disappears in this settling.
        if (!playerControl.Shield.Up) EffectPlayerShield?.SetActive(false);
        if (!botControl.Shield.Up) EffectBotShield?.SetActive(false);
        Mask?.SetActive(isDoing);
        SetText(TextPlayerTurnLeft, playerTurn ? numPlayerTurn : 0);
        SetText(TextBotTurnLeft, playerTurn ? 0 : numBotTurn);
        StartRoutine(ReShuffle(0.3f));
        sum = 0;
    }

    /// <summary>Both fighters' shields count every settling, whoever moved.</summary>
    void CountDownShields()
    {
        playerControl.Shield.CountDown();
        botControl.Shield.CountDown();
    }

    /// <summary>Ends the battle when a side has no health left; both results can happen at once.</summary>
    public void CheckResult()
    {
        // Remembers whether the battle was already paused, so BattleEnded is raised only by the
        // call that ends it. If both sides are at 0 health, both popups open but the event still
        // fires once.
        bool wasOver = isPause;
        if (playerControl.healthPoint <= 0)
        {
            BattleSeams.LogEvent("Lose_Level_" + PlayerData.GetCurrentStage());
            UIManager.Instance?.losePopup?.Node.SetActive(true);
            MovePopup(LosePopupObject);
            isPause = true;
            BattleSeams.PlaySound(static s => s.soundLose);
            HideFreezeLooks();
        }
        if (botControl.healthPoint <= 0)
        {
            BattleSeams.LogEvent("Win_Level_" + PlayerData.GetCurrentStage());
            BattleSeams.ShowInterstitial();
            UIManager.Instance?.winPopup?.Node.SetActive(true);
            MovePopup(WinPopupObject);
            isPause = true;
            BattleSeams.PlaySound(static s => s.soundWin);
            HideFreezeLooks();
        }
        if (isPause && !wasOver) BattleEnded?.Invoke(this);
    }

    void HideFreezeLooks()
    {
        EffectPlayerFreeze?.SetActive(false);
        EffectBotFreeze?.SetActive(false);
    }

    public IEnumerator DisplayTurn(float delay)
    {
        // The side is chosen after the delay, so the banner shows whoever holds the turn at that
        // moment.
        yield return WaitCache.Get(delay);
        (playerTurn ? PlayerTurn : BotTurn)?.Show();
        yield return WaitCache.Get(1.3f);
        // Both banners are hidden because the turn may have passed during the 1.3 s.
        PlayerTurn?.Node.SetActive(false);
        BotTurn?.Node.SetActive(false);
    }

    /// <summary>Shows the moving side's flashing turn border and hides the other.</summary>
    public void DisplayBorderTurn()
    {
        borderPlayerTurn?.SetActive(playerTurn);
        borderBotTurn?.SetActive(!playerTurn);
    }

    /// <summary>
    /// Ready-made strings for the usual counts, so that showing them allocates nothing; 10 and
    /// above, or a negative value, is formatted on demand.
    /// </summary>
    static readonly string[] SmallNumbers = ["0", "1", "2", "3", "4", "5", "6", "7", "8", "9"];

    static void SetText(Engine.UI.Label? label, int value)
    {
        if (label != null) label.Text = value is >= 0 and < 10 ? SmallNumbers[value] : value.ToString();
    }
}
