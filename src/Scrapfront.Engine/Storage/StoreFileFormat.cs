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
/// </summary>
internal static class StoreFileFormat
{
    public const int Version = 1;
    private const string Magic = "scrapfront-store";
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
                if (float.IsFinite(v)) w.WriteNumber(key, v);
                else w.WriteString(key, v.ToString(CultureInfo.InvariantCulture));
            }
            w.WriteEndObject();
            w.WriteEndObject();
        }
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
