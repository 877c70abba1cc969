namespace Scrapfront.Engine;

/// <summary>
/// An animator's override layer: base clip name → clip played instead. It counts its changes (<see cref="version"/>),
/// so an animator keeps the clip it resolved for a state until the state or the layer changes.
/// </summary>
[Copyable]
public sealed class ClipOverrides
{
    private readonly Dictionary<string, AnimationClip> byName = new();
    /// <summary>Changes made so far (a copy starts with its source's).</summary>
    public int version;

    public int Count => byName.Count;

    public AnimationClip this[string name]
    {
        get => byName[name];
        set
        {
            byName[name] = value;
            version++;
        }
    }

    public bool Remove(string name)
    {
        if (!byName.Remove(name)) return false;
        version++;
        return true;
    }

    public bool ContainsKey(string name) => byName.ContainsKey(name);

    public bool TryGetValue(string name, out AnimationClip clip) => byName.TryGetValue(name, out clip!);
}
