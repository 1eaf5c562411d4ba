using Swapblade.Engine.Core;
using Swapblade.Engine.Input;
using Swapblade.Engine.Storage;
using Swapblade.Engine.UI;
using Swapblade.Screens;
using Swapblade.Tests.Support;

namespace Swapblade.Tests.Flow;

/// <summary>A headless game with every scene registered, opened on one of them, and a few helpers to play it.</summary>
static class FlowHost
{
    public static HeadlessHost Open(string scene, IPreferenceStore? prefs = null, float step = 1f / 60f)
    {
        var host = TestHost.Create(prefs ?? new MemoryPreferenceStore());
        host.Step = step;
        SceneCatalog.RegisterAll(host);
        host.LoadSceneNow(scene);
        host.RunFrame();
        return host;
    }

    public static void PressKey(this HeadlessHost host, Key key)
    {
        host.Input.KeyDown(key);
        host.RunFrame();
        host.Input.KeyUp(key);
        host.RunFrame();
    }

    public static string Text(this HeadlessHost host, string path) => host.SceneRoot.Find(path)!.GetComponent<Label>()!.Text;
}
