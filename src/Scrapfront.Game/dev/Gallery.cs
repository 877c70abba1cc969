/*
 * Builds a still grid of figures from the loaded tower, creep and troop templates, then lets a
 * small component animate them. Build gathers lists and hands each to Row, which moves a shared z
 * cursor downward from 0 and works out where each figure stands. The figure methods return
 * functions, so nothing is created until Row supplies a position. The final z gives the grid's
 * height, which sets the camera size and the shift that centres the root, so that step must come
 * last. Afterwards GalleryCycle swaps sprites on its own, frame by frame.
 */
using System.Numerics;
using Scrapfront.Engine;

namespace Scrapfront.Game;

/// <summary>
/// The "Gallery" scene (--scene Gallery): the whole cast in a labelled grid to check the art at a glance. Every tower
/// template at its level cycling idle, firing and building; every creep and troop template walking, attacking and
/// taking a hit; every effect the towers' shots and perks show. Built from the loaded templates, so a new template
/// appears by itself.
/// </summary>
public static class Gallery
{
    public const string Scene = "Gallery";
    private const float Left = -11.2f, Right = 11.2f;

    public static void Register(SceneManager scenes) => scenes.Register(Scene, () => Build());

    /// <summary>Builds the grid; returns its root, whose children are the figures and the row titles.</summary>
    public static Transform Build()
    {
        // The camera is not a child of root, so moving root at the end shifts the grid under the
        // view and not the view with it.
        var cam = new GameObject("Main Camera").AddComponent<Camera>();
        var root = new GameObject("Gallery").transform;
        float z = 0;
        var towers = Towers();
        var buildings = new List<Func<Vector3, Transform>>();
        foreach (var t in towers) buildings.Add(TowerFigure(root, t));
        // Towers() leaves this type out, so its template is fetched here and drawn once for each
        // of its levels. With no database or no such template, the row simply lacks those figures.
        var command = TowerDB.GetDB()?.templates.Values.FirstOrDefault(t => t.type == _TowerType.Command);
        if (command != null)
            foreach (int level in TowerLooks.Levels(_TowerType.Command)) buildings.Add(CommandFigure(root, command, level));
        // The items are already figure functions with their template hidden inside, so one height,
        // the arrow's base scaled by HeroScale, stands for them all.
        Row(root, "防御塔", buildings, 12, _ => TowerLooks.BaseSize(_TowerType.Arrow).Y * TowerLooks.HeroScale, TowerLabel, ref z, f => f);
        Row(root, "敌人", Creeps(boss: false), 9, CreepHeight, Caption, ref z, c => CreepFigure(root, c));
        // Creeps and troops have different types, so each is reduced to a height and a figure
        // function, which lets both share the same rows.
        var cast = new List<(float height, Func<Vector3, Transform> figure)>();
        foreach (var c in Creeps(boss: true)) cast.Add((CreepHeight(c), CreepFigure(root, c)));
        foreach (var t in Troops()) cast.Add((TroopLooks.Size.Y, TroopFigure(root, t)));
        Row(root, "首领与部队", cast, 10, f => f.height, Caption, ref z, f => f.figure);
        // Effects carry no label, so the small Gap takes the place of caption room.
        Row(root, "特效", Effects(towers), 16, _ => EffectSize, Gap, ref z, e => EffectFigure(root, e));
        // Frame the whole grid: half its height plus a margin, centred on it.
        cam.orthographicSize = MathF.Max(7f, -z * 0.5f + 0.3f);
        // Figures were placed in world positions while root stood at the origin, and they move
        // with it now. With z at -20 the grid ran from 0 to -20; root goes to +10, so it spans +10
        // to -10, and the camera size is 10.3.
        root.position = new Vector3(0, 0, -z * 0.5f);
        return root;
    }

    /// <summary>Room under a figure for its name (and a tower's level), and between a title and its first row.</summary>
    private const float Caption = 0.45f, TowerLabel = 0.7f, TitleHeight = 0.55f, EffectSize = 0.8f, Gap = 0.2f;

    /// <summary>
    /// The hover is added because the figure draws its body that much higher. Without a renderer on
    /// the template, the size comes from the creep's type.
    /// </summary>
    private static float CreepHeight(Creep c)
    {
        var src = c.animatorT?.GetComponent<SpriteRenderer>();
        return (src?.size ?? CreepLooks.Size(c.type)).Y + CreepLooks.Hover(c.type);
    }

    /// <summary>
    /// Lays out items in rows of <paramref name="perRow"/> under a title; each row is as tall as its tallest figure
    /// (<paramref name="height"/>) over the room of its captions, so no figure reaches into the captions or the title above.
    /// </summary>
    private static void Row<T>(Transform root, string title, List<T> items, int perRow, Func<T, float> height, float caption, ref float z,
        Func<T, Func<Vector3, Transform>> figure)
    {
        Label(root, new Vector3(Left - 0.3f, 0, z - TitleHeight * 0.5f), title, 24, new Vector4(1f, 0.82f, 0.45f, 1f), new Vector2(0.6f, 0));
        // The title takes its room even when the list is empty and no row follows.
        z -= TitleHeight;
        for (int start = 0; start < items.Count; start += perRow)
        {
            // The last row may be short: 14 items at 12 per row give the ranges 0 to 12 and 12 to
            // 14.
            int end = Math.Min(items.Count, start + perRow);
            float rowHeight = 0;
            for (int i = start; i < end; i++) rowHeight = MathF.Max(rowHeight, height(items[i]));
            // The cursor drops to the bottom of the captions, and figures stand one caption height
            // above it. From z -0.55, with a tallest figure of 1 and a caption of 0.45, z becomes
            // -2, feet are at -1.55 and the tallest top just reaches -0.55.
            z -= rowHeight + caption;
            // The width is divided by perRow and not by the items present, so a short last row
            // keeps the columns of the rows above. At 16 per row a cell is 1.4 wide and the first
            // centre lies at -10.5.
            float cell = (Right - Left) / perRow;
            for (int i = start; i < end; i++) figure(items[i])(new Vector3(Left + cell * (i - start + 0.5f), 0, z + caption));
            z -= Gap;
        }
    }

    private static List<Tower> Towers()
    {
        // A new list is filled, so the sort below leaves the database's own order alone.
        var list = new List<Tower>();
        var db = TowerDB.GetDB();
        if (db == null) return list;
        foreach (var t in db.templates.Values)
            if (t.type != _TowerType.Command) list.Add(t);
        list.Sort((a, b) => a.type != b.type ? Family(a.type).CompareTo(Family(b.type)) : a.level.CompareTo(b.level));
        return list;
    }

    /// <summary>
    /// The numbers serve only as sort keys that keep related types side by side; a type not listed
    /// here gets 12 and sorts after the listed ones.
    /// </summary>
    private static int Family(_TowerType t) => t switch
    {
        _TowerType.Arrow => 0, _TowerType.Sniper => 1, _TowerType.Gatling => 2,
        _TowerType.Cannon => 3, _TowerType.Rocket => 4, _TowerType.Artillery => 5,
        _TowerType.Science => 6, _TowerType.Electric => 7, _TowerType.Industrial => 8,
        _TowerType.Barrack => 9, _TowerType.ShockTroop => 10, _TowerType.Guardian => 11,
        _ => 12,
    };

    private static List<Creep> Creeps(bool boss)
    {
        var list = new List<Creep>();
        // The first template of a type wins. The boss test comes before seen.Add, so a template of
        // the other kind does not use up its type's place.
        var seen = new HashSet<_CreepType>();
        foreach (var c in CreepDB.GetList())
            if (c != null && c.IsBoss() == boss && seen.Add(c.type)) list.Add(c);
        return list;
    }

    private static List<Troop> Troops()
    {
        var list = new List<Troop>();
        var db = TroopDB.LoadDB();
        if (db == null) return list;
        list.AddRange(db.templates.Values);
        // The reinforcement templates are held in fields of their own but may also be among the
        // templates, so Contains keeps them from appearing twice.
        if (db.reinforcementTemplate != null && !list.Contains(db.reinforcementTemplate)) list.Add(db.reinforcementTemplate);
        if (db.reinforcementRangeTemplate != null && !list.Contains(db.reinforcementRangeTemplate)) list.Add(db.reinforcementRangeTemplate);
        return list;
    }

    /// <summary>The sprite ids of the effects the towers show: their shots' projectiles, flashes and impacts, and the perks' marks.</summary>
    private static List<string> Effects(List<Tower> towers)
    {
        var ids = new List<string>();
        void Add(GameObject? go)
        {
            // The first sprite renderer on the object or below it stands for the whole effect. A
            // missing object or renderer gives an empty id, which is skipped, and an id already
            // listed is not added again.
            string id = go?.GetComponentInChildren<SpriteRenderer>()?.sprite ?? "";
            if (id.Length > 0 && !ids.Contains(id)) ids.Add(id);
        }
        foreach (var t in towers)
        {
            // Only a shot whose refObj is a ProjectileFX adds its three sprites; for other shots
            // just the perk effects below count.
            if (t.shootObject?.GetComponent<ShootObject>()?.refObj is ProjectileFX fx) { Add(fx.projectile); Add(fx.muzzle); Add(fx.impact); }
            Add(t.napalmEffect?.obj); Add(t.stunEffect?.obj); Add(t.electricDebuffEffect?.obj);
            Add(t.instantKillEffect?.obj); Add(t.scienceShockWave?.obj);
        }
        return ids;
    }

    /// <summary>
    /// The outer call captures the template and the inner one runs when Row knows the place; the
    /// other figure methods follow the same pattern.
    /// </summary>
    private static Func<Vector3, Transform> TowerFigure(Transform root, Tower t) => at =>
    {
        var go = GameObject.CreateChild("Tower_" + t.gameObject.name, root);
        go.transform.position = at;
        var body = Sprite(go.transform, TowerLooks.Sprite(t.type, t.level, TowerLooks.Base), TowerLooks.BaseSize(t.type) * TowerLooks.DrawScale(t.type), 0);
        Cycle(body, 1.2f, t.clipIdle, t.clipAttackRight, t.clipIdle, t.clipBuild);
        if (t.turretSprite != null) Turret(go.transform, t.turretSprite.sprite, t.turretSprite.size, t.turretSprite.transform.localPosition);
        TowerLabels(go.transform, TowerDefinition.GetTowerName(t), t.level);
        return go.transform;
    };

    /// <summary>The command center at one of its levels: its building and its gun.</summary>
    private static Func<Vector3, Transform> CommandFigure(Transform root, Tower t, int level) => at =>
    {
        var go = GameObject.CreateChild("Command_" + level, root);
        go.transform.position = at;
        Sprite(go.transform, TowerLooks.Sprite(t.type, level, TowerLooks.Base), TowerLooks.BaseSize(t.type), 0);
        // Sprite, size and height come from TowerLooks by level, since one template stands in for
        // several levels and its own turret could not show them all.
        Turret(go.transform, TowerLooks.Sprite(t.type, level, TowerLooks.Turret), TowerLooks.TurretSize(t.type),
            new Vector3(0, TowerLooks.TurretHeight(t.type, level), 0));
        TowerLabels(go.transform, CommandName, level);
        return go.transform;
    };

    private static void Turret(Transform parent, string id, Vector2 size, Vector3 at)
    {
        var top = Sprite(parent, id, size, 1);
        // The centred pivot makes the turret turn about its middle, and the sorting order of 1
        // draws it over the base at 0.
        top.pivot = new Vector2(0.5f, 0.5f);
        top.transform.localPosition = at;
        top.rotation = 30f;
    }

    private const string CommandName = "指挥中心";

    private static void TowerLabels(Transform parent, string name, int level)
    {
        Label(parent, Vector3.Zero, name, 18, Vector4.One, new Vector2(0, -0.3f));
        // Level 0 is hidden for towers but shown for the command center, which is recognised by
        // its name, so its figure must pass CommandName. The lower line at -0.55 has to fit within
        // the TowerLabel room of 0.7.
        if (level > 0 || name == CommandName) Label(parent, Vector3.Zero, "等级 " + level, 16, new Vector4(0.8f, 0.8f, 0.75f, 1f), new Vector2(0, -0.55f));
    }

    private static Func<Vector3, Transform> CreepFigure(Transform root, Creep c) => at =>
    {
        var go = GameObject.CreateChild("Creep_" + c.type, root);
        go.transform.position = at;
        var src = c.animatorT?.GetComponent<SpriteRenderer>();
        var body = Sprite(go.transform, src?.sprite ?? "", src?.size ?? CreepLooks.Size(c.type), 0);
        // The offset lifts only the body's sprite; the figure's transform stays on the ground,
        // where the shadow and the name are placed.
        body.offset = new Vector2(0, CreepLooks.Hover(c.type));
        if (CreepLooks.Hover(c.type) > 0) Sprite(go.transform, CreepLooks.ShadowSprite, new Vector2(0.5f, 0.2f), -1).pivot = new Vector2(0.5f, 0.5f);
        Cycle(body, 1.6f, c.clipMoveDown, c.clipAttack, c.clipMoveDown, c.clipHit, c.clipDestroyed);
        Label(go.transform, Vector3.Zero, c.unitName, 18, Vector4.One, new Vector2(0, -0.3f));
        return go.transform;
    };

    private static Func<Vector3, Transform> TroopFigure(Transform root, Troop t) => at =>
    {
        var go = GameObject.CreateChild("Troop_" + t.gameObject.name, root);
        go.transform.position = at;
        var src = t.animatorT?.GetComponent<SpriteRenderer>();
        var body = Sprite(go.transform, src?.sprite ?? "", src?.size ?? TroopLooks.Size, 0);
        Cycle(body, 1.4f, t.clipMoveDown, t.clipAttack, t.clipIdle, t.clipAttack);
        Label(go.transform, Vector3.Zero, t.unitName, 18, Vector4.One, new Vector2(0, -0.3f));
        return go.transform;
    };

    private static Func<Vector3, Transform> EffectFigure(Transform root, string id) => at =>
    {
        var go = GameObject.CreateChild("Effect_" + id, root);
        go.transform.position = at;
        // Effects are drawn at one square size whatever size the game gives them; it must agree
        // with EffectSize, from which Row takes the row height.
        var s = Sprite(go.transform, id, new Vector2(0.8f, 0.8f), 0);
        s.sortingLayer = SortingLayer.Effects;
        return go.transform;
    };

    private static SpriteRenderer Sprite(Transform parent, string id, Vector2 size, int order)
    {
        var s = GameObject.CreateChild("Sprite", parent).AddComponent<SpriteRenderer>();
        s.sprite = id;
        s.size = size;
        s.sortingOrder = order;
        return s;
    }

    private static void Cycle(SpriteRenderer s, float hold, params AnimationClip?[] clips)
    {
        // The clips may hold nulls, which the component passes over, and repeats, which bring a
        // figure back to the same pose between others.
        var cycle = s.gameObject.AddComponent<GalleryCycle>();
        cycle.clips = clips;
        cycle.hold = hold;
    }

    private static void Label(Transform parent, Vector3 at, string source, float size, Vector4 color, Vector2 offset)
    {
        var go = GameObject.CreateChild("Label", parent);
        go.transform.localPosition = at;
        var text = go.AddComponent<WorldText>();
        // The source text doubles as the lookup key, and is shown unchanged when there is no
        // localizer.
        text.text = UIRoot.localizer?.Localize(source) ?? source;
        text.size = size;
        text.color = color;
        text.offset = offset;
    }
}

/// <summary>Plays a figure's clips one after another, each at least <see cref="hold"/> seconds, looping; each frame it writes
/// the current frame's sprite id.</summary>
public sealed class GalleryCycle : Component
{
    public AnimationClip?[] clips = Array.Empty<AnimationClip?>();
    public float hold = 1f;
    /// <summary>
    /// Wrapped only when a clip ends and not reset when clips is assigned, so a replacement array
    /// must not be shorter than the position reached.
    /// </summary>
    [NotCloned] private int index;
    [NotCloned] private float time;
    [NotCloned] private SpriteRenderer? sprite;

    protected override void Update()
    {
        if (clips.Length == 0) return;
        sprite ??= GetComponent<SpriteRenderer>();
        var clip = clips[index];
        // A short clip is stretched to the hold time and a long one plays out: with hold 1.2, a
        // clip of 0.5 lasts 1.2 and one of 2 lasts 2. A null clip spans 0, so the test below
        // passes at once and moves on.
        float span = clip == null ? 0 : MathF.Max(hold, clip.length);
        if (time >= span)
        {
            time = 0;
            index = (index + 1) % clips.Length;
            clip = clips[index];
        }
        // A null or empty clip leaves the previous sprite showing. Time is advanced after this, so
        // a new clip starts from its frame at time 0.
        if (clip != null && clip.frames.Length > 0 && sprite != null) sprite.sprite = clip.frames[clip.FrameAt(time)];
        time += Time.deltaTime;
    }
}
