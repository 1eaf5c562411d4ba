namespace Swapblade.Languages;

public static partial class Texts
{
    /// <summary>The splash and loading screens, and the notices that stand over every screen.</summary>
    public static class Flow
    {
        public static readonly Text Tagline = new("flow.tagline", "MATCH  ·  SWAP  ·  STRIKE");
        public static readonly Text Loading = new("flow.loading", "LOADING");
        public static readonly Text SaveFailed = new("flow.save_failed", "Progress cannot be saved: the disk may be full");

        public static readonly Text Tip1 = new("flow.tip1", "Tip: a run of four earns you an extra move.");
        public static readonly Text Tip2 = new("flow.tip2", "Tip: food tiles refill your stamina.");
        public static readonly Text Tip3 = new("flow.tip3", "Tip: a swap that makes no match is undone, and costs you a hit.");
        public static readonly Text Tip4 = new("flow.tip4", "Tip: mana tiles charge your skills. The third skill takes a full bar.");
        public static readonly Text Tip5 = new("flow.tip5", "Tip: if your speed is at least your opponent's, you move first.");
        public static readonly Text Tip6 = new("flow.tip6", "Tip: raise a Command Flag before a stage to take the first move.");
        public static readonly Text Tip7 = new("flow.tip7", "Tip: a life comes back every ten minutes, up to five.");

        /// <summary>The loading screen's tip of the day, one a day in turn (after the tips, which it lists).</summary>
        public static readonly Text[] Tips = [Tip1, Tip2, Tip3, Tip4, Tip5, Tip6, Tip7];
    }
}
