using System.Text;
using System.Text.Json;

namespace Scrapfront.Game;

/// <summary>
/// Opens a JSON data file for reading through <see cref="DataNode"/>. A file that is missing, larger than
/// <see cref="MaxFileBytes"/>, not UTF-8 or not valid JSON gives one error and no root, so a syntax error never cascades
/// into errors for every field. A key written twice in one object is an error naming the entry and the key.
/// </summary>
public static class DataReader
{
    /// <summary>Largest content file read; the biggest level is well under a tenth of it.</summary>
    public const int MaxFileBytes = 4 << 20;

    private static readonly JsonDocumentOptions options = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };
    private static readonly UTF8Encoding strictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    /// <summary>Reads the file at <paramref name="path"/>; errors name it by <paramref name="fileName"/> (defaults to its file name).</summary>
    public static DataNode? Open(string path, DataErrors errors, string? fileName = null)
    {
        fileName ??= System.IO.Path.GetFileName(path);
        byte[] bytes;
        try
        {
            if (new FileInfo(path).Length > MaxFileBytes)
            {
                errors.Add(fileName, "", "", "the file is larger than " + (MaxFileBytes >> 20) + " MB");
                return null;
            }
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            errors.Add(fileName, "", "", "cannot read the file (" + e.Message + ")");
            return null;
        }
        return Parse(fileName, bytes, errors);
    }

    /// <summary>Decodes <paramref name="bytes"/> as UTF-8 (a leading byte order mark is skipped) and parses them.</summary>
    public static DataNode? Parse(string fileName, byte[] bytes, DataErrors errors)
    {
        int start = bytes.AsSpan().StartsWith(Encoding.UTF8.Preamble) ? Encoding.UTF8.Preamble.Length : 0;
        string text;
        try
        {
            text = strictUtf8.GetString(bytes, start, bytes.Length - start);
        }
        catch (DecoderFallbackException e)
        {
            errors.Add(fileName, "", "", "the file is not valid UTF-8 (at byte " + (start + Math.Max(0, e.Index)) + ")");
            return null;
        }
        return Parse(fileName, text, errors);
    }

    /// <summary>Parses <paramref name="json"/>; the root must be an object.</summary>
    public static DataNode? Parse(string fileName, string json, DataErrors errors)
    {
        JsonDocument doc;
        try
        {
            doc = JsonDocument.Parse(json, options);
        }
        catch (JsonException e)
        {
            string where = e.LineNumber.HasValue ? $" at line {e.LineNumber + 1}, column {e.BytePositionInLine + 1}" : "";
            errors.Add(fileName, "", "", "malformed JSON" + where);
            return null;
        }
        if (doc.RootElement.ValueKind != JsonValueKind.Object)
        {
            errors.Add(fileName, "", "", "the file must hold a JSON object, not " + DataNode.KindName(doc.RootElement.ValueKind));
            return null;
        }
        ReportDuplicateKeys(fileName, doc.RootElement, errors, new List<(string?, int)>());
        var use = new FieldUse(fileName);
        errors.Track(use);
        return new DataNode(fileName, "", doc.RootElement, errors, use);
    }

    /// <summary>Every key written twice in one object, named by its entry as <see cref="DataNode"/> names them (the
    /// parser's depth limit bounds the walk; an entry's name is only spelt out for an error).</summary>
    private static void ReportDuplicateKeys(string file, JsonElement e, DataErrors errors, List<(string? name, int index)> path)
    {
        if (e.ValueKind == JsonValueKind.Array)
        {
            int i = 0;
            foreach (var item in e.EnumerateArray())
            {
                path.Add((null, i++));
                ReportDuplicateKeys(file, item, errors, path);
                path.RemoveAt(path.Count - 1);
            }
            return;
        }
        if (e.ValueKind != JsonValueKind.Object) return;
        HashSet<string>? seen = null;
        foreach (var p in e.EnumerateObject())
        {
            seen ??= new HashSet<string>();
            if (!seen.Add(p.Name)) errors.Add(file, EntryOf(path), p.Name, "the key is written twice");
            path.Add((p.Name, 0));
            ReportDuplicateKeys(file, p.Value, errors, path);
            path.RemoveAt(path.Count - 1);
        }
    }

    /// <summary>"waves[3].subWaves[1]" from its steps (a field name, or an index for an array's element).</summary>
    private static string EntryOf(List<(string? name, int index)> path)
    {
        var sb = new StringBuilder();
        foreach (var (name, index) in path)
        {
            if (name == null) sb.Append('[').Append(index).Append(']');
            else (sb.Length == 0 ? sb : sb.Append('.')).Append(name);
        }
        return sb.ToString();
    }
}
