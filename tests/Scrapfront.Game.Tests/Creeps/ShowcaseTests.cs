/*
 * Loads the registered showcase scenes in a headless host and lets them run without any input. One
 * test waits until the expected creep types are on the field together and checks that no tutorial
 * page paused the game; the other follows UIBossBar as bosses arrive, take damage, die and are
 * removed. The constructor must register the levels and showcases before a test can load a scene
 * by name.
 */
using Scrapfront.Engine;
using Scrapfront.Game;

namespace Scrapfront.Game.Tests;

/// <summary>The showcase scenes open, stand their towers up and call their wave by themselves.</summary>
public class ShowcaseTests
{
    private readonly HeadlessHost host = new(seed: 0, frameTime: 1f / 60);

    public ShowcaseTests()
    {
        LevelWorld.Register(host);
        Showcase.RegisterAll(host.World.Scenes);
    }

    /// <summary>
    /// ToList takes a snapshot, so a caller can destroy creeps while looping over the result.
    /// </summary>
    private List<Creep> Creeps() =>
        host.World.Objects.Where(o => o.IsAlive).Select(o => o.GetComponent<Creep>()).OfType<Creep>().ToList();

    [Theory]
    [InlineData("Test_Bosses", new[] { _CreepType.Boss_Factory, _CreepType.Boss_Juggernaut, _CreepType.Boss_Hydra, _CreepType.Boss_Devourer })]
    [InlineData("Test_Traits", new[] { _CreepType.Wizard_Shield, _CreepType.Healer, _CreepType.Suicider, _CreepType.Disruptor })]
    public void A_showcase_plays_by_itself_with_the_tutorial_option_on(string scene, _CreepType[] shown)
    {
        // With the option on, a creep type not met before could open its page, which is what the
        // checks below rule out.
        Store.SetInt(SaveLoad.KeyTutorial, 1);
        host.World.Scenes.LoadNow(scene);
        host.RunSeconds(0.5f);
        Assert.True(TowerManager.GetActiveTowerCount() >= 9);
        // Holds only in a frame where all the listed types are alive at once, not merely seen one
        // after another.
        Assert.True(host.RunUntil(() => shown.All(t => Creeps().Any(c => c.type == t)), 60 * 20));
        host.RunSeconds(2f);
        Assert.False(UITutPopUp.showing);   // no new-enemy page stopped it
        Assert.Equal(1f, Time.timeScale);
        Assert.Equal(1, Store.GetInt(SaveLoad.KeyTutorial));
    }

    [Fact]
    public void The_boss_bar_follows_the_first_boss_on_the_field_and_goes_when_none_is_left()
    {
        host.World.Scenes.LoadNow("Test_Bosses");
        var bar = host.World.FindObjectOfType<UIBossBar>()!;
        Assert.Equal(0f, bar.group!.alpha);
        Assert.True(host.RunUntil(() => bar.group.alpha == 1f, 60 * 5));
        Assert.Equal("移动工厂", bar.lbName!.text);
        var factory = Creeps().Single(c => c.type == _CreepType.Boss_Factory);
        // Takes part of the factory's health, with the amount divided by the same 0.75 that goes
        // in as the second argument. The check needs only a bar that is neither full nor empty.
        factory.ApplyAttack(factory.hp * 0.5f / 0.75f, 0.75f);
        host.Frame();
        Assert.InRange(bar.hpFill!.fillAmount, 0.01f, 0.99f);

        // The next boss must be on the field before the factory dies, or the bar would have nobody
        // to move on to.
        Assert.True(host.RunUntil(() => Creeps().Any(c => c.type == _CreepType.Boss_Juggernaut), 60 * 3));
        factory.ApplyAttack(1e7f, 1);
        host.RunSeconds(0.1f);
        Assert.Equal("重装巨兽", bar.lbName.text); // the next boss of the list

        foreach (var c in Creeps()) if (c.IsBoss()) GameObject.Destroy(c.gameObject);
        host.RunSeconds(0.1f);
        Assert.Equal(0f, bar.group.alpha);
    }
}
