using System.Globalization;
using System.Text.Json;
using Swapblade.Launch;

namespace Swapblade.Runtime.Shards;

/// <summary>
/// What a part of a sweep or campaign prints instead of the table: a first line saying which tool, which run
/// (its count of seeds or profiles, the battle's rules) and which part, then one JSON line per job with its
/// number. "--merge" reads the parts back, checks they are the parts of one run, each once, and gives every
/// job's result in order, so the table printed from them is the one run's, byte for byte.
/// </summary>
public static class ShardFile
{
    const string Magic = "swapblade-shard";

    static readonly JsonSerializerOptions Json = new() { IncludeFields = true };

    sealed record Line<T>(int Job, T Result);

    /// <summary>Writes the part: its first line, then the results of its jobs, the first being job <paramref name="firstJob"/>.</summary>
    public static void Write<T>(TextWriter output, string tool, int runSize, Shard shard, int totalJobs, int firstJob, IReadOnlyList<T> results)
    {
        output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{Magic} tool={tool} size={runSize} rules={Battle.BattleRules.Version} part={shard} jobs={totalJobs}"));
        for (int i = 0; i < results.Count; i++) output.WriteLine(JsonSerializer.Serialize(new Line<T>(firstJob + i, results[i]), Json));
    }

    /// <summary>Far more than the largest run's part: a line of results per job.</summary>
    public const long MaxPartBytes = 256 * Engine.Files.FileCheck.Megabyte;

    /// <summary>Every job's result of the run that the files are the parts of, or null with the reason they are not.</summary>
    public static (T[]? Results, string? Error) Merge<T>(IReadOnlyList<string> files, string tool, int runSize)
    {
        T[]? results = null;
        bool[]? filled = null;
        int parts = 0;
        var seen = new HashSet<int>();
        foreach (var file in files)
        {
            // A part is outside input: a folder, device or pipe, or a file far larger than any part, is refused.
            var (text, problem) = Engine.Files.FileCheck.ReadText(file, MaxPartBytes);
            if (text == null) return (null, $"cannot read the part '{file}': {problem ?? "no such file"}");
            var lines = text.Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(l => l.TrimEnd('\r')).ToArray();
            var head = lines.Length == 0 ? null : Header(lines[0]);
            if (head == null) return (null, $"'{file}' is not a part of a sweep or campaign (it should begin '{Magic}')");
            if (head.Value.Tool != tool) return (null, $"'{file}' is a part of a {head.Value.Tool}, not of a {tool}");
            if (head.Value.Size != runSize) return (null, $"'{file}' is a part of a {tool} of {head.Value.Size}, not {runSize}");
            if (head.Value.Rules != Battle.BattleRules.Version) return (null, $"'{file}' was played under the battle rules of version {head.Value.Rules}, not {Battle.BattleRules.Version}");
            var part = head.Value.Part;
            if (results == null)
            {
                (results, filled, parts) = (new T[head.Value.Jobs], new bool[head.Value.Jobs], part.Count);
            }
            else if (part.Count != parts || results.Length != head.Value.Jobs)
            {
                return (null, $"'{file}' is one of {part.Count} parts of {head.Value.Jobs} jobs, the others of {parts} parts of {results.Length}");
            }
            if (!seen.Add(part.Index)) return (null, $"part {part} is given twice ('{file}')");
            var (start, end) = part.Jobs(results.Length);
            int count = 0;
            for (int l = 1; l < lines.Length; l++)
            {
                if (lines[l].Length == 0) continue;
                Line<T>? line;
                try
                {
                    line = JsonSerializer.Deserialize<Line<T>>(lines[l], Json);
                }
                catch (JsonException e)
                {
                    return (null, $"'{file}' line {l + 1} cannot be read: {e.Message}");
                }
                if (line == null || line.Result == null || line.Job < start || line.Job >= end || filled![line.Job])
                    return (null, $"'{file}' line {l + 1} is not a job of part {part}, or one given before");
                results[line.Job] = line.Result;
                filled[line.Job] = true;
                count++;
            }
            if (count != end - start) return (null, $"'{file}' holds {count} of the {end - start} jobs of part {part}: it was cut short");
        }
        if (results == null) return (null, $"{LaunchFlags.Merge.Name} needs the files of the parts");
        if (seen.Count != parts)
        {
            var missing = Enumerable.Range(1, parts).Where(i => !seen.Contains(i)).Select(i => new Shard(i, parts).ToString());
            return (null, $"parts missing: {string.Join(", ", missing)}");
        }
        return (results, null);
    }

    readonly record struct Head(string Tool, int Size, int Rules, Shard Part, int Jobs);

    static Head? Header(string line)
    {
        var fields = line.Split(' ');
        if (fields.Length != 6 || fields[0] != Magic) return null;
        var values = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var f in fields.Skip(1))
            if (f.Split('=') is [var key, var value]) values[key] = value;
        int Int(string key) => values.TryGetValue(key, out var v) && int.TryParse(v, NumberStyles.None, CultureInfo.InvariantCulture, out int n) ? n : -1;
        if (!values.TryGetValue("tool", out var tool) || !values.TryGetValue("part", out var partText) || Shard.Parse(partText) is not { } part) return null;
        int size = Int("size"), rules = Int("rules"), jobs = Int("jobs");
        return size < 0 || rules < 0 || jobs < 0 ? null : new Head(tool, size, rules, part, jobs);
    }
}
