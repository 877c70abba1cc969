using Scrapfront.Engine;
using System.Numerics;

namespace Scrapfront.Game;

/// <summary>
/// Attaches to a creep template the special behaviours its type and data call for (<see cref="CreepTraits"/>: the trait
/// named after its type, those its "special" object lists in "traits", and those a field of it brings) and lets each read
/// its own fields; then, once every template exists, their template references. Content notes: docs/creep-traits.md.
/// </summary>
internal static class CreepTraitReader
{
    /// <summary>Attaches the behaviours and reads their fields; <paramref name="size"/> is the body's size.</summary>
    public static CreepTraitFields Attach(Creep c, DataNode entry, DataNode s, Vector2 size)
    {
        var f = new CreepTraitFields(c, entry, s, size);
        c.enableHPRegen = f.Bool("enableHPRegen", c.enableHPRegen);
        c.hpRegenRate = f.Float("hpRegenRate", c.hpRegenRate, 0, CreepTraitFields.MaxRate);
        c.enableDynamicOffset = f.Bool("enableDynamicOffset", c.enableDynamicOffset);
        float mark = MathF.Max(0.9f, size.X * 1.1f);
        c.shieldWizardEff = TraitEffects.BuffMark(c.transform, true, mark);
        c.rageWizardEff = TraitEffects.BuffMark(c.transform, false, mark);

        if (CreepTraits.Find(c.type.ToString()) is { } own) Add(f, own.type);
        f.Claim("traits");
        foreach (var name in s.StrsOr("traits"))
        {
            var listed = CreepTraits.Find(name);
            if (listed == null) s.Error("traits", "unknown creep trait \"" + name + "\"");
            else if (Carries(f, listed.type)) s.Error("traits", "\"" + name + "\" is already carried");
            else Add(f, listed.type);
        }
        foreach (var e in CreepTraits.ByField())
            if (s.Has(e.whenField!) && !Carries(f, e.type)) Add(f, e.type);
        s.OnlyFields(f.Known);
        return f;
    }

    private static bool Carries(CreepTraitFields f, Type type) => f.traits.Exists(type.IsInstanceOfType);

    private static void Add(CreepTraitFields f, Type type)
    {
        var trait = (CreepTrait)f.creep.gameObject.AddComponent(type);
        f.traits.Add(trait);
        trait.Read(f);
    }

    /// <summary>Template references, read once every template exists: minions, the carrier's cargo, the hydra's head.</summary>
    public static void ReadLinks(CreepTraitFields f, CreepDB db)
    {
        foreach (var trait in f.traits) trait.ReadLinks(f, db);
        if (!Carries(f, typeof(HydraSplit))) f.entry.Check(!f.entry.Has("hydraLevel"), "hydraLevel", "only a Boss_Hydra has a hydra level");
    }

    /// <summary>A template whose minions or cargo release, in some chain, the template itself would release creeps
    /// without end: each is reported (at run time such chains stop at a fixed depth).</summary>
    public static void CheckCycles(List<CreepTraitFields> templates)
    {
        var seen = new HashSet<Creep>();
        var stack = new List<Creep>();
        foreach (var f in templates)
        {
            var start = f.creep;
            seen.Clear();
            stack.Clear();
            Released(start, stack);
            while (stack.Count > 0)
            {
                var c = stack[^1];
                stack.RemoveAt(stack.Count - 1);
                if (c == start)
                {
                    f.entry.Error("special", "\"" + start.gameObject.name + "\" releases itself (through its minions or cargo)");
                    break;
                }
                if (seen.Add(c)) Released(c, stack);
            }
        }
    }

    private static void Released(Creep c, List<Creep> into)
    {
        var traits = new List<CreepTrait>();
        c.gameObject.GetComponents(traits);
        foreach (var t in traits) t.AddReleased(into);
    }
}
