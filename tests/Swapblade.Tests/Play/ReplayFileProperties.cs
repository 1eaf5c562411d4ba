/*
 * Generates random runs, writes each as replay JSON, reads it back and checks that nothing has
 * changed. The generators build up in layers: Starts makes the state a run begins from, including
 * its stored profile values, Steps the frame times and Inputs the events, and Runs joins them. The
 * one test turns a run into a file with WithRun and ToJson, then compares what ReplayFile.Read
 * returns with the generated values.
 */
using System.Numerics;
using CsCheck;
using Swapblade.Engine.Input;
using Swapblade.Engine.Replays;
using Swapblade.Tests.Support;
using Xunit;

namespace Swapblade.Tests.Play;

/// <summary>A replay file written and read again, for any run: everything it starts from and every frame and event.</summary>
public class ReplayFileProperties
{
    static readonly Gen<string> Text = Gen.String[0, 12];

    /// <summary>Frame steps as a host makes them: long stretches of one step, and strays.</summary>
    static readonly Gen<float[]> Steps = Gen.Select(Gen.OneOf(1f / 60, 1f / 30, 1f / 144, 0.02f), Gen.Float[0f, 0.25f], Gen.Int[0, 3])
        .Select((step, stray, times) => Enumerable.Repeat(step, times * 40).Append(stray).ToArray())
        .Array[0, 6].Select(parts => parts.SelectMany(p => p).ToArray());

    /// <summary>
    /// Each record gets a position, a character and a key whatever its kind, so a value that its
    /// kind would not use must survive the file too.
    /// </summary>
    static readonly Gen<InputRecord> Inputs = Gen.Select(Gen.Enum<InputKind>(), Gen.Float[-2000f, 2000f], Gen.Float[-2000f, 2000f], Gen.Char, Gen.Enum<Key>())
        .Select((kind, x, y, ch, key) => new InputRecord(kind, new Vector2(x, y), ch, key));

    /// <summary>Any float a store holds, the ones JSON has no number for among them.</summary>
    static readonly Gen<float> Floats = Gen.Frequency<float>((4, Gen.Float), (1, Gen.OneOf(float.NaN, float.PositiveInfinity, float.NegativeInfinity, -0f)));

    /// <summary>
    /// Only the field that matches the kind is filled; the others stay at 0 or null. Keys may
    /// repeat, as the profile is a list.
    /// </summary>
    static readonly Gen<ReplayValue> ProfileValues = Gen.Select(Text, Gen.Int[0, 2], Gen.Int, Floats, Text)
        .Select((key, kind, i, f, s) => new ReplayValue
        {
            key = key,
            kind = kind switch { 0 => "Int", 1 => "Float", _ => "String" },
            i = kind == 0 ? i : 0,
            f = kind == 1 ? f : 0,
            s = kind == 2 ? s : null,
        });

    /// <summary>
    /// The two times and the two counters are tied by fixed ratios (unscaled time is twice the
    /// time, fixed steps a third of the frames), so fields swapped on reading show up unless they
    /// are zero. Option names are made distinct first, because ToDictionary throws on a repeated
    /// key.
    /// </summary>
    static readonly Gen<ReplayFile> Starts = Gen.Select(Gen.Select(Text, Gen.Int.Nullable(), Gen.OneOf("Game", "Menu", "Map"), Gen.Select(Text, Text.Null()).Array[0, 4], Gen.UInt.Array[4].Null()),
            Gen.Select(Gen.DateTime, Gen.Double[0, 1e6], Gen.Long[0, 1L << 40], Gen.Float[0f, 0.02f], ProfileValues.Array[0, 6]))
        .Select((who, when) => new ReplayFile
        {
            version = who.Item1,
            seed = who.Item2,
            scene = who.Item3,
            options = who.Item4.DistinctBy(o => o.Item1).ToDictionary(o => o.Item1, o => o.Item2),
            random = who.Item5,
            clock = when.Item1,
            time = when.Item2,
            unscaledTime = when.Item2 * 2,
            frame = when.Item3,
            fixedSteps = when.Item3 / 3,
            timeScale = 2f,
            fixedCarry = when.Item4,
            profile = [.. when.Item5],
        });

    /// <summary>
    /// Event frames are neither sorted nor limited to the number of steps, so the file must keep
    /// the events in the order given, even past the run's end.
    /// </summary>
    static readonly Gen<(ReplayFile Start, float[] Steps, (long Frame, InputRecord Input)[] Events)> Runs =
        Gen.Select(Starts, Steps, Gen.Select(Gen.Long[0, 100_000], Inputs).Array[0, 30]);

    [Fact]
    public void AnyRunReadsBackAsItWasWritten()
    {
        var folder = TestHost.NewDataFolder();
        Runs.Sample(run =>
        {
            var (start, steps, events) = run;
            var written = start.WithRun(StepRuns.Of(steps), [.. events.Select(e => ReplayEvent.Of(e.Frame, e.Input))]);
            // CsCheck runs samples on several threads at once. Naming the file by thread keeps
            // them from overwriting each other's, and each thread reuses its own file.
            var file = Path.Combine(folder, $"run-{Environment.CurrentManagedThreadId}.json");
            File.WriteAllText(file, written.ToJson());

            var (read, error) = ReplayFile.Read(file);

            Assert.Null(error);
            Assert.Equal((start.version, start.seed, start.scene, start.clock), (read!.version, read.seed, read.scene, read.clock));
            Assert.Equal(start.random, read.random);
            Assert.Equal((start.time, start.unscaledTime, start.frame, start.fixedSteps, start.timeScale, start.fixedCarry), (read.time, read.unscaledTime, read.frame, read.fixedSteps, read.timeScale, read.fixedCarry));
            Assert.Equal(start.options, read.options);
            Assert.Equal(start.profile.Select(Shown), read.profile.Select(Shown));
            Assert.Equal(steps, read.Steps()!.Steps());
            Assert.Equal(events.Select(e => (e.Frame, (InputRecord?)e.Input)), read.events.Select(e => (e.frame, e.ToRecord())));
        }, iter: 300, print: r => $"{r.Steps.Length} steps, {r.Events.Length} events, {r.Start.profile.Count} stored values: {r.Start.ToJson()}");
    }

    /// <summary>
    /// Compares a float by its bits, so that NaN matches only the same NaN and -0 differs from 0:
    /// their bits read as -2147483648 and 0.
    /// </summary>
    static string Shown(ReplayValue v) => $"{v.key}|{v.kind}|{v.i}|{BitConverter.SingleToInt32Bits(v.f)}|{v.s}";
}
