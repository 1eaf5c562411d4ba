using Swapblade.Ads.Config;
using Swapblade.Engine.Assets;

namespace Swapblade.Runtime.Hosting;

/// <summary>
/// Reads the content the opening scene reads (the ads configuration) once on another core while the window
/// opens, and drops it: the JSON reader's first read of a kind of record (learning its fields, compiling its
/// readers) costs far more than the read itself, and would otherwise fall on the way to the first frame.
/// </summary>
public static class ContentWarmup
{
    public static Task Start(AssetStore assets) => Task.Run(() => JsonRecords.TryRead<AppInfor>(assets.LoadText(AppInfor.AssetPath), out _, out _));
}
