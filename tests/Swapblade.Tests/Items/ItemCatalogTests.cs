/*
 * Tests both ends of loading the item catalogue: the shipped Datas/items.json must load without a
 * log line and hold the expected tags, prices, icons and texts, while a file that cannot be used
 * must give the built-in items and one report. Both tests go through ItemCatalog.Load with an
 * asset store. The first uses the host's own assets; the second points a new store at a folder it
 * prepares itself and reads the report from the host's log sink.
 */
using Swapblade.Engine.Assets;
using Swapblade.Meta.Items;
using Swapblade.Profile;
using Swapblade.Tests.Support;
using Xunit;

namespace Swapblade.Tests.Items;

public class ItemCatalogTests
{
    [Fact]
    public void TheShippedCatalogueHoldsTheFlagThenTheThreeBattleItemsAtPricesAFewBattlesPay()
    {
        var host = TestHost.Create();
        var items = ItemCatalog.Load(host.Assets).ListItems;
        Assert.Empty(host.LogSink.Lines);
        // Sequences are compared in order, so moving an entry in the shipped file fails here even
        // when all four tags are present.
        Assert.Equal([CounterNames.CommandFlag, CounterNames.HealPotion, CounterNames.DragonSword, CounterNames.ManaShield], items.Select(i => i.nameTag));
        // The first three stages pay 300 coins; every item costs more than one stage's pay and fits three.
        Assert.All(items, i => Assert.InRange(i.price, 51, 300));
        Assert.All(items, i => Assert.True(host.Sprites.Has(i.icon), $"icon {i.icon} is drawn"));
        Assert.All(items, i => Assert.False(string.IsNullOrWhiteSpace(i.content)));
    }

    [Theory]
    [InlineData(null, "missing")]
    [InlineData("  ", "empty")]
    [InlineData("{ \"ListItems\": [ {\"nameTag\": ", "could not")]
    [InlineData("{ \"ListItems\": [] }", "does not hold")]
    [InlineData("{ \"ListItems\": [ {\"nameTag\": \"Command Flag\"}, {\"nameTag\": \"Heal Potion\"}, {\"nameTag\": \"Heal Potion\"}, {\"nameTag\": \"Mana Shield\"} ] }", "does not hold")]
    [InlineData("{ \"ListItems\": [ {\"nameTag\": \"Command Flag\"}, {\"nameTag\": \"Heal Potion\", \"price\": -5}, {\"nameTag\": \"Dragon Sword\"}, {\"nameTag\": \"Mana Shield\"} ] }", "does not hold")]
    public void AnUnusableCatalogueIsReportedOnceAndTheBuiltInItemsStandIn(string? text, string reason)
    {
        // Create the host before loading: Load is given only the asset store, yet its report is
        // read from this host's sink.
        var host = TestHost.Create();
        var folder = TestHost.NewDataFolder();
        Directory.CreateDirectory(Path.Combine(folder, "Datas"));
        // A null text leaves the Datas folder without the file, which is the "missing" case; two
        // spaces write a file that exists but is blank, which must be told apart as "empty".
        if (text != null) File.WriteAllText(Path.Combine(folder, "Datas", "items.json"), text);

        var items = ItemCatalog.Load(new AssetStore(folder)).ListItems;

        // The repeated Heal Potion case also lacks a Dragon Sword, and still only one line may be
        // logged.
        var line = Assert.Single(host.LogSink.Lines);
        Assert.Contains("Datas/items", line);
        Assert.Contains("built-in items stand in", line);
        Assert.Contains(reason, line, StringComparison.OrdinalIgnoreCase);
        // All four pairs must match, so a single bad entry, such as the price of -5, replaces the
        // whole list and not just that item.
        Assert.Equal(ItemCatalog.BuiltIn().ListItems.Select(i => (i.nameTag, i.price)), items.Select(i => (i.nameTag, i.price)));
    }
}
