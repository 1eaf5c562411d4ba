namespace Swapblade.Battle.Feedback;

/// <summary>The words the battle's feedback shows: the callouts over the board and the fighters.</summary>
public static class FeedbackTexts
{
    public const string Combo = "Combo ×{0}";
    public const string ExtraMove = "Extra move!";
    public const string ExtraMoves = "+{0} moves!";
    public const string Frozen = "Frozen";
    public const string Thawed = "Thawed";
    public const string Shielded = "Shielded";
    public const string ShieldDown = "Shield down";
}
