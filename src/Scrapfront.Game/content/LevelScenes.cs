using Scrapfront.Engine;

namespace Scrapfront.Game;

/// <summary>Registers one scene per level file; building the scene loads the file, or shows why it cannot.</summary>
public static class LevelScenes
{
    public static void RegisterAll(SceneManager scenes)
    {
        foreach (var name in LevelCatalog.SceneNames())
        {
            string scene = name;
            scenes.Register(scene, () => Build(scene));
        }
    }

    public static void Build(string sceneName)
    {
        var errors = new DataErrors();
        var level = LevelCatalog.LoadScene(sceneName, errors);
        if (level == null)
        {
            Log.Error("Level " + sceneName + " cannot be loaded:\n" + errors.Format());
            LevelLoadErrorScreen.Show(sceneName, errors);
            return;
        }
        World.Current.Time.RestartGameTime();
        LevelBuilder.Build(level);
    }
}
