namespace Swapblade.Engine.Files;

/// <summary>What reading a file gave: its bytes, nothing (no such file), or the reason it was refused.</summary>
public readonly record struct FileRead(byte[]? Bytes, string? Problem)
{
    public static readonly FileRead Missing = new(null, null);

    public static FileRead Of(byte[] bytes) => new(bytes, null);

    public static FileRead Refused(string problem) => new(null, problem);

    public bool IsMissing => Bytes == null && Problem == null;
}
