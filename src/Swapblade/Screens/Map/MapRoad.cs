using Swapblade.Engine.Core;

namespace Swapblade.Screens.Map;

/// <summary>The scrolling map as built: the frame it scrolls in (the notices float up in it), its scroller and its stage buttons in order.</summary>
public sealed record MapRoad(Node Frame, MapScroller Scroller, IReadOnlyList<StageManager> Stages);
