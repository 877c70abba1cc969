namespace Scrapfront.Game;

/// <summary>
/// The weak player: arrow towers only, each on the free point that covers the most road, one whenever the gold allows;
/// never upgrades, never raises the command center, casts no ability.
/// </summary>
public static class AutoplayWeak
{
    public static bool Decide(Autoplay autoplay) =>
        autoplay.TryBuildOffer(Autoplay.OfferIndex(TowerManager.GetAvaiTowerList(), _TowerType.Arrow));
}
