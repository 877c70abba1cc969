/*
 * Turns the troop file into ready troop templates and publishes them as one database. Load calls
 * Read, which builds the file's own shots first, then each troop through ReadTroop and BuildTree,
 * and finally ties troops to barracks or to a reinforcement role. The tower database has to be
 * published before this runs, because LinkBarracks writes into its templates. Bad data is reported
 * through the node checks, and reading mostly carries on, so one pass can report several mistakes.
 */
using System.Numerics;
using Scrapfront.Engine;

namespace Scrapfront.Game;

/// <summary>
/// Reads content/troops/troops.json into troop templates, gives each barracks template of the tower database its squad's
/// template and publishes the <see cref="TroopDB"/>. A troop template: the troop with its agent; "Body" (flips to face,
/// hidden while relocating) holding "Anim" (sprite and animator) and "Shadow"; "TargetPoint" where shots aim.
/// Barracks troops take their numbers from the barracks; reinforcements carry their own.
/// </summary>
internal sealed class TroopLoader : IContentLoader
{
    public const string FileName = "troops.json";

    public string name => "troops";

    public void Load(DataErrors errors)
    {
        var db = Read(GameContent.PathOf("troops", FileName), errors);
        if (db != null) GameContent.Publish(TroopDB.ResourcePath, db);
    }

    /// <summary>Reads the file; barracks named by a troop are found in the published tower database.</summary>
    public static TroopDB? Read(string path, DataErrors errors)
    {
        var root = DataReader.Open(path, errors, "troops/" + FileName);
        if (root == null) return null;
        // Built before the troops, which look their shots up here by name; a repeated shot name
        // replaces the earlier one.
        var shots = new Dictionary<string, GameObject>();
        foreach (var n in root.ObjectsOr("shots")) shots[n.Str("name")] = TowerLoader.ReadShot(n).gameObject;

        var db = new TroopDB();
        // Null when no tower database is published; barracks links are then skipped without an
        // error.
        var towers = TowerDB.LoadDB();
        foreach (var n in root.Objects("troops"))
        {
            var troop = ReadTroop(n, shots);
            // The name is checked before any linking, so a duplicate is dropped whole: the first
            // troop keeps the name, its barracks and its reinforcement role.
            if (!n.Check(!db.templates.ContainsKey(troop.gameObject.name), "name", "another troop is named \"" + troop.gameObject.name + "\"")) continue;
            db.templates[troop.gameObject.name] = troop;
            foreach (var b in n.ListOr("barracks")) LinkBarracks(b, troop, towers);
            // A missing field reads as the empty string, meaning the troop is no reinforcement. If
            // two troops claim one role, the later wins.
            switch (n.Str("reinforcement", ""))
            {
                case "": break;
                case "melee": db.reinforcementTemplate = troop; break;
                case "ranged": db.reinforcementRangeTemplate = troop; break;
                default: n.Error("reinforcement", "expected melee or ranged"); break;
            }
        }
        // Checked only after all troops are read, since either role may come from any entry. A
        // failure is reported, yet the database is still returned and published.
        root.Check(db.reinforcementTemplate != null && db.reinforcementRangeTemplate != null, "troops",
            "expected a melee and a ranged reinforcement");
        return db;
    }

    /// <summary>
    /// Sets the troop on the published tower template itself; when several troops name the same
    /// barracks, the last one read stays.
    /// </summary>
    private static void LinkBarracks(DataNode b, Troop troop, TowerDB? towers)
    {
        string barracks = b.AsStr();
        if (towers == null) return;
        if (!b.Check(towers.templates.TryGetValue(barracks, out var tower), "", "no tower template named \"" + barracks + "\"")) return;
        if (b.Check(tower!.IsBarrackType(), "", "\"" + barracks + "\" is not a barracks")) tower.troopTemplate = troop;
    }

    private static Troop ReadTroop(DataNode n, Dictionary<string, GameObject> shots)
    {
        var go = GameObject.CreateTemplate(n.Str("name"));
        var t = go.AddComponent<Troop>();
        t.unitName = n.Str("unitName");
        t.armorType = DamageTableDB.ReadTypeID(n, "armorType", armor: true);
        t.damageType = DamageTableDB.ReadTypeID(n, "damageType", armor: false);
        t.damageTypeAoe = t.damageType;
        t.canAttackFlyer = n.Bool("canAttackFlyer", false);
        t.stoppingDist = n.Float("stoppingDist", 0, CreepLoader.MaxStoppingDist);
        t.hpDepletionRate = n.Float("hpDepletionRate", t.hpDepletionRate, 0, StatsReader.MaxHp);
        t.animationAttackDelay = n.Float("animationAttackDelay", 0f, 0f, FigureTemplate.MaxClipSeconds);
        t.shootObject = Shot(n, "shot", shots);
        if (n.Has("shotAlt")) t.shootObjectAlt = Shot(n, "shotAlt", shots);
        // With an alternative shot, Unit.ChooseShot treats the main one as melee: a target 0.8
        // away gets the main shot if it can be engaged, one 1.5 away (beyond meleeReach, 1.1) gets
        // the alternative.
        t.defaultAttackIsMelee = t.shootObjectAlt != null;
        // Stats may be absent, which also skips the hp check: a troop with a parent tower uses
        // that tower's stats, so only troops without one depend on these.
        var stats = n.ObjOr("stats");
        StatsReader.Read(stats, t.stats, "hp", "speed", "cooldown", "damageMin", "damageMax", "attackRange", "detectRange");
        stats?.Check(t.stats.hp > 0, "hp", "must be above 0");
        BuildTree(t, n.Str("art"), n.Obj("clips"), n);
        t.spawnEffect = TroopEffects.Steam;
        t.teleportedEffect = TroopEffects.Steam;
        t.gainGoldEffect = TroopEffects.Gold;
        t.reinforcementExplode = TroopEffects.Explosion;
        t.criticalEffect = new VisualObject { obj = EffectTemplates.Flash("fx/crit", 0.8f, 0.35f), duration = 0.35f };
        t.PrepareTemplate();
        return t;
    }

    /// <summary>
    /// Looks among this file's shots first, so they hide a published shot of the same name. When
    /// neither has it, the error is reported and null returned.
    /// </summary>
    private static GameObject? Shot(DataNode n, string field, Dictionary<string, GameObject> shots)
    {
        string shot = n.Str(field);
        if (shots.TryGetValue(shot, out var own)) return own;
        var published = Resources.Load<GameObject>(Unit.ShotResourcePrefix + shot);
        n.Check(published != null, field, "no shot named \"" + shot + "\"");
        return published;
    }

    /// <summary>The industrial buff marks, hidden until the troop counts a tower that gives them.</summary>
    private static void AddBuffMarks(Troop t, Transform body, Vector2 size)
    {
        // With the 0.72 by 0.9 body, this mark is about 0.79 wide and 0.32 high at the body's
        // origin; the other two sit near the top, 0.27 to either side.
        t.buffReducMark = Mark(body, TroopLooks.BuffReducSprite, new Vector2(size.X * 1.1f, size.X * 0.45f), Vector2.Zero, SortingLayer.Roads, 1);
        t.buffDmgMark = Mark(body, TroopLooks.BuffDmgSprite, new Vector2(0.22f, 0.22f), new Vector2(-size.X * 0.38f, size.Y * 0.72f), SortingLayer.Units, 2);
        t.buffHealMark = Mark(body, TroopLooks.BuffHealSprite, new Vector2(0.2f, 0.2f), new Vector2(size.X * 0.38f, size.Y * 0.78f), SortingLayer.Units, 2);
    }

    private static SpriteRenderer Mark(Transform parent, string sprite, Vector2 size, Vector2 offset, int layer, int order)
    {
        var r = GameObject.CreateChild("Buff_" + sprite, parent).AddComponent<SpriteRenderer>();
        r.sprite = sprite;
        r.size = size;
        r.pivot = new Vector2(0.5f, 0.5f);
        r.offset = offset;
        r.sortingLayer = layer;
        r.sortingOrder = order;
        r.visible = false;
        return r;
    }

    private static void BuildTree(Troop t, string art, DataNode clips, DataNode n)
    {
        // An unknown kind is only reported; the tree is still built with sprite ids made from that
        // name.
        n.Check(Array.IndexOf(TroopLooks.Kinds, art) >= 0, "art", "no troop art \"" + art + "\"");
        var root = t.transform;
        // The agent must not rotate the root: Troop.Init faces a reinforcement by mirroring the X
        // scale of the animation's parent instead.
        root.gameObject.AddComponent<NavAgent>().updateRotation = false;
        var size = TroopLooks.Size;

        var body = GameObject.CreateChild("Body", root);
        t.meshObj = body;
        FigureTemplate.AddShadow(body.transform, TroopLooks.ShadowSprite, new Vector2(size.X * 0.8f, size.X * 0.3f));
        FigureTemplate.AddAnim(t, body.transform, TroopLooks.Frame(art, "idle", 0), size, TroopAnimatorController.Shared);
        FigureTemplate.ReadClips(t, art, clips, TroopLooks.Clips, TroopLooks.Frame);

        AddBuffMarks(t, body.transform, size);
        FigureTemplate.AddTargetPoint(t, size.Y * 0.5f);
        // Measured from the sprite's height: 0.9 + 0.15 = 1.05.
        t.overlayOffset = size.Y + 0.15f;
        root.gameObject.layer = Layers.Troop;
        FigureTemplate.AddTapPost(t, size, 0f);
    }
}
