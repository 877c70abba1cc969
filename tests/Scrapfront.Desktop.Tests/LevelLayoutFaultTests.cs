/*
 * Checks level layouts against the bounds of the art as painted. One test loads the shipped levels
 * and expects no errors; the others go through Check, which loads one level, confirms it is clean,
 * applies a change in memory and returns what LevelLayoutCheck then reports. DrawnBounds.Current
 * is shared static state and has to be set before a level is loaded or checked, as do the creep
 * templates from GameContent.LoadAll. The expected texts carry indices and coordinates from the
 * level data, so editing a level can require new rows here.
 */
using System.Numerics;
using Scrapfront.Engine;
using Scrapfront.Game;

namespace Scrapfront.Desktop.Tests;

/// <summary>
/// The layout check judged by what the art draws: every level passes it as shipped, and each fault the levels once had,
/// put back into its level, is an error naming the point, prop or marker.
/// </summary>
public class LevelLayoutFaultTests
{
    /// <summary>
    /// Measured on first use and then shared by the tests of this class, because it goes over the
    /// output of every painter found in the assembly.
    /// </summary>
    private static readonly Lazy<DrawnBounds> art = new(() => ArtBounds.Measure(ArtAtlas.FindPainters(typeof(ArtAtlas).Assembly)));

    [Fact]
    public void Every_level_passes_the_drawn_layout_check()
    {
        using var host = new HeadlessHost();
        GameContent.LoadAll(); // the creep templates the waves name (where bosses stand)
        // Set before the loop, because loading is the only step here that can report into errors.
        DrawnBounds.Current = art.Value;
        // One collector serves all the files, so a failure lists the faults of every level and not
        // just the first bad one.
        var errors = new DataErrors();
        foreach (var file in LevelCatalog.Files()) LevelLoader.Load(file, errors);
        Assert.False(errors.HasErrors, errors.Format());
    }

    /// <summary>A change: "prop", "scenery", "point" or "marker", the index, and where the thing stood (a "prop" also at its
    /// old scale, a "scenery" prop at its own).</summary>
    [Theory]
    [InlineData("Level_05", "prop", 8, -6.0f, -0.9f, "buildPoints[6].position: props[8] (prop/valley/oak at (-6, -0.9)) is drawn over the point")]
    [InlineData("Level_05", "prop", 13, -2.6f, -6.0f, "buildPoints[13].position: props[13] (prop/valley/pine")]
    [InlineData("Level_06", "prop", 24, 0.2f, -2.8f, "buildPoints[3].position: props[24] (prop/pass/brazier")]
    [InlineData("Level_08", "prop", 5, 11.2f, 1.1f, "buildPoints[13].position: props[5] (prop/lava/spike")] // as far under point 13, moved up since, as it stood
    [InlineData("Level_09", "prop", 6, -5.6f, -2.4f, "buildPoints[3].position: props[6] (prop/harbour/crane")]
    [InlineData("Level_12", "prop", 12, 2.0f, -1.6f, "buildPoints[6].position: props[12] (prop/lair/pylon")]
    [InlineData("Level_03", "prop", 0, -9.0f, 5.2f, "props[0].position: props[0] (prop/factory/furnace at (-9, 5.2)) lies under the top-left HUD")]
    [InlineData("Level_09", "prop", 8, 7.0f, 5.6f, "props[8].position: props[8] (prop/harbour/warehouse at (7, 5.6)) lies under the top-right HUD")]
    [InlineData("Level_03", "point", 5, -1.6f, -4.6f, "buildPoints[5].position: a tower on the point reaches under the boss bar")]
    [InlineData("Level_05", "point", 10, 6.8f, 4.8f, "buildPoints[10].position: a tower on the point reaches under the top-right HUD")]
    [InlineData("Level_07", "marker", 2, 10.4f, 5.0f, "paths[2].indicator: the wave marker at (10.4, 5) lies under the HUD's top band")]
    [InlineData("Level_11", "marker", 4, 3.6f, 4.4f, "paths[4].indicator: the wave marker covers buildPoints[13], 0.4 away")]
    [InlineData("Level_01", "marker", 1, -11.2f, -4.1f, "paths[1].indicator: the wave marker at (-11.2, -4.1) lies under the ability tooltip")]
    [InlineData("Level_05", "marker", 0, -9.0f, 4.3f, "paths[0].indicator: the wave marker at (-9, 4.3) covers the road of paths[0]")]
    [InlineData("Level_02", "marker", 0, 4.2f, 4.4f, "paths[0].indicator: the wave marker at (4.2, 4.4) stands 7.15 from where the path comes into view at (12, 4.1)")]
    [InlineData("Level_08", "marker", 0, 7.3f, 4.4f, "paths[0].indicator: the wave marker at (7.3, 4.4) stands 3.93 from where the path comes into view")]
    [InlineData("Level_12", "marker", 3, -0.7f, 4.4f, "paths[3].indicator: the wave marker at (-0.7, 4.4) stands")]
    [InlineData("Level_11", "scenery", 8, 11.6f, -0.4f, "paths[1].indicator: the wave marker at (11.3, 1) lies over props[8] (prop/crossroads/pine at (11.6, -0.4)), 63% of the smaller box")]
    [InlineData("Level_12", "scenery", 0, 12.3f, -0.7f, "paths[0].indicator: the wave marker at (11.2, 1.2) lies over props[0] (prop/lair/maw")]
    [InlineData("Level_02", "scenery", 14, 8.4f, -2.2f, "paths[1].indicator: the wave marker at (8.7, -2.2) lies over props[14] (prop/oldcity/lamp")]
    public void A_fault_put_back_fails_the_check(string scene, string kind, int index, float x, float z, string error)
    {
        // The change touches only the level object loaded for this row; the file on disk stays as
        // it is. The numbers x and z are ground coordinates, stored as the two components of a
        // Vector2.
        var errors = Check(scene, level =>
        {
            var at = new Vector2(x, z);
            switch (kind)
            {
                // Scale is reset to 1 along with the position, because the drawn size decides what
                // the prop covers: at the level's present scale the same spot might not give the
                // fault.
                case "prop": level.props[index].position = at; level.props[index].scale = 1; break;
                // Here the prop is moved towards a marker that stays put, so the error names the
                // marker's place and not the row's. In the Level_11 row the prop goes to (11.6,
                // -0.4), while the message starts with the marker at (11.3, 1).
                case "scenery": level.props[index].position = at; break;
                case "point": level.buildPoints[index].position = at; break;
                // Marker rows land here, and so would a misspelt kind, which would move a path's
                // indicator instead of failing.
                default: level.paths[index].indicator = at; break;
            }
        });
        // One matching error is enough, since a moved thing may break several rules at once. Many
        // rows give only the start of the message, which leaves the rest of it free to change.
        Assert.Contains(errors, e => e.Contains(error));
    }

    [Fact]
    public void Two_markers_stacked_on_each_other_fail_the_check()
    {
        var errors = Check("Level_07", level =>
        {
            // Both markers share x 10.4 and stand at 4.2 and 5.0, which gives the 0.8 in the
            // message. The error is filed under the higher index and names the lower one.
            level.paths[0].indicator = new Vector2(10.4f, 4.2f);
            level.paths[2].indicator = new Vector2(10.4f, 5.0f);
        });
        Assert.Contains(errors, e => e.Contains("paths[2].indicator: the wave marker overlaps the marker of paths[0], 0.8 away"));
    }

    [Fact]
    public void A_marker_on_the_gold_mine_point_fails_the_check()
    {
        var errors = Check("Level_01", level =>
        {
            // The offsets are 0.8 and 0.1, so the distance is the square root of 0.65, about
            // 0.806, shown as 0.81.
            level.buildPoints[12].position = new Vector2(-10.4f, 0.9f);
            level.paths[2].indicator = new Vector2(-11.2f, 1.0f);
        });
        Assert.Contains(errors, e => e.Contains("paths[2].indicator: the wave marker covers buildPoints[12], 0.81 away"));
    }

    [Fact]
    public void A_devourer_waiting_under_the_top_band_fails_the_check()
    {
        // Level_12's road 0 as it once entered, high along the top right, where the next devourer waits its turn.
        Vector2[] entry = { new(13.6f, 3.9f), new(13.067f, 4.017f), new(11.433f, 4.717f), new(10.4f, 4.6f), new(9.367f, 4.483f), new(8.4f, 3.217f), new(7.4f, 3.2f), new(6.4f, 3.183f) };
        var errors = Check("Level_12", level =>
        {
            // Only the first eight points are overwritten and the rest of the road is kept, so the
            // level's path 0 must have at least eight. The waiting place in the message, (10.7,
            // 4.6), lies between the third and fourth of these: at x 10.7 that stretch is at about
            // 4.63.
            for (int i = 0; i < entry.Length; i++) level.paths[0].points[i] = entry[i];
        });
        Assert.Contains(errors, e => e.Contains("paths[0].points: a devourer waiting its turn at (10.7, 4.6) stands under the HUD's top band in the 16:9 view"));
    }

    /// <summary>
    /// Loads a level, applies the change and returns the layout errors as text. It sets up its own
    /// host, templates and bounds, so callers need no preparation and can run in any order.
    /// </summary>
    private static List<string> Check(string scene, Action<LevelData> change)
    {
        using var host = new HeadlessHost();
        GameContent.LoadAll(); // the creep templates the waves name (where bosses stand)
        DrawnBounds.Current = art.Value;
        var loaded = new DataErrors();
        var level = LevelLoader.Load(GameContent.PathOf(LevelCatalog.Folder, scene + ".json"), loaded)!;
        // The level must be clean before it is changed; otherwise an error that was there already
        // could be taken for the result of the change.
        Assert.False(loaded.HasErrors, loaded.Format());
        change(level);
        // A fresh collector, so that the returned list holds only what the check says about the
        // changed level.
        var errors = new DataErrors();
        LevelLayoutCheck.Run(level, errors, level.file);
        return errors.Items.Select(e => e.ToString()).ToList();
    }
}
