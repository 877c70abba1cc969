using Scrapfront.Engine;

namespace Scrapfront.Game;

/// <summary>Registers one scene per level file, the shipped ones and the player's custom levels ("custom/NAME"); building
/// the scene loads the file, or shows why it cannot.</summary>
public static class LevelScenes
{
    public static void RegisterAll(SceneManager scenes)
    {
        foreach (var name in LevelCatalog.SceneNames())
        {
            string scene = name;
            scenes.Register(scene, () => Build(scene));
        }
        CustomLevels.RegisterAll(scenes);
    }

    public static void Build(string sceneName) => Build(sceneName, errors => LevelCatalog.LoadScene(sceneName, errors));

    /// <summary>Builds the level <paramref name="load"/> answers (null, with its errors, when it cannot be used).</summary>
    public static void Build(string sceneName, Func<DataErrors, LevelData?> load)
    {
        var errors = new DataErrors();
        var level = load(errors);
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
