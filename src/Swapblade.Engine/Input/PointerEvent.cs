using System.Numerics;

namespace Swapblade.Engine.Input;

/// <summary>A pointer event in canvas units (origin at the canvas centre, y up).</summary>
public readonly record struct PointerEvent(Vector2 Position, Vector2 PressPosition);
