namespace Swapblade.Engine.Input;

/// <summary>What the player last played with: buttons show key marks for the keyboard and button marks for the pad.</summary>
public enum InputDevice { Pointer, Keyboard, Pad }
