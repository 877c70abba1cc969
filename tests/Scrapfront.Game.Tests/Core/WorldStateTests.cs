using System.Reflection;
using Scrapfront.Engine;
using Scrapfront.Game;

namespace Scrapfront.Game.Tests;

/// <summary>State belongs to its world: a level's managers, events and settings live in the world's scene or run state.</summary>
public class WorldStateTests
{
    /// <summary>Handlers held by every static event of the game in <paramref name="world"/> (their delegates live in its state).</summary>
    private static int Handlers(World world)
    {
        int n = 0;
        foreach (var state in new[] { world.SceneState, world.RunState })
            foreach (var item in state.Items)
                foreach (var f in item.GetType().GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic))
                    if (typeof(Delegate).IsAssignableFrom(f.FieldType) && f.GetValue(item) is Delegate d)
                        n += d.GetInvocationList().Length;
        return n;
    }

    private static HeadlessHost PlayLevel(int seed)
    {
        var host = new HeadlessHost(seed: seed, frameTime: 0.02f);
        LevelWorld.Register(host);
        host.World.Scenes.LoadNow("Level_01");
        host.Frames(3);
        SpawnManager.Spawn();
        host.Frames(20);
        return host;
    }

    [Fact]
    public void ADisposedLevelWorldLeavesNoHandlerOnAnyStaticEvent()
    {
        for (int run = 0; run < 3; run++)
        {
            var host = PlayLevel(run);
            int before = Handlers(host.World);
            Assert.True(before > 0, "the level's interface listens to the managers' events");
            host.Dispose();
            Assert.Equal(0, Handlers(host.World));
            Assert.Empty(host.World.Objects);
            Assert.Equal(0, host.World.Routines.Count);
        }
    }

    [Fact]
    public void ASecondWorldInTheSameProcessSeesNoneOfTheFirstsState()
    {
        var first = PlayLevel(1);
        var audio = new RecordingAudioBackend();
        Audio.Backend = audio;
        GameControl.SetDifficulty(2);
        Command.level = 2;
        Store.SetInt("MUXE_Scrap", 77);
        Screen.SetSize(1024, 768);
        int gameOvers = 0;
        GameControl.onGameOverE += () => gameOvers++;
        Assert.NotNull(Tower.GetCMD());

        var second = new HeadlessHost();
        Assert.Null(GameControl.instance);
        Assert.Null(SpawnManager.instance);
        Assert.Null(TowerManager.instance);
        Assert.Null(UIHUD.instance);
        Assert.Null(LevelInfo.instance);
        Assert.Null(Tower.GetCMD());
        Assert.Null(SceneLoader.instance);
        Assert.Equal(0, GameControl.GetDifficulty());
        Assert.Equal(0, Command.level);
        Assert.False(Store.HasKey("MUXE_Scrap"));
        Assert.IsType<NullAudioBackend>(Audio.Backend);
        Assert.Equal(Screen.DefaultWidth, Screen.width);
        Assert.Empty(BuildPoint.goldMineList);
        Assert.Equal(0, Handlers(second.World));
        new GameObject("GameControl").AddComponent<GameControl>();
        GameControl.StartGame();
        GameControl.LostLife(100);
        Assert.True(GameControl.IsGameOver());
        Assert.Equal(0, gameOvers);

        first.World.MakeCurrent();
        Assert.Equal(2, GameControl.GetDifficulty());
        Assert.Equal(77, Store.GetInt("MUXE_Scrap"));
        Assert.Same(audio, Audio.Backend);
        Assert.Equal(1024, Screen.width);
        Assert.False(GameControl.IsGameOver());
    }

    [Fact]
    public void BuildingASceneEmptiesTheSceneStateAndKeepsTheRunState()
    {
        var host = PlayLevel(2);
        GameControl.SetDifficulty(1);
        var level = GameControl.instance;
        Assert.NotNull(level);
        host.World.Scenes.LoadNow(GameBoot.MainMenuScene);
        Assert.Null(GameControl.instance);
        Assert.Empty(BuildPoint.goldMineList);
        Assert.Equal(0, Command.level);
        Assert.Equal(1, GameControl.GetDifficulty());
        Assert.Equal(0, Handlers(host.World));
    }

    /// <summary>
    /// A static field of the game that can change is state shared by every world in the process (tests running side by
    /// side, a second world): it belongs in the world's scene or run state, behind a static property or event
    /// (docs/architecture.md, "Where state lives").
    /// </summary>
    [Fact]
    public void NoStaticFieldOfTheGameHoldsStateOutsideTheWorld()
    {
        var mutableCollections = new[] { typeof(List<>), typeof(Dictionary<,>), typeof(HashSet<>), typeof(Stack<>), typeof(Queue<>) };
        // Empty lists handed out when there is no manager; nothing ever adds to them.
        var allowed = new HashSet<string> { "Unit.NoUnits", "TowerManager.NoUnits" };
        var found = new List<string>();
        foreach (var type in typeof(GameControl).Assembly.GetTypes())
        {
            if (type.IsDefined(typeof(System.Runtime.CompilerServices.CompilerGeneratedAttribute))) continue; // lambda caches
            foreach (var f in type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (f.IsLiteral || allowed.Contains(type.Name + "." + f.Name)) continue;
                bool mutable = !f.IsInitOnly
                    || (f.FieldType.IsGenericType && mutableCollections.Contains(f.FieldType.GetGenericTypeDefinition()));
                if (mutable) found.Add(type.FullName + "." + f.Name);
            }
        }
        Assert.True(found.Count == 0, "Static state outside the world: " + string.Join(", ", found));
    }
}
