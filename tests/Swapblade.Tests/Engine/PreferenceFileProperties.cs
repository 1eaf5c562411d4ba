using CsCheck;
using Swapblade.Engine.Storage;
using Xunit;

namespace Swapblade.Tests.Engine;

/// <summary>The preference file's text form, for any keys and values: what is written reads back exactly.</summary>
public class PreferenceFileProperties
{
    /// <summary>Any Unicode code point but the surrogates, which are not characters on their own.</summary>
    static readonly Gen<string> CodePoint = Gen.Frequency<int>((3, Gen.Int[0, 0x7f]), (2, Gen.Int[0x80, 0xd7ff]), (1, Gen.Int[0xe000, 0x10ffff]))
        .Select(char.ConvertFromUtf32);

    /// <summary>
    /// Any well-formed text, weighted towards what JSON must escape: quotes, backslashes, control and non-ASCII
    /// characters. (A lone surrogate is not text: the file, being UTF-8, stores U+FFFD in its place.)
    /// </summary>
    static readonly Gen<string> Text = Gen.Frequency<string>(
        (3, Gen.String),
        (2, CodePoint.Array[0, 12].Select(string.Concat)),
        (1, Gen.OneOf("", "\"", "\\", "\u2028", "ấ", "🗡", "PLAYER_COIN", "The Gold Miner Achieved")));

    static readonly Gen<float> Floats = Gen.Frequency<float>(
        (4, Gen.Float),
        (1, Gen.OneOf(0f, -0f, float.NaN, float.PositiveInfinity, float.NegativeInfinity, float.Epsilon, float.MaxValue, float.MinValue, 0.1f)));

    static readonly Gen<PreferenceValue> Values = Gen.OneOf(
        Gen.Int.Select(PreferenceValue.Of),
        Floats.Select(PreferenceValue.Of),
        Text.Select(PreferenceValue.Of));

    static readonly Gen<Dictionary<string, PreferenceValue>> Stores =
        Gen.Select(Text, Values).Array[0, 20].Select(pairs => pairs.DistinctBy(p => p.Item1).ToDictionary(p => p.Item1, p => p.Item2));

    [Fact]
    public void WhatIsWrittenReadsBackExactly()
    {
        Stores.Sample(values =>
        {
            var file = new PreferenceFile();
            foreach (var (key, value) in values) file.Set(key, value);
            file.Write();

            var back = new Dictionary<string, PreferenceValue>();
            Assert.True(PreferenceFile.TryRead(file.Bytes, back), "the file reads as a whole one");
            Assert.Equal(values.Count, back.Count);
            foreach (var (key, value) in values) Assert.True(Same(value, back[key]), $"{key}: wrote {value}, read {back[key]}");
        }, iter: 2000, print: Show);
    }

    [Fact]
    public void ChangedAndRemovedValuesReadBackAsTheyEnded()
    {
        // Any sequence of sets and removals over a few keys, a write after each: the last write holds the end state.
        var steps = Gen.Select(Gen.Int[0, 5], Gen.Bool, Values).Array[1, 30];
        steps.Sample(run =>
        {
            var file = new PreferenceFile();
            var expected = new Dictionary<string, PreferenceValue>();
            foreach (var (k, remove, value) in run)
            {
                var key = "KEY_" + k;
                if (remove)
                {
                    file.Remove(key);
                    expected.Remove(key);
                }
                else
                {
                    file.Set(key, value);
                    expected[key] = value;
                }
                file.Write();
            }
            var back = new Dictionary<string, PreferenceValue>();
            Assert.True(PreferenceFile.TryRead(file.Bytes, back));
            Assert.Equal(expected.Keys.Order(StringComparer.Ordinal), back.Keys.Order(StringComparer.Ordinal));
            foreach (var (key, value) in expected) Assert.True(Same(value, back[key]), $"{key}: wrote {value}, read {back[key]}");
        }, iter: 1000);
    }

    /// <summary>Equal as stored: a float bit for bit (so −0 is not 0), any NaN as NaN.</summary>
    static bool Same(PreferenceValue a, PreferenceValue b) =>
        a.Kind == b.Kind && a.Kind switch
        {
            PreferenceKind.Int => a.Int == b.Int,
            PreferenceKind.Float => float.IsNaN(a.Float) ? float.IsNaN(b.Float) : BitConverter.SingleToInt32Bits(a.Float) == BitConverter.SingleToInt32Bits(b.Float),
            _ => a.String == b.String,
        };

    static string Show(Dictionary<string, PreferenceValue> values) =>
        string.Join(", ", values.Select(v => $"{Escaped(v.Key)} = {v.Value.Kind} {(v.Value.Kind == PreferenceKind.String ? Escaped(v.Value.String!) : v.Value.Kind == PreferenceKind.Int ? v.Value.Int : v.Value.Float.ToString("R"))}"));

    static string Escaped(string s) => "\"" + string.Concat(s.Select(c => c < ' ' || c > '~' ? $"\\u{(int)c:x4}" : c.ToString())) + "\"";
}
