namespace Scrapfront.Game;

/// <summary>
/// The campaign player's rule for command modules, between levels: of five modules, one for each slot (成本缩减 for the
/// base slot, 连续冲击 and 核爆 for the tower slots, 冲击分析 for the ability slot, 充能 for the omni slot), it buys the
/// cheapest next level the bank pays for, the earlier in that list on a tie, again and again while the bank allows. So
/// every slot is filled at the first price before any module is raised, and the modules rise level by level together.
/// Buying equips a module in the first free slot of its kind (the omni slot last). (定向打击 is left out: its strikes hurt
/// the autoplay's own troops.)
/// </summary>
public static class AutoplayModules
{
    // Whole-catalogue numbers: build (base), arrow2 and cannon1 (tower), artillery2 (ability), upgrade (base, into the omni slot).
    private static readonly int[] wanted = { 14, 4, 1, 12, 13 };

    /// <summary>Buys by the rule; the modules bought, each as its name and the level reached, in the order bought.</summary>
    public static List<string> Shop()
    {
        var bought = new List<string>();
        var all = CommandModule.GetAllModList();
        while (true)
        {
            CmdModItem? next = null;
            foreach (int n in wanted)
            {
                var item = all[n];
                if (item.Capped() || !item.HasSufficientCost()) continue;
                if (next == null || item.GetCost() < next.GetCost()) next = item;
            }
            if (next == null || next.Unlock() != "") return bought;
            bought.Add(next.name + " " + next.level);
        }
    }
}
