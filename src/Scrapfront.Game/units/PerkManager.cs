namespace Scrapfront.Game;

/// <summary>
/// The unit perk registry. No screen or rule of the game purchases a perk, so the purchased list is always empty
/// and every query answers its start value.
/// </summary>
public static class PerkManager
{
    public static float GetUnitHPMul(_UnitType type, int templateID, float value) => value;
    public static float GetUnitSpeedMul(_UnitType type, int templateID, float value) => value;
    public static float GetUnitDRangeMul(_UnitType type, int templateID, float value) => value;
    public static float GetUnitCooldownMul(_UnitType type, int templateID, float value) => value;
    public static float GetUnitDmgMinMul(_UnitType type, int templateID, float value) => value;
    public static float GetUnitDmgMaxMul(_UnitType type, int templateID, float value) => value;
    public static float GetUnitARangeMul(_UnitType type, int templateID, float value) => value;
    public static float GetUnitAOEMul(_UnitType type, int templateID, float value) => value;
    public static float GetUnitCritChanceMul(_UnitType type, int templateID, float value) => value;
    public static float GetUnitCritMulMul(_UnitType type, int templateID, float value) => value;
    public static bool GetUseEffectOnTarget(_UnitType type, int templateID, bool value) => value;
}
