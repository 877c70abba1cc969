namespace Scrapfront.Game;

/// <summary>Loads one kind of content (a table, a template list, the levels), publishes it, and adds every problem to the errors.</summary>
public interface IContentLoader
{
    /// <summary>Short name for the log ("damage table", "creeps", "levels").</summary>
    string name { get; }

    void Load(DataErrors errors);
}
