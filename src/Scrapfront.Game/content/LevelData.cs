using System.Numerics;

namespace Scrapfront.Game;

/// <summary>Everything one level file holds (see docs/level-format.md). Ground positions are (x, z) in world units.</summary>
public sealed class LevelData
{
    public string file = "";
    /// <summary>Scene name: the file name without extension.</summary>
    public string sceneName = "";
    /// <summary>Display name on the map, e.g. "小镇".</summary>
    public string title = "";
    public int tier = 1;
    public int gold = 50;
    public int life = 10;
    public bool isFirstLevel;
    public bool isFinalLevel;
    public UIDialoguePopupItem? startingDialogue, bossStartDialogue, levelEndDialogue, levelEndDialogueAllStar;
    public _CountDownType countdownType = _CountDownType.Spawned;
    public bool skippable = true;
    public int powerCapacity;
    public int powerConsumed;
    /// <summary>Centre of the view on the ground.</summary>
    public Vector2 camera;
    /// <summary>Ground theme painted under the level (ground/&lt;theme&gt;/&lt;tile&gt; sprites).</summary>
    public string groundTheme = "town";
    public readonly List<PathData> paths = new();
    public readonly List<BuildPointData> buildPoints = new();
    public Vector2 commandCenter;
    public readonly List<JuggernautPointData> juggernautPoints = new();
    public readonly List<WaveData> waves = new();
    public readonly List<PropData> props = new();
    public readonly List<StripData> strips = new();
}

public sealed class PathData
{
    /// <summary>Bezier control points p0, c0, c1, p1, ... (3k + 1 of them).</summary>
    public readonly List<Vector2> points = new();
    public float sampleSize = 0.5f;
    public float dynamicOffset = 0.25f;
    public float cutOff1 = 0.2f, cutOff2 = 0.8f;
    public Vector2 indicator;
    public bool flying;
    /// <summary>Width the road is drawn at.</summary>
    public float roadWidth = 1.3f;
}

public sealed class BuildPointData
{
    public Vector2 position;
    public bool mineOnly;
    /// <summary>Index of the path barracks troops stand on (-1: the nearest ground path).</summary>
    public int rendezvousPath = -1;
    public int rendezvousPathAlt = -1;
    /// <summary>Default rendezvous point, when the file gives one.</summary>
    public Vector2? rendezvousPoint;
}

public sealed class JuggernautPointData
{
    public Vector2 position;
    /// <summary>Facing (+1 or -1) the juggernaut takes there.</summary>
    public float direction = 1;
}

public sealed class WaveData
{
    public readonly List<SubWaveData> subWaves = new();
    public float timeToNextWave = 20;
    /// <summary>Music progression step this wave moves the music to; -1 for none.</summary>
    public int musicMarker = -1;
}

public sealed class SubWaveData
{
    /// <summary>Creep template name; empty for a sub-wave without a template (skipped at run time).</summary>
    public string creep = "";
    public float delay;
    public int count = 1;
    public float spacing = 1;
    /// <summary>Path index; -1 for a random path of the level.</summary>
    public int path = -1;
    public float hpMultiplier = 1;
}

public sealed class PropData
{
    public string sprite = "";
    public Vector2 position;
    public float scale = 1;
    public bool flipX;
}

/// <summary>A textured band painted on the ground along a bezier: a river, rails, a chasm, or (over the roads) a bridge deck.</summary>
public sealed class StripData
{
    public string sprite = "";
    public readonly List<Vector2> points = new();
    public float width = 1.5f;
    /// <summary>Drawn over the roads instead of under them.</summary>
    public bool over;
    /// <summary>World units a second the texture moves along the strip, from its first point on (a flowing river or lava).</summary>
    public float flow;
}
