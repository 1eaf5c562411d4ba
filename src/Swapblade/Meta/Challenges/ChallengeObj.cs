using Swapblade.Languages;
namespace Swapblade.Meta.Challenges;

/// <summary>One daily mission or challenge of a catalogue, as the content file holds it.</summary>
public sealed class ChallengeObj
{
    /// <summary>The name: the key of its progress counter and the stem of its flags.</summary>
    public string nameTag = "";

    /// <summary>The description shown on the row; a challenge's ends with its current target.</summary>
    public string contentChallenge = "";

    /// <summary>Sprite of the reward.</summary>
    public string iconReward = "coin";

    /// <summary>The reward amount the row shows (what is paid is fixed by the name).</summary>
    public int NumReward;

    /// <summary>Targets, one per tier; a daily mission has one.</summary>
    public List<int> ListNumRequest = new();

    /// <summary>The description in Vietnamese ("contentChallenge"); it may be missing.</summary>
    public Dictionary<string, string>? vi;

    /// <summary>The description in the running language; <paramref name="file"/> names the catalogue for the log.</summary>
    public LocalText Content(string file = ChallengeCatalog.Asset) => LocalText.Of(contentChallenge, vi, nameof(contentChallenge), file);
}
