using SkiaSharp;
using static Scrapfront.Desktop.ArtPalette;
using static Scrapfront.Desktop.CreepArtFigures;

namespace Scrapfront.Desktop;

/// <summary>
/// The shield gear of the shielded kinds, which stays on the figure when the bubble breaks so each still reads as its own
/// kind: the walker's bolted armour plates and pauldron, the gunner's generator pack with its emitter mast, the runner's
/// deflector plough and roll cage, the rotor craft's emitter ring and belly plate; the bosses' cyan trim band.
/// </summary>
internal static class CreepArtShields
{
    internal enum Shield { None, Trim, Plates, Pack, Fenders, Ring }

    /// <summary>Gear behind the body: the generator pack on the gunner's back.</summary>
    public static void PaintBehind(SKCanvas c, Figure f, SKRect b)
    {
        if (f.shield != Shield.Pack) return;
        float W = b.Width, H = b.Height;
        var pack = new SKRect(b.Right - W * 0.22f, b.Top + H * 0.22f, b.Right + W * 0.2f, b.Top + H * 0.86f);
        ArtKit.Plate(c, pack, Gunmetal, 3, 1.5f);
        using (var mast = ArtKit.Stroke(Oil, Math.Max(1.5f, W * 0.05f)))
            c.DrawLine(pack.MidX, pack.Top, pack.MidX + W * 0.06f, b.Top - H * 0.3f, mast);
        Emitter(c, pack.MidX + W * 0.06f, b.Top - H * 0.3f, Math.Max(2f, H * 0.09f));
        using var coil = ArtKit.Stroke(ShieldCyan, Math.Max(1.2f, H * 0.04f));
        for (int i = 0; i < 3; i++)
        {
            float y = pack.Top + pack.Height * (0.3f + 0.2f * i);
            c.DrawLine(pack.Left + pack.Width * 0.2f, y, pack.Right - pack.Width * 0.2f, y, coil);
        }
    }

    /// <summary>Gear over the body.</summary>
    public static void PaintOver(SKCanvas c, Figure f, SKRect b)
    {
        float W = b.Width, H = b.Height;
        switch (f.shield)
        {
            case Shield.Trim:
            {
                using var trim = ArtKit.Stroke(ArtKit.WithAlpha(ShieldCyan, 0.95f), Math.Max(1.5f, H * 0.07f));
                float y = b.Top + H * 0.72f;
                c.DrawLine(b.Left + W * 0.12f, y, b.Right - W * 0.12f, y, trim);
                break;
            }
            case Shield.Plates:
            {
                // A heavy breastplate and a shoulder pauldron, edged in the shield's cyan and bolted on.
                var chest = new SKRect(b.Left + W * 0.16f, b.Top + H * 0.4f, b.Right - W * 0.04f, b.Bottom - H * 0.06f);
                ArtKit.Plate(c, chest, ArtKit.Shade(f.metal, -0.25f), H * 0.08f, 2);
                Edge(c, chest, H * 0.08f, H);
                var shoulder = new SKRect(b.Left + W * 0.42f, b.Top + H * 0.26f, b.Right + W * 0.04f, b.Top + H * 0.5f);
                ArtKit.Plate(c, shoulder, ArtKit.Shade(f.metal, -0.1f), H * 0.1f, 2);
                Edge(c, shoulder, H * 0.1f, H);
                float rivet = Math.Max(1.2f, H * 0.035f);
                ArtKit.RivetRow(c, chest.Left + W * 0.08f, chest.MidY, chest.Right - W * 0.08f, chest.MidY, 4, rivet, Iron);
                Emitter(c, chest.MidX, chest.Top + chest.Height * 0.3f, Math.Max(1.8f, H * 0.06f));
                break;
            }
            case Shield.Fenders:
            {
                // A deflector plough over the ram and a roll cage over the cab, their edges lit cyan.
                using var plough = new SKPath();
                plough.MoveTo(b.Left - W * 0.06f, b.Bottom);
                plough.LineTo(b.Left + W * 0.1f, b.Top + H * 0.2f);
                plough.LineTo(b.Left + W * 0.2f, b.Top + H * 0.28f);
                plough.LineTo(b.Left + W * 0.1f, b.Bottom);
                plough.Close();
                ArtKit.Outline(c, plough, Oil, 2);
                using (var fill = ArtKit.Fill(ArtKit.Shade(f.metal, -0.3f))) c.DrawPath(plough, fill);
                using (var lit = ArtKit.Stroke(ShieldCyan, Math.Max(1.5f, H * 0.06f)))
                {
                    c.DrawLine(b.Left - W * 0.04f, b.Bottom - H * 0.05f, b.Left + W * 0.1f, b.Top + H * 0.22f, lit);
                    var cage = new SKRect(b.Left + W * 0.36f, b.Top - H * 0.22f, b.Left + W * 0.7f, b.Top + H * 0.32f);
                    c.DrawArc(cage, 180, 180, false, lit);
                    c.DrawLine(cage.MidX, cage.Top, cage.MidX, cage.MidY, lit);
                }
                Emitter(c, b.Left + W * 0.53f, b.Top - H * 0.22f, Math.Max(1.8f, H * 0.08f));
                break;
            }
            case Shield.Ring:
            {
                // An emitter ring round the rotor mast and a cyan-edged belly plate.
                var ring = new SKRect(b.MidX - W * 0.3f, b.Top - H * 0.12f, b.MidX + W * 0.3f, b.Top + H * 0.1f);
                using (var back = ArtKit.Stroke(Oil, Math.Max(2.5f, H * 0.1f))) c.DrawOval(ring, back);
                using (var lit = ArtKit.Stroke(ShieldCyan, Math.Max(1.5f, H * 0.06f))) c.DrawOval(ring, lit);
                var belly = new SKRect(b.Left + W * 0.18f, b.Bottom - H * 0.3f, b.Right - W * 0.12f, b.Bottom + H * 0.04f);
                ArtKit.Plate(c, belly, ArtKit.Shade(f.metal, -0.2f), H * 0.1f, 1.5f);
                Edge(c, belly, H * 0.1f, H);
                break;
            }
        }
    }

    private static void Edge(SKCanvas c, SKRect r, float corner, float scale)
    {
        using var lit = ArtKit.Stroke(ArtKit.WithAlpha(ShieldCyan, 0.95f), Math.Max(1.2f, scale * 0.04f));
        c.DrawRoundRect(SKRect.Inflate(r, -0.5f, -0.5f), corner, corner, lit);
    }

    /// <summary>A small glowing emitter lens.</summary>
    private static void Emitter(SKCanvas c, float x, float y, float r)
    {
        ArtKit.Glow(c, x, y, r * 2.4f, ArtKit.WithAlpha(ShieldCyan, 0.7f), 0.2f);
        using var lens = ArtKit.Fill(ArtKit.Shade(ShieldCyan, 0.5f));
        c.DrawCircle(x, y, r, lens);
    }
}
