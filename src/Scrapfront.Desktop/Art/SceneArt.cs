using Scrapfront.Game;

namespace Scrapfront.Desktop;

/// <summary>Which groups of the level art (<see cref="ArtAtlas.GroupOf"/>) a scene draws: none at the main menu; in any
/// other scene the towers, creeps and troops, and in a level the ground and props it names.</summary>
public static class SceneArt
{
    public static List<string> Groups(string sceneName, LevelData? level)
    {
        var groups = new List<string>();
        if (sceneName == GameBoot.MainMenuScene) return groups;
        groups.Add(ArtAtlas.LevelGroup);
        if (level != null)
            foreach (var g in ArtAtlas.GroupsOf(LevelBuilder.SpriteIds(level)))
                if (!groups.Contains(g)) groups.Add(g);
        return groups;
    }
}
