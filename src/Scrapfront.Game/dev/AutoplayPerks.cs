using Scrapfront.Engine;

namespace Scrapfront.Game;

/// <summary>
/// The autoplay's tower perks, bought through the select menu's perk button as a player taps it: once the command
/// center stands at its top level, each advanced tower takes one perk, the points taking the three perks in turn so a
/// level sees them all.
/// </summary>
public static class AutoplayPerks
{
    /// <summary>Buys one perk for the first advanced tower without one whose perk the gold covers; true when bought.</summary>
    public static bool TryBuy(List<BuildPoint> points)
    {
        var menu = UISelectMenu.instance;
        if (menu == null || Command.GetLevel() < 3) return false;
        for (int i = 0; i < points.Count; i++)
        {
            var t = points[i].builtTower;
            if (t == null || Component.IsNull(t) || t.sold || t.IsBuilding() || !t.isAdvanceTower || t.HasAnyAdvPerk()) continue;
            int perk = i % 3;
            int cost = t.GetAdvPerkCost(perk);
            if (cost <= 0 || !GameControl.HasSufficientGold(cost)) continue;
            Autoplay.Select(t);
            menu.OnPerkButton(perk);
            menu.OnPerkButton(perk);
            Autoplay.Deselect();
            return t.HasAnyAdvPerk();
        }
        return false;
    }
}
