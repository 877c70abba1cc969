/*
 * Checks how a NavAgent walks, turns, stops and rejects bad input, by running a headless game loop
 * in fixed 0.02 s frames. Make builds a host and one agent, a test sets a destination, and
 * RunSeconds then advances the frames that move it. The assertions read the agent's state between
 * those runs, so each figure is speed or turn rate multiplied by elapsed game time.
 */
using System.Numerics;

namespace Scrapfront.Engine.Tests.Navigation;

public class NavAgentTests
{
    /// <summary>
    /// At the default acceleration one frame can add 999 × 0.02 ≈ 20 units/s, so the agent has its
    /// full speed of 2 almost at once and distances can be checked as plain speed × time.
    /// </summary>
    private static (HeadlessHost host, NavAgent agent) Make(float speed = 2f, float accel = 999f)
    {
        var host = new HeadlessHost(frameTime: 0.02f);
        var agent = new GameObject("walker").AddComponent<NavAgent>();
        agent.speed = speed;
        agent.acceleration = accel;
        agent.transform.position = new Vector3(0f, 0.5f, 0f);
        return (host, agent);
    }

    [Fact]
    public void WalksAtSpeedAndStopsWithinStoppingDistance()
    {
        var (host, agent) = Make();
        agent.stoppingDistance = 0.5f;
        // The target is 10 units away on the ground (6-8-10 triangle), so one second leaves 8. The
        // start height of 0.5 must neither change nor count in the distance.
        agent.SetDestination(new Vector3(6f, 0f, 8f));
        host.RunSeconds(1f);

        Assert.Equal(2f, Maths.FlatDistance(Vector3.Zero, agent.transform.position), 2);
        Assert.Equal(0.5f, agent.transform.position.Y);
        Assert.Equal(2f, agent.velocity.Length(), 2);
        Assert.Equal(8f, agent.remainingDistance, 2);

        // 7.5 units remain before the stopping distance, which takes 3.75 s, so 5 s is ample.
        // Arriving zeroes the velocity but keeps the path.
        host.RunSeconds(5f);
        Assert.Equal(0.5f, agent.remainingDistance, 3);
        Assert.Equal(Vector3.Zero, agent.velocity);
        Assert.True(agent.hasPath);
    }

    [Fact]
    public void FrozenAtTimeScaleZeroAndWhileStopped()
    {
        var (host, agent) = Make();
        agent.destination = new Vector3(10f, 0f, 0f);
        Time.timeScale = 0f;
        host.RunSeconds(1f);
        Assert.Equal(0f, agent.transform.position.X);

        Time.timeScale = 4f;
        // RunSeconds counts unscaled time: 0.5 s × scale 4 × speed 2 gives 4 units.
        host.RunSeconds(0.5f);
        Assert.Equal(4f, agent.transform.position.X, 2);

        agent.isStopped = true;
        host.RunSeconds(0.5f);
        Assert.Equal(4f, agent.transform.position.X, 2);
        Assert.Equal(Vector3.Zero, agent.velocity);
    }

    [Fact]
    public void AcceleratesFromRestAndTurnsAtAngularSpeed()
    {
        var (host, agent) = Make(speed: 2f, accel: 4f);
        agent.angularSpeed = 90f;
        agent.destination = new Vector3(10f, 0f, 0f); // yaw 90 faces +x
        host.RunSeconds(0.5f);
        // Speed ramps 0 → 2 over the half second: about 0.5 units covered.
        Assert.Equal(0.5f, agent.transform.position.X, 1);
        Assert.Equal(45f, agent.transform.yaw, 0);
        // A further second at 90°/s would reach 135°, so ending on 90 shows that the turn stops at
        // the heading.
        host.RunSeconds(1f);
        Assert.Equal(90f, agent.transform.yaw, 1);
    }

    [Fact]
    public void WarpAndResetPath()
    {
        var (host, agent) = Make();
        agent.destination = new Vector3(10f, 0f, 0f);
        host.RunSeconds(0.2f);
        Assert.True(agent.Warp(new Vector3(-3f, 0f, 2f)));
        Assert.False(agent.Warp(new Vector3(float.NaN, 0f, 0f)));
        Assert.Equal(new Vector3(-3f, 0f, 2f), agent.transform.position);
        agent.ResetPath();
        host.RunSeconds(0.2f);
        Assert.False(agent.hasPath);
        Assert.Equal(0f, agent.remainingDistance);
        Assert.Equal(new Vector3(-3f, 0f, 2f), agent.transform.position);
        Assert.False(agent.SetDestination(new Vector3(float.PositiveInfinity, 0f, 0f)));
    }

    /// <summary>
    /// Each case spoils one setting, or makes the speed infinite. X must stay between start and
    /// target, so overshooting fails as well.
    /// </summary>
    [Theory]
    [InlineData(float.NaN, 999f, 0f)]
    [InlineData(2f, float.NaN, 0f)]
    [InlineData(2f, 999f, float.NaN)]
    [InlineData(float.PositiveInfinity, 999f, 0f)]
    public void BadSettingsNeverMakeThePositionNonFinite(float speed, float accel, float stop)
    {
        var (host, agent) = Make(speed, accel);
        agent.stoppingDistance = stop;
        agent.destination = new Vector3(3f, 0f, 0f);
        host.RunSeconds(0.5f);
        var p = agent.transform.position;
        Assert.True(float.IsFinite(p.X) && float.IsFinite(p.Z));
        Assert.InRange(p.X, 0f, 3f);
    }
}
