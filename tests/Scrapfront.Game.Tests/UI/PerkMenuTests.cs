/*
 * Clicks through the perk buttons of a fully built sniper in the select menu. The constructor
 * places the tower for each test; the tests then vary the command level and the gold and check the
 * tooltip, the notice, the button's images and the gold spent.
 */
using Scrapfront.Engine;
using Scrapfront.Game;

namespace Scrapfront.Game.Tests.UI;

/// <summary>Buying an advanced perk from the select menu, as a player clicks it.</summary>
public class PerkMenuTests
{
    private readonly LevelUiFixture f = new(gold: 1000);
    private readonly Tower sniper;

    /// <summary>
    /// The tower skips the normal building steps, so what they would leave behind is set by hand:
    /// the built flag, its place on the build point and its entry in TowerManager. The advanced
    /// flag is put on the template first, so that the copy carries it.
    /// </summary>
    public PerkMenuTests()
    {
        var template = LevelUiFixture.Template(_TowerType.Sniper, 3);
        template.isAdvanceTower = true;
        sniper = GameObject.Instantiate(template.gameObject, f.points[1].GetPos(), System.Numerics.Quaternion.Identity).GetComponent<Tower>()!;
        sniper.built = true;
        f.points[1].BuildTower(sniper, false);
        TowerManager.AddActiveTower(sniper);
        f.host.Frames(2);
    }

    private UIButton Perk(int idx) => UISelectMenu.instance!.perkButtonList[idx];
    /// <summary>
    /// A missing image counts as not shown, and so does one whose parent is hidden.
    /// </summary>
    private bool Shown(Image? part) => part != null && part.gameObject.activeInHierarchy;

    [Fact]
    public void Two_clicks_buy_a_perk_the_menu_then_shows_it_chosen_and_a_second_perk_is_refused()
    {
        var msg = UIMsg.instance!.message!;
        f.ClickWorld(sniper.GetPos());
        Assert.Equal(new[] { true, true, true }, UISelectMenu.instance!.perkButtonList.Select(b => b.rootObj.activeSelf));
        Assert.True(Shown(Perk(1).imgLocked));

        f.ClickUI(Perk(1).rootObj);
        Assert.Equal("Upgraded Scopes", UISelectMenu.instance.tooltipTitle.text);
        Assert.Contains("暴击率 +25%", UISelectMenu.instance.tooltipText.text);
        Assert.EndsWith("\n" + Tower.UpgradeCommandFirst, UISelectMenu.instance.tooltipText.text); // why, before the second tap
        f.ClickUI(Perk(1).rootObj);
        Assert.Equal(Tower.UpgradeCommandFirst, msg.text);
        f.host.Frame();
        Assert.True(UIMsg.instance.backing!.color.W > 0.5f, "the refusal stands on its backing");
        Assert.True(UIMsg.instance.backing.rectTransform.sizeDelta.X > UIMsg.BackingPadding.X);
        Assert.False(sniper.HasAnyAdvPerk());

        // Raising the command level unlocks the open menu within a frame. The perk is still the
        // chosen one from the earlier clicks, so a single further click buys it.
        Command.level = 3;
        f.host.Frame();
        Assert.False(Shown(Perk(1).imgLocked));
        f.ClickUI(Perk(1).rootObj);
        Assert.True(sniper.HasCriticalIncrease());
        Assert.Equal(1000 - 220, GameControl.GetGold());
        Assert.Null(UISelectMenu.instance.currentTower);
        Assert.Equal(_InputState.Default, UIControl.GetState());

        // The purchase closed the menu, so the tower is selected again to see how the perks are
        // drawn now.
        f.ClickWorld(sniper.GetPos());
        Assert.True(Shown(Perk(1).imgAlt));
        Assert.False(Shown(Perk(1).imgDisHighlight));
        Assert.False(Shown(Perk(0).imgAlt));
        Assert.True(Shown(Perk(0).imgDisHighlight));
        Assert.True(Shown(Perk(2).imgDisHighlight));

        // Emptied so that the check below can show that this refusal raises no notice.
        msg.text = "";
        f.ClickUI(Perk(2).rootObj);
        Assert.Contains(PerkTooltip.OtherOwnedNote, UISelectMenu.instance.tooltipText.text);
        f.ClickUI(Perk(2).rootObj);
        Assert.False(sniper.HasRangeIncrease());
        Assert.Equal(1000 - 220, GameControl.GetGold());
        Assert.Equal("", msg.text);
        Assert.Same(sniper, UISelectMenu.instance.currentTower);
    }

    [Fact]
    public void Without_the_price_the_perk_is_refused_for_gold()
    {
        // With the command level high enough, the price is the one obstacle left.
        Command.level = 3;
        f.gc.gold = 100;
        f.ClickWorld(sniper.GetPos());
        f.ClickUI(Perk(0).rootObj);
        Assert.True(Shown(Perk(0).imgDisHighlight));
        f.ClickUI(Perk(0).rootObj);
        Assert.Equal(Command.InsufficientGold, UIMsg.instance!.message!.text);
        Assert.False(sniper.HasAnyAdvPerk());
        Assert.Equal(100, GameControl.GetGold());
    }
}
