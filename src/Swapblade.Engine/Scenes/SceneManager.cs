using Swapblade.Engine.Core;

namespace Swapblade.Engine.Scenes;

/// <summary>
/// Builds scenes by name from a registry. A load replaces the current scene at the end of the frame; nodes
/// kept across loads live under the host's kept root.
/// </summary>
public sealed class SceneManager
{
    readonly GameHost host;
    readonly Dictionary<string, Action<Node>> builders = new(StringComparer.Ordinal);
    string? pending;

    internal SceneManager(GameHost host) => this.host = host;

    public string? CurrentScene { get; private set; }
    public IEnumerable<string> Names => builders.Keys;

    /// <summary>Raised just before a scene is built, with its name (the moment a replay of that scene starts from).</summary>
    public event Action<string>? Loading;

    /// <summary>Raised after a scene has been built, with its name.</summary>
    public event Action<string>? Loaded;

    public void Register(string name, Action<Node> build) => builders[name] = build;
    public bool Has(string name) => builders.ContainsKey(name);

    /// <summary>Asks for a scene; it replaces the current one at the end of this frame. Unknown names are logged and ignored.</summary>
    public void Load(string name)
    {
        if (!builders.ContainsKey(name))
        {
            Log.Warn($"Scene '{name}' couldn't be loaded because it has not been added to the build settings");
            return;
        }
        pending = name;
    }

    public bool IsLoadPending => pending != null;

    /// <summary>Moves a node to the kept root so it outlives scene loads.</summary>
    public void Keep(Node node) => node.SetParent(host.KeptRoot, keepWorldPosition: true);

    internal void ApplyPending()
    {
        if (pending == null) return;
        var name = pending;
        pending = null;
        LoadNow(name);
    }

    internal void LoadNow(string name)
    {
        Loading?.Invoke(name);
        host.ReplaceSceneRoot(name);
        host.Bars = null;
        CurrentScene = name;
        try
        {
            builders[name](host.SceneRoot);
        }
        catch (Exception e)
        {
            Log.Exception($"Scene '{name}' failed to build", e);
        }
        Loaded?.Invoke(name);
    }
}
