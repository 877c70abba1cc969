namespace Scrapfront.Game;

/// <summary>
/// The level being edited and its history: every edit keeps a copy of the level as it was before, so undo and redo step
/// through whole states. A gesture (a drag) is one edit however many frames it moves things.
/// </summary>
public sealed class EditorDocument
{
    /// <summary>How many edits undo reaches back.</summary>
    public const int HistoryDepth = 200;

    private readonly List<LevelData> undo = new(), redo = new();
    private LevelData? gestureStart;
    private bool gestureChanged;

    public EditorDocument(LevelData level) => this.level = level;

    public LevelData level { get; private set; }

    /// <summary>Counts changes of the level (edits, gesture steps, undo and redo), for views that follow it.</summary>
    public int version { get; private set; }

    public bool CanUndo => undo.Count > 0;
    public bool CanRedo => redo.Count > 0;
    public bool InGesture => gestureStart != null;

    /// <summary>One edit: <paramref name="change"/> changes the level and answers whether it did (a refused edit keeps no history).</summary>
    public bool Edit(Func<LevelData, bool> change)
    {
        var before = LevelCopy.Of(level);
        if (!change(level)) return false;
        Keep(before);
        return true;
    }

    /// <summary>Starts a gesture: the steps that follow undo as one edit.</summary>
    public void BeginGesture()
    {
        gestureStart = LevelCopy.Of(level);
        gestureChanged = false;
    }

    /// <summary>One step of the gesture under way.</summary>
    public void Step(Func<LevelData, bool> change)
    {
        if (gestureStart == null) BeginGesture();
        if (!change(level)) return;
        gestureChanged = true;
        version++;
    }

    public void EndGesture()
    {
        if (gestureStart != null && gestureChanged) Keep(gestureStart, changed: false);
        gestureStart = null;
        gestureChanged = false;
    }

    public bool Undo() => Swap(undo, redo);
    public bool Redo() => Swap(redo, undo);

    private bool Swap(List<LevelData> from, List<LevelData> to)
    {
        EndGesture();
        if (from.Count == 0) return false;
        to.Add(level);
        level = from[^1];
        from.RemoveAt(from.Count - 1);
        version++;
        return true;
    }

    private void Keep(LevelData before, bool changed = true)
    {
        undo.Add(before);
        if (undo.Count > HistoryDepth) undo.RemoveAt(0);
        redo.Clear();
        if (changed) version++;
    }
}
