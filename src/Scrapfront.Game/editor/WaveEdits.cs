namespace Scrapfront.Game;

/// <summary>The numbers of a sub-wave the wave list steps.</summary>
public enum SubWaveField { Count, Spacing, Delay, Path, HpMultiplier }

/// <summary>The level's own numbers the wave list steps.</summary>
public enum LevelField { Tier, Gold, Life, TimeToNextWave }

/// <summary>
/// The edits of the wave list: waves and sub-waves added and removed, their numbers stepped within the ranges the level
/// file allows (a value at its end does not move, and the edit is refused).
/// </summary>
public static class WaveEdits
{
    public const string DefaultCreep = "Melee";

    /// <summary>Adds a wave after <paramref name="after"/> (-1: at the end) with one sub-wave like the last one written, or
    /// five of the first creep kind; answers its index.</summary>
    public static int AddWave(LevelData level, int after)
    {
        var wave = new WaveData();
        var like = level.waves.Count > 0 && level.waves[^1].subWaves.Count > 0 ? level.waves[^1].subWaves[^1] : null;
        wave.subWaves.Add(like != null ? LevelCopy.Of(like) : new SubWaveData { creep = DefaultCreep, count = 5 });
        int at = after < 0 || after >= level.waves.Count ? level.waves.Count : after + 1;
        level.waves.Insert(at, wave);
        return at;
    }

    public static int AddSubWave(LevelData level, int wave)
    {
        var w = level.waves[wave];
        w.subWaves.Add(w.subWaves.Count > 0 ? LevelCopy.Of(w.subWaves[^1]) : new SubWaveData { creep = DefaultCreep, count = 5 });
        return w.subWaves.Count - 1;
    }

    public static bool Step(LevelData level, int wave, int sub, SubWaveField field, int by)
    {
        var s = level.waves[wave].subWaves[sub];
        switch (field)
        {
            case SubWaveField.Count: return Set(ref s.count, s.count + by, 1, LevelLoader.MaxSubWaveCount);
            case SubWaveField.Spacing: return Set(ref s.spacing, s.spacing + by * 0.5f, 0f, LevelLoader.MaxSpacingSeconds);
            case SubWaveField.Delay: return Set(ref s.delay, s.delay + by, 0f, LevelLoader.MaxWaveSeconds);
            case SubWaveField.Path: return Set(ref s.path, s.path + by, -1, level.paths.Count - 1);
            default: return Set(ref s.hpMultiplier, MathF.Round((s.hpMultiplier + by * 0.1f) * 10f) / 10f, 0.1f, LevelLoader.MaxHpMultiplier);
        }
    }

    public static bool Step(LevelData level, LevelField field, int wave, int by)
    {
        switch (field)
        {
            case LevelField.Tier: return Set(ref level.tier, level.tier + by, 1, 4);
            case LevelField.Gold: return Set(ref level.gold, level.gold + by * 50, 0, LevelLoader.MaxGold);
            case LevelField.Life: return Set(ref level.life, level.life + by, 1, LevelLoader.MaxLife);
            default:
                if (wave < 0 || wave >= level.waves.Count) return false;
                var w = level.waves[wave];
                return Set(ref w.timeToNextWave, w.timeToNextWave + by * 5f, 0f, LevelLoader.MaxWaveSeconds);
        }
    }

    private static bool Set(ref int field, int value, int min, int max)
    {
        value = Math.Clamp(value, min, Math.Max(min, max));
        if (value == field) return false;
        field = value;
        return true;
    }

    private static bool Set(ref float field, float value, float min, float max)
    {
        value = Math.Clamp(value, min, max);
        if (value == field) return false;
        field = value;
        return true;
    }
}
