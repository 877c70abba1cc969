/*
 * Damages the bytes of one JSON file so that ContentFuzz can run the loaders on the result. Mutate
 * takes the kind of damage from the seed and its details from a RandomSource built on the same
 * seed, so a reported seed can be replayed. Byte kinds work on the raw file; the others go through
 * Structural, which parses it, picks a node from the list Collect made and writes the tree back as
 * text. Damage that a JSON tree cannot hold is spliced into that text at the end.
 */
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Scrapfront.Engine;

namespace Scrapfront.Game;

/// <summary>
/// Seeded damage to a content file, the kinds a hand edit or a broken disk makes: flipped bytes, a deleted field, a value
/// of the wrong type, a huge, negative, tiny or non-number value, an emptied array, a value buried in deep nesting, a key
/// written twice, a byte order mark, invalid UTF-8. The same file and seed give the same damage.
/// </summary>
public static class ContentMutator
{
    /// <summary>
    /// The order is part of what a seed means: Mutate casts seed % KindCount to a Kind, so adding
    /// or moving a member makes a noted seed give other damage.
    /// </summary>
    public enum Kind { ByteFlips, DeleteField, WrongType, BadNumber, EmptyArray, DeepNesting, DuplicateKey, Bom, InvalidUtf8 }

    public static readonly int KindCount = Enum.GetValues<Kind>().Length;

    /// <summary>
    /// Comments and trailing commas are accepted so that a file with them still gets structural
    /// damage and not the byte flips of the parse failure.
    /// </summary>
    private static readonly JsonDocumentOptions parse = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };
    /// <summary>
    /// Kept as text because entries such as NaN are not JSON and a node tree could not write them.
    /// </summary>
    private static readonly string[] badNumbers = { "1e30", "-1e30", "-1", "0", "1e-30", "2147483647", "-2147483648", "1e309", "NaN", "99999999999999999999" };
    private static readonly string[] wrongValues = { "\"x\"", "true", "null", "[]", "{}", "12345" };

    /// <summary>The damaged bytes of <paramref name="original"/> for <paramref name="seed"/>, and the kind of damage.</summary>
    public static (byte[] bytes, Kind kind) Mutate(byte[] original, int seed)
    {
        var rng = new RandomSource(seed);
        // Seed 20 gives 20 % 9 = 2, WrongType, while ContentFuzz.FileOf uses 20 / 9 = 2 to choose
        // the file.
        var kind = (Kind)(seed % KindCount);
        return (kind switch
        {
            Kind.ByteFlips => FlipBytes(original, rng),
            Kind.Bom => Concat(Encoding.UTF8.Preamble.ToArray(), original),
            Kind.InvalidUtf8 => Insert(original, rng.Range(0, original.Length + 1), new byte[] { 0xC3, 0x28, 0xFF }),
            _ => Structural(original, kind, rng),
        }, kind);
    }

    private static byte[] FlipBytes(byte[] original, RandomSource rng)
    {
        // Works on a copy because ContentFuzz writes the original array back to disk after the
        // case.
        var bytes = (byte[])original.Clone();
        int flips = 1 + rng.Range(0, 8);
        // Each pass flips one bit of one byte; the length test keeps an empty file from being
        // indexed.
        for (int i = 0; i < flips && bytes.Length > 0; i++) bytes[rng.Range(0, bytes.Length)] ^= (byte)(1 << rng.Range(0, 8));
        return bytes;
    }

    private static byte[] Structural(byte[] original, Kind kind, RandomSource rng)
    {
        JsonNode? root;
        try { root = JsonNode.Parse(original, documentOptions: parse); }
        catch (JsonException) { return FlipBytes(original, rng); }
        // A file holding just null parses to a null node, which leaves nothing to pick.
        if (root == null) return original;
        var nodes = new List<JsonNode>();
        Collect(root, nodes);
        string text;
        switch (kind)
        {
            case Kind.DeleteField:
            {
                var objects = nodes.FindAll(n => n is JsonObject o && o.Count > 0);
                if (objects.Count == 0) return original;
                var o = (JsonObject)objects[rng.Range(0, objects.Count)];
                o.Remove(o.ElementAt(rng.Range(0, o.Count)).Key);
                text = root.ToJsonString();
                break;
            }
            case Kind.WrongType or Kind.BadNumber or Kind.EmptyArray or Kind.DeepNesting:
            {
                // The last branch leaves out the root, since Replace puts the new node in through
                // the target's parent.
                var pick = kind switch
                {
                    Kind.BadNumber => nodes.FindAll(n => n is JsonValue v && v.GetValueKind() == JsonValueKind.Number),
                    Kind.EmptyArray => nodes.FindAll(n => n is JsonArray),
                    _ => nodes.FindAll(n => n.Parent != null),
                };
                if (pick.Count == 0) return original;
                var target = pick[rng.Range(0, pick.Count)];
                const string marker = "\"@@mutated@@\"";
                string replacement = kind switch
                {
                    Kind.BadNumber => badNumbers[rng.Range(0, badNumbers.Length)],
                    Kind.EmptyArray => "[]",
                    Kind.DeepNesting => new string('[', 100 + rng.Range(0, 200)) + target.ToJsonString() + new string(']', 100 + rng.Range(0, 200)),
                    _ => wrongValues[rng.Range(0, wrongValues.Length)],
                };
                // The tree gets a placeholder string, and the replacement goes in after
                // serializing, because unbalanced brackets or NaN would be refused as nodes.
                Replace(target, JsonValue.Create("@@mutated@@"));
                text = root.ToJsonString().Replace(marker, replacement);
                break;
            }
            default: // a key written twice
            {
                var objects = nodes.FindAll(n => n is JsonObject o && o.Count > 0);
                if (objects.Count == 0) return original;
                var o = (JsonObject)objects[rng.Range(0, objects.Count)];
                var (key, value) = o.ElementAt(rng.Range(0, o.Count));
                string json = o.ToJsonString();
                string dup = JsonSerializer.Serialize(key) + ":" + (value?.ToJsonString() ?? "null") + ",";
                // A JsonObject holds a key once, so the copy is made in the text: {"a":1} becomes
                // {"a":1,"a":1}, with json[1..] dropping the old opening brace.
                text = root.ToJsonString().Replace(json, "{" + dup + json[1..]);
                break;
            }
        }
        return Encoding.UTF8.GetBytes(text);
    }

    /// <summary>
    /// Lists parents before children in document order, so the same random index finds the same
    /// node. JSON nulls have no node and are skipped.
    /// </summary>
    private static void Collect(JsonNode node, List<JsonNode> into)
    {
        into.Add(node);
        if (node is JsonObject o) foreach (var p in o) { if (p.Value != null) Collect(p.Value, into); }
        else if (node is JsonArray a) foreach (var e in a) { if (e != null) Collect(e, into); }
    }

    private static void Replace(JsonNode target, JsonNode with)
    {
        switch (target.Parent)
        {
            case JsonObject o: o[target.GetPropertyName()] = with; break;
            case JsonArray a: a[target.GetElementIndex()] = with; break;
        }
    }

    private static byte[] Concat(byte[] a, byte[] b) => Insert(b, 0, a);

    /// <summary>
    /// Valid for at from 0 to into.Length; the latter appends.
    /// </summary>
    private static byte[] Insert(byte[] into, int at, byte[] what)
    {
        var r = new byte[into.Length + what.Length];
        into.AsSpan(0, at).CopyTo(r);
        what.CopyTo(r, at);
        into.AsSpan(at).CopyTo(r.AsSpan(at + what.Length));
        return r;
    }
}
