using Scrapfront.Engine;

namespace Scrapfront.Game;

// The gold store of gold mines and the command center: it fills while the level is playing and is handed over when full.
public partial class Tower
{
    /// <summary>Fills the store by one fixed step (only while playing) and hands it over once it is full.</summary>
    public void GenerateGold()
    {
        if (GameControl.instance == null || !GameControl.IsGamePlaying()) return;
        if (goldGenerated < goldCap) goldGenerated = MathF.Min(goldGenerated + goldRate * Time.deltaTime, goldCap);
        if (goldGenerated >= goldCap) CollectGold();
    }

    /// <summary>Pays the whole part of the store and shows it rising at the tower.</summary>
    public void CollectGold()
    {
        int n = (int)goldGenerated;
        goldGenerated -= n;
        if (n <= 0) return;
        GameControl.GainGold(n);
        AudioEvents.Play(AudioEvents.MineGold, GetPos());
        FloatingText.Show(AmountTexts.Plus(n), GetPos(), SpriteIds.Gold, goldColor);
    }

    /// <summary>The AdvanceMinning boost of a gold mine: store × the tables' factor (halves to even), filled in the tables' time.</summary>
    public void GoldMineUpgrade_CMD()
    {
        if (!IsGoldMine()) return;
        goldCap = Maths.RoundToInt(goldCap * TowerDefinition.CommandPerks.advanceMining);
        goldRate = TowerDefinition.GoldRate(goldCap);
    }
}
