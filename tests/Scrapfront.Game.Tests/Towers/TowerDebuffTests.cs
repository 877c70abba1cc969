/*
 * Checks how the two debuffs change a tower's look and its shots, and that both wear off. The
 * constructor builds the tower and puts a creep in range; each test then applies a debuff and
 * steps the host's clock, so the remaining debuff time follows from the seconds already run.
 * Colours and shot counts are recorded before a change and compared afterwards.
 */
using System.Numerics;
using Scrapfront.Engine;
using Scrapfront.Game;

namespace Scrapfront.Game.Tests;

/// <summary>The disruptor and corruptor debuffs on a real arrow tower shooting at a creep beside it.</summary>
public class TowerDebuffTests
{
    private readonly TowerFixture f = new();
    private readonly Tower tower;
    private readonly Unit creep;

    public TowerDebuffTests()
    {
        // Build also runs the build phase, so the tower is ready to fire before the creep appears.
        tower = f.Build(0);
        creep = TowerFixture.Creep(new Vector3(1, 0, 0), hp: 10000);
    }

    private SpriteRenderer[] Pictures()
    {
        var list = new List<SpriteRenderer>();
        tower.gameObject.GetComponentsInChildren(list, true);
        // Assert.All passes on an empty list, so an empty result has to fail here.
        Assert.NotEmpty(list);
        return list.ToArray();
    }

    [Fact]
    public void A_disrupted_tower_is_grey_and_holds_fire_and_a_second_debuff_extends_to_the_longer_time()
    {
        f.host.RunSeconds(1f);
        Assert.True(tower.attackCount > 0);
        tower.ApplyDisruptorDebuff(3f);
        Assert.All(Pictures(), p => Assert.True(p.grey));
        var jam = tower.transform.Find("JamMark")!.gameObject;
        Assert.True(jam.activeSelf); // crackling with static
        f.host.RunSeconds(0.5f); // a shot already on its way may still land
        // Counted after the half second of grace; from here the number must not move until the
        // debuff ends.
        int shots = tower.attackCount;
        f.host.RunSeconds(1.5f);
        Assert.Equal(shots, tower.attackCount);

        tower.ApplyDisruptorDebuff(3f); // 1 s left: extended to 3, not 4
        Assert.Equal(3f, tower.disruptorDebuff, 2);
        // Leaves 0.1 s of the renewed 3 s, and the next 0.2 s step crosses the end.
        f.host.RunSeconds(2.9f);
        Assert.True(tower.HasDisruptorDebuff());
        Assert.Equal(shots, tower.attackCount);
        f.host.RunSeconds(0.2f);
        Assert.False(tower.HasDisruptorDebuff());
        Assert.All(Pictures(), p => Assert.False(p.grey));
        Assert.False(jam.activeSelf);
        f.host.RunSeconds(1f);
        Assert.True(tower.attackCount > shots);
    }

    [Fact]
    public void A_corrupted_tower_pulses_with_its_tint_and_heals_what_it_hits_until_its_look_comes_back()
    {
        // Taken before the debuff, to prove at the end that the exact colours return.
        var before = Pictures().Select(p => p.color).ToArray();
        creep.hp = 5000;
        tower.ApplyCorruptorDebuff(3f);
        f.host.RunSeconds(0.05f);
        var first = Pictures()[0].color;
        Assert.NotEqual(before[0], first);
        f.host.RunSeconds(0.3f);
        Assert.NotEqual(first, Pictures()[0].color); // the pulse follows the real time
        Assert.Equal(before.Select(c => c.W), Pictures().Select(p => p.color.W)); // alphas kept
        f.host.RunSeconds(2f);
        Assert.True(creep.hp > 5000, "a corrupted tower's hits heal");

        tower.ApplyCorruptorDebuff(0.3f); // less than what is left: no change
        // 0.05 + 0.3 + 2 = 2.35 s have run, so about 0.65 of the 3 s is left.
        Assert.InRange(tower.corruptorDebuff, 0.5f, 0.7f);
        f.host.RunSeconds(1f);
        Assert.False(tower.HasCorruptorDebuff());
        Assert.Equal(before, Pictures().Select(p => p.color).ToArray());
        float hp = creep.hp;
        f.host.RunSeconds(1.5f);
        Assert.True(creep.hp < hp);
    }
}
