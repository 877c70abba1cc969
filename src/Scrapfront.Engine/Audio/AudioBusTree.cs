namespace Scrapfront.Engine;

/// <summary>
/// Bus volumes by path ("bus:/Master", "bus:/Master/SFX", ...). A bus is heard at the product of its own
/// volume and every ancestor's along the path. Backends keep one of these.
/// </summary>
public sealed class AudioBusTree
{
    public const string Master = "bus:/Master", Music = "bus:/Master/Music", SFX = "bus:/Master/SFX";

    private readonly Dictionary<string, float> volumes = new(StringComparer.Ordinal);
    private readonly Dictionary<string, float>.AlternateLookup<ReadOnlySpan<char>> bySpan;

    public AudioBusTree() { bySpan = volumes.GetAlternateLookup<ReadOnlySpan<char>>(); }

    /// <summary>Sets a bus's own volume, clamped to 0..1; a bad path or value is logged and ignored.</summary>
    public void SetVolume(string bus, float volume)
    {
        if (!IsBusPath(bus)) { Log.Warning($"Audio: '{bus}' is not a bus path."); return; }
        if (float.IsNaN(volume)) { Log.Warning($"Audio: volume of '{bus}' is not a number."); return; }
        volumes[bus] = Math.Clamp(volume, 0f, 1f);
    }

    public float GetVolume(string bus) => volumes.TryGetValue(bus, out var v) ? v : 1f;

    /// <summary>The volume heard on <paramref name="bus"/>: its own times each ancestor's.</summary>
    public float GetEffectiveVolume(string bus)
    {
        if (!IsBusPath(bus)) return 1f;
        float v = GetVolume(bus);
        for (int i = bus.Length - 1; i > Prefix.Length; i--)
        {
            if (bus[i] != '/') continue;
            if (bySpan.TryGetValue(bus.AsSpan(0, i), out var up)) v *= up;
        }
        return v;
    }

    /// <summary>The bus an event plays on: "event:/Music/..." on the music bus, anything else on the effects bus.</summary>
    public static string BusOfEvent(string eventName)
        => eventName.StartsWith("event:/Music/", StringComparison.Ordinal) ? Music : SFX;

    private const string Prefix = "bus:/";

    private static bool IsBusPath(string? bus)
        => bus != null && bus.Length > Prefix.Length && bus.StartsWith(Prefix, StringComparison.Ordinal) && bus[^1] != '/';
}
