using System.Numerics;
using Scrapfront.Engine;

namespace Scrapfront.Game;

/// <summary>
/// Attaches to a creep template the special behaviour its type calls for (a minion spawner to any template that lists
/// minions) and reads the behaviour's fields from the template's "special" object; then, once every template exists,
/// the template references (minions, cargo, hydra heads). Content notes: docs/creep-traits.md.
/// </summary>
internal static class CreepTraitReader
{
    /// <summary>Ranges of the special fields (docs/creep-traits.md): distances, seconds, rates a second, minion counts,
    /// and how far a marker (port, mouth) may lie from the creep's feet.</summary>
    public const float MaxReach = 10f, MaxSeconds = 60f, MaxRate = 1e5f, MinTeleport = 0.1f, MinSpawnSeconds = 0.05f;
    public const int MaxSpawnCount = 20;
    private static readonly Vector2 MarkerReach = new(3f, 3f);

    private static readonly string[] minionFields =
        { "template", "delayBeforeSpawn", "spawnCount", "spawnCD", "spawnRangeLimitMin", "spawnRangeLimitMax" };

    /// <summary>Attaches the behaviours and reads their own fields; <paramref name="size"/> is the body's size.</summary>
    public static void Attach(Creep c, DataNode s, Vector2 size)
    {
        var known = new List<string> { "enableHPRegen", "hpRegenRate", "enableDynamicOffset" };
        c.enableHPRegen = s.Bool("enableHPRegen", c.enableHPRegen);
        c.hpRegenRate = s.Float("hpRegenRate", c.hpRegenRate, 0, MaxRate);
        c.enableDynamicOffset = s.Bool("enableDynamicOffset", c.enableDynamicOffset);
        var root = c.transform;
        float mark = MathF.Max(0.9f, size.X * 1.1f);
        c.shieldWizardEff = TraitEffects.BuffMark(root, true, mark);
        c.rageWizardEff = TraitEffects.BuffMark(root, false, mark);

        switch (c.type)
        {
            case _CreepType.Wizard_Shield or _CreepType.Wizard_Rage:
            {
                var w = c.gameObject.AddComponent<WizardAura>();
                var ring = GameObject.CreateChild("Aura", root).AddComponent<ShapeRenderer>();
                ring.kind = ShapeKind.Ring;
                ring.radius = CreepDefinition.wizardRange;
                ring.thickness = 0.06f;
                ring.color = c.type == _CreepType.Wizard_Shield ? TraitEffects.ShieldCyan : TraitEffects.RageRed;
                w.auraRing = ring;
                break;
            }
            case _CreepType.Healer:
            {
                var h = c.gameObject.AddComponent<HealerBurst>();
                known.Add("healRadius");
                h.healRadius = s.Float("healRadius", h.healRadius, 0, MaxReach);
                h.healerEffect = TraitEffects.Burst("ring", TraitEffects.HealGreen, h.healRadius, 0.6f);
                h.healerEffectTgt = TraitEffects.Burst("rise", TraitEffects.HealGreen, 0.6f, 0.8f);
                break;
            }
            case _CreepType.Generator:
            {
                var g = c.gameObject.AddComponent<GeneratorPulse>();
                known.Add("generatorRange");
                g.generatorRange = s.Float("generatorRange", g.generatorRange, 0, MaxReach);
                g.generatorEffect = TraitEffects.Burst("ring", TraitEffects.ShieldCyan, g.generatorRange, 0.7f);
                g.generatorEffectTgt = TraitEffects.Burst("rise", TraitEffects.ShieldCyan, 0.6f, 0.7f);
                break;
            }
            case _CreepType.Teleporter:
            {
                var t = c.gameObject.AddComponent<TeleporterJump>();
                known.AddRange(new[] { "teleportDist", "teleportCD" });
                t.teleportDist = s.Float("teleportDist", t.teleportDist, MinTeleport, MaxReach);
                t.teleportCD = s.Float("teleportCD", t.teleportCD, 0, MaxSeconds);
                t.teleportedEffect = TraitEffects.Burst("implode", TraitEffects.WarpViolet, 0.8f, 0.4f);
                break;
            }
            case _CreepType.Suicider:
            {
                var f = c.gameObject.AddComponent<SuiciderFuse>();
                known.Add("suicideRange");
                f.suicideRange = s.Float("suicideRange", f.suicideRange, 0, MaxReach);
                f.suiciderEffect = TraitEffects.Burst("explosion", TraitEffects.Hazard, 1.1f, 0.5f);
                var fuse = GameObject.CreateChild("Fuse", root.Find("Body") ?? root).AddComponent<SpriteRenderer>();
                fuse.sprite = TraitEffects.FuseSprite;
                fuse.pivot = new Vector2(0.5f, 0.5f);
                fuse.offset = new Vector2(0, size.Y * 0.95f);
                fuse.size = new Vector2(0.22f, 0.22f);
                fuse.sortingOrder = 2;
                f.fuseLight = fuse;
                break;
            }
            case _CreepType.Disruptor:
                c.gameObject.AddComponent<DisruptorJam>().jamEffect = TraitEffects.Burst("sparks", TraitEffects.JamBlue, 0.9f, 0.5f);
                break;
            case _CreepType.Corrupter:
                c.gameObject.AddComponent<CorrupterTaint>().taintEffect = TraitEffects.Burst("rise", TraitEffects.TaintGreen, 0.9f, 0.7f);
                break;
            case _CreepType.Carrier:
                c.gameObject.AddComponent<CarrierCargo>();
                known.Add("carrier");
                break;
            case _CreepType.Boss_Factory:
            {
                var f = c.gameObject.AddComponent<FactoryBoss>();
                known.AddRange(new[] { "spawnPointGround", "spawnPointAir" });
                f.spawnPointGround = Marker(root, "PortGround", s.Vec2("spawnPointGround", new Vector2(-0.55f, 0.35f), -MarkerReach, MarkerReach));
                f.spawnPointAir = Marker(root, "PortAir", s.Vec2("spawnPointAir", new Vector2(0.35f, 1.45f), -MarkerReach, MarkerReach));
                f.portEffect = TraitEffects.Burst("steam", new Vector4(0.85f, 0.85f, 0.8f, 0.9f), 0.7f, 0.6f);
                break;
            }
            case _CreepType.Boss_Juggernaut:
            {
                var j = c.gameObject.AddComponent<JuggernautRegen>();
                known.AddRange(new[] { "juggerRegenRate", "juggerRegenDuration" });
                j.juggerRegenRate = s.Float("juggerRegenRate", j.juggerRegenRate, 0, MaxRate);
                j.juggerRegenDuration = s.Float("juggerRegenDuration", j.juggerRegenDuration, 0, MaxSeconds);
                j.juggerRegenEffect = TraitEffects.Loop(root, "RegenGlow", "regen", TraitEffects.HealGreen, size.X, 1f);
                break;
            }
            case _CreepType.Boss_Hydra:
            {
                var h = c.gameObject.AddComponent<HydraSplit>();
                known.Add("hydraHead");
                h.splitEffect = TraitEffects.Burst("ring", TraitEffects.Hazard, 1.4f, 0.6f);
                break;
            }
            case _CreepType.Boss_Devourer:
            {
                var d = c.gameObject.AddComponent<DevourerBoss>();
                known.AddRange(new[] { "devourRegenDuration", "devourRegenRate", "devourerCD", "mouth", "hold" });
                d.devourRegenDuration = s.Float("devourRegenDuration", d.devourRegenDuration, 0, MaxSeconds);
                d.devourRegenRate = s.Float("devourRegenRate", d.devourRegenRate, 0, MaxRate);
                d.devourerCD = s.Float("devourerCD", d.devourerCD, 0, MaxSeconds);
                // Under the body, which flips to face the way the devourer goes (its sprite faces left).
                var body = root.Find("Body") ?? root;
                Vector2 mouth = s.Vec2("mouth", new Vector2(-0.7f, 0.45f), -MarkerReach, MarkerReach);
                d.devourerTriggerPoint = Marker(body, "Mouth", new Vector2(mouth.X, 0));
                d.devourerTargetAttachPoint = Marker(body, "Hold", s.Vec2("hold", mouth, -MarkerReach, MarkerReach));
                d.swallowEffect = TraitEffects.Burst("implode", TraitEffects.MawRed, 1.5f, 0.6f);
                d.healEffect = TraitEffects.Burst("heal", TraitEffects.HealGreen, size.Y, d.devourRegenDuration + 0.6f);
                break;
            }
        }
        if (c.type != _CreepType.Carrier && c.type != _CreepType.Boss_Factory && s.Has("minions"))
            c.gameObject.AddComponent<MinionSpawner>();
        if (c.GetComponent<MinionSpawner>() != null) known.Add("minions");
        s.OnlyFields(known.ToArray());
    }

    /// <summary>A marker child <paramref name="at"/> = (x, height) from the creep's feet.</summary>
    private static Transform Marker(Transform parent, string name, Vector2 at)
    {
        var t = GameObject.CreateChild(name, parent).transform;
        t.localPosition = new Vector3(at.X, at.Y, 0);
        return t;
    }

    /// <summary>Template references, read once every template exists: minions, the carrier's cargo, the hydra's head.</summary>
    public static void ReadLinks(DataNode n, Creep c, CreepDB db)
    {
        var special = n.ObjOr("special");
        if (c.GetComponent<MinionSpawner>() is { } spawner && special != null)
        {
            foreach (var m in special.ObjectsOr("minions"))
            {
                var info = ReadMinion(m, db);
                if (info != null) spawner.minionSpawnInfo.Add(info);
            }
            spawner.enableMinion = spawner.minionSpawnInfo.Count > 0;
            if (spawner is CarrierCargo carrier && special.ObjOr("carrier") is { } cargo) carrier.carrierSpawnInfo = ReadMinion(cargo, db);
        }
        if (c.GetComponent<HydraSplit>() is { } hydra) ReadHead(n, special, c, hydra, db);
        else n.Check(!n.Has("hydraLevel"), "hydraLevel", "only a Boss_Hydra has a hydra level");
    }

    private static void ReadHead(DataNode n, DataNode? special, Creep c, HydraSplit hydra, CreepDB db)
    {
        n.Check(c.hydraLevel is >= 0 and <= 2, "hydraLevel", "must be 0 (the full hydra), 1 or 2 (its heads), not " + c.hydraLevel);
        if (special == null || !special.Has("hydraHead"))
        {
            n.Check(c.hydraLevel >= 2, "special.hydraHead", "a hydra of level " + c.hydraLevel + " needs the head it splits into");
            return;
        }
        var head = FindTemplate(special, "hydraHead", db);
        if (head == null) return;
        if (!special.Check(c.hydraLevel < 2, "hydraHead", "a head of level 2 does not split")) return;
        if (!special.Check(head.type == _CreepType.Boss_Hydra && head.hydraLevel == c.hydraLevel + 1, "hydraHead",
            "the head must be a Boss_Hydra of level " + (c.hydraLevel + 1))) return;
        hydra.hydraTemplate = head;
    }

    private static Creep.MinionSpawnInfo? ReadMinion(DataNode m, CreepDB db)
    {
        m.OnlyFields(minionFields);
        var template = FindTemplate(m, "template", db);
        if (template == null) return null;
        var info = new Creep.MinionSpawnInfo { template = template };
        info.delayBeforeSpawn = m.Float("delayBeforeSpawn", info.delayBeforeSpawn, 0, MaxSeconds);
        info.spawnCount = m.Int("spawnCount", info.spawnCount, 1, MaxSpawnCount);
        info.spawnCD = m.Float("spawnCD", info.spawnCD, MinSpawnSeconds, MaxSeconds);
        info.spawnRangeLimitMin = m.Float("spawnRangeLimitMin", info.spawnRangeLimitMin, 0, MaxReach);
        info.spawnRangeLimitMax = m.Float("spawnRangeLimitMax", info.spawnRangeLimitMax, 0, MaxReach);
        m.Check(info.spawnRangeLimitMin <= info.spawnRangeLimitMax, "spawnRangeLimitMax", "must not be below spawnRangeLimitMin");
        info.spawnEffect = TraitEffects.Burst("steam", new Vector4(0.8f, 0.8f, 0.78f, 0.9f), 0.55f, 0.45f);
        return info;
    }

    private static Creep? FindTemplate(DataNode n, string field, CreepDB db)
    {
        string name = n.Str(field);
        foreach (var c in db.creepList) if (c != null && c.gameObject.name == name) return c;
        if (name.Length > 0) n.Error(field, "unknown creep template \"" + name + "\"");
        return null;
    }

    /// <summary>A template whose minions or cargo release, in some chain, the template itself would release creeps
    /// without end: each is reported (at run time such chains stop at a fixed depth).</summary>
    public static void CheckCycles(List<DataNode> nodes, CreepDB db)
    {
        for (int i = 0; i < nodes.Count; i++)
        {
            var start = db.creepList[i]!;
            var seen = new HashSet<Creep>();
            var stack = new Stack<Creep>();
            foreach (var child in Released(start)) stack.Push(child);
            while (stack.Count > 0)
            {
                var c = stack.Pop();
                if (c == start)
                {
                    nodes[i].Error("special", "\"" + start.gameObject.name + "\" releases itself (through its minions or cargo)");
                    break;
                }
                if (!seen.Add(c)) continue;
                foreach (var child in Released(c)) stack.Push(child);
            }
        }
    }

    private static IEnumerable<Creep> Released(Creep c)
    {
        if (c.GetComponent<MinionSpawner>() is not { } s) yield break;
        foreach (var m in s.minionSpawnInfo) if (m.template != null) yield return m.template;
        if (s is CarrierCargo { carrierSpawnInfo.template: { } cargo }) yield return cargo;
    }
}
