using Swapblade.Engine.Core;
using Swapblade.Meta.Achievements;
using Swapblade.Meta.Challenges;
using Swapblade.Meta.Items;
using Swapblade.Meta.Missions;
using Swapblade.Screens.Catalogs;
using Swapblade.Screens.Dialogue;

namespace Swapblade.Screens.Menu;

/// <summary>The content files the menu reads as it opens: its skills, items, missions, challenges, badges and dialogues.</summary>
public static class MenuContent
{
    /// <summary>
    /// Reads them all once. The loading screen does it while its bar fills, so the first read of each file, the
    /// slow one, is not left for the menu's first frame.
    /// </summary>
    public static void ReadAll(GameHost host)
    {
        SkillCatalog.Load();
        ItemCatalog.Load(host.Assets);
        DailyMissionCatalog.Load();
        ChallengeCatalog.Load();
        BadgeCatalog.Load();
        DialogueCatalog.Load(host.Assets);
    }
}
