/*
 * Builds the game's shot and tower templates from a JSON file and makes them available as
 * resources. Load calls Read, which works in a fixed order: shots first, since towers refer to
 * them by name; then the number tables and the towers; then upgrade links, the build list and the
 * command center, which need the finished template dictionary. ReadTower fills one template and
 * hands it to BuildTree, AddPerkBadge and AddVisuals for its child objects and effects. Bad
 * references go through Check and are skipped, so one reading can gather several errors.
 */
using System.Numerics;
using Scrapfront.Engine;

namespace Scrapfront.Game;

/// <summary>
/// Reads content/towers/towers.json into shot, effect and tower templates, with the tower tables of the tables file beside
/// it (<see cref="TowerTableReader"/>), and publishes the <see cref="TowerDB"/>.
/// A tower template: the tower on the root; "Body" (base sprite and animator); "Turret" for kinds with a turning turret;
/// "ShootPoint" where its shots leave. Numbers come from the tower tables, so the file holds only looks and template values.
/// </summary>
internal sealed class TowerLoader : IContentLoader
{
    public const string FileName = "towers.json";
    /// <summary>Ranges of the template values (docs/content-format.md): a slower shot would never arrive, a steeper one
    /// never come down.</summary>
    public const int MaxLevel = 3;
    /// <summary>
    /// MaxShotWidth also bounds the impact size in ReadShot, at five times its value (10), so
    /// changing it moves both limits.
    /// </summary>
    public const float MaxBuildSeconds = 60f, MinShotSpeed = 0.5f, MaxShotSpeed = 1000f, MaxShotAngle = 85f, MaxShotSeconds = 10f, MaxShotWidth = 2f;

    public string name => "towers";

    public void Load(DataErrors errors)
    {
        // Null means that the file could not be opened as data; the current database and its
        // published resource then stay in place.
        var db = Read(GameContent.PathOf("towers", FileName), errors);
        if (db == null) return;
        // TowerDB.Init loads only when the instance is null, so without this reset it would go on
        // returning the earlier database instead of the one published next.
        TowerDB.instance = null;
        GameContent.Publish(TowerDB.ResourcePath, db);
    }

    /// <summary>
    /// Returns null only when the root cannot be opened. After other failed checks it still returns
    /// a database that lacks the rejected entries, so callers have to look at the errors as well.
    /// Shots are published during reading, the database itself only by Load.
    /// </summary>
    public static TowerDB? Read(string path, DataErrors errors)
    {
        var root = DataReader.Open(path, errors, "towers/" + FileName);
        if (root == null) return null;
        var shots = new Dictionary<string, ShootObject>();
        foreach (var n in root.Objects("shots"))
        {
            string shotName = n.Str("name");
            // The first shot of a name wins; a later one is skipped before it is built or
            // published.
            if (!n.Check(!shots.ContainsKey(shotName), "name", "another shot is named \"" + shotName + "\"")) continue;
            shots[shotName] = ReadShot(n);
            GameContent.Publish(Unit.ShotResourcePrefix + shotName, shots[shotName].gameObject);
        }

        var db = new TowerDB();
        db.SetAdvIcons();
        var tables = TowerTableReader.Read(System.IO.Path.Combine(System.IO.Path.GetDirectoryName(path) ?? "", TowerTableReader.FileName), errors);
        // If the tables cannot be read, the database keeps the empty TowerTables it was created
        // with, and the row checks below are skipped so that one bad file does not add an error
        // for each tower.
        if (tables != null) db.tables = tables;
        var nodes = root.Objects("towers");
        foreach (var n in nodes)
        {
            var tower = ReadTower(n, shots, tables ?? new TowerTables());
            // The command center is left out here because its rows are checked for all its levels
            // at the end.
            if (tables != null && tower.type != _TowerType.Command)
                n.Check(tables.Row(tower.type, tower.level) != null, "level", "the tower tables have no row for " + tower.type + " at level " + tower.level);
            // The template name is the key for upgrades, the build list and the command center, so
            // a second tower of the same name is not stored.
            if (n.Check(!db.templates.ContainsKey(tower.gameObject.name), "name", "another tower is named \"" + tower.gameObject.name + "\""))
                db.templates[tower.gameObject.name] = tower;
        }
        // Upgrades are linked in a second pass because a tower may name one that stands later in
        // the file. A tower rejected above may have no entry, hence the TryGetValue.
        foreach (var n in nodes)
        {
            if (!db.templates.TryGetValue(n.Str("name"), out var tower)) continue;
            var list = n.ListOr("upgrades");
            foreach (var u in list)
                if (Find(db, u.AsStr(), u, "")) tower.upgradeTowerList.Add(db.templates[u.AsStr()]);
        }
        foreach (var n in root.List("buildList"))
            if (Find(db, n.AsStr(), n, "")) db.towerList.Add(db.templates[n.AsStr()]);
        // Counts resolved names only: five entries with one unknown name leave four, which fails
        // this check besides the one in Find.
        root.Check(db.towerList.Count == 5, "buildList", "expected the four basic towers followed by the gold mine");
        string cmd = root.Str("command");
        if (Find(db, cmd, root, "command")) db.commandTemplate = db.templates[cmd];
        // One command template serves all levels from 0 to Command.MaxLevel, so each of them needs
        // a row even though the file names a single template.
        if (tables != null)
            for (int level = 0; level <= Command.MaxLevel; level++)
                root.Check(tables.Row(_TowerType.Command, level) != null, "command",
                    "the tower tables have no row for the command center at level " + level);
        return db;
    }

    /// <summary>
    /// Callers index the dictionary only after this returns true. List entries pass an empty field
    /// name because the node itself is the value being checked.
    /// </summary>
    private static bool Find(TowerDB db, string towerName, DataNode n, string field) =>
        n.Check(db.templates.ContainsKey(towerName), field, "no tower template named \"" + towerName + "\"");

    /// <summary>
    /// The order of the steps counts: type, level and buildDuration are set before BuildTree, which
    /// picks sprites, heights and clip lengths by them. Combat numbers such as range and damage are
    /// not set here; TowerDefinition.SetupTowerStats supplies them.
    /// </summary>
    private static Tower ReadTower(DataNode n, Dictionary<string, ShootObject> shots, TowerTables tables)
    {
        var type = n.Enum<_TowerType>("type");
        int level = n.Int("level", 0, MaxLevel);
        var go = GameObject.CreateTemplate(n.Str("name"));
        var t = go.AddComponent<Tower>();
        t.type = type;
        t.level = level;
        t.unitName = go.name;
        t.armorType = DamageTableDB.ReadTypeID(n, "armorType", armor: true);
        t.damageType = DamageTableDB.ReadTypeID(n, "damageType", armor: false);
        // Falls back to the damage type just read, so this has to stay below that line.
        t.damageTypeAoe = DamageTableDB.ReadTypeID(n, "damageTypeAoe", armor: false, fallback: t.damageType);
        t.canAttackFlyer = n.Bool("canAttackFlyer");
        t.enableAttack = n.Bool("enableAttack");
        t.buildDuration = n.Float("buildDuration", 0, MaxBuildSeconds);
        t.animationAttackDelay = n.Float("animationAttackDelay", 0, FigureTemplate.MaxClipSeconds);
        t.isAdvanceTower = n.Bool("isAdvanceTower", false);
        // Level 1 is a basic tower and level 0 a command center start, so neither counts as an
        // upgrade.
        t.isUpgrade = level > 1;
        t.built = n.Bool("built", false);
        t.disableSelling = n.Bool("disableSelling", false);
        t.icon = TowerLooks.Icon(type);
        if (n.Has("shot"))
        {
            string shot = n.Str("shot");
            if (n.Check(shots.ContainsKey(shot), "shot", "no shot named \"" + shot + "\"")) t.shootObject = shots[shot].gameObject;
        }
        if (n.Has("rocketShot"))
        {
            string shot = n.Str("rocketShot");
            // Unlike shootObject, which holds the shot's game object, this field holds the
            // ShootObject component.
            if (n.Check(shots.ContainsKey(shot), "rocketShot", "no shot named \"" + shot + "\"")) t.shootObjRocket = shots[shot];
        }
        BuildTree(t, n.Bool("turret", false), n.ObjOr("clips"));
        if (t.isAdvanceTower) AddPerkBadge(t);
        AddVisuals(t, tables);
        return t;
    }

    /// <summary>Burning ground for artillery (the long patch outlasts the normal one on screen only), the science shock, and
    /// the stun and charge marks, which last as long as the tower tables say.</summary>
    private static void AddVisuals(Tower t, TowerTables tables)
    {
        if (t.type == _TowerType.Artillery)
        {
            // Burn time is tick count times tick length: 10 ticks of 0.5 seconds would give 5
            // seconds, and a fuel factor of 2 would make the long patch 10. The decal's size is
            // twice the radius because it is a diameter.
            float burn = tables.napalmTicks * tables.napalmTick, fuel = tables.perks.fuelReserveFactor;
            t.napalmEffect = new VisualObject { obj = EffectTemplates.Decal("fx/napalm", 2 * tables.napalmRadius, burn), duration = burn };
            t.napalmEffect_Long = new VisualObject
            {
                obj = EffectTemplates.Decal("fx/napalm_long", 2 * tables.napalmRadius, fuel * burn), duration = fuel * burn,
            };
        }
        if (t.type == _TowerType.Rocket)
            t.stunEffect = new VisualObject { obj = EffectTemplates.Riding("fx/stun", 0.8f, tables.perks.stunSeconds), duration = tables.perks.stunSeconds };
        if (t.type == _TowerType.Electric)
            t.electricDebuffEffect = new VisualObject
            {
                obj = EffectTemplates.Riding("fx/charged", 0.62f, tables.perks.electricDebuffSeconds, 90f), duration = tables.perks.electricDebuffSeconds,
            };
        if (t.type == _TowerType.Sniper)
            t.instantKillEffect = new VisualObject { obj = EffectTemplates.Flash("fx/instant_kill", 1.3f, 0.7f), duration = 0.7f };
        // This test is independent of the ones above, so a type that matches both gets both
        // effects. The range is doubled to give the flash its diameter.
        if (Tower.IsScienceKind(t.type))
            t.scienceShockWave = new VisualObject { obj = EffectTemplates.Flash("fx/shock", 2 * CommandModule.GetScienceShockRange(), 0.6f), duration = 0.6f };
    }

    /// <summary>The badge an advanced tower shows once it owns a perk, drawn over its base and turret.</summary>
    private static void AddPerkBadge(Tower t)
    {
        var badge = GameObject.CreateChild("PerkBadge", t.gameObject.transform).AddComponent<SpriteRenderer>();
        // Size and offset grow with the tower so that the badge keeps its place on it: at scale
        // 1.15 a width of 0.42 becomes 0.483.
        float scale = TowerLooks.DrawScale(t.type);
        badge.size = TowerLooks.PerkBadgeSize * scale;
        badge.pivot = new Vector2(0.5f, 0.5f);
        badge.offset = TowerLooks.PerkBadgeOffset * scale;
        badge.sortingOrder = 3;
        t.perkBadge = badge;
    }

    private static void BuildTree(Tower t, bool turret, DataNode? clips)
    {
        var root = t.gameObject.transform;
        // Heights are given at painted size, so they are scaled like the sprites: a sniper's 1.42
        // becomes 1.633.
        float scale = TowerLooks.DrawScale(t.type), turretHeight = TowerLooks.TurretHeight(t.type, t.level) * scale;
        var body = GameObject.CreateChild("Body", root);
        var sprite = body.AddComponent<SpriteRenderer>();
        sprite.sprite = TowerLooks.Sprite(t.type, t.level, TowerLooks.Base);
        sprite.size = TowerLooks.BaseSize(t.type) * scale;
        t.animatorT = body.transform;
        // The command center gets no Animator or clips; CommandCenterAnimation drives its sprite
        // instead.
        if (t.type != _TowerType.Command)
        {
            body.AddComponent<Animator>();
            t.clipIdle = Clip(t, "idle", TowerLooks.Frames(t.type, t.level, TowerLooks.Base), clips, true);
            // The scaffold rises once over the build time and holds its last frame; selling takes it down.
            t.clipBuild = Clip(t, "build", TowerLooks.Frames(t.type, t.level, TowerLooks.Build), clips, false, t.buildDuration);
            // Both sides share one clip object, so a change to it affects left and right attacks
            // alike.
            t.clipAttackLeft = t.clipAttackRight = Clip(t, "attack", TowerLooks.Frames(t.type, t.level, TowerLooks.Fire), clips, false);
            // Reversed frames run from build frame 3 down to frame 0, taking the scaffold down.
            t.clipSell = Clip(t, "sell", TowerLooks.Frames(t.type, t.level, TowerLooks.Build, reverse: true), clips, false);
        }
        else CommandCenterAnimation.AddTo(body, sprite, TowerLooks.Sprite(t.type, t.level, TowerLooks.Build));
        if (turret)
        {
            var top = GameObject.CreateChild("Turret", root);
            top.transform.localPosition = new Vector3(0, turretHeight, 0);
            var ts = top.AddComponent<SpriteRenderer>();
            ts.sprite = TowerLooks.Sprite(t.type, t.level, TowerLooks.Turret);
            ts.size = TowerLooks.TurretSize(t.type) * scale;
            ts.pivot = new Vector2(0.5f, 0.5f);
            // Draws the turret above the body and below the perk badge, which uses order 3.
            ts.sortingOrder = 1;
            t.turretSprite = ts;
        }
        // Made for towers without a turret too, at the height where the turret's centre would be,
        // so shots have a starting point either way.
        var sp = GameObject.CreateChild("ShootPoint", root);
        sp.transform.localPosition = new Vector3(0, turretHeight, 0);
        t.shootPoint = sp.transform;
    }

    /// <summary>A clip of the file's length for it (or at least <paramref name="atLeast"/> seconds).</summary>
    private static AnimationClip Clip(Tower t, string clip, string[] frames, DataNode? clips, bool loop, float atLeast = 0f)
    {
        // Half a second applies when the file has no clips object or no entry for this clip. With
        // a buildDuration of 2, a build clip of 0.5 is stretched to 2, while one of 3 keeps its
        // length.
        float length = clips?.Float(clip, 0.5f, FigureTemplate.MinClipSeconds, FigureTemplate.MaxClipSeconds) ?? 0.5f;
        return new AnimationClip(t.gameObject.name + "_" + clip, Math.Max(length, atLeast), frames, loop);
    }

    /// <summary>Seconds a muzzle flash and an impact stay on screen.</summary>
    public const float MuzzleLife = 0.15f, ImpactLife = 0.4f;

    internal static ShootObject ReadShot(DataNode n)
    {
        var go = GameObject.CreateTemplate("Shot_" + n.Str("name"));
        var s = go.AddComponent<ShootObject>();
        s.type = n.Enum<ShootObject._Type>("type");
        // The component's own value is the default here and below, so a key missing from the file
        // leaves the ShootObject default in force.
        s.speed = n.Float("speed", s.speed, MinShotSpeed, MaxShotSpeed);
        s.initialAngle = n.Float("initialAngle", s.initialAngle, 0, MaxShotAngle);
        s.delayBeforeCurve = n.Float("delayBeforeCurve", s.delayBeforeCurve, 0, MaxShotSeconds);
        s.duration = n.Float("duration", s.duration, 0, MaxShotSeconds);
        s.startWidth = n.Float("startWidth", s.startWidth, 0, MaxShotWidth);
        s.shootSound = AudioEvents.Read(n, "shootSound");
        s.hitSound = AudioEvents.Read(n, "hitSound");
        s.bounceSound = AudioEvents.Read(n, "bounceSound");
        var fx = new ProjectileFX
        {
            projectile = EffectTemplates.Projectile(n.Str("projectile", "")),
            muzzle = EffectTemplates.Flash(n.Str("muzzle", ""), 0.45f, MuzzleLife),
            impact = EffectTemplates.Flash(n.Str("impact", ""), n.Float("impactSize", 0.6f, 0, MaxShotWidth * 5), ImpactLife),
        };
        s.refObj = fx;
        // These durations repeat the lifetimes given to the flash templates above; both use the
        // same constants so that they cannot drift apart.
        s.shootEffect.duration = MuzzleLife;
        s.hitEffect.duration = ImpactLife;
        // A beam is drawn as a line between two points. Both start at zero, so the template's line
        // has no length yet, and its width is copied from startWidth, which must be read first.
        if (s.type == ShootObject._Type.Beam)
        {
            var line = go.AddComponent<LineRenderer>();
            line.texture = n.Str("beam", "fx/beam");
            line.width = s.startWidth;
            line.points.Add(Vector3.Zero);
            line.points.Add(Vector3.Zero);
            s.line = line;
        }
        return s;
    }
}
