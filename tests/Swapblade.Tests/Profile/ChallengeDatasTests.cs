/*
 * Checks the named counters kept by ChallengeDatas and the key names that CounterNames derives for
 * them. The getter and setter pairs are run as a table against a fresh in-memory store. The rule
 * they pin down is that all pairs share one key space: the name alone selects the value, whichever
 * pair is used.
 */
using Swapblade.Engine.Storage;
using Swapblade.Profile;
using Swapblade.Tests.Support;
using Xunit;

namespace Swapblade.Tests.Profile;

public class ChallengeDatasTests
{
    // The seven families as (getter, setter) pairs.
    static readonly (Func<string, int> Get, Action<string, int> Set)[] Families =
    [
        (ChallengeDatas.GetChallenge, ChallengeDatas.SetChallenge),
        (ChallengeDatas.GetIndexRequest, ChallengeDatas.SetIndexRequest),
        (ChallengeDatas.GetDailyMission, ChallengeDatas.SetDailyMission),
        (ChallengeDatas.GetDailyCompleted, ChallengeDatas.SetDailyCompleted),
        (ChallengeDatas.GetAchievement, ChallengeDatas.SetAchievement),
        (ChallengeDatas.GetAchievementAchieved, ChallengeDatas.SetAchievementAchieved),
        (ChallengeDatas.GetItemQuantity, ChallengeDatas.SetItemQuantity),
    ];

    /// <summary>
    /// The names mix plain counters with derived ones, such as those ending in index, _COMPLETED or
    /// Achieved, and each is read through every pair. A missing key gives 0 and does not throw.
    /// </summary>
    [Theory]
    [InlineData(CounterNames.DEFEAT_MONSTERS)]
    [InlineData("DEFEAT_MONSTERSindex")]
    [InlineData(CounterNames.COLLECT_HEALTH)]
    [InlineData("LOGIN_COMPLETED")]
    [InlineData(CounterNames.TheGoldMiner)]
    [InlineData("The Sorcerer Achieved")]
    [InlineData(CounterNames.CommandFlag)]
    public void FreshStoreReadsEveryCounterAsZero(string name)
    {
        TestHost.Create();
        foreach (var family in Families) Assert.Equal(0, family.Get(name));
    }

    [Fact]
    public void EveryFamilyReadsWhatAnyFamilyWrote()
    {
        var prefs = new MemoryPreferenceStore();
        TestHost.Create(prefs);
        for (int writer = 0; writer < Families.Length; writer++)
        {
            // Each writer gets its own value, 100 to 106, so a reader cannot pass on what the
            // previous writer left behind.
            int value = 100 + writer;
            Families[writer].Set("The Hunter", value);
            foreach (var reader in Families) Assert.Equal(value, reader.Get("The Hunter"));
        }
        // The name is the key, verbatim: no prefix or suffix is added.
        Assert.Equal(100 + Families.Length - 1, prefs.GetInt("The Hunter"));
    }

    [Fact]
    public void SetterFlushesAndStoresExactlyWhatItIsGiven()
    {
        var prefs = new MemoryPreferenceStore();
        TestHost.Create(prefs);
        int flushes = prefs.Flushes;

        // A negative quantity is stored as it stands: the setter does not raise it to zero, so
        // keeping counts in range is up to its callers.
        ChallengeDatas.SetItemQuantity(CounterNames.HealPotion, -1);

        Assert.Equal(flushes + 1, prefs.Flushes);
        Assert.Equal(-1, ChallengeDatas.GetItemQuantity(CounterNames.HealPotion));
    }

    /// <summary>
    /// The three suffixes differ in form: index is joined directly, _COMPLETED with an underscore
    /// and Achieved after a space. They are part of stored keys, so changing one would cut existing
    /// saves off from their values.
    /// </summary>
    [Fact]
    public void DerivedNamesFollowTheCatalogueName()
    {
        Assert.Equal("WATCH_VIDEOindex", CounterNames.TierIndex(CounterNames.WATCH_VIDEO));
        Assert.Equal("MATCH_4_COMPLETED", CounterNames.Completed(CounterNames.MATCH_4));
        Assert.Equal("Gold Badge Achieved", CounterNames.Achieved(CounterNames.GoldBadge));
    }
}
