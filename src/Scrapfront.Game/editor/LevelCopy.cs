/*
 * Rebuilds a level object by object, so that edits made in place to the paths, points, waves,
 * props or strips of one level leave the other as it was. The level overload copies the plain
 * fields, then refills each list in order, handing waves to the wave overload, which hands each
 * sub-wave to the last one.
 */
namespace Scrapfront.Game;

/// <summary>Deep copies of a <see cref="LevelData"/>: what the editor keeps for undo and hands to a test play.</summary>
public static class LevelCopy
{
    public static LevelData Of(LevelData s)
    {
        // Fields are listed by hand, here and in the objects below: one added to a data class but
        // not copied would silently fall back to its default in the copy.
        var d = new LevelData
        {
            file = s.file, sceneName = s.sceneName, title = s.title, tier = s.tier, gold = s.gold, life = s.life,
            isFirstLevel = s.isFirstLevel, isFinalLevel = s.isFinalLevel, startingDialogue = s.startingDialogue,
            bossStartDialogue = s.bossStartDialogue, levelEndDialogue = s.levelEndDialogue,
            levelEndDialogueAllStar = s.levelEndDialogueAllStar, countdownType = s.countdownType, skippable = s.skippable,
            powerCapacity = s.powerCapacity, powerConsumed = s.powerConsumed, camera = s.camera, groundTheme = s.groundTheme,
            commandCenter = s.commandCenter,
        };
        // Order must be kept, since sub-waves and build points name a path by its index: path 1
        // has to stay the second path.
        foreach (var p in s.paths)
        {
            var c = new PathData
            {
                sampleSize = p.sampleSize, dynamicOffset = p.dynamicOffset, cutOff1 = p.cutOff1, cutOff2 = p.cutOff2,
                indicator = p.indicator, flying = p.flying, roadWidth = p.roadWidth,
            };
            // The points go into the copy's own list because RoadShape.Reshape clears and refills
            // a path's list in place.
            c.points.AddRange(p.points);
            d.paths.Add(c);
        }
        foreach (var b in s.buildPoints)
            d.buildPoints.Add(new BuildPointData
            {
                position = b.position, mineOnly = b.mineOnly, rendezvousPath = b.rendezvousPath,
                rendezvousPathAlt = b.rendezvousPathAlt, rendezvousPoint = b.rendezvousPoint,
            });
        foreach (var j in s.juggernautPoints) d.juggernautPoints.Add(new JuggernautPointData { position = j.position, direction = j.direction });
        foreach (var w in s.waves) d.waves.Add(Of(w));
        foreach (var p in s.props) d.props.Add(new PropData { sprite = p.sprite, position = p.position, scale = p.scale, flipX = p.flipX });
        foreach (var st in s.strips)
        {
            var c = new StripData { sprite = st.sprite, width = st.width, over = st.over, flow = st.flow };
            c.points.AddRange(st.points);
            d.strips.Add(c);
        }
        return d;
    }

    public static WaveData Of(WaveData w)
    {
        var c = new WaveData { timeToNextWave = w.timeToNextWave, musicMarker = w.musicMarker };
        foreach (var s in w.subWaves) c.subWaves.Add(Of(s));
        return c;
    }

    /// <summary>
    /// WaveEdits also starts a new sub-wave from this copy, then steps its numbers without touching
    /// the one it came from.
    /// </summary>
    public static SubWaveData Of(SubWaveData s) => new()
    {
        creep = s.creep, delay = s.delay, count = s.count, spacing = s.spacing, path = s.path, hpMultiplier = s.hpMultiplier,
    };
}
