namespace Swapblade.Runtime.Audio;

/// <summary>The shape of an oscillator's wave.</summary>
public enum Wave { Sine, Triangle, Square, Saw }
