using System.Reflection;
using Scrapfront.Engine;

namespace Scrapfront.Game;

/// <summary>
/// The creep traits by name, which the creep loader consults: the game's own (every <see cref="CreepTrait"/> class
/// carrying a <see cref="TraitNameAttribute"/>, found once per process) and those a world registers for itself.
/// </summary>
public static class CreepTraits
{
    /// <summary>A trait's name, its class and the "special" field that brings it, if any.</summary>
    public sealed record Entry(string name, Type type, string? whenField);

    private static readonly IReadOnlyDictionary<string, Entry> Shipped = Index(typeof(CreepTrait).Assembly.GetTypes(), new());

    private sealed class RunTraits { public readonly Dictionary<string, Entry> added = new(); }

    private static Dictionary<string, Entry> Added => World.Current.RunState.Get<RunTraits>().added;

    /// <summary>Registers <typeparamref name="T"/> under its <see cref="TraitNameAttribute"/> names for this world.</summary>
    public static void Register<T>() where T : CreepTrait, new() => Index(new[] { typeof(T) }, Added);

    public static Entry? Find(string name) =>
        Added.TryGetValue(name, out var e) || Shipped.TryGetValue(name, out e) ? e : null;

    /// <summary>The traits a "special" field brings, by name.</summary>
    public static IEnumerable<Entry> ByField() =>
        Shipped.Values.Concat(Added.Values).Where(e => e.whenField != null).OrderBy(e => e.name, StringComparer.Ordinal);

    private static Dictionary<string, Entry> Index(IEnumerable<Type> types, Dictionary<string, Entry> into)
    {
        foreach (var type in types)
        {
            if (!typeof(CreepTrait).IsAssignableFrom(type) || type.IsAbstract) continue;
            foreach (var a in type.GetCustomAttributes<TraitNameAttribute>(inherit: false))
            {
                if (Shipped?.ContainsKey(a.Name) == true || !into.TryAdd(a.Name, new Entry(a.Name, type, a.WhenField)))
                    throw new InvalidOperationException("Two creep traits are named \"" + a.Name + "\"");
            }
        }
        return into;
    }
}
