/*
 * Fills chosen numbers of a unit's stat record from a content node; the record's current values
 * serve as fallbacks, so defaults must be set before the call.
 */
namespace Scrapfront.Game;

/// <summary>Reads a template's "stats" object, each number within its range (docs/content-format.md).</summary>
internal static class StatsReader
{
    public const float MaxHp = 1e6f, MaxDamage = 1e5f, MaxRange = 30f, MaxCooldown = 60f, MaxSpeed = 50f, MaxAoe = 10f;

    /// <summary>Reads the <paramref name="fields"/> present in <paramref name="n"/> into <paramref name="s"/>; the others keep their values.</summary>
    public static void Read(DataNode? n, UStats s, params string[] fields)
    {
        // Without a node, neither the field names nor the damage order are checked.
        if (n == null) return;
        foreach (var f in fields)
        {
            switch (f)
            {
                case "hp": s.hp = n.Float(f, s.hp, 0, MaxHp); break;
                case "sh": s.sh = n.Float(f, s.sh, 0, MaxHp); break;
                case "speed": s.speed = n.Float(f, s.speed, 0, MaxSpeed); break;
                case "cooldown": s.cooldown = n.Float(f, s.cooldown, 0, MaxCooldown); break;
                case "damageMin": s.damageMin = n.Float(f, s.damageMin, 0, MaxDamage); break;
                case "damageMax": s.damageMax = n.Float(f, s.damageMax, 0, MaxDamage); break;
                case "attackRange": s.attackRange = n.Float(f, s.attackRange, 0, MaxRange); break;
                case "detectRange": s.detectRange = n.Float(f, s.detectRange, 0, MaxRange); break;
                case "aoe": s.aoe = n.Float(f, s.aoe, 0, MaxAoe); break;
                // Depends on the caller's names, not the content; critChance and critMultiplier
                // have no case, so they throw too.
                default: throw new ArgumentException("no stat named " + f);
            }
        }
        // Runs after the loop because it compares final values, read or kept: a kept damageMin of
        // 10 with a read damageMax of 8 fails, though each is in range.
        n.Check(s.damageMin <= s.damageMax, "damageMin", "must not exceed damageMax");
    }
}
