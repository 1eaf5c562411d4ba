using Swapblade.Engine.Assets;
using Swapblade.Engine.Core;
using Swapblade.Profile;

namespace Swapblade.Meta.Items;

/// <summary>
/// Reads the item catalogue from assets/Datas/items.json. The rows rely on entry 0 being the command flag and
/// entries 1 to 3 the three battle items, each once, at a price of 0 or more; a catalogue that is missing,
/// unreadable or not of that shape is reported in one log line and the built-in catalogue stands in.
/// </summary>
public static class ItemCatalog
{
    public const string Asset = "Datas/items";
    public const int Count = 4;

    /// <summary>The first and last entries the battle bag offers.</summary>
    public const int FirstBattleItem = 1;
    public const int LastBattleItem = 3;

    static readonly string[] BattleItems = [CounterNames.HealPotion, CounterNames.DragonSword, CounterNames.ManaShield];

    public static ItemObject Load(AssetStore? assets) =>
        ContentCatalog.Read(assets, Asset, IsSound, "the command flag and the three battle items", "the built-in items stand in", BuiltIn);

    static bool IsSound(ItemObject catalogue)
    {
        var list = catalogue.ListItems;
        if (list == null || list.Count != Count || list.Exists(item => item == null || item.price < 0)) return false;
        if (list[0].nameTag != CounterNames.CommandFlag) return false;
        for (int i = FirstBattleItem; i <= LastBattleItem; i++)
            if (Array.IndexOf(BattleItems, list[i].nameTag) < 0 || list.FindIndex(item => item.nameTag == list[i].nameTag) != i) return false;
        return true;
    }

    /// <summary>The catalogue the game ships, for when the content cannot be used.</summary>
    public static ItemObject BuiltIn() => new()
    {
        ListItems =
        [
            new() { nameTag = CounterNames.CommandFlag, icon = "item_flag", price = 100, content = "Tick it on the stage map to make the first move of a battle." },
            new() { nameTag = CounterNames.HealPotion, icon = "item_potion", price = 60, content = "Restores a fifth of your health in battle." },
            new() { nameTag = CounterNames.DragonSword, icon = "item_sword", price = 120, content = "Doubles your damage for the rest of the move." },
            new() { nameTag = CounterNames.ManaShield, icon = "item_shield", price = 90, content = "Blocks every hit for the rest of this move and the next." },
        ],
    };
}
