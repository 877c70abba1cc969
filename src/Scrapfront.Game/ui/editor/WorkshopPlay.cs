using Scrapfront.Engine;

namespace Scrapfront.Game;

/// <summary>
/// A test play of the level being edited, from any of its waves: the level is played from a copy in a scene of its own
/// (the waves before the chosen one left out), and Escape with no menu open goes back to the editor, which finds the
/// session's level and history as it left them. A level that could not be played (a road with one waypoint, no wave
/// that releases a creep) is refused with the reason on the message line.
/// </summary>
public static class WorkshopPlay
{
    public const string Scene = Workshop.PlayScene;
    public const string NeedRoad = "关卡至少需要一条有两个路点的道路", NeedWave = "关卡至少需要一个放出敌人的波次", ShortPath = "每条路线至少需要两个路点";

    private sealed class RunStatics { public LevelData? level; }

    private static RunStatics Run => World.Current.RunState.Get<RunStatics>();

    public static bool Active => Workshop.IsTestPlay;

    /// <summary>Why the level cannot be played ("" when it can).</summary>
    public static string Refusal(LevelData level)
    {
        if (level.paths.Exists(p => RoadShape.WaypointCount(p) < 2)) return ShortPath;
        if (!level.paths.Exists(p => !p.flying)) return NeedRoad;
        if (!level.waves.Exists(w => w.subWaves.Exists(s => s.creep.Length > 0 && s.count > 0))) return NeedWave;
        return "";
    }

    /// <summary>The level as the test play builds it: a copy from wave <paramref name="fromWave"/> on.</summary>
    public static LevelData PlayedFrom(LevelData level, int fromWave)
    {
        var copy = LevelCopy.Of(level);
        copy.sceneName = Scene;
        copy.waves.RemoveRange(0, Math.Clamp(fromWave, 0, Math.Max(0, copy.waves.Count - 1)));
        return copy;
    }

    public static void Start(int fromWave)
    {
        var level = Workshop.Current.document.level;
        string refusal = Refusal(level);
        if (refusal.Length > 0)
        {
            UIMsg.Show(refusal);
            AudioManagerUI.InvalidAction();
            return;
        }
        Run.level = PlayedFrom(level, fromWave);
        SceneLoader.Load(Scene);
    }

    public static void Build()
    {
        var level = Run.level;
        if (level == null)
        {
            Scenes.Load(Workshop.Scene);
            return;
        }
        World.Current.Time.RestartGameTime();
        LevelBuilder.Build(LevelCopy.Of(level));
    }

    /// <summary>Back to the editor when this is a test play; false otherwise.</summary>
    public static bool Return()
    {
        if (!Active) return false;
        Workshop.Open();
        return true;
    }
}
