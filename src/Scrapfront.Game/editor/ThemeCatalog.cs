using Scrapfront.Engine;

namespace Scrapfront.Game;

/// <summary>One ground theme the editor offers: its id, the name of the shipped level painted with it, and the props the
/// shipped levels of that theme stand on it (its set, in the order they first appear).</summary>
public sealed record GroundTheme(string theme, string name, IReadOnlyList<string> props);

/// <summary>The ground themes and their prop sets, read from the shipped levels once per program run.</summary>
public sealed class ThemeCatalog
{
    public readonly List<GroundTheme> themes = new();

    public static ThemeCatalog Current => RunSlot<ThemeCatalog>.Value ??= Read();

    public GroundTheme? Of(string theme) => themes.Find(t => t.theme == theme);

    private static ThemeCatalog Read()
    {
        var catalog = new ThemeCatalog();
        var props = new Dictionary<string, List<string>>(StringComparer.Ordinal);
        foreach (var file in LevelCatalog.Files())
        {
            var level = LevelLoader.Load(file, new DataErrors());
            if (level == null) continue;
            if (!props.TryGetValue(level.groundTheme, out var set))
            {
                set = new List<string>();
                props[level.groundTheme] = set;
                catalog.themes.Add(new GroundTheme(level.groundTheme, level.title, set));
            }
            foreach (var p in level.props)
                if (!set.Contains(p.sprite)) set.Add(p.sprite);
        }
        return catalog;
    }
}
