using Swapblade.Engine.Assets;
using Swapblade.Engine.Services;
using Swapblade.Engine.Storage;

namespace Swapblade.Engine.Core;

/// <summary>The services a host is built with; each host has its own.</summary>
public sealed class HostServices
{
    public required IPreferenceStore Prefs { get; init; }
    /// <summary>
    /// A ManualClock is moved on by GameHost.Frame after drawing, by the frame's unscaled seconds.
    /// </summary>
    public required IClock Clock { get; init; }
    public required IRandomSource Random { get; init; }
    public required AssetStore Assets { get; init; }
    public SpriteLibrary Sprites { get; init; } = new();
    public IAudio Audio { get; init; } = new SilentAudio();
    public NetworkReachability Network { get; init; } = new();
    public LogSink Log { get; init; } = new();
    public required string DataDirectory { get; init; }

    /// <summary>The system's language for texts, as a two-letter code ("en", "vi"); empty when unknown.</summary>
    public string SystemLanguage { get; init; } = "";
}
