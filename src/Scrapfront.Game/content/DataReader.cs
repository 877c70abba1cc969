using System.Text.Json;

namespace Scrapfront.Game;

/// <summary>
/// Opens a JSON data file for reading through <see cref="DataNode"/>. A file that is missing or not valid JSON gives one error
/// and no root, so a syntax error never cascades into errors for every field.
/// </summary>
public static class DataReader
{
    private static readonly JsonDocumentOptions options = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    /// <summary>Reads the file at <paramref name="path"/>; errors name it by <paramref name="fileName"/> (defaults to its file name).</summary>
    public static DataNode? Open(string path, DataErrors errors, string? fileName = null)
    {
        fileName ??= System.IO.Path.GetFileName(path);
        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            errors.Add(fileName, "", "", "cannot read the file (" + e.Message + ")");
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
        var use = new FieldUse(fileName);
        errors.Track(use);
        var root = new DataNode(fileName, "", doc.RootElement, errors, use);
        if (doc.RootElement.ValueKind != JsonValueKind.Object)
        {
            errors.Add(fileName, "", "", "the file must hold a JSON object, not " + DataNode.KindName(doc.RootElement.ValueKind));
            return null;
        }
        return root;
    }
}
