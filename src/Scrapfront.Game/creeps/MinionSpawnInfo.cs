using Scrapfront.Engine;

namespace Scrapfront.Game;

public partial class Creep
{
    /// <summary>One kind of minion a creep releases: what, when, how many and how far along the path.</summary>
    [Copyable]
    public class MinionSpawnInfo
    {
        /// <summary>The minion's creep template (kept, not copied, by clones).</summary>
        public Creep? template;
        public float delayBeforeSpawn = 3f;
        public int spawnCount = 2;
        public float spawnCD = 4f;
        public float spawnRangeLimitMin = 1.5f;
        public float spawnRangeLimitMax = 2.5f;
        public float currentSpawnCD;
        public bool spawning;
        /// <summary>Shown at each minion released.</summary>
        public VisualObject spawnEffect = new();

        public bool ReadyToSpawn() => delayBeforeSpawn <= 0 && currentSpawnCD <= 0 && !spawning;
    }

    /// <summary>How many creeps released this one in a chain (0 for a creep of a wave); deep chains release no more.</summary>
    [NotCloned] public int spawnDepth;
}
