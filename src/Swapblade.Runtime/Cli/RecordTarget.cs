using Swapblade.Engine.Files;
using Swapblade.Launch;

namespace Swapblade.Runtime.Cli;

/// <summary>
/// Checks, before anything runs, that the file "--record FILE" names can be written at the end of the run: its
/// folder exists and takes a new file, and nothing but a plain file stands at its name.
/// </summary>
public static class RecordTarget
{
    const int ProbeBytes = 4096;

    /// <summary>Null when the replay can be written there, else the line that says why not.</summary>
    public static string? Problem(string path)
    {
        string flag = LaunchFlags.Record.Name;
        string full;
        try
        {
            full = Path.GetFullPath(path);
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            return $"{flag}: cannot write '{path}': {e.Message}";
        }
        var kind = FileCheck.Inspect(full).Kind;
        if (kind == FileKind.Directory) return $"{flag}: '{path}' is a folder";
        if (kind == FileKind.Special) return $"{flag}: '{path}' is a device or pipe, not a file";
        var folder = Path.GetDirectoryName(full)!;
        if (FileCheck.Inspect(folder).Kind != FileKind.Directory) return $"{flag}: cannot write '{path}': there is no folder '{folder}'";
        try
        {
            // A few kilobytes, as a short replay takes: a full disk still makes an empty file.
            var (handle, probe) = OwnFile.CreateFresh(full + ".probe-");
            try
            {
                using (handle) RandomAccess.Write(handle, new byte[ProbeBytes], 0);
            }
            finally
            {
                File.Delete(probe);
            }
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"{flag}: cannot write '{path}': {e.Message}";
        }
    }
}
