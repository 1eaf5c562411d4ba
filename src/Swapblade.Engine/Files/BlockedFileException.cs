namespace Swapblade.Engine.Files;

/// <summary>Something other than a plain file of the game's (a link, a folder, a device) stands where it writes one.</summary>
public sealed class BlockedFileException(string message) : IOException(message);
