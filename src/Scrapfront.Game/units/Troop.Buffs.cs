using Scrapfront.Engine;

namespace Scrapfront.Game;

// The industrial towers standing in the level, counted four times a second: they raise the troop's damage, lower the
// damage it takes and heal it.
public partial class Troop
{
    public const float IndBuffScanInterval = 0.25f;

    public int hasIndustrialBuff, hasIndustrialBuffHeal, hasIndustrialBuffDmg, hasIndustrialBuffReduc;
    /// <summary>Seconds until the next count.</summary>
    public float IndBuffScanCD;

    /// <summary>Marks of the buffs in force: the damage glow (any industrial tower), the healing cross and the protective
    /// ring at the feet. Troop templates carry them; each shows while its count is above 0.</summary>
    public SpriteRenderer? buffDmgMark, buffHealMark, buffReducMark;

    public override int HasIndustrialBuff() => hasIndustrialBuff;
    public override int HasIndustrialBuffDmg() => hasIndustrialBuffDmg;
    public override int HasIndustrialBuffReduc() => hasIndustrialBuffReduc;

    protected override void Update()
    {
        base.Update();
        UpdateWalkAnimation();
        IndBuffScanCD -= Time.deltaTime;
        if (IndBuffScanCD > 0) return;
        IndBuffScanCD = IndBuffScanInterval;
        CountIndustrialTowers();
    }

    /// <summary>Counts every standing industrial tower (at any distance) and its buff perks.</summary>
    public void CountIndustrialTowers()
    {
        hasIndustrialBuff = hasIndustrialBuffHeal = hasIndustrialBuffDmg = hasIndustrialBuffReduc = 0;
        if (TowerManager.instance == null) { ShowBuffMarks(); return; }
        var towers = TowerManager.GetActiveTowerList();
        for (int i = 0; i < towers.Count; i++)
        {
            var t = towers[i];
            if (Component.IsNull(t) || !t.IsIndustrialTower()) continue;
            hasIndustrialBuff++;
            if (t.HasEnableHeal()) hasIndustrialBuffHeal++;
            if (t.HasEnableBuffDmg()) hasIndustrialBuffDmg++;
            if (t.HasEnableBuffReduc()) hasIndustrialBuffReduc++;
        }
        ShowBuffMarks();
    }

    private void ShowBuffMarks()
    {
        if (buffDmgMark != null) buffDmgMark.visible = hasIndustrialBuff > 0;
        if (buffHealMark != null) buffHealMark.visible = hasIndustrialBuffHeal > 0;
        if (buffReducMark != null) buffReducMark.visible = hasIndustrialBuffReduc > 0;
    }
}
