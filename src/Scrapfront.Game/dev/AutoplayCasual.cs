namespace Scrapfront.Game;

/// <summary>
/// The casual player: the four basic towers in turn (arrow, cannon, barracks, science), raises the command center once
/// (what a level 2 tower needs), then upgrades its towers to level 2 before it builds the next; never an advanced tower,
/// a perk, a gold mine or an ability, and never calls a wave early.
/// </summary>
public static class AutoplayCasual
{
    /// <summary>The command level the casual player raises to.</summary>
    public const int commandLevel = 1;

    private static readonly _TowerType[] buildOrder = { _TowerType.Arrow, _TowerType.Cannon, _TowerType.Barrack, _TowerType.Science };

    public static bool Decide(Autoplay autoplay)
    {
        if (Autoplay.TryRaiseCommandCenter(commandLevel)) return true;
        if (autoplay.builds >= Autoplay.openingTowers && autoplay.TryUpgrade(belowLevel: 2)) return true;
        var next = buildOrder[autoplay.builds % buildOrder.Length];
        return autoplay.TryBuildOffer(Autoplay.OfferIndex(TowerManager.GetAvaiTowerList(), next));
    }
}
