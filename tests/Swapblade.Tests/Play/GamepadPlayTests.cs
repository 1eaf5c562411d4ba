/*
 * Checks that a gamepad can do what the keyboard does in battle and in the menu, and that its
 * connection, stick and button marks behave. Pad feeds a PadState to a real PadSource and then
 * runs one host frame, while Keys drives the same host through key events. After builds a fresh
 * fixture for a row of Table, performs one action and returns the game as text with the last
 * device used, so runs can be compared as strings. The other tests feed pad states directly and
 * look at the cursor, the held keys, the log and the marks on the buttons.
 */
using System.Numerics;
using Swapblade.Battle;
using Swapblade.Board;
using Swapblade.Engine.Core;
using Swapblade.Engine.Input;
using Swapblade.Runtime.Input;
using Swapblade.Screens.Settings;
using Swapblade.Screens.Widgets;
using Swapblade.Tests.Battle;
using Swapblade.Tests.Menu;
using Xunit;

namespace Swapblade.Tests.Play;

/// <summary>
/// The gamepad played through the pad source, read frame by frame as the window reads a real pad: each keyboard
/// action done once by its keys and once by its buttons must leave the game the same, and different from not
/// doing it at all.
/// </summary>
public class GamepadPlayTests
{
    /// <summary>
    /// The still board with its row 0 replaced. Swapping cells (2, 0) and (3, 0) turns SSMSHHCC
    /// into SSSMHHCC, which puts three swords in a row.
    /// </summary>
    static readonly string[] OneSwordSwap = ["SSMSHHCC", .. BattleFixture.StillBoard[1..]];

    /// <summary>A pad the test holds: each call is one frame of it, read before the frame runs.</summary>
    sealed class Pad(GameHost host)
    {
        public PadSource Source { get; } = new();

        /// <summary>
        /// The source gets the state before the frame runs, so the game sees the button in that
        /// same frame. It is also given the frame's step, the time by which a held stick repeats.
        /// The source writes to the host given to the constructor, so run must be that same host.
        /// </summary>
        public void Frame(PadState state, HeadlessHost run)
        {
            Source.Frame(host.Input, state, run.Step);
            run.RunFrame();
        }

        /// <summary>Holds the buttons for one frame, then lets go, as a quick press does.</summary>
        public void Press(HeadlessHost run, params Key[] buttons)
        {
            // Three frames in all: held, let go, and one more without a pad reading. Keys also
            // takes three, and so does the untouched run in After's callers, so the states
            // compared are equally old.
            Frame(PadState.Holding("Test pad", Vector2.Zero, buttons), run);
            Frame(PadState.Holding("Test pad", Vector2.Zero), run);
            run.RunFrame();
        }
    }

    /// <summary>
    /// Presses the keys in the order given and holds them together for one frame, so a modifier
    /// such as Shift must come first in the array.
    /// </summary>
    static void Keys(HeadlessHost host, params Key[] keys)
    {
        // Held together, as Shift+Tab is.
        foreach (var k in keys) host.Input.KeyDown(k);
        host.RunFrame();
        foreach (var k in keys) host.Input.KeyUp(k);
        host.RunFrame();
        host.RunFrame();
    }

    static BattleFixture Battle(bool fullMana = false)
    {
        var f = new BattleFixture();
        f.Settle();
        f.SetBoard(OneSwordSwap);
        if (fullMana)
        {
            // Sets the mana just under full and lets ManaUp do the rest, then runs a frame so the
            // skill buttons can react before a test presses anything.
            f.Game.playerControl.SetManaPoint(0.99f);
            f.Game.playerControl.ManaUp();
            f.Host.RunFrame();
        }
        return f;
    }

    static BoardCursor Cursor(GameHost host) => host.SceneRoot.GetComponentInChildren<BoardCursor>()!;

    /// <summary>
    /// Gives "none" both when no navigator is running and when nothing has the focus, so the state
    /// text can be built on any screen.
    /// </summary>
    static string Focused(GameHost host) => FocusNavigator.Running(host)?.Focused?.Node.Name ?? "none";

    /// <summary>
    /// Puts what the battle actions can change into one line of text. Two runs are equal when the
    /// lines are equal, and a failed assertion shows which part differs. An action whose effect is
    /// not in this line would fail the NotEqual check in the twin test, so a new kind of action
    /// needs its effect added here.
    /// </summary>
    static string BattleState(GameHost host)
    {
        var game = host.SceneRoot.GetComponentInChildren<GameSystem>()!;
        var ui = host.SceneRoot.GetComponentInChildren<UIManager>()!;
        return $"cursor {Cursor(host).at} shown {Cursor(host).Shown} picked {game.curTile?.point} skills {game.heroSkills} bag {ui.statusOpenItem} " +
            $"paused {ui.settingPopup!.ActiveSelf} surrender {ui.quitPopup!.ActiveSelf} focus {Focused(host)}";
    }

    /// <summary>
    /// The settings part is blank when the scene has no SettingPopup and True or False when it has
    /// one, so a missing popup does not read as a closed one.
    /// </summary>
    static string MenuState(GameHost host) =>
        $"scene {host.SceneRoot.Name} focus {Focused(host)} settings {host.SceneRoot.Find("SettingPopup")?.ActiveSelf}";

    /// <summary>
    /// One row of Table. Screen is "battle", "battle with mana" or "menu", and Before names a step
    /// done first: "pause" in battle, "focus" in the menu. After compares these words literally,
    /// and a Before it does not know is skipped without an error.
    /// </summary>
    public sealed record Twin(string Action, Key[] Keys, Key[] Buttons, string Screen, string Before = "");

    /// <summary>Every player's keyboard action with the pad buttons that do it.</summary>
    static readonly Twin[] Table =
    [
        new("move the board cursor", [Key.Right], [Key.PadRight], "battle"),
        new("move the board cursor up", [Key.Up], [Key.PadUp], "battle"),
        new("pick a piece with Space", [Key.Space], [Key.PadA], "battle"),
        new("pick a piece with Enter", [Key.Enter], [Key.PadA], "battle"),
        new("cast the first skill", [Key.Digit1], [Key.PadX], "battle with mana"),
        new("cast the second skill", [Key.Digit2], [Key.PadY], "battle with mana"),
        new("cast the third skill", [Key.Digit3], [Key.PadLeftShoulder], "battle with mana"),
        new("open the item bag", [Key.B], [Key.PadRightShoulder], "battle"),
        new("pause", [Key.Pause], [Key.PadStart], "battle"),
        new("resume", [Key.Pause], [Key.PadStart], "battle", Before: "pause"),
        new("ask to surrender", [Key.Escape], [Key.PadB], "battle"),
        new("close the settings", [Key.Escape], [Key.PadB], "battle", Before: "pause"),
        new("move the focus in a popup", [Key.Down], [Key.PadDown], "battle", Before: "pause"),
        new("move the focus forward", [Key.Tab], [Key.PadRightTrigger], "menu"),
        new("move the focus backward", [Key.Shift, Key.Tab], [Key.PadLeftTrigger], "menu"),
        new("move the focus to a neighbour", [Key.Right], [Key.PadRight], "menu"),
        new("press the focused button", [Key.Enter], [Key.PadA], "menu", Before: "focus"),
        new("press the screen's main button", [Key.Enter], [Key.PadA], "menu"),
    ];

    /// <summary>
    /// Only the action's name is handed to the theory, which finds the row again with Single. Two
    /// rows with the same Action would make that lookup throw, so the names must be unique.
    /// </summary>
    public static TheoryData<string> Twins => new(Table.Select(t => t.Action));

    /// <summary>The game after the twin's screen is opened and <paramref name="act"/> is done on it.</summary>
    static (string State, InputDevice Device) After(Twin twin, Action<HeadlessHost> act)
    {
        HeadlessHost host;
        Func<string> state;
        if (twin.Screen.StartsWith("battle"))
        {
            var f = Battle(fullMana: twin.Screen == "battle with mana");
            // The step before the action is done with the keyboard even in the pad run, so a final
            // LastDevice of Pad can only come from the action itself.
            if (twin.Before == "pause") Keys(f.Host, Key.Pause);
            (host, state) = (f.Host, () => BattleState(f.Host));
        }
        else
        {
            var menu = new MenuFixture();
            if (twin.Before == "focus") Keys(menu.Host, Key.Tab);
            (host, state) = (menu.Host, () => MenuState(menu.Host));
        }
        act(host);
        // Long enough for the menu's fade to the map.
        if (twin.Screen == "menu") host.RunSeconds(1.5);
        // The state is read here, after the action and the wait, not when the delegate was made.
        return (state(), host.Input.LastDevice);
    }

    /// <summary>
    /// Runs each row three times on fresh fixtures: idle for three frames, by keys and by pad. For
    /// "pause", the idle run ends with "paused False" and both others with "paused True".
    /// </summary>
    [Theory]
    [MemberData(nameof(Twins))]
    public void EveryKeyboardActionHasItsGamepadTwin(string action)
    {
        var twin = Table.Single(t => t.Action == action);
        var untouched = After(twin, host => host.RunFrames(3));
        var byKeys = After(twin, host => Keys(host, twin.Keys));
        var byPad = After(twin, host => new Pad(host).Press(host, twin.Buttons));

        // Without this check, a row whose keys and buttons both do nothing would pass, since all
        // the states would be equal.
        Assert.NotEqual(untouched.State, byKeys.State);
        Assert.Equal(byKeys.State, byPad.State);
        Assert.Equal(InputDevice.Keyboard, byKeys.Device);
        Assert.Equal(InputDevice.Pad, byPad.Device);
    }

    /// <summary>Keys for typing a name and the developer's keys have no button; every other key the window reads does.</summary>
    static readonly Key[] KeysWithoutButtons = [Key.Backspace, Key.Delete, Key.Home, Key.End, Key.E, Key.F6, Key.F7, Key.F8, Key.F9];

    [Fact]
    public void NoKeyThePlayerUsesIsLeftWithoutAButton()
    {
        // Collects the game keys that some pad button stands for. Whatever KeyboardKeys reads
        // beyond these must be named in KeysWithoutButtons, so adding a key for the player without
        // a button fails here.
        var twinned = PadButtons.Twins.Select(t => t.Twin).ToHashSet();
        // Space picks as Enter does, and Shift only turns Tab backwards (the left trigger's Tab).
        twinned.UnionWith([Key.Space, Key.Shift]);
        var keys = KeyboardKeys.Heard.Select(k => k.Game).Distinct().Except(KeysWithoutButtons);

        Assert.DoesNotContain(keys, k => !twinned.Contains(k));
        // The window reads a button for each pad key listed here: each is a pad key, listed once.
        Assert.All(PadButtons.Twins, t => Assert.NotEqual(Key.None, PadButtons.TwinOf(t.Pad)));
        Assert.Equal(PadButtons.Twins.Length, PadButtons.Twins.Select(t => t.Pad).Distinct().Count());
    }

    [Fact]
    public void TheStickMovesTheCursorOnceAndHeldRepeatsLikeAnArrowKey()
    {
        var f = Battle();
        var pad = new Pad(f.Host);
        var right = PadState.Holding("Test pad", new Vector2(0.8f, 0.1f));

        // The first frame at 0.8 steps the cursor from (3, 4) to (4, 4). At 0.4 the stick has
        // eased back but still counts as held, so there is no second step.
        pad.Frame(right, f.Host);
        pad.Frame(right with { Stick = new Vector2(0.4f, 0) }, f.Host);
        Assert.Equal(new TilePoint(4, 4), Cursor(f.Host).at);

        // Held past the first wait, it steps again every repeat.
        int frames = (int)MathF.Ceiling((PadSource.RepeatDelay + PadSource.RepeatEvery) / f.Host.Step) + 1;
        for (int i = 0; i < frames; i++) pad.Frame(right, f.Host);
        // Two steps on from (4, 4): one when the first wait is over and one a repeat later.
        Assert.Equal(new TilePoint(6, 4), Cursor(f.Host).at);

        // Let go under the release point, and leaning further down than across, it steps down.
        pad.Frame(PadState.Holding("Test pad", new Vector2(0.2f, 0)), f.Host);
        // The 0.2 before this let the stick go, so this lean counts as new. Down (0.7) beats
        // across (0.55), and y grows downwards, so the row goes from 4 to 5.
        pad.Frame(PadState.Holding("Test pad", new Vector2(0.55f, 0.7f)), f.Host);
        Assert.Equal(new TilePoint(6, 5), Cursor(f.Host).at);
    }

    [Fact]
    public void APadPulledOutLetsGoOfItsButtonsAndOnePluggedInPlaysAtOnce()
    {
        var f = Battle();
        var pad = new Pad(f.Host);
        pad.Frame(PadState.None, f.Host);
        Assert.False(pad.Source.Connected);

        pad.Frame(PadState.Holding("First pad", Vector2.Zero, Key.PadA), f.Host);
        // Holding the pad's A also holds Enter, its keyboard twin, in the host's input.
        Assert.True(f.Host.Input.IsHeld(Key.Enter));
        f.Host.RunFrame();
        Assert.Same(f.Piece(3, 4), f.Game.curTile);

        pad.Frame(PadState.None, f.Host);
        // With the pad gone there is no later state to report the release, so both the button and
        // its twin key must be let go at once, or Enter would stay held.
        Assert.False(f.Host.Input.IsHeld(Key.PadA));
        Assert.False(f.Host.Input.IsHeld(Key.Enter));

        pad.Frame(PadState.Holding("Second pad", Vector2.Zero, Key.PadRight), f.Host);
        Assert.Equal("Second pad", pad.Source.Name);
        // The button was already down in the first state of the new pad, and it still moves the
        // cursor in that frame.
        Assert.Equal(new TilePoint(4, 4), Cursor(f.Host).at);
        Assert.Contains("Gamepad connected: First pad", f.Host.LogSink.Lines);
        Assert.Contains("Gamepad disconnected", f.Host.LogSink.Lines);
        Assert.Contains("Gamepad connected: Second pad", f.Host.LogSink.Lines);
    }

    [Fact]
    public void TheWindowsOwnKeysAreSeenOnTheFrameTheirButtonsGoDown()
    {
        var f = Battle();
        var pad = new Pad(f.Host);
        pad.Frame(PadState.Holding("Test pad", Vector2.Zero, Key.PadSelect), f.Host);
        Assert.True(pad.Source.WasPressed(Key.PadSelect));
        Assert.Equal(Key.M, PadButtons.TwinOf(Key.PadSelect));
        pad.Frame(PadState.Holding("Test pad", Vector2.Zero, Key.PadSelect, Key.PadRightThumb), f.Host);
        // PadSelect is still held in this second frame but did not go down in it, so WasPressed is
        // true for one frame per press.
        Assert.False(pad.Source.WasPressed(Key.PadSelect));
        Assert.True(pad.Source.WasPressed(Key.PadRightThumb));
        Assert.Equal(Key.F11, PadButtons.TwinOf(Key.PadRightThumb));
    }

    [Fact]
    public void ButtonsShowThePadsMarksWhileItIsInUseAndTheKeysWhileTheKeyboardIs()
    {
        var f = Battle();
        var game = f.Game;
        // Gives an empty text when the button has no KeyMark child or when that child is switched
        // off.
        string Mark(Node? button) => button!.FindChild("KeyMark") is { ActiveSelf: true } mark ? mark.Find("Text")!.GetComponent<Swapblade.Engine.UI.Label>()!.Text : "";
        string Marks() => string.Join(" ", game.ButtonSkillFire.Select(b => Mark(b!.Node))) + " " + Mark(f.Host.SceneRoot.Find("ButtonItem")) +
            " " + Mark(f.Host.SceneRoot.Find("ButtonPause"));
        // Four spaces are five empty marks joined: two between the three skill buttons, one before
        // the item button's and one before the pause button's.
        Assert.Equal("    ", Marks());

        new Pad(f.Host).Press(f.Host, Key.PadRight);
        Assert.Equal("X Y LB RB Start", Marks());

        Keys(f.Host, Key.Left);
        Assert.Equal("1 2 3 B P", Marks());

        // Moving the mouse takes the marks away again, whichever device was used before.
        f.Host.Input.PointerMove(new Vector2(10, 10));
        f.Host.RunFrame();
        Assert.Equal("    ", Marks());
    }
}
