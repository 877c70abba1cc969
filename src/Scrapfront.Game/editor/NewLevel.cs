using System.Numerics;

namespace Scrapfront.Game;

/// <summary>The level a new workshop project starts from: bare ground of the first theme, the command center on the right
/// of the view, no roads, points or waves yet.</summary>
public static class NewLevel
{
    public const string Title = "新关卡";

    public static LevelData Make() => new()
    {
        title = Title, sceneName = "", tier = 1, gold = 300, life = 20, groundTheme = ThemeCatalog.Current.themes.Count > 0 ? ThemeCatalog.Current.themes[0].theme : "town",
        commandCenter = new Vector2(8f, 0f), countdownType = _CountDownType.Spawned,
    };
}
