/*
 * Turns the creep data file into template objects and hands them to the rest of the game as one
 * database. Loading runs in two passes: the first builds each entry's object tree, stats and
 * traits, the second resolves references between templates and looks for release cycles, which
 * needs the whole list. Problems found in an entry are reported on its data node while reading
 * goes on, so one load can report several of them. Sizes and heights come from the looks table by
 * creep type, so the type is read before anything that depends on it.
 */
using System.Numerics;
using Scrapfront.Engine;

namespace Scrapfront.Game;

/// <summary>
/// Reads content/creeps/creeps.json into creep templates and publishes them as the <see cref="CreepDB"/>.
/// A template is an object tree: the creep with its agent; "Body" (flips to face) holding "Anim" (sprite and animator);
/// "Shield" (the bubble); "Shadow" on the ground; "TargetPoint" where shots aim.
/// </summary>
internal sealed class CreepLoader : IContentLoader
{
    public const string FileName = "creeps.json";
    /// <summary>Largest distance from a waypoint at which a creep counts as arrived; a negative one never arrives.</summary>
    public const float MaxStoppingDist = 2f, MaxScale = 5f;
    public const int MaxTemplateID = 9999, MaxLifeCost = 100;

    public string name => "creeps";

    public void Load(DataErrors errors)
    {
        // A null result means the file could not be opened; nothing is published then. Entries
        // with reported errors do not stop the publishing here.
        var db = Read(GameContent.PathOf("creeps", FileName), errors);
        if (db != null) GameContent.Publish(CreepDB.ResourcePath, db);
    }

    public static CreepDB? Read(string path, DataErrors errors)
    {
        var root = DataReader.Open(path, errors, "creeps/" + FileName);
        if (root == null) return null;
        var db = new CreepDB();
        var nodes = root.Objects("creeps");
        var ids = new HashSet<int>();
        var names = new HashSet<string>();
        var traits = new List<CreepTraitFields>(nodes.Count);
        foreach (var node in nodes)
        {
            var fields = ReadCreep(node);
            traits.Add(fields);
            var creep = fields.creep;
            // HashSet.Add answers false for a value already present, which makes the check report
            // the duplicate; the template still joins the list.
            node.Check(ids.Add(creep.templateID), "templateID", "another template uses id " + creep.templateID);
            node.Check(names.Add(creep.gameObject.name), "name", "another template is named \"" + creep.gameObject.name + "\"");
            db.creepList.Add(creep);
        }
        // Links wait until the list is full because an entry may name a template that stands later
        // in the file.
        foreach (var fields in traits) CreepTraitReader.ReadLinks(fields, db);
        // Runs after the links are read, since it follows them from template to template.
        CreepTraitReader.CheckCycles(traits);
        return db;
    }

    /// <summary>A template with its traits attached; answers what they read their fields from.</summary>
    private static CreepTraitFields ReadCreep(DataNode n)
    {
        var type = n.Enum<_CreepType>("type");
        var go = GameObject.CreateTemplate(n.Str("name"));
        var c = go.AddComponent<Creep>();
        c.type = type;
        c.templateID = n.Int("templateID", 0, MaxTemplateID);
        c.unitName = n.Str("unitName");
        c.desp = n.Str("desp");
        c.icon = n.Str("icon", CreepLooks.Icon(type));
        switch (n.Str("role"))
        {
            case "runner": c.SetToRunner(); break;
            case "melee": c.SetToMelee(); break;
            case "range": c.SetToRange(); break;
            case "siege": c.SetToSiege(); break;
            default: n.Error("role", "expected runner, melee, range or siege"); break;
        }
        c.isFlying = n.Bool("flying");
        c.hasRangeAttack = n.Bool("rangeAttack", false);
        c.lifeCost = n.Int("lifeCost", 0, MaxLifeCost);
        c.stoppingDist = n.Float("stoppingDist", 0, MaxStoppingDist);
        c.armorType = DamageTableDB.ReadTypeID(n, "armorType", armor: true);
        c.damageType = DamageTableDB.ReadTypeID(n, "damageType", armor: false);
        // Falls back to the damage type read just above, so the order of these two lines matters.
        c.damageTypeAoe = n.Has("damageTypeAoe") ? DamageTableDB.ReadTypeID(n, "damageTypeAoe", armor: false) : c.damageType;
        c.shotName = n.Str("shot", "");
        c.deathSound = AudioEvents.Read(n, "deathSound", AudioEvents.CreepDeath);
        c.animationAttackDelay = n.Float("animationAttackDelay", 0f, 0f, FigureTemplate.MaxClipSeconds);
        c.hydraLevel = n.Int("hydraLevel", 0);
        StatsReader.Read(n.ObjOr("stats"), c.stats, "hp", "sh", "cooldown", "damageMin", "damageMax", "attackRange", "detectRange", "aoe");
        // The tree comes before the traits because they take the body's size: the buff marks, for
        // one, are scaled from its width.
        var size = BuildTree(c, n.Str("art", type.ToString()), n.Obj("clips"), n.Float("scale", 1f, 0.1f, MaxScale));
        var traits = CreepTraitReader.Attach(c, n, n.ObjOrEmpty("special"), size);
        c.PrepareTemplate();
        return traits;
    }

    /// <summary>The template's object tree; answers the body's size.</summary>
    private static Vector2 BuildTree(Creep c, string art, DataNode clips, float scale)
    {
        var root = c.transform;
        var agent = c.gameObject.AddComponent<NavAgent>();
        agent.updateRotation = false;
        // Scale applies to the sprite size only, not to the hover height: a Melee at scale 1.5 is
        // 1.08 by 1.2 units.
        Vector2 size = CreepLooks.Size(c.type) * scale;
        float hover = CreepLooks.Hover(c.type);

        var body = GameObject.CreateChild("Body", root).transform;
        // Only the body is lifted; the shadow hangs from the root and so stays on the ground below
        // a flyer.
        body.localPosition = new Vector3(0, hover, 0);
        FigureTemplate.AddAnim(c, body, CreepLooks.Frame(art, "move", 0), size, CreepAnimatorController.Shared);
        FigureTemplate.ReadClips(c, art, clips, CreepLooks.Clips, CreepLooks.Frame);
        FigureTemplate.AddShadow(root, CreepLooks.ShadowSprite, new Vector2(size.X * 0.9f, size.X * 0.3f));

        var shield = GameObject.CreateChild("Shield", body).AddComponent<SpriteRenderer>();
        shield.sprite = CreepLooks.ShieldSprite;
        shield.pivot = new Vector2(0.5f, 0.5f);
        shield.offset = new Vector2(0, size.Y * 0.5f);
        // A square 15% larger than the body's longer side: a Boss_Factory of 2.0 by 1.8 gets a
        // bubble of 2.3.
        float bubble = MathF.Max(size.X, size.Y) * 1.15f;
        shield.size = new Vector2(bubble, bubble);
        shield.sortingOrder = 1;
        shield.visible = false;
        c.shieldRenderer = shield;

        // Mid-body height: a Flyer at scale 1 gives 0.55 + 0.31 = 0.86.
        FigureTemplate.AddTargetPoint(c, hover + size.Y * 0.5f);
        c.overlayOffset = hover + size.Y + 0.2f;
        c.gameObject.layer = Layers.Creep;
        FigureTemplate.AddTapPost(c, size, hover);
        return size;
    }
}
