using Scrapfront.Game;
using SkiaSharp;

namespace Scrapfront.Desktop;

/// <summary>
/// Tower sprites "tower/&lt;type&gt;/&lt;level&gt;/&lt;part&gt;": the base (standing on its bottom edge), the scaffold shown while
/// building and selling, and the turret (barrel pointing up, turned by the game). Families by material: arrow kinds timber
/// and brass, cannon kinds heavy iron with a red-hot muzzle, science kinds teal glass coils, barracks stone with a banner,
/// gold mines a headframe with a wheel. Level 2 adds riveted plating; advanced towers change the silhouette.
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
                b.Add(TowerLooks.Sprite(type, level, TowerLooks.Base), w, h, c => PaintBase(c, w, h, type, level));
                b.Add(TowerLooks.Sprite(type, level, TowerLooks.Build), w, h, c => PaintScaffold(c, w, h, type));
                if (!TowerLooks.HasTurret(type)) continue;
                int t = ArtBuilder.Px(TowerLooks.TurretSize(type).X);
                b.Add(TowerLooks.Sprite(type, level, TowerLooks.Turret), t, t, c => PaintTurret(c, t, type, level));
            }
        }
    }

    private static SKColor Body(_TowerType type) =>
        Tower.IsArrowKind(type) ? ArtPalette.Timber :
        Tower.IsCannonKind(type) ? ArtPalette.Iron :
        Tower.IsScienceKind(type) ? ArtPalette.Gunmetal :
        Tower.IsBarrackKind(type) ? ArtPalette.Stone :
        type == _TowerType.Mine ? ArtPalette.Timber : ArtPalette.SlateLight;

    private static SKColor Trim(_TowerType type) =>
        Tower.IsArrowKind(type) ? ArtPalette.Brass :
        Tower.IsCannonKind(type) ? ArtPalette.IronDark :
        Tower.IsScienceKind(type) ? ArtPalette.Teal :
        Tower.IsBarrackKind(type) ? ArtPalette.HazardOrange :
        type == _TowerType.Mine ? ArtPalette.BrassLight : ArtPalette.Brass;

    private static void PaintBase(SKCanvas c, int w, int h, _TowerType type, int level)
    {
        ArtKit.ShadowEllipse(c, w / 2f, h - 8, w * 0.46f, 9);
        var body = Body(type);
        bool advanced = level == 3 && type != _TowerType.Mine;
        float top = type == _TowerType.Command ? h * (0.42f - 0.06f * level) : advanced ? h * 0.18f : h * 0.3f;
        float inset = advanced ? w * 0.08f : w * 0.16f;
        var wall = new SKRect(inset, top, w - inset, h - 10);
        ArtKit.VerticalGradient(c, wall, ArtKit.Shade(body, 0.18f), ArtKit.Shade(body, -0.3f), 6);
        using (var edge = ArtKit.Stroke(ArtPalette.Oil, 2.5f)) c.DrawRoundRect(wall, 6, 6, edge);
        if (level >= 2 || type == _TowerType.Command)
        {
            ArtKit.Plate(c, new SKRect(wall.Left + 5, wall.Bottom - h * 0.2f, wall.Right - 5, wall.Bottom - 4), ArtPalette.Iron, 3);
            ArtKit.RivetRow(c, wall.Left + 8, wall.Bottom - h * 0.12f, wall.Right - 8, wall.Bottom - h * 0.12f, 5, 2.2f);
        }
        if (Tower.IsArrowKind(type)) Battlements(c, wall, Trim(type), type == _TowerType.Sniper ? 2 : 4);
        else if (Tower.IsCannonKind(type)) Battlements(c, wall, Trim(type), type == _TowerType.Rocket ? 3 : 2);
        else if (Tower.IsScienceKind(type)) Coil(c, w / 2f, top, w * (advanced ? 0.34f : 0.26f), type);
        else if (Tower.IsBarrackKind(type)) Banner(c, wall, type);
        else if (type == _TowerType.Mine) Headframe(c, w, top, level);
        else CommandDome(c, w, top, level);
    }

    private static void Battlements(SKCanvas c, SKRect wall, SKColor trim, int count)
    {
        using var fill = ArtKit.Fill(trim);
        float step = wall.Width / (count * 2 - 1);
        for (int i = 0; i < count; i++) c.DrawRect(wall.Left + i * 2 * step, wall.Top - 8, step, 10, fill);
    }

    private static void Coil(SKCanvas c, float cx, float top, float r, _TowerType type)
    {
        ArtKit.Glow(c, cx, top, r * 1.3f, ArtKit.WithAlpha(ArtPalette.Teal, type == _TowerType.Electric ? 0.75f : 0.5f));
        using var glass = ArtKit.Fill(ArtKit.WithAlpha(ArtPalette.ShieldCyan, 0.7f));
        c.DrawCircle(cx, top, r * 0.55f, glass);
        using var wire = ArtKit.Stroke(ArtPalette.Copper, 2.5f);
        for (int i = 0; i < 4; i++) c.DrawOval(cx, top + 6 + i * 7, r * 0.7f, 3, wire);
        if (type == _TowerType.Industrial) ArtKit.Gear(c, cx, top + r, r * 0.45f, 8, ArtPalette.Brass);
    }

    private static void Banner(SKCanvas c, SKRect wall, _TowerType type)
    {
        using var pole = ArtKit.Stroke(ArtPalette.IronDark, 3);
        float x = wall.MidX;
        c.DrawLine(x, wall.Top, x, wall.Top - 26, pole);
        using var cloth = ArtKit.Fill(type == _TowerType.Guardian ? ArtPalette.ShieldCyan : ArtPalette.HazardOrange);
        using var flag = new SKPath();
        flag.MoveTo(x, wall.Top - 26);
        flag.LineTo(x + 22, wall.Top - 20);
        flag.LineTo(x, wall.Top - 12);
        c.DrawPath(flag, cloth);
        using var door = ArtKit.Fill(ArtPalette.Oil);
        c.DrawRoundRect(new SKRect(x - 10, wall.Bottom - 24, x + 10, wall.Bottom), 8, 8, door);
    }

    private static void Headframe(SKCanvas c, int w, float top, int level)
    {
        using var beam = ArtKit.Stroke(ArtPalette.Timber, 4);
        c.DrawLine(w * 0.25f, top + 20, w * 0.5f, top - 18, beam);
        c.DrawLine(w * 0.75f, top + 20, w * 0.5f, top - 18, beam);
        ArtKit.Gear(c, w * 0.5f, top - 14, 12 + 3 * level, 10, ArtPalette.Brass);
        using var gold = ArtKit.Fill(ArtPalette.BrassLight);
        for (int i = 0; i < level; i++) c.DrawCircle(w * (0.35f + 0.15f * i), top + 34, 5, gold);
    }

    private static void CommandDome(SKCanvas c, int w, float top, int level)
    {
        using var dome = ArtKit.Fill(ArtKit.Shade(ArtPalette.Brass, -0.1f));
        c.DrawOval(w / 2f, top + 6, w * (0.28f + 0.03f * level), 20, dome);
        ArtKit.Glow(c, w / 2f, top, 14 + 4 * level, ArtKit.WithAlpha(ArtPalette.Lamplight, 0.6f));
        for (int i = 0; i < level; i++) ArtKit.Rivet(c, w * (0.4f + 0.1f * i), top + 14, 3);
    }

    private static void PaintScaffold(SKCanvas c, int w, int h, _TowerType type)
    {
        ArtKit.ShadowEllipse(c, w / 2f, h - 8, w * 0.42f, 8);
        using var wood = ArtKit.Stroke(ArtPalette.Timber, 3);
        for (int i = 0; i < 3; i++)
        {
            float x = w * (0.2f + 0.3f * i);
            c.DrawLine(x, h - 8, x, h * 0.35f, wood);
        }
        c.DrawLine(w * 0.2f, h * 0.5f, w * 0.8f, h * 0.5f, wood);
        c.DrawLine(w * 0.2f, h - 10, w * 0.8f, h * 0.35f, wood);
        using var hazard = ArtKit.Fill(ArtKit.WithAlpha(Trim(type), 0.8f));
        c.DrawRect(w * 0.25f, h - 22, w * 0.5f, 10, hazard);
    }

    private static void PaintTurret(SKCanvas c, int s, _TowerType type, int level)
    {
        float cx = s / 2f, cy = s / 2f;
        var metal = Tower.IsArrowKind(type) ? ArtPalette.Brass : ArtPalette.Gunmetal;
        int barrels = type == _TowerType.Gatling ? 3 : type == _TowerType.Rocket ? 2 : 1;
        float bw = type == _TowerType.Sniper ? s * 0.08f : Tower.IsCannonKind(type) ? s * 0.2f : s * 0.12f;
        float len = type == _TowerType.Sniper ? s * 0.48f : s * 0.38f;
        using var barrel = ArtKit.Fill(ArtKit.Shade(metal, -0.2f));
        for (int i = 0; i < barrels; i++)
        {
            float x = cx + (i - (barrels - 1) / 2f) * bw * 1.2f;
            c.DrawRect(x - bw / 2, cy - len, bw, len, barrel);
            if (Tower.IsCannonKind(type)) ArtKit.Glow(c, x, cy - len, bw * 0.7f, ArtKit.WithAlpha(ArtPalette.HazardOrange, 0.9f));
        }
        using var hub = ArtKit.Fill(metal);
        c.DrawCircle(cx, cy, s * (0.22f + 0.03f * Math.Min(level, 2)), hub);
        using var ring = ArtKit.Stroke(ArtPalette.Oil, 2);
        c.DrawCircle(cx, cy, s * (0.22f + 0.03f * Math.Min(level, 2)), ring);
        if (level >= 2) ArtKit.Rivet(c, cx, cy, 3);
    }
}
