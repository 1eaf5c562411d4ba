using Swapblade.Engine.Core;
using Swapblade.Profile;

namespace Swapblade.Screens.Dialogue;

/// <summary>
/// Ends the tutorial at once from the screen it is on, as if it had been played to its end: the step is the
/// last, the hero keeps the name given so far (or the default one), and every box, hint and pointer of the
/// tutorial on this screen goes. The boxes' skip button does it straight away; Esc asks first.
/// </summary>
public sealed class TutorialSkip : Component
{
    /// <summary>The question Esc asks: skip, or keep going.</summary>
    public Node? confirm;

    public readonly List<DialogueManager> boxes = new();

    /// <summary>The rest of the tutorial on this screen, hidden by a skip; the hints among them let Esc ask too.</summary>
    public readonly List<Node> tutorialNodes = new();
    public readonly List<Node> hints = new();

    /// <summary>What else the screen tidies when the tutorial is skipped.</summary>
    public event Action? Skipped;

    protected override bool WantsFrames => false;

    public bool IsAsking => confirm != null && confirm.ActiveInHierarchy;

    /// <summary>A box of the tutorial talks: it stands over the rest of the screen, so Esc asks before anything else.</summary>
    public bool BoxTalking
    {
        get
        {
            foreach (var box in boxes) if (box.IsTalking) return true;
            return false;
        }
    }

    /// <summary>Esc may ask while a box talks or, with the screen's own popups closed, while a hint of the tutorial shows.</summary>
    public bool CanAsk
    {
        get
        {
            if (PlayerData.GetFirstLaunch() >= TutorialStep.Finished) return false;
            if (BoxTalking) return true;
            foreach (var hint in hints) if (hint.ActiveInHierarchy) return true;
            return false;
        }
    }

    public void Ask() => confirm?.SetActive(true);

    public void OnClickKeepGoing() => confirm?.SetActive(false);

    public void OnClickSkip()
    {
        confirm?.SetActive(false);
        PlayerData.SetFirstLaunch(TutorialStep.Finished);
        foreach (var box in boxes) box.EndBySkip();
        foreach (var node in tutorialNodes) node.SetActive(false);
        foreach (var node in hints) node.SetActive(false);
        Skipped?.Invoke();
        Log.Write("Tutorial skipped");
    }
}
