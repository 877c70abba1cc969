using Scrapfront.Engine;

namespace Scrapfront.Game;

/// <summary>The level editor as the custom levels page opens it: on a level (a custom level's <paramref name="name"/>,
/// "" for a new one).</summary>
public interface ILevelEditorEntry
{
    void Edit(LevelData level, string name);
}

/// <summary>The world's level editor entry, set by the editor when it is built in; the page hides its edit buttons without one.</summary>
public static class LevelEditorEntry
{
    public static ILevelEditorEntry? Current { get => RunSlot<ILevelEditorEntry>.Value; set => RunSlot<ILevelEditorEntry>.Value = value; }
}
