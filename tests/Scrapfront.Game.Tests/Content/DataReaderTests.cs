/*
 * Checks how DataReader turns JSON into typed values and how it reports trouble through a shared
 * DataErrors list. Parse returns a root entry, or null when the file cannot be used at all; typed
 * reads on an entry then add errors instead of throwing. Each entry carries its own path, such as
 * waves[1].subWaves[1], from which messages are built.
 */
using System.Numerics;
using Scrapfront.Game;

namespace Scrapfront.Game.Tests;

/// <summary>
/// The declaration order shows up in the unknown-value message, which lists Ground, Flying.
/// </summary>
public enum SampleKind { Ground, Flying }

public class DataReaderTests
{
    /// <summary>
    /// Has one field for every typed read below, plus nesting two levels deep; only the second
    /// sub-wave has xs, so reading it also proves the index.
    /// </summary>
    private const string Good = """
        {
          "tier": 2, "gold": 1.5, "final": true, "name": "小镇", "kind": "Flying",
          "at": [1, 2], "pos": [1, 2, 3],
          "waves": [ { "subWaves": [ { "count": 3 }, { "count": 4, "xs": [0.5, 1] } ] } ]
        }
        """;

    [Fact]
    public void Reads_every_field_type_and_nested_entries()
    {
        var errors = new DataErrors();
        var root = DataReader.Parse("a.json", Good, errors)!;
        Assert.Equal(2, root.Int("tier"));
        Assert.Equal(1.5f, root.Float("gold"));
        Assert.True(root.Bool("final"));
        Assert.Equal("小镇", root.Str("name"));
        Assert.Equal(SampleKind.Flying, root.Enum<SampleKind>("kind"));
        Assert.Equal(new Vector2(1, 2), root.Vec2("at"));
        Assert.Equal(new Vector3(1, 2, 3), root.Vec3("pos"));
        // A read with a fallback treats the field as optional: 7 comes back and no error is
        // recorded, as the last assertion confirms.
        Assert.Equal(7, root.Int("missing", 7));
        var sub = root.Objects("waves")[0].Objects("subWaves")[1];
        Assert.Equal("waves[0].subWaves[1]", sub.entry);
        Assert.Equal(new[] { 0.5f, 1f }, sub.Floats("xs"));
        Assert.False(errors.HasErrors, errors.Format());
    }

    [Theory]
    [InlineData("""{ "waves": [ {}, { "subWaves": [ {}, { } ] } ] }""", "a.json: waves[1].subWaves[1].count: missing field")]
    [InlineData("""{ "waves": [ {}, { "subWaves": [ {}, { "count": "x" } ] } ] }""", "a.json: waves[1].subWaves[1].count: expected an integer, found a string \"x\"")]
    [InlineData("""{ "waves": [ {}, { "subWaves": [ {}, { "count": 2.5 } ] } ] }""", "a.json: waves[1].subWaves[1].count: expected an integer, found a number 2.5")]
    public void Errors_name_file_entry_and_field(string json, string expected)
    {
        var errors = new DataErrors();
        var root = DataReader.Parse("a.json", json, errors)!;
        var sub = root.Objects("waves")[1].Objects("subWaves")[1];
        // Parsing and walking down raise nothing for these rows; the error comes from this read.
        // Its returned value is ignored, and the comparison with the whole formatted list proves
        // there is exactly one error.
        sub.Int("count");
        Assert.Equal(expected, errors.Format());
    }

    [Fact]
    public void Wrong_enum_and_vector_and_missing_object_give_one_error_each()
    {
        var errors = new DataErrors();
        var root = DataReader.Parse("a.json", """{ "kind": "Swimming", "at": [1] }""", errors)!;
        root.Enum<SampleKind>("kind");
        root.Vec2("at");
        // Yields a usable placeholder for the missing object, not null. The two reads on it stay
        // silent, so the total is three: kind, at and camera, and one absent object does not set
        // off a string of follow-up errors.
        var absent = root.Obj("camera");
        absent.Float("size");
        absent.Objects("points");
        Assert.Equal(3, errors.Count);
        Assert.Contains("kind: unknown value \"Swimming\" (expected one of Ground, Flying)", errors.Format());
        Assert.Contains("a.json: camera: missing field", errors.Format());
    }

    [Theory]
    [InlineData("""{ "tier": 1, """)]
    [InlineData("""{ "tier": 1 "gold": 2 }""")]
    [InlineData("[1, 2]")]
    public void Malformed_file_gives_a_single_error_and_no_root(string json)
    {
        var errors = new DataErrors();
        Assert.Null(DataReader.Parse("bad.json", json, errors));
        // Holds for the array row too: it is well-formed JSON, but its root is not an object, so
        // it is refused in the same way.
        Assert.Single(errors.Items);
        Assert.StartsWith("bad.json: ", errors.Format());
    }

    /// <summary>
    /// Byte positions count from zero: 0xFF stands at index 6 of the first row. In the second, 0xC3
    /// at index 2 lacks a valid following byte, and the position given is that of 0xC3 itself.
    /// </summary>
    [Theory]
    [InlineData(new byte[] { 0x7B, 0x22, 0x61, 0x22, 0x3A, 0x22, 0xFF, 0x22, 0x7D }, "bad.json: the file is not valid UTF-8 (at byte 6)")]
    [InlineData(new byte[] { 0x7B, 0x22, 0xC3, 0x28, 0x22, 0x3A, 0x31, 0x7D }, "bad.json: the file is not valid UTF-8 (at byte 2)")]
    [InlineData(new byte[] { 0xEF, 0xBB, 0xBF, 0x7B, 0x7D }, "")]
    public void Invalid_UTF8_is_refused_and_a_byte_order_mark_is_skipped(byte[] bytes, string expected)
    {
        var errors = new DataErrors();
        var root = DataReader.Parse("bad.json", bytes, errors);
        Assert.Equal(expected, errors.Format());
        // A root must exist exactly when no error is expected.
        Assert.Equal(expected.Length == 0, root != null);
    }

    [Fact]
    public void A_key_written_twice_is_reported_where_it_stands()
    {
        var errors = new DataErrors();
        // Errors follow the order of the text, each raised at the second occurrence. The repeated
        // tier is the last key in the file, so it comes after the nested count although it belongs
        // to the outer object.
        DataReader.Parse("a.json", """{ "tier": 1, "waves": [ {}, { "subWaves": [ { "count": 1, "count": 2 } ] } ], "tier": 2 }""", errors);
        Assert.Equal(new[] { "a.json: waves[1].subWaves[0].count: the key is written twice", "a.json: tier: the key is written twice" },
            errors.Items.Select(e => e.ToString()));
    }
}
