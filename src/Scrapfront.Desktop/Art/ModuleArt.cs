using SkiaSharp;
using static Scrapfront.Desktop.ArtPalette;

namespace Scrapfront.Desktop;

/// <summary>
/// Command module art: one enamelled badge per module whose outline tells the family (tower modules a hexagon in blue,
/// ability modules a disc in red, base modules a rounded square in green) with the module's glyph on it, the three
/// family placeholders, and the shop's level bar.
/// </summary>
internal sealed class ModuleArt : IArtPainter
{
    public const int Size = 128;

    private static readonly SKColor TowerEnamel = new(0x1E, 0x6E, 0x8C), AbilityEnamel = new(0x8C, 0x26, 0x26), BaseEnamel = new(0x2C, 0x7A, 0x3A);

    public void Paint(ArtBuilder b)
    {
        for (int i = 1; i <= 8; i++)
        {
            int n = i;
            b.Add("module/tower_" + n, Size, Size, c => { Badge(c, Family.Tower); ModuleGlyphs.Tower(c, n); });
        }
        for (int i = 1; i <= 4; i++)
        {
            int n = i;
            b.Add("module/ability_" + n, Size, Size, c => { Badge(c, Family.Ability); ModuleGlyphs.Ability(c, n); });
            b.Add("module/base_" + n, Size, Size, c => { Badge(c, Family.Base); ModuleGlyphs.Base(c, n); });
        }
        b.Add("module/family_tower", 64, 64, c => Placeholder(c, Family.Tower));
        b.Add("module/family_ability", 64, 64, c => Placeholder(c, Family.Ability));
        b.Add("module/family_base", 64, 64, c => Placeholder(c, Family.Base));
        b.Add("ui/level_bar", 42, 12, PaintLevelBar);
        b.AddSliced("ui/module_plate", 96, 56, 22, PaintPlate);
        b.Add("ui/advisor", AdvisorArt.Width, AdvisorArt.Height, AdvisorArt.Paint);
    }

    public enum Family { Tower, Ability, Base }

    /// <summary>The family's outline around the centre of a canvas <paramref name="s"/> wide, <paramref name="r"/> its radius.</summary>
    public static SKPath Outline(Family f, float s, float r)
    {
        float cx = s / 2f, cy = s / 2f;
        var path = new SKPath();
        switch (f)
        {
            case Family.Tower:
                for (int i = 0; i < 6; i++)
                {
                    float a = MathF.PI / 6f + i * MathF.PI / 3f;
                    var p = new SKPoint(cx + r * MathF.Cos(a), cy + r * MathF.Sin(a));
                    if (i == 0) path.MoveTo(p); else path.LineTo(p);
                }
                path.Close();
                break;
            case Family.Ability:
                path.AddCircle(cx, cy, r * 0.94f);
                break;
            default:
                float h = r * 0.84f;
                path.AddRoundRect(new SKRect(cx - h, cy - h, cx + h, cy + h), r * 0.22f, r * 0.22f);
                break;
        }
        return path;
    }

    public static SKColor Enamel(Family f) => f switch { Family.Tower => TowerEnamel, Family.Ability => AbilityEnamel, _ => BaseEnamel };

    /// <summary>The brass-rimmed badge with its enamel face, a soft drop shadow and a top gloss.</summary>
    public static void Badge(SKCanvas c, Family f)
    {
        using (var shadow = new SKPaint { IsAntialias = true, Color = ArtKit.WithAlpha(SKColors.Black, 0.5f) })
        {
            shadow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 3f);
            using var drop = Outline(f, Size, 58f);
            drop.Offset(0, 3);
            c.DrawPath(drop, shadow);
        }
        using (var rim = Outline(f, Size, 58f)) ArtKit.GradientPath(c, rim, BrassLight, BrassDark);
        using (var face = Outline(f, Size, 50f)) ArtKit.GradientPath(c, face, ArtKit.Shade(Enamel(f), 0.25f), ArtKit.Shade(Enamel(f), -0.45f));
        using (var inner = Outline(f, Size, 50f))
        using (var edge = ArtKit.Stroke(ArtKit.Shade(BrassDark, -0.4f), 2f))
            c.DrawPath(inner, edge);
        using var gloss = new SKPaint { IsAntialias = true };
        gloss.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 16), new SKPoint(0, 62),
            new[] { ArtKit.WithAlpha(SKColors.White, 0.28f), SKColors.White.WithAlpha(0) }, SKShaderTileMode.Clamp);
        using var clip = Outline(f, Size, 47f);
        c.Save();
        c.ClipPath(clip, antialias: true);
        c.DrawRect(0, 0, Size, 64, gloss);
        c.Restore();
    }

    /// <summary>A family's badge outline, empty but for a faint rivet: the heading icon of a shop group.</summary>
    private static void Placeholder(SKCanvas c, Family f)
    {
        using (var rim = Outline(f, 64, 29f)) ArtKit.GradientPath(c, rim, BrassLight, BrassDark);
        using (var face = Outline(f, 64, 24f)) ArtKit.GradientPath(c, face, ArtKit.Shade(Enamel(f), 0.2f), ArtKit.Shade(Enamel(f), -0.4f));
        ArtKit.Rivet(c, 32, 32, 6f);
    }

    /// <summary>A neutral steel plate for module buttons: grey, so the kind's colour tints it true.</summary>
    private static void PaintPlate(SKCanvas c)
    {
        var outer = new SKRect(3, 2, 93, 52);
        using (var shadow = new SKPaint { IsAntialias = true, Color = ArtKit.WithAlpha(SKColors.Black, 0.5f) })
        {
            shadow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 2f);
            c.DrawRoundRect(SKRect.Create(outer.Left, outer.Top + 2, outer.Width, outer.Height), 10, 10, shadow);
        }
        ArtKit.VerticalGradient(c, outer, new SKColor(0xC8, 0xC8, 0xC8), new SKColor(0x70, 0x70, 0x70), 10);
        var face = SKRect.Inflate(outer, -3, -3);
        ArtKit.VerticalGradient(c, face, new SKColor(0x8A, 0x8A, 0x8A), new SKColor(0x52, 0x52, 0x52), 8);
        using var edge = ArtKit.Stroke(new SKColor(0x20, 0x20, 0x20), 1.5f);
        c.DrawRoundRect(outer, 10, 10, edge);
    }

    /// <summary>A lit level segment: a bright cyan-white bar with rounded ends (tinted dark for an unlit track).</summary>
    private static void PaintLevelBar(SKCanvas c)
    {
        var r = new SKRect(1, 1, 41, 11);
        ArtKit.VerticalGradient(c, r, new SKColor(0xE8, 0xFF, 0xFF), ArtKit.Shade(ShieldCyan, -0.25f), 5);
        using var edge = ArtKit.Stroke(ArtKit.WithAlpha(SKColors.Black, 0.45f), 1.2f);
        c.DrawRoundRect(r, 5, 5, edge);
    }
}
