/*
 * Exercises tower attacks, the command center and the gold mine's collect marker on a headless
 * level. TowerFixture sets up the managers and tower templates, the tests place towers and creeps
 * by hand, and simulated time runs through f.host before results are read. Flyer is a unit that
 * only reports itself as flying, so it can stand on burning ground and stay unhurt.
 */
using System.Numerics;
using Scrapfront.Engine;
using Scrapfront.Game;

namespace Scrapfront.Game.Tests;

public class TowerAttackTests
{
    private readonly TowerFixture f = new();

    private sealed class Flyer : Unit
    {
        public override bool IsFlying() => true;
    }

    [Fact]
    public void Burning_ground_burns_ground_creeps_in_reach_for_eight_seconds()
    {
        var artillery = GameObject.Instantiate(f.db.templates["Artillery"].gameObject, new Vector3(-5, 0, 0), Quaternion.Identity)
            .GetComponent<Tower>()!;
        // At 0.5 this creep is within reach of both patches, centred on x = 0 and x = 0.4, so it
        // loses 2 × 80. The creep at 0.8 is reached only by the second patch and loses 80.
        var inside = TowerFixture.Creep(new Vector3(0.5f, 0, 0), hp: 1000);
        var outside = TowerFixture.Creep(new Vector3(0.8f, 0, 0), hp: 1000);
        var flyer = new GameObject("flyer").AddComponent<Flyer>();
        flyer.hp = 1000;
        SpawnManager.AddActiveUnit(flyer);
        artillery.Napalm(Vector3.Zero);
        artillery.Napalm(new Vector3(0.4f, 0, 0));
        f.host.RunSeconds(4f);
        Assert.InRange(inside.hp, 1000 - 2 * 80f + 1, 1000 - 2 * 2.5f - 1);
        // Ten seconds in total outlast the eight of burning, so the damage is final and can be
        // compared exactly.
        f.host.RunSeconds(6f);
        Assert.Equal(1000 - 2 * 80f, inside.hp, 2);
        Assert.Equal(1000 - 80f, outside.hp, 2);
        Assert.Equal(1000f, flyer.hp);
    }

    [Fact]
    public void Towers_placed_built_attack_at_once_and_others_after_their_build_phase()
    {
        var creep = TowerFixture.Creep(new Vector3(1, 0, 0), hp: 10000);
        // The command template is already marked built, so it has no build phase and can hit
        // within half a second.
        var built = GameObject.Instantiate(f.db.commandTemplate!.gameObject, Vector3.Zero, Quaternion.Identity).GetComponent<Tower>()!;
        f.host.RunSeconds(0.5f);
        Assert.True(creep.hp < 10000);
        Assert.Same(built, Tower.GetCMD());
        Assert.Same(built, GameControl.GetCommandCenter());

        float before = creep.hp;
        var arrow = f.Build(0, 0, 2, finish: false);
        // Stops 0.1 s before the build phase ends, when no shot may have been counted yet.
        f.host.RunSeconds(arrow.buildDuration - 0.1f);
        Assert.Equal(0, arrow.attackCount);
        f.host.RunSeconds(1f);
        Assert.True(arrow.attackCount > 0);
        Assert.True(creep.hp < before);
    }

    [Fact]
    public void A_second_command_center_is_not_registered()
    {
        var first = GameObject.Instantiate(f.db.commandTemplate!.gameObject, Vector3.Zero, Quaternion.Identity).GetComponent<Tower>()!;
        // Attached after the first center exists, so only messages from placing the second are
        // captured.
        var sink = new MemoryLogSink();
        Log.AddSink(sink);
        GameObject.Instantiate(f.db.commandTemplate!.gameObject, Vector3.One, Quaternion.Identity);
        Log.RemoveSink(sink);
        Assert.Same(first, Tower.GetCMD());
        Assert.True(sink.Contains(Tower.MoreThanOneCommand));
    }

    [Fact]
    public void A_gold_mine_collect_point_starts_hidden_and_a_tap_pays_the_store()
    {
        var mine = f.Build(4);
        var marker = new GameObject("collect").AddComponent<GoldMineCollectPoint>();
        marker.cappedObject = new GameObject("capped");
        marker.Init(mine);
        Assert.False(marker.gameObject.activeSelf);
        Assert.False(marker.cappedObject.activeSelf);
        marker.SetActive(true);
        marker.Capped();
        Assert.True(marker.cappedObject.activeSelf);
        // Only whole coins are paid: 2.5 in the store adds 2 gold.
        mine.goldGenerated = 2.5f;
        int gold = GameControl.GetGold();
        marker.OnTap();
        Assert.Equal(gold + 2, GameControl.GetGold());
        Assert.False(marker.gameObject.activeSelf);
        Assert.False(marker.cappedObject.activeSelf);
    }
}
