using Scrapfront.Game;

namespace Scrapfront.Desktop;

/// <summary>Which groups of the level art (<see cref="ArtAtlas.GroupOf"/>) a scene draws: none at the main menu; in any
/// other scene the towers, creeps and troops, and in a level the ground and props it names, and the grey towers when a
/// creep of its waves (or one they bring) can disrupt a tower.</summary>
public static class SceneArt
{
    public static List<string> Groups(string sceneName, LevelData? level)
    {
        var groups = new List<string>();
        if (sceneName == GameBoot.MainMenuScene) return groups;
        groups.Add(ArtAtlas.LevelGroup);
        if (level == null) return groups;
        foreach (var g in ArtAtlas.GroupsOf(LevelBuilder.SpriteIds(level)))
            if (!groups.Contains(g)) groups.Add(g);
        if (CanDisrupt(level)) groups.Add(ArtAtlas.GreyGroup);
        return groups;
    }

    private static bool CanDisrupt(LevelData level)
    {
        var seen = new HashSet<Creep>();
        foreach (var wave in level.waves)
            foreach (var sub in wave.subWaves)
                if (Disrupts(CreepDB.GetTemplate(sub.creep), seen)) return true;
        return false;
    }

    /// <summary>Whether the creep or any creep it brings (minions, cargo, heads) jams the tower that kills it.</summary>
    private static bool Disrupts(Creep? c, HashSet<Creep> seen)
    {
        if (c == null || !seen.Add(c)) return false;
        var go = c.gameObject;
        if (go.TryGetComponent<DisruptorJam>(out _)) return true;
        if (go.TryGetComponent<MinionSpawner>(out var spawner))
            foreach (var info in spawner.minionSpawnInfo) if (Disrupts(info.template, seen)) return true;
        if (go.TryGetComponent<CarrierCargo>(out var cargo) && Disrupts(cargo.carrierSpawnInfo?.template, seen)) return true;
        return go.TryGetComponent<HydraSplit>(out var hydra) && Disrupts(hydra.hydraTemplate, seen);
    }
}
