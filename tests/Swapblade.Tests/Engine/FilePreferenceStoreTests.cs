/*
 * Exercises the preference store through real files: a test opens a store on a temporary folder,
 * sets values, flushes, and then reopens the folder to see what reached the disk. A save lives in
 * two places, the main file, replaced before Flush returns, and a synced copy that may land later,
 * so tests wait for the sync before they touch or compare that copy. Other tests cut, splice or
 * delete those files between opens and check the order of fallback: main file, then synced copy,
 * then defaults. The folder's log shows whether a start was silent.
 */
using System.Text;
using Swapblade.Engine.Storage;
using Xunit;

namespace Swapblade.Tests.Engine;

public class FilePreferenceStoreTests
{
    [Theory]
    [InlineData(72.5f)]
    [InlineData(0.1f)]
    [InlineData(1f / 3f)]
    [InlineData(float.Epsilon)]
    [InlineData(float.MaxValue)]
    [InlineData(-123456.79f)]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NegativeInfinity)]
    public void FloatsReadBackBitForBit(float value)
    {
        using var folder = new StoreFolder();
        using (var store = folder.Open())
        {
            store.SetFloat("F", value);
            store.Flush();
        }
        using var again = folder.Open();
        // Raw bits are compared so that a lost last digit of 1/3 or a changed NaN pattern counts
        // as a failure. The default of -1 is none of the cases, so a missing key can't pass for a
        // stored value.
        Assert.Equal(BitConverter.SingleToInt32Bits(value), BitConverter.SingleToInt32Bits(again.GetFloat("F", -1)));
    }

    [Fact]
    public void EveryKindOfValueSurvivesAReopen()
    {
        using var folder = new StoreFolder();
        // These texts cover letters outside ASCII, the quote, backslash and line break that JSON
        // must escape, and a symbol that takes two UTF-16 units.
        string[] texts = { "", "Kỹ năng băng giá", "quote \" back \\ line\nend", "🗡️ x" };
        using (var store = folder.Open())
        {
            store.SetInt("MIN", int.MinValue);
            store.SetInt("MAX", int.MaxValue);
            for (int i = 0; i < texts.Length; i++) store.SetString("S" + i, texts[i]);
            store.Flush();
        }
        using var again = folder.Open();
        Assert.Equal(int.MinValue, again.GetInt("MIN"));
        Assert.Equal(int.MaxValue, again.GetInt("MAX"));
        for (int i = 0; i < texts.Length; i++) Assert.Equal(texts[i], again.GetString("S" + i, "absent"));
        Assert.Empty(folder.Log.Lines);
    }

    // A save far past the store's first buffer (8 KB), grown by new keys, by lengthening the texts it has, or by
    // its whole numbers turned into long texts.
    [Theory]
    [InlineData("new keys")]
    [InlineData("longer texts")]
    [InlineData("numbers turned texts")]
    public void ASaveFarLargerThanTheFirstBufferReadsBackWhole(string grownBy)
    {
        using var folder = new StoreFolder();
        // Sixty equal letters and then the index, so texts differ even when the letter repeats:
        // Long(27) is sixty b's followed by 27. Three hundred of them pass 18,000 characters, well
        // beyond 8 KB.
        static string Long(int i) => new string((char)('a' + i % 26), 60) + i;
        using (var store = folder.Open())
        {
            for (int i = 0; i < 300; i++)
            {
                store.SetString("S" + i, grownBy == "new keys" ? Long(i) : "x");
                store.SetInt("I" + i, i);
            }
            // The first flush writes the smaller save, so the growth below happens in a store that
            // has already saved once.
            store.Flush();
            var grown = grownBy switch { "new keys" => "T", "longer texts" => "S", _ => "I" };
            for (int i = 0; i < 300; i++) store.SetString(grown + i, Long(i));
            store.Flush();
        }
        using var again = folder.Open();
        for (int i = 0; i < 300; i++)
        {
            Assert.Equal(grownBy == "numbers turned texts" ? "x" : Long(i), again.GetString("S" + i, "absent"));
            Assert.Equal(grownBy == "new keys" ? Long(i) : "absent", again.GetString("T" + i, "absent"));
            if (grownBy == "numbers turned texts") Assert.Equal(Long(i), again.GetString("I" + i, "absent"));
            else Assert.Equal(i, again.GetInt("I" + i, -1));
        }
        Assert.Empty(folder.Log.Lines);
    }

    [Fact]
    public void AValueKeepsItsKindAndRemovalsAreSaved()
    {
        using var folder = new StoreFolder();
        using (var store = folder.Open())
        {
            store.SetInt("A", 3);
            store.SetFloat("B", 2.5f);
            store.SetString("C", "c");
            store.SetInt("D", 1);
            store.Flush();
            store.DeleteKey("B");
            store.SetString("D", "now text");
            store.Flush();
        }
        using (var again = folder.Open())
        {
            Assert.Equal("now text", again.GetString("D"));
            // A key has one kind at a time. D became text, so asking for its int gives the
            // default, and A is an int, so GetFloat returns 7 instead of converting the 3.
            Assert.Equal(-1, again.GetInt("D", -1));
            Assert.Equal(7f, again.GetFloat("A", 7f));
            Assert.Equal(3, again.GetInt("A"));
            Assert.False(again.HasKey("B"));
            Assert.Equal("c", again.GetString("C"));
            again.DeleteAll();
            again.Flush();
        }
        using var cleared = folder.Open();
        Assert.False(cleared.HasKey("A"));
        Assert.False(cleared.HasKey("C"));
    }

    [Fact]
    public void AWriteThatChangesNothingTouchesNoDisk()
    {
        using var folder = new StoreFolder();
        using var store = folder.Open();
        store.SetInt("LEVEL", 4);
        store.SetString("NAME", "Ana");
        store.Flush();
        // Without this wait the synced copy could still be written after the deletes below, and
        // the last check would fail for the wrong reason.
        store.WaitForSync();
        int writes = store.Writes;
        // With both files gone, a needless write would show itself by creating one again, besides
        // raising the Writes count.
        File.Delete(folder.MainFile);
        File.Delete(folder.SyncedFile);

        store.SetInt("LEVEL", 4);
        store.SetString("NAME", "Ana");
        store.Flush();
        store.Flush();
        store.WaitForSync();

        Assert.Equal(writes, store.Writes);
        Assert.False(File.Exists(folder.MainFile));
        Assert.False(File.Exists(folder.SyncedFile));
    }

    [Fact]
    public void EveryFlushReplacesTheMainFileBeforeItReturns()
    {
        using var folder = new StoreFolder();
        using var store = folder.Open();
        for (int i = 1; i <= 5; i++)
        {
            store.SetInt("COIN", i);
            store.Flush();
            // The file is parsed directly while the store is still open, so the value can't come
            // from the store's memory or from the save made on closing.
            var onDisk = new Dictionary<string, PreferenceValue>();
            Assert.True(PreferenceFile.TryRead(File.ReadAllBytes(folder.MainFile), onDisk));
            Assert.Equal(i, onDisk["COIN"].Int);
        }
        // The synced copy is promised only after this wait, and only the newest value, 5, is
        // expected in it.
        store.WaitForSync();
        var synced = new Dictionary<string, PreferenceValue>();
        Assert.True(PreferenceFile.TryRead(File.ReadAllBytes(folder.SyncedFile), synced));
        Assert.Equal(5, synced["COIN"].Int);
    }

    [Fact]
    public void ClosingSavesWhatWasSetWithoutAFlush()
    {
        using var folder = new StoreFolder();
        using (var store = folder.Open()) store.SetInt("STEP", 3);
        using var again = folder.Open();
        Assert.Equal(3, again.GetInt("STEP"));
    }

    /// <summary>
    /// Some cases hold readable data and must still be refused: one has text after the closing
    /// brace, one is cut in the middle of a name, and the last is complete JSON with a check value
    /// that is not accepted. COIN is 12 in several, so a partial read would show up as 12 instead
    /// of the default 100.
    /// </summary>
    public static TheoryData<string> BrokenContents() => new()
    {
        "",
        "{",
        "not json at all",
        "\0\0\0\0\0\0\0\0",
        "{\"int\":{\"COIN\":12},\"float\":{},\"string\":{}} trailing",
        "{\"int\":{\"COIN\":12},\"float\":{\"HP\":0.5},\"stri",
        "[1,2,3]",
        "{\"int\":{\"COIN\":12},\"float\":{},\"string\":{},\"check\":\"0123456789abcdef\"}",
    };

    [Theory]
    [MemberData(nameof(BrokenContents))]
    public void ABrokenFileIsSetAsideAndDefaultsAreReadWithOneLogLine(string content)
    {
        using var folder = new StoreFolder();
        // No store was opened in this folder before, so there is no synced copy to fall back on
        // and only defaults remain. The encoding adds no byte order mark, so the file holds the
        // content alone.
        File.WriteAllText(folder.MainFile, content, new UTF8Encoding(false));

        using var store = folder.Open();

        Assert.Equal(100, store.GetInt("COIN", 100));
        var aside = Assert.Single(folder.BrokenFiles());
        // The exact second can be expected only because the folder's store runs on a fixed time.
        Assert.Equal("prefs.json.broken-20260304-050607", Path.GetFileName(aside));
        Assert.Equal(content, File.ReadAllText(aside));
        var line = Assert.Single(folder.Log.Lines);
        Assert.Contains("prefs.json.broken-20260304-050607", line);
        Assert.Contains("defaults", line);
    }

    [Fact]
    public void AFileMadeOfTwoSavesIsNotTakenForAWholeOne()
    {
        // A power loss can leave the first blocks of one save in front of the last blocks of another.
        using var folder = new StoreFolder();
        byte[] first, second;
        using (var store = folder.Open())
        {
            first = SaveAll(store, folder, 1000);
            second = SaveAll(store, folder, 2000);
        }
        Assert.Equal(first.Length, second.Length);
        // 1000 and 2000 both have four digits, so the two saves are equally long and byte 4096
        // falls at the same place in both. The splice has the right length and plausible text
        // throughout, which is why length or syntax alone can't be trusted to reject it.
        var torn = first.AsSpan(0, 4096).ToArray().Concat(second.AsSpan(4096).ToArray()).ToArray();
        var parsed = new Dictionary<string, PreferenceValue>();
        Assert.False(PreferenceFile.TryRead(torn, parsed));
        // A refused file must leave no half-read entries in the caller's dictionary.
        Assert.Empty(parsed);

        File.WriteAllBytes(folder.MainFile, torn);
        using var reopened = folder.Open();
        Assert.Equal(2000, reopened.GetInt("Counter 299"));
        // Counter 0 would read 1000 if the torn file's head, taken from the first save, had been
        // believed.
        Assert.Equal(2000, reopened.GetInt("Counter 0"));
        Assert.Contains("restored the last synced copy", Assert.Single(folder.Log.Lines));
    }

    /// <summary>
    /// Waiting for the sync makes the synced copy match the bytes returned, so after the second
    /// call the copy holds 2000 for all 300 counters.
    /// </summary>
    static byte[] SaveAll(FilePreferenceStore store, StoreFolder folder, int value)
    {
        for (int i = 0; i < 300; i++) store.SetInt("Counter " + i, value);
        store.Flush();
        store.WaitForSync();
        return File.ReadAllBytes(folder.MainFile);
    }

    [Fact]
    public void ABrokenFileFallsBackToTheLastSyncedCopy()
    {
        using var folder = new StoreFolder();
        using (var store = folder.Open())
        {
            store.SetInt("COIN", 250);
            store.SetFloat("HP", 72.5f);
            store.Flush();
        }
        // The cut file says 9, so the 250 read below can only come from the synced copy.
        File.WriteAllText(folder.MainFile, "{\"int\":{\"COIN\":9");

        using (var restored = folder.Open())
        {
            Assert.Equal(250, restored.GetInt("COIN"));
            Assert.Equal(72.5f, restored.GetFloat("HP"));
        }
        Assert.Single(folder.BrokenFiles());
        Assert.Contains("restored the last synced copy", Assert.Single(folder.Log.Lines));

        // The restored state is the main file again: the next start is silent.
        folder.Log.Clear();
        using var next = folder.Open();
        Assert.Equal(250, next.GetInt("COIN"));
        Assert.Empty(folder.Log.Lines);
    }

    [Fact]
    public void TheRestoredCopyIsOnDiskBeforeTheGameCanBeStopped()
    {
        using var folder = new StoreFolder();
        using (var store = folder.Open()) store.SetInt("COIN", 250);
        // Here the main file is missing, not damaged, and the synced copy must still be used.
        File.Delete(folder.MainFile);

        var restored = folder.Open();
        try
        {
            Assert.Equal(250, restored.GetInt("COIN"));
            // The game is killed here, before it closes the store: what the next start reads is the main file.
            folder.Log.Clear();
            // Without the synced copy the next start has only the main file to read, so 250 proves
            // that opening had already written it back. The first store stays open until the
            // finally block, because closing it could write the file and hide a failure.
            File.Delete(folder.SyncedFile);
            using var next = folder.Open();
            Assert.Equal(250, next.GetInt("COIN"));
            Assert.Empty(folder.Log.Lines);
        }
        finally
        {
            restored.Dispose();
        }
    }

    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void AShorterSaveOverALongerOneReadsBackAsItWasWritten(int saves)
    {
        // Each save is shorter than the one before; files take turns holding them, so some land on a longer old one.
        using var folder = new StoreFolder();
        var store = folder.Open();
        try
        {
            for (int i = saves; i >= 1; i--)
            {
                // With three saves the lengths are 3000, 2000 and 1000. The last is 1000 in all
                // cases, and leftover bytes of a longer save behind it would make the file
                // unreadable.
                store.SetString("PLAYER_NAME", new string('x', 1000 * i));
                store.Flush();
            }
            store.WaitForSync();

            // Reopened as the files stand, as after the game was stopped without closing.
            File.Delete(folder.SyncedFile);
            using var next = folder.Open();
            Assert.Equal(new string('x', 1000), next.GetString("PLAYER_NAME"));
            Assert.Empty(folder.Log.Lines);
            Assert.Empty(folder.BrokenFiles());
        }
        finally
        {
            store.Dispose();
        }
    }

    [Fact]
    public void TwoBrokenStartsInOneSecondKeepBothFiles()
    {
        using var folder = new StoreFolder();
        File.WriteAllText(folder.MainFile, "first");
        folder.Open().Dispose();
        // The folder's time doesn't move, so the second broken file gets the same stamp and must
        // not overwrite the first.
        File.WriteAllText(folder.MainFile, "second");
        folder.Open().Dispose();

        var contents = folder.BrokenFiles().Select(File.ReadAllText).Order().ToArray();
        Assert.Equal(new[] { "first", "second" }, contents);
    }

    [Fact]
    public void AVanishedFolderKeepsValuesInMemoryAndSaysSoOnce()
    {
        using var folder = new StoreFolder();
        var store = folder.Open();
        // The folder disappears under an open store, so the five flushes fail; they must not
        // throw, lose the value or log more than one line about it.
        Directory.Delete(folder.Path, recursive: true);
        for (int i = 0; i < 5; i++)
        {
            store.SetInt("COIN", i);
            store.Flush();
        }
        Assert.Equal(4, store.GetInt("COIN"));
        Assert.Single(folder.Log.Lines, l => l.Contains("could not be saved"));

        Directory.CreateDirectory(folder.Path);
        store.Flush(); // the change that failed is still owed to the disk
        Assert.True(File.Exists(folder.MainFile));
        store.Dispose();
        using var again = folder.Open();
        Assert.Equal(4, again.GetInt("COIN"));
    }
}
