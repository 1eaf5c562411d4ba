using System.Globalization;
using System.Text;

namespace Swapblade.Engine.Replays;

/// <summary>
/// A run's frame steps, kept as runs of equal steps: a frame with the step of the one before costs nothing
/// to keep, so a run on a fixed step (a headless battle, a window in step with its display) holds a handful
/// of numbers however long it lasts. In a replay file the runs are written as text, one token a run:
/// "0.016666668*6858" is that step 6,858 times, a lone "0.02" one frame of it.
/// </summary>
public sealed class StepRuns
{
    // A step (never negative) followed, when it repeats, by minus the number of further frames of it.
    readonly List<float> cells;

    public StepRuns(int capacity = 64) => cells = new List<float>(capacity);

    /// <summary>The number of frames.</summary>
    public int Count { get; private set; }

    // Repeat counts stay where a float holds every whole number exactly.
    const int MostRepeats = 1 << 24;

    public void Add(float step) => Add(step, 1);

    /// <summary>The step <paramref name="times"/> frames running.</summary>
    public void Add(float step, int times)
    {
        while (times > 0)
        {
            int n = cells.Count;
            if (n > 1 && cells[n - 1] < 0 && cells[n - 2] == step && cells[n - 1] > -MostRepeats)
            {
                int more = Math.Min(times, MostRepeats + (int)cells[n - 1]);
                cells[n - 1] -= more;
                (times, Count) = (times - more, Count + more);
            }
            else if (n > 0 && cells[n - 1] >= 0 && cells[n - 1] == step)
            {
                cells.Add(-1);
                (times, Count) = (times - 1, Count + 1);
            }
            else
            {
                cells.Add(step);
                (times, Count) = (times - 1, Count + 1);
            }
        }
    }

    public void Clear()
    {
        cells.Clear();
        Count = 0;
    }

    public StepRuns Copy()
    {
        var copy = new StepRuns(cells.Count);
        copy.cells.AddRange(cells);
        copy.Count = Count;
        return copy;
    }

    /// <summary>Every frame's step, in order.</summary>
    public IEnumerable<float> Steps()
    {
        for (int i = 0; i < cells.Count; i++)
        {
            float step = cells[i];
            int repeats = i + 1 < cells.Count && cells[i + 1] < 0 ? (int)-cells[++i] : 0;
            for (int r = 0; r <= repeats; r++) yield return step;
        }
    }

    /// <summary>The least and the greatest step (both 0 when there are none), found without going frame by frame.</summary>
    public (float Least, float Most) Range()
    {
        float least = float.PositiveInfinity, most = 0;
        foreach (var cell in cells)
            if (cell >= 0) (least, most) = (Math.Min(least, cell), Math.Max(most, cell));
        return (Count == 0 ? 0 : least, most);
    }

    public static StepRuns Of(IEnumerable<float> steps)
    {
        var runs = new StepRuns();
        foreach (var s in steps) runs.Add(s);
        return runs;
    }

    /// <summary>The runs as the file writes them.</summary>
    public string ToText()
    {
        var text = new StringBuilder();
        for (int i = 0; i < cells.Count; i++)
        {
            if (text.Length > 0) text.Append(' ');
            text.Append(cells[i].ToString("R", CultureInfo.InvariantCulture));
            int times = 1;
            while (i + 1 < cells.Count && cells[i + 1] < 0) times += (int)-cells[++i];
            if (times > 1) text.Append('*').Append(times.ToString(CultureInfo.InvariantCulture));
        }
        return text.ToString();
    }

    /// <summary>The runs of a file's text, or null when a token is not a step (a number at least 0) with an optional count of at least 1.</summary>
    public static StepRuns? Parse(string text)
    {
        var runs = new StepRuns();
        foreach (var token in text.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            int star = token.IndexOf('*');
            var stepText = star < 0 ? token : token[..star];
            if (!float.TryParse(stepText, NumberStyles.Float, CultureInfo.InvariantCulture, out float step) || !(step >= 0) || float.IsInfinity(step)) return null;
            int times = 1;
            if (star >= 0 && (!int.TryParse(token[(star + 1)..], NumberStyles.None, CultureInfo.InvariantCulture, out times) || times < 1)) return null;
            if (runs.Count > int.MaxValue - times) return null;
            runs.Add(step, times);
        }
        return runs;
    }
}
