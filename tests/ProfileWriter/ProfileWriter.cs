using Swapblade.Engine.Assets;
using Swapblade.Engine.Core;
using Swapblade.Engine.Services;
using Swapblade.Engine.Storage;
using Swapblade.Profile;

namespace Swapblade.ProfileWriter;

/// <summary>
/// Plays a player who keeps earning, until it is killed: every generation writes the profile through its
/// setters in a fixed order, each value telling its generation, and prints the generation once all its
/// setters have returned. A reader can then tell which writes a kill kept.
/// </summary>
public static class ProfileWriter
{
    public static readonly DateTime Start = new(2026, 6, 1, 8, 0, 0, DateTimeKind.Local);

    public static float CarriedHealthOf(int generation) => generation + 0.5f;
    public static string NameOf(int generation) => "Hero " + generation;

    public static HeadlessHost HostOver(IPreferenceStore prefs, string dataDirectory) => new(new HostServices
    {
        Prefs = prefs,
        Clock = new ManualClock(Start),
        Random = new SeededRandom(1),
        Assets = new AssetStore(dataDirectory),
        DataDirectory = dataDirectory,
    });

    public static int Main(string[] args)
    {
        if (args.Length != 1)
        {
            Console.Error.WriteLine("usage: Swapblade.ProfileWriter DATA_DIR");
            return 2;
        }
        var host = HostOver(FilePreferenceStore.Open(args[0]), args[0]);
        var node = new Node("Profile");
        host.SceneRoot.AddChild(node);
        var profile = node.AddComponent<PlayerData>();
        Console.Out.WriteLine("ready");
        for (int generation = 1; ; generation++)
        {
            PlayerData.SetPlayerCoin(generation);
            PlayerData.SetPlayerCurrentHP(CarriedHealthOf(generation));
            PlayerData.SetPlayerName(NameOf(generation));
            ChallengeDatas.SetItemQuantity("Heal Potion", generation);
            profile.SpendLife(1); // the clock stands still, so the full-lives moment moves one rest time a generation
            Console.Out.WriteLine(generation);
        }
    }
}
