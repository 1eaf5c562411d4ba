/*
 * Checks how JSON text fills the public fields of plain classes: by exact name, keeping defaults
 * for absent keys, and giving null for text that cannot be used.
 */
using Swapblade.Engine.Assets;
using Swapblade.Tests.Support;
using Xunit;

namespace Swapblade.Tests.Engine;

public class JsonRecordsTests
{
    /// <summary>
    /// The defaults differ from zero and null, so a field left alone can be told from one that was
    /// cleared.
    /// </summary>
    public sealed class Stage
    {
        public int id;
        public string name = "unnamed";
        public float hp = 1.5f;
        public int Reward = 7;
        public List<Foe> foes = new();
    }

    public sealed class Foe
    {
        public string name = "";
        public int element;
    }

    [Fact]
    public void FieldsAreFilledByTheirExactNames()
    {
        var stage = JsonRecords.Read<Stage>("""{ "id": 3, "name": "Cave", "reward": 99, "NAME": "x", "foes": [ { "name": "Bat", "element": 2 } ] }""");
        Assert.NotNull(stage);
        Assert.Equal(3, stage.id);
        Assert.Equal("Cave", stage.name);
        // "reward" differs from the field only in case, so its 99 is ignored. Likewise "NAME" must
        // not overwrite "Cave".
        Assert.Equal(7, stage.Reward);
        Assert.Equal("Bat", Assert.Single(stage.foes).name);
        Assert.Equal(2, stage.foes[0].element);
    }

    [Fact]
    public void AbsentKeysKeepTheirDefaultsAndUnknownKeysAreIgnored()
    {
        var stage = JsonRecords.Read<Stage>("""{ "id": 1, "boss": { "deep": [1, 2] }, "extra": true }""");
        Assert.NotNull(stage);
        Assert.Equal(1, stage.id);
        Assert.Equal("unnamed", stage.name);
        Assert.Equal(1.5f, stage.hp);
        Assert.Empty(stage.foes);
    }

    /// <summary>
    /// Cut short, not JSON, text where an int belongs, and a complete object with something after
    /// it.
    /// </summary>
    [Theory]
    [InlineData("{ \"id\": ")]
    [InlineData("not json")]
    [InlineData("{ \"id\": \"three\" }")]
    [InlineData("{ \"id\": 1 } {")]
    public void MalformedTextGivesNullAndOneLogLine(string json)
    {
        var host = TestHost.Create();
        Assert.Null(JsonRecords.Read<Stage>(json, "stage table"));
        // The label passed to Read has to appear in the line, so the log tells which data was bad.
        Assert.Contains("stage table", Assert.Single(host.LogSink.Lines));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("   ")]
    public void NoTextGivesNull(string? json) => Assert.Null(JsonRecords.Read<Stage>(json));
}
