using System.Collections;
using System.Numerics;
using Scrapfront.Engine;

namespace Scrapfront.Game;

// The artillery strike: a shell lands 0.1 s after the cast and hits every creep within 3 of the point; the artillery
// modules raise its damage (and let it hurt troops) and cut its cooldown by the kills.
public sealed partial class AbilityManager
{
    public const float ArtilleryRadius = 3f, ArtilleryDelay = 0.1f;

    /// <summary>Shown at the target: the incoming shell and its blast.</summary>
    public VisualObject artilleryEffect = new();

    /// <summary>The artillery's effect: the strike starts and lands a moment later; several can be in flight at once.</summary>
    public static bool ArtilleryActivateCallback(Vector3 point, Path? path)
    {
        if (instance == null) return false;
        instance.StartRoutine(instance.ArtilleryRoutine(point));
        return true;
    }

    public static void SpawnArtilleryEffect(Vector3 pos)
        => instance?.artilleryEffect.Spawn(pos, Quaternion.CreateFromAxisAngle(Vector3.UnitX, -90f * Maths.Deg2Rad), true);

    private IEnumerator ArtilleryRoutine(Vector3 point)
    {
        SpawnArtilleryEffect(point);
        yield return Wait.Seconds(ArtilleryDelay);
        ArtilleryHit(point);
    }

    /// <summary>The shell's blast at <paramref name="point"/>; returns the number of creeps it destroyed.</summary>
    public int ArtilleryHit(Vector3 point)
    {
        AudioEvents.Play(AudioEvents.AbilityStrike, point);
        var (creepDmg, troopDmg) = StrikeDamage(Command.GetLevel(),
            CommandModule.HasArtilleryBonus() ? CommandModule.GetArtilleryBonus() : null);
        if (troopDmg > 0f) HitWithin(TowerManager.GetActiveTroopList(), point, troopDmg);
        int kills = SpawnManager.instance != null ? HitCreepsWithin(point, creepDmg) : 0;
        Log.Debug("cd reduction: " + CommandModule.GetArtilleryCD() + " x " + kills);
        var artillery = Find(_AbilityType.Artillery);
        if (kills > 0 && artillery != null && CommandModule.HasArtilleryCD())
            artillery.currentCD = CooldownAfterKills(artillery.currentCD, kills, CommandModule.GetArtilleryCD(), CommandModule.GetArtilleryCDCap());
        return kills;
    }

    /// <summary>
    /// A strike's damage to creeps and to troops: 30 + 20 per command level to creeps; with the artillery damage module
    /// (its factor given) creeps take that times the factor and troops half the base, without it troops are spared.
    /// </summary>
    public static (float creeps, float troops) StrikeDamage(int commandLevel, float? moduleFactor)
    {
        float dmg = 30f + 20f * commandLevel;
        return moduleFactor is { } f ? (dmg * f, dmg * 0.5f) : (dmg, 0f);
    }

    /// <summary>
    /// The remaining cooldown after a strike with kills under the artillery cooldown module: the smaller of its share
    /// (<paramref name="cap"/>) of itself and itself less <paramref name="perKill"/> seconds a kill.
    /// </summary>
    public static float CooldownAfterKills(float currentCD, int kills, float perKill, float cap)
        => MathF.Min(currentCD * cap, currentCD - perKill * kills);

    // Every unit of the list within the radius takes the damage (shield multiplier 1); counts the ones it destroyed.
    private static int HitWithin(List<Unit> units, Vector3 point, float dmg)
    {
        int kills = 0;
        for (int i = units.Count - 1; i >= 0; i--)
        {
            if (i >= units.Count) continue;
            var u = units[i];
            if (Component.IsNull(u) || u.IsDestroyed() || Vector3.Distance(point, u.GetPos()) > ArtilleryRadius) continue;
            if (u.ApplyAttack(dmg, 1f, BattleStats.ArtilleryDealer)) kills++;
        }
        return kills;
    }

    private static int HitCreepsWithin(Vector3 point, float dmg)
    {
        var grid = SpawnManager.Grid;
        var near = grid.Rent();
        grid.Near(point, ArtilleryRadius, near, withDestroyed: true);
        int kills = HitWithin(near, point, dmg);
        grid.Return(near);
        return kills;
    }

    private Ability? Find(_AbilityType type)
    {
        for (int i = 0; i < abilityList.Count; i++) if (abilityList[i].type == type) return abilityList[i];
        return null;
    }
}
