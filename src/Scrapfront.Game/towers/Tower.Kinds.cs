namespace Scrapfront.Game;

// What a tower is: the families and single types the shared combat code asks about, power and activity.
public partial class Tower
{
    /// <summary>
    /// Sell zeroes both fields, so a sold tower reports 0; Upgrade hands powerOffset to the
    /// successor, which keeps the deduction.
    /// </summary>
    public override float GetPower() => power - powerOffset;
    public override bool IsActive() => isActive;

    public override void Activate()
    {
        isActive = true;
        if (inactiveIndicator != null) inactiveIndicator.SetActive(false);
    }

    public override void Deactivate()
    {
        isActive = false;
        if (inactiveIndicator != null) inactiveIndicator.SetActive(true);
    }

    public override Tower? GetTower() => this;
    public static Tower? GetCMD() => cmdTower;
    public string GetTowerName() => TowerDefinition.GetTowerName(this);

    /// <summary>
    /// The four families do not overlap, and Mine and Command belong to none, so a new type must be
    /// listed here to count as family.
    /// </summary>
    public static bool IsArrowKind(_TowerType t) => t is _TowerType.Arrow or _TowerType.Sniper or _TowerType.Gatling;
    public static bool IsCannonKind(_TowerType t) => t is _TowerType.Cannon or _TowerType.Rocket or _TowerType.Artillery;
    public static bool IsScienceKind(_TowerType t) => t is _TowerType.Science or _TowerType.Electric or _TowerType.Industrial;
    public static bool IsBarrackKind(_TowerType t) => t is _TowerType.Barrack or _TowerType.ShockTroop or _TowerType.Guardian;

    public override bool IsGoldMine() => type == _TowerType.Mine;
    public override bool IsArrowType() => IsArrowKind(type);
    public override bool IsCannonType() => IsCannonKind(type);
    public override bool IsScienceType() => IsScienceKind(type);
    public override bool IsBarrackType() => IsBarrackKind(type);
    /// <summary>
    /// Covers the whole family, so ShockTroop and Guardian also answer true.
    /// </summary>
    public bool IsBarrack() => IsBarrackKind(type);
    public override bool IsGatling() => type == _TowerType.Gatling;
    public override bool IsArtilleryTower() => type == _TowerType.Artillery;
    /// <summary>
    /// Only the Science type itself, whereas IsScienceType also accepts Electric and Industrial.
    /// </summary>
    public override bool IsScienceTower() => type == _TowerType.Science;
    public override bool IsElectricTower() => type == _TowerType.Electric;
    public override bool IsIndustrialTower() => type == _TowerType.Industrial;
    /// <summary>Science kinds break shields; a barracks with "Electrified Weapons" answers for its troops.</summary>
    public override bool BonusAgainstShield() => IsScienceKind(type) || bonusAgainstSH;
    public bool IsCommand() => type == _TowerType.Command;
    public bool IsGuardian() => type == _TowerType.Guardian;
    public bool IsTrap() => false;

    /// <summary>Towers the player may give a target by tapping a creep.</summary>
    /// <summary>A tower that shoots by itself and so picks its targets by priority (barracks' troops and mines do not; the
    /// command center has its own menu).</summary>
    public bool ChoosesTargets() => !IsBarrackType() && !IsGoldMine() && type != _TowerType.Command;

    /// <summary>Towers the player may give a target by tapping a creep.</summary>
    public bool IsAttackTower() =>
        type is _TowerType.Command or _TowerType.Arrow or _TowerType.Cannon or _TowerType.Science;

    /// <summary>Deployment radius of a barracks kind.</summary>
    public float GetBarrackRange() =>
        (HasGuardianDeploy() ? TowerDefinition.Perks.deployRallyRange : TowerDefinition.Perks.rallyRange) * (Command.HasRangeBoost() ? TowerDefinition.CommandPerks.rangeBoost : 1f);
}
