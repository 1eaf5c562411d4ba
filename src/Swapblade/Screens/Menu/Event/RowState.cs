namespace Swapblade.Screens.Menu.Event;

/// <summary>Where a row of the event panel stands: still counting, ready to claim, or claimed.</summary>
public enum RowState
{
    InProgress,
    Claimable,
    Claimed,
}
