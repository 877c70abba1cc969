/*
 * Measures how mines and the command center fill a gold store and pay it out to the player.
 * TroopFixture.Place puts a ready-built tower on the level and runs one second, so the tests empty
 * the store before they start timing. GainedOver then compares the player's gold before and after
 * a stretch of play. No creeps or purchases are involved, so the difference comes from the stores
 * alone.
 */
using System.Numerics;
using Scrapfront.Engine;
using Scrapfront.Game;

namespace Scrapfront.Game.Tests;

public class GoldStoreTests
{
    private readonly TroopFixture f = new();

    /// <summary>
    /// Stores fill only while the game is being played, so it has to be started first.
    /// </summary>
    public GoldStoreTests() => GameControl.StartGame();

    /// <summary>Gold the player gains over <paramref name="seconds"/> of play.</summary>
    private int GainedOver(float seconds)
    {
        int before = GameControl.GetGold();
        f.host.RunSeconds(seconds);
        return GameControl.GetGold() - before;
    }

    /// <summary>
    /// A mine pays 3 gold per level, and AdvanceMinning adds a third: 3 becomes 4 and 9 becomes 12.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 3)]
    [InlineData(2, 0, 6)]
    [InlineData(3, 0, 9)]
    [InlineData(1, 1, 4)]   // AdvanceMinning held when the mine is built
    [InlineData(2, 1, 8)]
    [InlineData(3, 2, 12)]  // AdvanceMinning chosen while the mine stands
    public void A_mine_hands_over_its_store_every_three_seconds(int level, int advanceMinning, int perHandOver)
    {
        if (advanceMinning == 1) Command.UnlockAdvanceMinning();
        var mine = f.Place<Tower>(_TowerType.Mine, level);
        if (advanceMinning == 2) Command.UnlockAdvanceMinning();
        mine.goldGenerated = 0;
        // The extra 0.1 s puts the first payment safely inside the window. The next window starts
        // 0.1 s into a cycle and again holds exactly one.
        Assert.Equal(perHandOver, GainedOver(3.1f));
        Assert.Equal(perHandOver, GainedOver(3f));
        Assert.Equal(perHandOver / 3f, mine.goldRate, 4);
    }

    /// <summary>
    /// The store holds 8 + 4 × level. The boost multiplies that by 1.4 and rounds to the nearest
    /// whole number, so 16.8 becomes 17 and 22.4 becomes 22.
    /// </summary>
    [Theory]
    [InlineData(0, false, 8)]
    [InlineData(0, true, 11)]   // 8 × 1.4 = 11.2
    [InlineData(1, false, 12)]
    [InlineData(1, true, 17)]   // 16.8
    [InlineData(2, false, 16)]
    [InlineData(2, true, 22)]   // 22.4
    [InlineData(3, false, 20)]
    [InlineData(3, true, 28)]
    public void The_command_center_store_by_level_and_production_boost(int level, bool boost, int perHandOver)
    {
        var cc = f.Place<Tower>(_TowerType.Command, level);
        Assert.Same(cc, GameControl.GetCommandCenter());
        if (boost) Command.UnlockPerk(2, 0);
        cc.goldGenerated = 0;
        Assert.Equal(perHandOver, GainedOver(3.1f));
        Assert.Equal(perHandOver, cc.goldCap);
    }

    [Fact]
    public void A_store_fills_only_while_playing_and_keeps_its_content_while_paused()
    {
        var mine = f.Place<Tower>(_TowerType.Mine, 3);
        mine.goldGenerated = 0;
        f.host.RunSeconds(1f);
        float stored = mine.goldGenerated;
        Assert.InRange(stored, 2.9f, 3.1f);
        GameControl.PauseGame();
        f.host.RunSeconds(5f);
        Assert.Equal(stored, mine.goldGenerated);
        GameControl.ResumeGame();
        // About 3 stored plus 2.1 s × 3 is 9.3: 9 are paid and roughly 0.3 stays behind.
        Assert.Equal(9, GainedOver(2.1f));
        Assert.InRange(mine.goldGenerated, 0f, 0.5f);
    }

    [Fact]
    public void A_hand_over_floats_its_amount_in_gold_at_the_tower()
    {
        new GameObject("Camera").AddComponent<Camera>();
        var overlay = UIOverlayText.Create(UIFactory.Canvas("Canvas", 0).transform);
        var mine = f.Place<Tower>(_TowerType.Mine, 2, 4, 2);
        mine.goldGenerated = 0;
        f.host.RunSeconds(3.1f);
        // Only active items are on screen, and a single payment must show exactly one.
        var shown = overlay.overlayItemList.FindAll(i => i.thisObj.activeSelf);
        Assert.Single(shown);
        Assert.Equal("+6", shown[0].label.text);
        Assert.Equal(Unit.goldColor, shown[0].label.color);
        Assert.Equal("icon/gold", shown[0].image.sprite);
        Assert.True(Vector3.Distance(mine.GetPos(), shown[0].targetPos) < 0.6f);
    }
}
