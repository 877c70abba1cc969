using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace Scrapfront.Engine;

/// <summary>
/// The store's file: a header line <c>scrapfront-store 1 &lt;payload bytes&gt; &lt;sha-256 of the payload&gt;</c>, then the
/// payload, a JSON object <c>{"ints":{key:int,...},"floats":{key:float,...}}</c>. Non-finite floats are written as the
/// strings "NaN", "Infinity" and "-Infinity". Anything that does not match exactly (empty, truncated, NUL-filled,
/// edited, a key written twice) is refused with the reason.
/// A file with no header that is a JSON object is the player's own edit (<see cref="TryDecodePlain"/>): it is read field by
/// field, and the game writes its own format at the next save.
/// </summary>
internal static class StoreFileFormat
{
    /// <summary>
    /// TryDecode accepts this number alone, so raising it makes files written under the old number
    /// unreadable.
    /// </summary>
    public const int Version = 1;
    private const string Magic = "scrapfront-store";
    /// <summary>
    /// SHA-256 gives 32 bytes, two hex digits each.
    /// </summary>
    private const int HashHexLength = 64;

    public static byte[] Encode(MemoryStore values)
    {
        byte[] payload = EncodePayload(values);
        string header = $"{Magic} {Version} {payload.Length} {Convert.ToHexStringLower(SHA256.HashData(payload))}\n";
        byte[] head = Encoding.ASCII.GetBytes(header);
        var file = new byte[head.Length + payload.Length];
        head.CopyTo(file, 0);
        payload.CopyTo(file, head.Length);
        return file;
    }

    /// <summary>Reads a whole file; false with the reason when it is not a complete, unaltered store file.</summary>
    public static bool TryDecode(ReadOnlySpan<byte> file, out MemoryStore values, out string problem)
    {
        values = new MemoryStore();
        if (file.Length == 0) { problem = "the file is empty"; return false; }
        if (IsPlainJson(file)) return TryDecodePlain(file, values, out problem);
        int newline = file.IndexOf((byte)'\n');
        if (newline < 0 || newline > 128) { problem = "the header is missing"; return false; }

        string[] parts = Encoding.ASCII.GetString(file[..newline]).Split(' ');
        if (parts.Length != 4 || parts[0] != Magic) { problem = "the header is not a store header"; return false; }
        if (!int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int version) || version != Version)
        { problem = $"the format version '{parts[1]}' is not {Version}"; return false; }
        if (!int.TryParse(parts[2], NumberStyles.None, CultureInfo.InvariantCulture, out int length) || parts[3].Length != HashHexLength)
        { problem = "the header is damaged"; return false; }

        var payload = file[(newline + 1)..];
        if (payload.Length != length) { problem = $"the payload has {payload.Length} bytes instead of {length} (truncated or padded)"; return false; }
        if (!Convert.ToHexStringLower(SHA256.HashData(payload)).Equals(parts[3], StringComparison.Ordinal))
        { problem = "the checksum does not match"; return false; }

        try
        {
            DecodePayload(payload, values);
            problem = "";
            return true;
        }
        catch (Exception e) when (e is JsonException or FormatException or InvalidOperationException or KeyNotFoundException)
        {
            values = new MemoryStore();
            problem = "the payload is not a store payload: " + e.Message;
            return false;
        }
    }

    /// <summary>The file starts (after a byte order mark and white space) with '{': JSON written by hand, no header.</summary>
    private static bool IsPlainJson(ReadOnlySpan<byte> file)
    {
        if (file.StartsWith("\uFEFF"u8)) file = file[3..];
        int i = 0;
        while (i < file.Length && file[i] is (byte)' ' or (byte)'\t' or (byte)'\r' or (byte)'\n') i++;
        return i < file.Length && file[i] == (byte)'{';
    }

    /// <summary>
    /// A store written as plain JSON: the payload's shape (<c>{"ints":{...},"floats":{...}}</c>) or one flat object of keys,
    /// where a whole number is an int and any other number a float. Comments and trailing commas are allowed. A field
    /// that is not a number of its kind, or a key given twice, is left out with a warning and the rest is kept; only a
    /// file that is not a JSON object at all is refused. The values are then checked like any other store's.
    /// </summary>
    private static bool TryDecodePlain(ReadOnlySpan<byte> file, MemoryStore values, out string problem)
    {
        if (file.StartsWith("\uFEFF"u8)) file = file[3..];
        var options = new JsonReaderOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };
        var reader = new Utf8JsonReader(file, options);
        try
        {
            using var doc = JsonDocument.ParseValue(ref reader);
            if (reader.BytesConsumed < file.Length && file[(int)reader.BytesConsumed..].Trim(" \t\r\n"u8).Length > 0)
            { problem = "the JSON object is followed by more text"; return false; }
            var root = doc.RootElement;
            bool sections = root.TryGetProperty("ints", out var ints) | root.TryGetProperty("floats", out var floats);
            if (!sections) foreach (var p in root.EnumerateObject()) PlainField(values, p, p.Value.ValueKind == JsonValueKind.Number && p.Value.TryGetInt32(out _) ? Kind.Int : Kind.Float);
            else
            {
                foreach (var p in root.EnumerateObject())
                    if (p.Name is not ("ints" or "floats")) Log.Warning($"Store: the hand-written field \"{p.Name}\" is neither \"ints\" nor \"floats\"; left out.");
                if (ints.ValueKind == JsonValueKind.Object) foreach (var p in ints.EnumerateObject()) PlainField(values, p, Kind.Int);
                if (floats.ValueKind == JsonValueKind.Object) foreach (var p in floats.EnumerateObject()) PlainField(values, p, Kind.Float);
            }
            Log.Info($"Store: read a hand-written store without a header ({values.Count} values); it is saved in the game's own format at the next change.");
            problem = "";
            return true;
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException)
        {
            values.DeleteAll();
            problem = "it is not a store file nor a JSON object: " + e.Message;
            return false;
        }
    }

    private enum Kind { Int, Float }

    private static void PlainField(MemoryStore values, JsonProperty p, Kind kind)
    {
        string? why = null;
        if (values.HasKey(p.Name)) why = "is given twice";
        else if (kind == Kind.Int && p.Value.ValueKind == JsonValueKind.Number && p.Value.TryGetInt32(out int i)) values.SetInt(p.Name, i);
        else if (kind == Kind.Float && p.Value.ValueKind == JsonValueKind.Number && p.Value.TryGetSingle(out float f) && float.IsFinite(f)) values.SetFloat(p.Name, f);
        else if (kind == Kind.Float && p.Value.ValueKind == JsonValueKind.String
            && float.TryParse(p.Value.GetString(), NumberStyles.Float, CultureInfo.InvariantCulture, out float g)) values.SetFloat(p.Name, g);
        else why = kind == Kind.Int ? "is not a whole number" : "is not a number";
        if (why != null) Log.Warning($"Store: the hand-written value \"{p.Name}\" {why}; left out.");
    }

    private static byte[] EncodePayload(MemoryStore values)
    {
        var buffer = new MemoryStream();
        using (var w = new Utf8JsonWriter(buffer))
        {
            w.WriteStartObject();
            w.WriteStartObject("ints");
            foreach (var (key, v) in values.Ints) w.WriteNumber(key, v);
            w.WriteEndObject();
            w.WriteStartObject("floats");
            foreach (var (key, v) in values.Floats)
            {
                // WriteNumber throws on NaN and the infinities, which JSON numbers can't express.
                if (float.IsFinite(v)) w.WriteNumber(key, v);
                else w.WriteString(key, v.ToString(CultureInfo.InvariantCulture));
            }
            w.WriteEndObject();
            w.WriteEndObject();
        }
        // Disposing the writer flushes it, so the buffer is complete only after the using block.
        return buffer.ToArray();
    }

    /// <summary>The writer never writes a key twice: a second one is damage (whichever copy won would be a guess).</summary>
    private static void Unique(MemoryStore values, string key)
    {
        if (values.HasKey(key)) throw new FormatException($"the key \"{key}\" is written twice");
    }

    private static void DecodePayload(ReadOnlySpan<byte> payload, MemoryStore values)
    {
        var reader = new Utf8JsonReader(payload);
        using var doc = JsonDocument.ParseValue(ref reader);
        var root = doc.RootElement;
        foreach (var p in root.GetProperty("ints").EnumerateObject())
        {
            Unique(values, p.Name);
            values.SetInt(p.Name, p.Value.GetInt32());
        }
        foreach (var p in root.GetProperty("floats").EnumerateObject())
        {
            Unique(values, p.Name);
            float v = p.Value.ValueKind == JsonValueKind.String
                ? float.Parse(p.Value.GetString()!, NumberStyles.Float, CultureInfo.InvariantCulture)
                : p.Value.GetSingle();
            values.SetFloat(p.Name, v);
        }
    }
}
