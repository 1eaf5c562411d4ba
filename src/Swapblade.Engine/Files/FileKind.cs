namespace Swapblade.Engine.Files;

/// <summary>What stands at a path: nothing, a plain file, a folder, a link (when links are not followed), or a device, pipe or socket.</summary>
public enum FileKind
{
    Missing,
    Regular,
    Directory,
    Link,
    Special,
}
