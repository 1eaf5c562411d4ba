using System.Text;
using Swapblade.Launch;

namespace Swapblade.Runtime.Cli;

/// <summary>
/// Reads the arguments against the flag table into launch options. "--flag value" and "--flag=value" both
/// work; a repeated flag keeps its last value. The first fault found is the one reported.
/// </summary>
public static class CommandLine
{
    public static CommandLineResult Parse(IReadOnlyList<string> args, IReadOnlyList<LaunchFlag> flags)
    {
        var options = new LaunchOptions();
        for (int i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            string name = arg;
            string? inline = null;
            int eq = arg.IndexOf('=');
            if (arg.StartsWith("--", StringComparison.Ordinal) && eq > 2)
            {
                name = arg[..eq];
                inline = arg[(eq + 1)..];
            }
            var flag = Find(flags, name);
            if (flag == null)
                return CommandLineResult.Fail(arg.StartsWith('-') ? $"unknown option '{name}' (try --help)" : $"unexpected argument '{arg}' (try --help)");
            string? value = null;
            if (flag.TakesValue)
            {
                if (inline != null) value = inline;
                else if (i + 1 < args.Count) value = args[++i];
                else return CommandLineResult.Fail($"{name} needs a {flag.ValueName}");
                // "--data-dir --headless" is a forgotten value, not a folder named "--headless".
                if (inline == null && value.StartsWith("--", StringComparison.Ordinal))
                    return CommandLineResult.Fail($"{name} needs a {flag.ValueName}, not the option '{value}'");
                var fault = Problem(flag, value);
                if (fault != null) return CommandLineResult.Fail(fault);
                for (; flag.TakesList && i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal); i++)
                {
                    fault = Problem(flag, args[i + 1]);
                    if (fault != null) return CommandLineResult.Fail(fault);
                    value += LaunchFlag.ListSeparator + args[i + 1];
                }
            }
            else if (inline != null)
            {
                return CommandLineResult.Fail($"{name} takes no value");
            }
            options.Set(flag.Name, value);
        }
        var conflict = Conflict(options);
        return conflict == null ? CommandLineResult.Ok(options) : CommandLineResult.Fail(conflict);
    }

    /// <summary>
    /// Null for a value the flag takes, else the line that says why not. The flag checks its own value, except
    /// where the check needs the program around the game: a font file must be one the font reader takes, and a
    /// part of a sweep one the sweep can play.
    /// </summary>
    public static string? Problem(LaunchFlag flag, string value) =>
        flag == LaunchFlags.Font ? FontProblem(flag.Name, value)
        : flag == LaunchFlags.Shard ? Runtime.Shards.Shard.Check(value)
        : flag.Problem(value);

    static string? FontProblem(string name, string value) =>
        Runtime.Rendering.FontFileCheck.Read(value) switch
        {
            { Bytes: not null } => null,
            { IsMissing: true } => $"{name}: no such file '{value}'",
            var refused => $"{name}: '{value}' is not a TrueType or OpenType font ({refused.Problem})",
        };

    static LaunchFlag? Find(IReadOnlyList<LaunchFlag> flags, string name)
    {
        foreach (var f in flags) if (f.Name == name) return f;
        return null;
    }

    /// <summary>Flags that make sense alone but not together.</summary>
    static string? Conflict(LaunchOptions o)
    {
        if (o.Frames != null && o.Seconds != null) return "--frames and --seconds cannot be used together";
        if (o.Windowed && o.Fullscreen) return "--windowed and --fullscreen cannot be used together";
        if (o.Headless && o.Screenshot != null) return "--screenshot needs a window and cannot be used with --headless";
        if (o.Headless && o.Bench) return "--bench needs a window and cannot be used with --headless";
        if (LaunchFlags.Shard.IsIn(o) && LaunchFlags.Merge.IsIn(o)) return "--shard and --merge cannot be used together: play the parts, then merge them";
        return ToolFlagModes.Problem(o);
    }

    public static string Usage(IReadOnlyList<LaunchFlag> flags)
    {
        var sb = new StringBuilder("Usage: swapblade [options]\n\nOptions:\n");
        foreach (var f in flags)
        {
            var left = f.TakesList ? $"{f.Name} {f.ValueName}…" : f.TakesValue ? $"{f.Name} {f.ValueName}" : f.Name;
            sb.Append("  ").Append(left.PadRight(24)).Append(f.Help).Append('\n');
        }
        return sb.ToString();
    }
}
