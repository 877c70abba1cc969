using System.Text.Json;

namespace Scrapfront.Game;

/// <summary>
/// The fields of one data file's objects that its loader looked at. Every field the loader never read is reported as an
/// unknown field when the load is over (<see cref="DataErrors.ReportUnknownFields"/>), so a misspelt optional field
/// fails the data check instead of being ignored. Objects checked against an explicit list (<see cref="DataNode.OnlyFields"/>)
/// are left to that list.
/// </summary>
internal sealed class FieldUse
{
    private readonly string file;
    private readonly Dictionary<string, (JsonElement obj, HashSet<string> read)> objects = new();
    private readonly HashSet<string> listed = new();

    public FieldUse(string file) { this.file = file; }

    public void Read(string entry, JsonElement obj, string field)
    {
        if (!objects.TryGetValue(entry, out var o)) objects[entry] = o = (obj, new HashSet<string>());
        o.read.Add(field);
    }

    public void Listed(string entry) => listed.Add(entry);

    public void Report(DataErrors errors)
    {
        foreach (var (entry, (obj, read)) in objects)
        {
            if (listed.Contains(entry)) continue;
            foreach (var p in obj.EnumerateObject())
                if (!read.Contains(p.Name)) errors.Add(file, entry, p.Name, "unknown field");
        }
    }
}
