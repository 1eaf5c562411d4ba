using Swapblade.Engine.Core;
using Swapblade.Profile;

namespace Swapblade.Screens.Sound;

/// <summary>
/// The one background music player of the run. The first scene's music object becomes the player named
/// "Audio" and is kept across scene loads; a later scene's copy gives way to it, so the music never restarts.
/// A scene's music object must carry another name than "Audio" for that to work.
/// </summary>
public sealed class AudioManager : Component
{
    public const string PlayerName = "Audio";
    public const string MusicClip = "music";

    public Node? musicPlayer { get; private set; }

    protected override bool WantsFrames => false;

    protected override void Awake()
    {
        musicPlayer = FindActive(Game.KeptRoot, PlayerName) ?? FindActive(Game.SceneRoot, PlayerName);
        if (musicPlayer == null)
        {
            musicPlayer = Node;
            Node.Name = PlayerName;
            Game.Scenes.Keep(Node);
            // Start at the stored volume, not a frame at full volume before the volume control runs.
            Game.Audio.MusicVolume = PlayerData.GetMusicStatus();
            Game.Audio.PlayMusic(MusicClip);
        }
        else if (Node.Name != PlayerName)
        {
            Node.Destroy();
        }
    }

    /// <summary>The running music player of the host, or null before one exists.</summary>
    public static Node? Running(GameHost host) => FindActive(host.KeptRoot, PlayerName);

    static Node? FindActive(Node root, string name)
    {
        var children = root.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (!child.ActiveInHierarchy) continue;
            if (child.Name == name) return child;
            var deeper = FindActive(child, name);
            if (deeper != null) return deeper;
        }
        return null;
    }
}
