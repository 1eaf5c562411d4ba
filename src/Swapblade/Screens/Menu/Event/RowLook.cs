using Swapblade.Engine.UI;

namespace Swapblade.Screens.Menu.Event;

/// <summary>The rim of a row turns gold while the row can be claimed, so ready rows stand out in a long list.</summary>
public static class RowLook
{
    public static void Highlight(Image? rim, RowState state)
    {
        if (rim != null) rim.Color = state == RowState.Claimable ? EventPanelLayout.RowRimReady : EventPanelLayout.RowRim;
    }
}
