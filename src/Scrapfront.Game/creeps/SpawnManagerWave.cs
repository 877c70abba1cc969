using Scrapfront.Engine;

namespace Scrapfront.Game;

/// <summary>One wave: sub-waves released in parallel, the countdown after it, and how many of its creeps still live.</summary>
public sealed class Wave
{
    public int waveIdx = -1;
    public List<SubWave> subWaveList = new() { new SubWave() };
    public float timeToNextWave = 20;
    public int activeUnitCount;
    public bool spawned;
    public bool cleared;
    /// <summary>Switched on when the wave starts (moves the level's music on).</summary>
    public GameObject? musicProgressionObject;

    public Wave Clone()
    {
        var w = new Wave { timeToNextWave = timeToNextWave, subWaveList = new List<SubWave>(subWaveList.Count) };
        for (int i = 0; i < subWaveList.Count; i++) w.subWaveList.Add(subWaveList[i].Clone());
        return w;
    }

    public float GetSpawnDuration()
    {
        float sum = 0;
        for (int i = 0; i < subWaveList.Count; i++) sum += subWaveList[i].GetSpawnDuration();
        return sum;
    }
}

/// <summary>A number of creeps of one template released along one path (or a random one) at a spacing.</summary>
public sealed class SubWave
{
    public Creep? template;
    public float delay;
    public int spawnCount = 1;
    public float spacing = 1;
    public Path? path;
    public float hpMultiplier = 1;

    public SubWave Clone() => (SubWave)MemberwiseClone();
    public float GetSpawnDuration() => delay + spacing * spawnCount;
}
