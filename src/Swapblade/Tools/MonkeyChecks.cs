using System.Reflection;
using Swapblade.Battle;
using Swapblade.Board;
using Swapblade.Engine.Core;
using Swapblade.Engine.Storage;
using Swapblade.Engine.UI;
using Swapblade.Profile;

namespace Swapblade.Tools;

/// <summary>
/// What must hold after every frame, whatever was pressed: nothing threw, the board's pieces sit on their
/// cells, every bar shows a fraction from 0 to 1, and the save reads back what the game holds.
/// </summary>
public sealed class MonkeyChecks(GameHost host)
{
    // The profile's getters, each of which must read without a fault.
    static readonly MethodInfo[] ProfileGetters = typeof(PlayerData)
        .GetMethods(BindingFlags.Public | BindingFlags.Static)
        .Where(m => m.Name.StartsWith("Get", StringComparison.Ordinal) && m.GetParameters().Length == 0 && m.ReturnType != typeof(void))
        .ToArray();

    readonly List<Slider> sliders = new();
    readonly List<Image> images = new();
    readonly Dictionary<string, PreferenceValue> saved = new(StringComparer.Ordinal);
    int exceptionsSeen = host.LogSink.Exceptions;

    /// <summary>The first thing wrong after this frame, or null.</summary>
    public string? AfterFrame()
    {
        if (host.LogSink.Exceptions != exceptionsSeen)
        {
            exceptionsSeen = host.LogSink.Exceptions;
            return "the game caught " + host.LogSink.LastException;
        }
        return Board() ?? Bars(host.SceneRoot) ?? Bars(host.KeptRoot);
    }

    string? Board()
    {
        var game = GameSystem.Instance;
        if (game == null || game.Host != host || game.IsDestroyed || !game.IsActiveAndEnabled) return null;
        if (!game.BoardIsConsistent()) return "the board's pieces and cells disagree";
        // While the battle waits for a move, every piece that is not on its way somewhere is on its cell.
        if (game.isDoing || game.isPause || host.Input.PointerHeld) return null;
        foreach (var piece in game.tiles)
        {
            if (piece.Moving) continue;
            var place = Data.CellPosition(piece.point.x, piece.point.y);
            if (Vector2Distance(piece.Node.LocalPosition, place) > 0.5f)
                return $"the piece of cell ({piece.point.x}, {piece.point.y}) stands at {piece.Node.LocalPosition}, not on its cell {place}";
        }
        return null;
    }

    static float Vector2Distance(System.Numerics.Vector3 a, System.Numerics.Vector3 b) =>
        new System.Numerics.Vector2(a.X - b.X, a.Y - b.Y).Length();

    string? Bars(Node root)
    {
        sliders.Clear();
        root.GetComponentsInChildren(sliders);
        foreach (var slider in sliders)
            if (!(slider.Value is >= 0 and <= 1)) return $"the bar {slider.Node.Path} shows {slider.Value}";
        images.Clear();
        root.GetComponentsInChildren(images);
        foreach (var image in images)
            if (image.Fill != FillMethod.None && !(image.FillAmount is >= 0 and <= 1)) return $"the bar {image.Node.Path} is filled to {image.FillAmount}";
        return null;
    }

    /// <summary>Every profile value reads without a fault, and the save on disk holds what the game holds.</summary>
    public string? Store()
    {
        foreach (var getter in ProfileGetters)
        {
            object? value;
            try
            {
                value = getter.Invoke(null, null);
            }
            catch (TargetInvocationException e)
            {
                return $"PlayerData.{getter.Name} failed: {e.InnerException?.Message}";
            }
            if (value is float f && !float.IsFinite(f)) return $"PlayerData.{getter.Name} reads {f}";
        }
        if (host.Prefs is not FilePreferenceStore file) return null;
        host.Prefs.Flush();
        if (host.Prefs.SaveFailing) return null;
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(Path.Combine(file.Directory, FilePreferenceStore.FileName));
        }
        catch (IOException e)
        {
            return "the save cannot be read back: " + e.Message;
        }
        saved.Clear();
        if (!PreferenceFile.TryRead(bytes, saved)) return "the save on disk is not whole";
        foreach (var (key, value) in saved)
        {
            bool same = value.Kind switch
            {
                PreferenceKind.Int => host.Prefs.GetInt(key, ~value.Int) == value.Int,
                PreferenceKind.Float => BitConverter.SingleToInt32Bits(host.Prefs.GetFloat(key, float.NaN)) == BitConverter.SingleToInt32Bits(value.Float),
                _ => host.Prefs.GetString(key, "\0") == value.String,
            };
            if (!same) return $"the save holds another value for {key} than the game";
        }
        return null;
    }
}
