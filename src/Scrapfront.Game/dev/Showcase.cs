using System.Collections;
using Scrapfront.Engine;

namespace Scrapfront.Game;

/// <summary>
/// Scenes to watch the special creeps and the bosses at work, opened with --scene: the level files under
/// content/showcase/ (the level format), with towers standing from the start and the wave called by itself. They are
/// not part of the campaign; the data check checks them like the levels.
/// </summary>
public sealed class Showcase : IContentLoader
{
    public const string Folder = "showcase";
    public const float WaveDelay = 1f;

    /// <summary>The towers each showcase stands up (build point indices of its file).</summary>
    private static string Plan(string scene) => scene switch
    {
        "Test_Bosses" => "0:Arrow1,1:Arrow2,2:Cannon1,3:Cannon2,4:Sniper,5:Artillery,6:Barrack2,7:Science2,8:Gatling",
        "Test_Traits" => "0:Arrow2,1:Cannon1,2:Science1,3:Arrow1,4:Cannon2,5:Electric,6:Barrack2,7:Arrow2,8:Cannon1",
        _ => "",
    };

    public string name => "showcase";

    private static string[] Files()
    {
        string dir = GameContent.PathOf(Folder);
        if (!Directory.Exists(dir)) return Array.Empty<string>();
        var files = Directory.GetFiles(dir, "*.json");
        Array.Sort(files, StringComparer.Ordinal);
        return files;
    }

    public void Load(DataErrors errors)
    {
        foreach (var file in Files()) LevelLoader.Load(file, errors, LevelCatalog.CreepExists, played: false);
    }

    public static void RegisterAll(SceneManager scenes)
    {
        foreach (var file in Files())
        {
            string scene = System.IO.Path.GetFileNameWithoutExtension(file), path = file;
            scenes.Register(scene, () => Build(scene, path));
        }
    }

    private static void Build(string scene, string file)
    {
        var errors = new DataErrors();
        var level = LevelLoader.Load(file, errors, LevelCatalog.CreepExists, played: false);
        if (level == null || errors.HasErrors)
        {
            Log.Error("Showcase " + scene + " cannot be loaded:\n" + errors.Format());
            LevelLoadErrorScreen.Show(scene, errors);
            return;
        }
        LevelBuilder.Build(level);
        UITutorial.HoldOff();   // a showcase runs by itself: no page stops it
        var director = new GameObject("ShowcaseDirector").AddComponent<ShowcaseDirector>();
        director.plan = Plan(scene);
    }

    /// <summary>Stands the towers up once the level's managers are there, then calls the wave.</summary>
    private sealed class ShowcaseDirector : Component
    {
        public string plan = "";

        protected override void Start() => StartRoutine(Run());

        private IEnumerator Run()
        {
            yield return null;
            yield return null;
            TowerDebugBuild.Apply(plan);
            yield return Wait.Seconds(WaveDelay);
            if (SpawnManager.instance != null && !SpawnManager.IsSpawnStarted()) SpawnManager.Spawn();
        }
    }
}
