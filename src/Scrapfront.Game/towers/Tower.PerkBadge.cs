using Scrapfront.Engine;

namespace Scrapfront.Game;

// The owned perk shown on the tower itself: its icon as a small medallion on the front corner of the base, so the
// field can be read without opening the tower.
public partial class Tower
{
    /// <summary>Drawn once the tower owns a perk; empty before. Advanced templates carry it.</summary>
    public SpriteRenderer? perkBadge;

    private void ShowPerkBadge()
    {
        int owned = GetOwnedAdvPerk();
        if (perkBadge != null && owned >= 0) perkBadge.sprite = TowerLooks.PerkIcon(type, owned);
    }
}
