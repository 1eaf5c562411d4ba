namespace Swapblade.Engine.Input;

/// <summary>What an input event is.</summary>
public enum InputKind { Down, Up, Move, Wheel, Char, KeyDown, KeyUp }
