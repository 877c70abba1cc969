using Scrapfront.Game;
using SkiaSharp;

namespace Scrapfront.Desktop;

/// <summary>
/// Tower sprites "tower/&lt;type&gt;/&lt;level&gt;/&lt;part&gt;[/&lt;frame&gt;]": the idle loop (base), the firing frames (fire), the
/// scaffold rising around the unfinished tower (build) and the turret (barrel pointing up, turned by the game). Each
/// family paints its own silhouettes (TowerArtArrow, TowerArtCannon, TowerArtScience, TowerArtBarracks, TowerArtMine,
/// TowerArtCommand); levels grow taller and go from timber to iron to brass.
/// </summary>
internal sealed class TowerArt : IArtPainter
{
    public void Paint(ArtBuilder b)
    {
        foreach (var type in Enum.GetValues<_TowerType>())
        {
            var size = TowerLooks.BaseSize(type);
            int w = ArtBuilder.Px(size.X), h = ArtBuilder.Px(size.Y);
            foreach (int level in TowerLooks.Levels(type))
            {
                if (type == _TowerType.Command) AddCommand(b, w, h, level);
                else AddFrames(b, type, level, w, h);
                if (!TowerLooks.HasTurret(type)) continue;
                int t = ArtBuilder.Px(TowerLooks.TurretSize(type).X);
                b.Add(TowerLooks.Sprite(type, level, TowerLooks.Turret), t, t, c => PaintTurret(c, t, type, level));
            }
        }
    }

    private static void AddFrames(ArtBuilder b, _TowerType type, int level, int w, int h)
    {
        for (int i = 0; i < TowerLooks.IdleFrames; i++)
        {
            var f = new TowerFrame(w, h, level, i / (float)TowerLooks.IdleFrames, 0);
            b.Add(TowerLooks.Frame(type, level, TowerLooks.Base, i), w, h, c => PaintTower(c, type, f));
        }
        for (int i = 0; i < TowerLooks.FireFrames; i++)
        {
            var f = new TowerFrame(w, h, level, 0, i == 0 ? 1f : i == 1 ? 0.55f : 0.2f);
            b.Add(TowerLooks.Frame(type, level, TowerLooks.Fire, i), w, h, c => PaintTower(c, type, f));
        }
        for (int i = 0; i < TowerLooks.BuildFrames; i++)
        {
            float progress = (i + 1) / (TowerLooks.BuildFrames + 0.5f);
            var f = new TowerFrame(w, h, level, 0, 0);
            b.Add(TowerLooks.Frame(type, level, TowerLooks.Build, i), w, h, c => TowerKit.Scaffold(c, f, TopOf(type, level), progress, t => PaintTower(t, type, f)));
        }
    }

    private static void AddCommand(ArtBuilder b, int w, int h, int level)
    {
        b.Add(TowerLooks.Sprite(_TowerType.Command, level, TowerLooks.Base), w, h, c => TowerArtCommand.Paint(c, w, h, level));
        b.Add(TowerLooks.Sprite(_TowerType.Command, level, TowerLooks.Build), w, h, c => TowerArtCommand.PaintMobile(c, w, h));
        if (level == 0) b.Add(TowerLooks.CommandWreck, w, h, c => TowerArtCommand.PaintWreck(c, w, h));
    }

    /// <summary>A build icon: the type's first tower with its turret, as it stands in play, fitted into an
    /// <paramref name="s"/> × <paramref name="s"/> square.</summary>
    internal static void PaintIcon(SKCanvas c, int s, _TowerType type)
    {
        var size = TowerLooks.BaseSize(type);
        int w = ArtBuilder.Px(size.X), h = ArtBuilder.Px(size.Y);
        int level = TowerLooks.Levels(type)[0];
        var f = new TowerFrame(w, h, level, 0, 0);
        // The part of the canvas the tower fills: its full width, from a little above its top down to the foot.
        float top = f.Y(TopOf(type, level) + 0.2f), bottom = h;
        float scale = s * 0.94f / MathF.Max(w, bottom - top);
        c.Save();
        c.Translate((s - w * scale) / 2f, (s - (bottom - top) * scale) / 2f);
        c.Scale(scale);
        c.Translate(0, -top);
        PaintTower(c, type, f);
        if (TowerLooks.HasTurret(type))
        {
            int t = ArtBuilder.Px(TowerLooks.TurretSize(type).X);
            c.Translate(f.Cx - t / 2f, f.Y(TowerLooks.TurretHeight(type, level)) - t / 2f);
            PaintTurret(c, t, type, level);
        }
        c.Restore();
    }

    /// <summary>Height in world units of the tower's highest part, for the scaffold.</summary>
    private static float TopOf(_TowerType type, int level) => type switch
    {
        _TowerType.Artillery => 0.7f,
        _TowerType.Gatling => 1.0f,
        _TowerType.Sniper or _TowerType.Electric => 1.6f,
        _TowerType.Mine => 0.9f + 0.25f * level,
        _ => level >= 3 ? 1.4f : level == 2 ? 1.2f : 1.0f,
    };

    private static void PaintTower(SKCanvas c, _TowerType type, TowerFrame f)
    {
        if (Tower.IsArrowKind(type)) TowerArtArrow.Paint(c, type, f);
        else if (Tower.IsCannonKind(type)) TowerArtCannon.Paint(c, type, f);
        else if (Tower.IsScienceKind(type)) TowerArtScience.Paint(c, type, f);
        else if (Tower.IsBarrackKind(type)) TowerArtBarracks.Paint(c, type, f);
        else TowerArtMine.Paint(c, f);
    }

    private static void PaintTurret(SKCanvas c, int s, _TowerType type, int level)
    {
        if (Tower.IsArrowKind(type)) TowerArtArrow.Turret(c, s, type, level);
        else if (Tower.IsCannonKind(type)) TowerArtCannon.Turret(c, s, type, level);
        else TowerArtCommand.Turret(c, s, level);
    }
}

/// <summary>One tower frame: canvas size, level, idle phase (0..1 of the loop) and firing strength (0 none, 1 the shot).</summary>
internal readonly record struct TowerFrame(int w, int h, int level, float phase, float fire)
{
    /// <summary>The foot of the tower, in pixels from the top.</summary>
    public float Foot => h - 10;
    public float Cx => w / 2f;
    /// <summary>Canvas y of a height in world units above the foot.</summary>
    public float Y(float units) => Foot - units * ArtBuilder.PixelsPerUnit;
    /// <summary>Pixels for a length in world units.</summary>
    public static float U(float units) => units * ArtBuilder.PixelsPerUnit;
}
