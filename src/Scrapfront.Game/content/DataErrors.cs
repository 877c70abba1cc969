using System.Text;

namespace Scrapfront.Game;

/// <summary>One data error: the file, the entry inside it (e.g. "waves[3].subWaves[1]", "" for the file itself), the field and what is wrong;
/// <paramref name="shown"/> is the player's wording of the reason (a text of the string tables with its figures filled in), "" when
/// the error has none and shows its message.</summary>
public sealed record DataError(string file, string entry, string field, string message, string shown = "")
{
    public override string ToString()
    {
        var sb = new StringBuilder(file);
        if (entry.Length > 0) sb.Append(": ").Append(entry);
        if (field.Length > 0) sb.Append(entry.Length > 0 ? "." : ": ").Append(field);
        return sb.Append(": ").Append(message).ToString();
    }
}

/// <summary>Collects every error of a load so they are reported at once.</summary>
public sealed class DataErrors
{
    private readonly List<DataError> items = new();
    private readonly List<FieldUse> opened = new();

    public IReadOnlyList<DataError> Items => items;
    public int Count => items.Count;
    public bool HasErrors => items.Count > 0;

    public void Add(string file, string entry, string field, string message) => items.Add(new DataError(file, entry, field, message));

    /// <summary>An error the workshop shows players: <paramref name="shown"/> is a text of the string tables whose gaps
    /// ("{0}") are filled with <paramref name="args"/>.</summary>
    public void Add(string file, string entry, string field, string message, string shown, params object[] args) =>
        items.Add(new DataError(file, entry, field, message, string.Format(System.Globalization.CultureInfo.InvariantCulture, shown, args)));
    public void Add(DataError error) => items.Add(error);

    public void AddRange(DataErrors other)
    {
        for (int i = 0; i < other.items.Count; i++) items.Add(other.items[i]);
    }

    internal void Track(FieldUse use) => opened.Add(use);

    /// <summary>
    /// Adds an "unknown field" error for every field of the files read so far that their loaders never looked at, once
    /// per file. Called when the loaders are done.
    /// </summary>
    public void ReportUnknownFields()
    {
        foreach (var use in opened) use.Report(this);
        opened.Clear();
    }

    /// <summary>True when some error mentions <paramref name="file"/>.</summary>
    public bool AnyInFile(string file) => items.Exists(e => e.file == file);

    /// <summary>One error per line.</summary>
    public string Format()
    {
        var sb = new StringBuilder();
        for (int i = 0; i < items.Count; i++)
        {
            if (i > 0) sb.Append('\n');
            sb.Append(items[i].ToString());
        }
        return sb.ToString();
    }

    /// <summary>Writes every error to the debug log.</summary>
    public void LogAll()
    {
        for (int i = 0; i < items.Count; i++) Scrapfront.Engine.Log.Error(items[i].ToString());
    }
}
