using Swapblade.Battle;
using Swapblade.Engine.Assets;
using Swapblade.Engine.Core;
using Swapblade.Engine.Services;
using Swapblade.Launch;
using Swapblade.Runtime.Art;
using Swapblade.Screens;

namespace Swapblade.Runtime.Hosting;

/// <summary>Runs the game with no window, no sound and no textures, on virtual time.</summary>
public static class HeadlessRunner
{
    public const int DefaultFrames = 60;

    /// <summary>An autoplayed battle stops itself when it ends; this only bounds a battle that never would.</summary>
    public const int AutoplayFrameCap = 60 * 60 * 60;

    public static int Run(LaunchOptions options, string dataDirectory, string scene)
    {
        var assets = new AssetStore(AssetStore.FindDefaultRoot());
        var sprites = GameServices.SpriteNames(ArtBook.CreateDefault(), assets);
        var host = new HeadlessHost(GameServices.Create(options, dataDirectory, sprites, new SilentAudio(), assets));
        SceneCatalog.RegisterAll(host);
        var recording = LaunchFlags.Record.TextIn(options);
        if (recording != null) BattleReplays.Attach(host, GameVersion.Text).RecordWholeRun(scene);
        host.LoadSceneNow(scene);
        using var quitSignals = new QuitSignals(() => host.QuitRequested = true);
        if (options.Seconds is float seconds) host.RunSeconds(seconds);
        else if (options.Frames == null && LaunchFlags.Autoplay.IsIn(options)) host.RunFrames(AutoplayFrameCap);
        else host.RunFrames(options.Frames ?? DefaultFrames);
        GameServices.CloseStore(host.Prefs);
        return recording == null ? 0 : ReplayRunner.WriteRecording(host, recording);
    }
}
