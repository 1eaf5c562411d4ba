/*
 * Checks what a ReplayPlayer hands a new run to start from. One test builds a replay with a stored
 * profile and reads the values back from the resulting store; the other compares the numbers drawn
 * from the starting random source with those of a source prepared in the test.
 */
using Swapblade.Engine.Replays;
using Swapblade.Engine.Services;
using Xunit;

namespace Swapblade.Tests.Play;

/// <summary>Where a replay file starts a run: the profile it carries, and the random source it names.</summary>
public class ReplayStartTests
{
    [Fact]
    public void TheStartingProfileHoldsEveryValueOfAKindItKnows()
    {
        var replay = new ReplayFile
        {
            profile =
            [
                new ReplayValue { key = "PLAYER_COIN", kind = "Int", i = 120 },
                new ReplayValue { key = "PLAYER_ATTACK", kind = "Float", f = 7.5f },
                new ReplayValue { key = "PLAYER_NAME", kind = "String", s = "Ann" },
                new ReplayValue { key = "EMPTY_TEXT", kind = "String", s = null },
                new ReplayValue { key = "FROM_A_LATER_GAME", kind = "Colour", i = 3 },
            ],
        };

        var store = new ReplayPlayer(replay).StartingProfile();

        Assert.Equal(120, store.GetInt("PLAYER_COIN"));
        Assert.Equal(7.5f, store.GetFloat("PLAYER_ATTACK"));
        Assert.Equal("Ann", store.GetString("PLAYER_NAME"));
        Assert.True(store.HasKey("EMPTY_TEXT"));
        // A String value of null is stored as an empty text, so the key exists and the default
        // "absent" is not returned.
        Assert.Equal("", store.GetString("EMPTY_TEXT", "absent"));
        Assert.False(store.HasKey("FROM_A_LATER_GAME"));
        // Four of the five values: the one of kind "Colour" is left out without an error.
        Assert.Equal(4, store.Entries().Count);
    }

    /// <param name="state">Whether the file holds the random source's state (a file of an older game may have only the seed).</param>
    [Theory]
    [InlineData(true, 7)]
    [InlineData(false, 7)]
    [InlineData(false, null)]
    public void TheRandomSourceStartsFromTheStateOrElseTheSeed(bool state, int? seed)
    {
        var recorded = new SeededRandom(seed ?? 0);
        // Five draws move the source away from its seed, so a player that ignored the saved state
        // and started from the seed would give other numbers.
        for (int i = 0; i < 5; i++) recorded.Range(0, 100);
        var replay = new ReplayFile { seed = seed, random = state ? recorded.State : null };
        // The state wins over the seed when both are there, and with neither the run starts as
        // from seed 0.
        var expected = state ? recorded : new SeededRandom(seed ?? 0);

        var started = new ReplayPlayer(replay).StartingRandom();

        for (int i = 0; i < 20; i++) Assert.Equal(expected.Range(0, 1000), started.Range(0, 1000));
    }
}
