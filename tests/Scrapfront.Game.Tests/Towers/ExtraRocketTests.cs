/*
 * Times the rocket tower's extra rocket and checks its burst. The constructor leaves the tower
 * under construction with its normal attack off, so a timing test must let buildDuration pass
 * before it buys perk 2. Watch then steps frame by frame and fills launches from the cooldown,
 * while the burst test calls the hit callback directly and needs neither the perk nor a flight.
 */
using System.Numerics;
using Scrapfront.Engine;
using Scrapfront.Game;

namespace Scrapfront.Game.Tests;

/// <summary>"Extra Rockets!": the rocket tower's own routine firing at creeps anywhere on the level.</summary>
public class ExtraRocketTests
{
    private readonly TowerFixture f = new();
    private readonly Tower rocket;
    private readonly List<float> launches = new();

    public ExtraRocketTests()
    {
        Command.level = 3;
        var template = f.db.templates["Rocket"];
        rocket = GameObject.Instantiate(template.gameObject, Vector3.Zero, Quaternion.Identity).GetComponent<Tower>()!;
        TowerManager.AddActiveTower(rocket);
        rocket.enableAttack = false; // only the extra rocket fires
        f.host.Frames(2);
    }

    /// <summary>Runs <paramref name="seconds"/> and notes the game time of every extra rocket launched.</summary>
    private void Watch(float seconds)
    {
        float end = Time.time + seconds, last = rocket.rocketCooldown;
        while (Time.time < end)
        {
            f.host.Frame();
            // The cooldown falls between shots and is set back up by a launch, so a rise from one
            // frame to the next marks one rocket.
            if (rocket.rocketCooldown > last) launches.Add(Time.time);
            last = rocket.rocketCooldown;
        }
    }

    [Fact]
    public void The_first_rocket_waits_for_the_build_then_two_to_five_seconds_and_the_next_ones_ten()
    {
        Assert.True(rocket.IsBuilding());
        rocket.UpgradeAdvPerk(2); // refused while building: bought once it stands
        Assert.False(rocket.HasRocketExtraAttack());
        f.host.RunSeconds(rocket.buildDuration);
        Assert.Equal("", rocket.UpgradeAdvPerk(2));
        float bought = Time.time;
        TowerFixture.Creep(new Vector3(30, 0, 0), hp: 1e4f); // far out of the tower's range
        // 26 s holds exactly three launches: the latest first one gives 5, 15 and 25 s, and the
        // earliest gives 2, 12 and 22 s with a fourth only at 32 s.
        Watch(26f);

        Assert.Equal(3, launches.Count);
        Assert.InRange(launches[0] - bought, 2f, 5.05f);
        Assert.Equal(10f, launches[1] - launches[0], 1);
        Assert.Equal(10f, launches[2] - launches[1], 1);
    }

    [Fact]
    public void With_no_creep_it_tries_again_every_fifth_of_a_second()
    {
        f.host.RunSeconds(rocket.buildDuration);
        rocket.UpgradeAdvPerk(2);
        // Longer than the longest first wait of 5 s, so the rocket is ready and lacks only a
        // target.
        f.host.RunSeconds(6f);
        Assert.True(rocket.rocketCooldown <= 0f);
        var creep = TowerFixture.Creep(new Vector3(-20, 0, 5), hp: 1e4f);
        float arrived = Time.time;
        Watch(0.5f);
        Assert.Single(launches);
        // One retry interval of 0.2 s plus a margin for the frame steps.
        Assert.InRange(launches[0] - arrived, 0f, 0.25f);
    }

    [Fact]
    public void The_rocket_bursts_over_ground_creeps_within_two_and_spares_a_flyer_it_was_aimed_at()
    {
        // The flyer marks the centre of the burst at (10, 0). The others lie 1.9, 2.2 and 1 away,
        // on both sides of the radius of 2.
        var flyer = CombatFixture.Creep(10, 0, hp: 500, flying: true);
        var under = CombatFixture.Creep(10, 1.9f, hp: 500);
        var outside = CombatFixture.Creep(10, 2.2f, hp: 500);
        var shielded = CombatFixture.Creep(11, 0, hp: 500, sh: 10);
        rocket.AttackHitCallbackRocket(flyer.GetPos(), flyer, 1f);
        Assert.Equal(500f, flyer.hp);
        Assert.Equal(500f - 25f, under.hp);
        Assert.Equal(500f, outside.hp);
        Assert.Equal(0f, shielded.sh); // multiplier 1: 10 of the 25 go to the shield
        Assert.Equal(500f - 15f, shielded.hp);
    }
}
