namespace Swapblade.Engine.Services;

/// <summary>The local date and time. Every read of "now" in the game goes through one of these.</summary>
public interface IClock
{
    DateTime Now { get; }
}
