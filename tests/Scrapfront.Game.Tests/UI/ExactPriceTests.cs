/*
 * Tests the edge of affordability for building, upgrading and buying a perk. Each case prepares a
 * tower if the purchase needs one, reads the real price from the game, sets the gold to that price
 * or one below, and then taps the menu twice. It checks both the outcome and the gold left.
 */
using Scrapfront.Engine;
using Scrapfront.Game;

namespace Scrapfront.Game.Tests.UI;

/// <summary>Buying with exactly the price in hand, and with one gold less, through the menus' two taps.</summary>
public class ExactPriceTests
{
    public enum Purchase { Build, Upgrade, Perk }

    [Theory]
    [InlineData(Purchase.Build, 0, true)]
    [InlineData(Purchase.Build, -1, false)]
    [InlineData(Purchase.Upgrade, 0, true)]
    [InlineData(Purchase.Upgrade, -1, false)]
    [InlineData(Purchase.Perk, 0, true)]
    [InlineData(Purchase.Perk, -1, false)]
    public void The_price_in_gold_buys_and_one_gold_less_is_refused(Purchase what, int beyondPrice, bool bought)
    {
        var f = new LevelUiFixture();
        // Raised first, since upgrades depend on the command center's level.
        Command.level = 3;
        var point = f.points[0];
        Tower? tower = what switch
        {
            Purchase.Upgrade => f.Build(point, 0),
            Purchase.Perk => Advanced(f, point),
            _ => null,
        };
        int price = what switch
        {
            Purchase.Build => TowerManager.GetAvaiTowerList()[1].GetCost(),
            Purchase.Upgrade => tower!.GetUpgradeCost(0),
            _ => tower!.GetAdvPerkCost(1),
        };
        Assert.True(price > 0);
        // Set only after the tower stands and the price is read, so nothing spent in the setup can
        // shift the amount.
        f.gc.gold = price + beyondPrice;
        f.ClickWorld(point.GetPos());
        // The first tap only selects the offer and the second buys it.
        for (int tap = 0; tap < 2; tap++)
        {
            if (what == Purchase.Build) UIBuildMenu.instance!.OnBuildButton(1);
            else if (what == Purchase.Upgrade) UISelectMenu.instance!.OnUpgradeButton(0);
            else UISelectMenu.instance!.OnPerkButton(1);
        }
        f.host.RunSeconds(0.3f);

        bool done = what switch
        {
            Purchase.Build => point.builtTower != null,
            Purchase.Upgrade => point.builtTower!.level == 2,
            _ => tower!.HasCriticalIncrease(),
        };
        Assert.Equal(bought, done);
        // A purchase at the exact price leaves 0; a refused one leaves price - 1 untouched.
        Assert.Equal(bought ? 0 : price + beyondPrice, GameControl.GetGold());
        if (!bought) Assert.Contains(UIMsg.instance!.message!.text, new[] { TowerManager.InsufficientGold, Command.InsufficientGold });
    }

    /// <summary>A standing advanced sniper (its perks are bought from the select menu).</summary>
    private static Tower Advanced(LevelUiFixture f, BuildPoint point)
    {
        var template = LevelUiFixture.Template(_TowerType.Sniper, 3);
        // Marked on the template before cloning, so the copy starts out as an advanced tower.
        template.isAdvanceTower = true;
        var sniper = GameObject.Instantiate(template.gameObject, point.GetPos(), System.Numerics.Quaternion.Identity).GetComponent<Tower>()!;
        sniper.built = true;
        point.BuildTower(sniper, false);
        TowerManager.AddActiveTower(sniper);
        f.host.Frames(2);
        return sniper;
    }
}
