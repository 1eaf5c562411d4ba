using Swapblade.Engine.Assets;

namespace Swapblade.Tests.Support;

/// <summary>A copy of the shipped content in a temporary folder, for a test to break one file of.</summary>
public static class ContentFolder
{
    public static string CopyOfShipped()
    {
        var from = AssetStore.FindDefaultRoot();
        var to = TestHost.NewDataFolder();
        foreach (var file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
        return to;
    }

    /// <summary>The shipped content (or the given copy) with one file's text replaced, or the file removed when the text is null.</summary>
    public static string With(string relativeFile, string? text, string? root = null)
    {
        root ??= CopyOfShipped();
        var file = Path.Combine(root, relativeFile);
        if (text == null) File.Delete(file);
        else File.WriteAllText(file, text);
        return root;
    }
}
