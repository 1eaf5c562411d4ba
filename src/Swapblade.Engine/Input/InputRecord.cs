using System.Numerics;

namespace Swapblade.Engine.Input;

/// <summary>One input event as the host reports it: a pointer event at a canvas point (a wheel turn in X), a typed character or a key.</summary>
public readonly record struct InputRecord(InputKind Kind, Vector2 Pos, char Ch, Key Key);
