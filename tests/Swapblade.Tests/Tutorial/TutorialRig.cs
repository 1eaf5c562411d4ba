using System.Numerics;
using Swapblade.Battle;
using Swapblade.Engine.Core;
using Swapblade.Engine.Input;
using Swapblade.Engine.Storage;
using Swapblade.Engine.UI;
using Swapblade.Profile;
using Swapblade.Screens;
using Swapblade.Screens.Dialogue;
using Swapblade.Tests.Support;
using Xunit;

namespace Swapblade.Tests.Tutorial;

/// <summary>
/// A headless game opened on one screen at a tutorial step, with the player's ways through a dialogue: presses
/// where the buttons stand, the keys, and waiting for a sentence to be typed out.
/// </summary>
public sealed class TutorialRig : IDisposable
{
    public readonly IPreferenceStore Prefs = new MemoryPreferenceStore();
    public readonly HeadlessHost Host;

    public TutorialRig(string scene, int step = TutorialStep.Menu, Action<IPreferenceStore>? profile = null, string? assetRoot = null)
    {
        Prefs.SetInt(PlayerData.PLAYER_PREFS_FIRST_LAUNCH, step);
        profile?.Invoke(Prefs);
        Host = TestHost.Create(Prefs, assetRoot: assetRoot);
        SceneCatalog.RegisterAll(Host);
        Host.LoadSceneNow(scene);
        Host.RunFrame();
    }

    public void Dispose()
    {
        BattleOptions.Autoplay = false;
        BattleOptions.CommandFlag = false;
    }

    public int Step => PlayerData.GetFirstLaunch();

    public string Scene => Host.Scenes.CurrentScene ?? "";

    /// <summary>A node by names, each looked for anywhere below the one before ("winStatusTutorial/ButtonNext").</summary>
    public Node Find(string path)
    {
        var node = Host.SceneRoot;
        foreach (var name in path.Split('/'))
            node = node.Find(name) ?? throw new Xunit.Sdk.XunitException($"no node {path} in {Scene}");
        return node;
    }

    public DialogueManager Box(string name) => Find(name).GetComponent<DialogueManager>()!;

    /// <summary>Presses a node where it stands, after making sure a press there reaches it.</summary>
    public void Press(Node node)
    {
        var at = new Vector2(node.Position.X, node.Position.Y);
        var hit = Host.Input.HitTest(at);
        Assert.True(hit != null && hit.IsInSubtreeOf(node), $"{node.Path} can be pressed (the top-most node there is {hit?.Path})");
        Host.Tap(at);
        Host.RunFrame();
    }

    public void Press(string path) => Press(Find(path));

    public void PressBox(DialogueManager box) => Press(box.box!.FindChild("Panel")!.FindChild("Panel")!);

    public void PressNext(DialogueManager box) => Press(box.btnNext!.Node);

    public void Key(Key key)
    {
        Host.Input.KeyDown(key);
        Host.RunFrame();
        Host.Input.KeyUp(key);
        Host.RunFrame();
    }

    public void Type(string text)
    {
        foreach (char c in text) Host.Input.Type(c);
        Host.RunFrame();
    }

    /// <summary>Waits for the sentence to be typed out and the next button to come.</summary>
    public void WaitForNext(DialogueManager box) =>
        Assert.True(Host.RunUntil(() => box.btnNext!.Node.ActiveSelf, 10), $"the next button of {box.Node.Name} shows (sentence {box.index})");

    /// <summary>Reads the current sentence to its end and presses the next button.</summary>
    public void ReadOn(DialogueManager box)
    {
        WaitForNext(box);
        PressNext(box);
    }

    /// <summary>Presses through the rest of a dialogue as a player would, sentence by sentence.</summary>
    public void ReadToEnd(DialogueManager box)
    {
        int guard = box.Dialogue.ListDialogueDatas.Count + 1;
        while (box.IsTalking && guard-- > 0) ReadOn(box);
        Assert.False(box.IsTalking, $"{box.Node.Name} has ended");
    }

    /// <summary>Closes the interstitial a win or a claim may have put up over the screen.</summary>
    public void CloseAnyAd()
    {
        if (Host.KeptRoot.FindChild("InterstitialAd") is not { } ad) return;
        Host.RunSeconds(3);
        Host.Tap(ad.Find("Close")!);
        Host.RunFrame();
    }

    /// <summary>Every box, hint and pointer of the tutorial on this screen that still shows.</summary>
    public List<string> TutorialLeft()
    {
        var left = new List<string>();
        var skip = Host.SceneRoot.GetComponent<TutorialSkip>()!;
        foreach (var box in skip.boxes) if (box.Node.ActiveInHierarchy && box.Background!.ActiveSelf) left.Add(box.Node.Name);
        foreach (var node in skip.tutorialNodes) if (node.ActiveInHierarchy) left.Add(node.Name);
        foreach (var node in skip.hints) if (node.ActiveInHierarchy) left.Add(node.Name);
        return left;
    }

    public void WaitFor(string scene, double seconds = 3)
    {
        Assert.True(Host.RunUntil(() => Scene == scene, seconds), $"{scene} opens (still on {Scene})");
        Host.RunSeconds(1);
    }
}
