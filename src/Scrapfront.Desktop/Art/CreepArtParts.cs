using SkiaSharp;
using static Scrapfront.Desktop.ArtPalette;
using static Scrapfront.Desktop.CreepArtFigures;

namespace Scrapfront.Desktop;

/// <summary>Paints a creep figure part by part into a w × h canvas, front to the left, feet on the bottom edge.</summary>
internal static class CreepArtParts
{
    public static void Paint(SKCanvas c, int w, int h, Figure f, FigurePose pose)
    {
        var body = BodyRect(f.chassis, w, h);
        PaintFeet(c, f, body, w, h, pose.phase);
        PaintBody(c, f, body);
        PaintTop(c, f, body, pose.phase);
        PaintFront(c, f, body, pose.strike);
        PaintEye(c, f, body);
    }

    private static SKRect BodyRect(Chassis chassis, int w, int h) => chassis switch
    {
        Chassis.Squat => new SKRect(w * 0.14f, h * 0.3f, w * 0.86f, h * 0.8f),
        Chassis.Long => new SKRect(w * 0.06f, h * 0.3f, w * 0.94f, h * 0.72f),
        Chassis.Tall => new SKRect(w * 0.24f, h * 0.28f, w * 0.76f, h * 0.82f),
        Chassis.Round => new SKRect(w * 0.2f, h * 0.28f, w * 0.8f, h * 0.86f),
        Chassis.Plane => new SKRect(w * 0.08f, h * 0.4f, w * 0.92f, h * 0.72f),
        Chassis.Truck => new SKRect(w * 0.05f, h * 0.22f, w * 0.95f, h * 0.78f),
        Chassis.Factory => new SKRect(w * 0.06f, h * 0.3f, w * 0.94f, h * 0.84f),
        Chassis.Tank => new SKRect(w * 0.1f, h * 0.22f, w * 0.9f, h * 0.74f),
        Chassis.Hull => new SKRect(w * 0.04f, h * 0.5f, w * 0.96f, h * 0.92f),
        _ => new SKRect(w * 0.08f, h * 0.14f, w * 0.92f, h * 0.84f),
    };

    // ---- feet ------------------------------------------------------------------------------------------------------------

    private static void PaintFeet(SKCanvas c, Figure f, SKRect body, int w, int h, float phase)
    {
        float swing = MathF.Sin(phase * MathF.PI * 2);
        switch (f.feet)
        {
            case Feet.Legs:
                for (int side = 0; side < 2; side++)
                {
                    float x = body.Left + body.Width * (side == 0 ? 0.3f : 0.7f);
                    float dx = (side == 0 ? swing : -swing) * body.Width * 0.08f;
                    Leg(c, x, body.Bottom - 2, x + dx, h - 1, Math.Max(2.5f, body.Width * 0.13f), f.metal);
                }
                break;
            case Feet.SpiderLegs:
                for (int i = 0; i < 4; i++)
                {
                    float x = body.Left + body.Width * (0.15f + 0.23f * i);
                    float dx = ((i & 1) == 0 ? swing : -swing) * body.Width * 0.05f;
                    using var leg = ArtKit.Stroke(ArtKit.Shade(f.metal, -0.45f), Math.Max(1.5f, h * 0.05f));
                    c.DrawLine(x, body.Bottom - 2, x - body.Width * 0.06f + dx, body.Bottom + (h - body.Bottom) * 0.45f, leg);
                    c.DrawLine(x - body.Width * 0.06f + dx, body.Bottom + (h - body.Bottom) * 0.45f, x - body.Width * 0.03f + dx, h - 1, leg);
                }
                break;
            case Feet.Wheels:
                float r = Math.Min(h - body.Bottom + 2, body.Height * 0.45f);
                for (int i = 0; i < 2; i++) Wheel(c, body.Left + body.Width * (i == 0 ? 0.25f : 0.75f), h - r, r, phase);
                break;
            case Feet.Treads:
                var tread = new SKRect(body.Left - 1, body.Bottom - 3, body.Right + 1, h - 1);
                ArtKit.VerticalGradient(c, tread, IronDark, Oil, tread.Height * 0.5f);
                int n = 5;
                for (int i = 0; i < n; i++)
                {
                    float x = tread.Left + tread.Height * 0.5f + (tread.Width - tread.Height) * ((i + phase) % n) / (n - 1);
                    ArtKit.Rivet(c, x, tread.MidY, tread.Height * 0.28f, Iron);
                }
                break;
        }
    }

    private static void Leg(SKCanvas c, float x0, float y0, float x1, float y1, float width, SKColor metal)
    {
        using var outline = ArtKit.Stroke(Oil, width + 2);
        c.DrawLine(x0, y0, x1, y1, outline);
        using var leg = ArtKit.Stroke(ArtKit.Shade(metal, -0.2f), width);
        c.DrawLine(x0, y0, x1, y1, leg);
        using var foot = ArtKit.Fill(Oil);
        c.DrawRoundRect(new SKRect(x1 - width * 1.1f, y1 - width * 0.6f, x1 + width * 0.8f, y1), 2, 2, foot);
    }

    private static void Wheel(SKCanvas c, float x, float y, float r, float phase)
    {
        using var tyre = ArtKit.Fill(Oil);
        c.DrawCircle(x, y, r, tyre);
        using var hub = ArtKit.Fill(Iron);
        c.DrawCircle(x, y, r * 0.5f, hub);
        using var spoke = ArtKit.Stroke(IronDark, Math.Max(1, r * 0.18f));
        float a = -phase * MathF.PI * 2;
        c.DrawLine(x - MathF.Cos(a) * r * 0.45f, y - MathF.Sin(a) * r * 0.45f, x + MathF.Cos(a) * r * 0.45f, y + MathF.Sin(a) * r * 0.45f, spoke);
    }

    // ---- body ------------------------------------------------------------------------------------------------------------

    private static void PaintBody(SKCanvas c, Figure f, SKRect b)
    {
        using var path = BodyPath(f.chassis, b);
        ArtKit.Outline(c, path, Oil, Math.Max(2, b.Height * 0.08f));
        ArtKit.GradientPath(c, path, ArtKit.Shade(f.metal, 0.3f), ArtKit.Shade(f.metal, -0.35f));
        float rivet = Math.Max(1.2f, b.Height * 0.05f);
        if (f.chassis is Chassis.Squat or Chassis.Tall or Chassis.Tank or Chassis.Factory or Chassis.Truck)
            ArtKit.RivetRow(c, b.Left + b.Width * 0.18f, b.Top + b.Height * 0.2f, b.Right - b.Width * 0.18f, b.Top + b.Height * 0.2f, 3, rivet, Iron);
        if (f.shieldTrim)
        {
            using var trim = ArtKit.Stroke(ArtKit.WithAlpha(ShieldCyan, 0.9f), Math.Max(1.5f, b.Height * 0.07f));
            float y = b.Top + b.Height * 0.62f;
            c.DrawLine(b.Left + b.Width * 0.12f, y, b.Right - b.Width * 0.12f, y, trim);
        }
        switch (f.chassis)
        {
            case Chassis.Truck:
                ArtKit.Plate(c, new SKRect(b.Left + b.Width * 0.38f, b.Top, b.Right, b.Bottom - b.Height * 0.15f), ArtKit.Shade(f.metal, 0.1f), 3, 1.5f);
                using (var hazard = ArtKit.Stroke(ArtKit.WithAlpha(HazardOrange, 0.85f), Math.Max(1.5f, b.Height * 0.08f)))
                    for (int i = 0; i < 4; i++)
                    {
                        float x = b.Left + b.Width * (0.45f + 0.13f * i);
                        c.DrawLine(x, b.Bottom - b.Height * 0.2f, x + b.Width * 0.06f, b.Bottom - b.Height * 0.42f, hazard);
                    }
                break;
            case Chassis.Factory:
                using (var window = ArtKit.Fill(ArtKit.WithAlpha(f.glow, 0.85f)))
                    for (int i = 0; i < 4; i++)
                        c.DrawRect(b.Left + b.Width * (0.15f + 0.18f * i), b.Top + b.Height * 0.4f, b.Width * 0.1f, b.Height * 0.16f, window);
                ArtKit.Gear(c, b.Right - b.Width * 0.14f, b.Bottom - b.Height * 0.25f, b.Height * 0.2f, 8, Brass);
                break;
            case Chassis.Tank:
                for (int i = 0; i < 3; i++)
                    ArtKit.Plate(c, new SKRect(b.Left + b.Width * (0.08f + 0.3f * i), b.Top + b.Height * 0.45f,
                        b.Left + b.Width * (0.34f + 0.3f * i), b.Bottom - b.Height * 0.08f), ArtKit.Shade(f.metal, 0.15f), 3, 1.5f);
                break;
            case Chassis.Plane:
                using (var wing = new SKPath())
                {
                    wing.MoveTo(b.MidX - b.Width * 0.05f, b.MidY);
                    wing.LineTo(b.MidX + b.Width * 0.28f, b.Top - b.Height * 0.9f);
                    wing.LineTo(b.MidX + b.Width * 0.4f, b.Top - b.Height * 0.9f);
                    wing.LineTo(b.MidX + b.Width * 0.22f, b.MidY);
                    wing.Close();
                    ArtKit.Outline(c, wing, Oil, 2);
                    ArtKit.GradientPath(c, wing, ArtKit.Shade(f.metal, 0.4f), f.metal);
                }
                break;
            case Chassis.Hull:
                using (var water = ArtKit.Stroke(ArtKit.WithAlpha(Steam, 0.5f), Math.Max(1.5f, b.Height * 0.06f)))
                    c.DrawLine(b.Left + b.Width * 0.1f, b.Bottom - 2, b.Right - b.Width * 0.05f, b.Bottom - 2, water);
                ArtKit.RivetRow(c, b.Left + b.Width * 0.2f, b.Top + b.Height * 0.3f, b.Right - b.Width * 0.1f, b.Top + b.Height * 0.3f, 6, Math.Max(1.2f, b.Height * 0.05f), Iron);
                break;
        }
    }

    private static SKPath BodyPath(Chassis chassis, SKRect b)
    {
        var p = new SKPath();
        switch (chassis)
        {
            case Chassis.Round:
                p.AddOval(b);
                break;
            case Chassis.Long:
                p.MoveTo(b.Left, b.Bottom - b.Height * 0.2f);
                p.LineTo(b.Left + b.Width * 0.18f, b.Top);
                p.LineTo(b.Right - b.Width * 0.08f, b.Top + b.Height * 0.1f);
                p.LineTo(b.Right, b.Bottom - b.Height * 0.25f);
                p.LineTo(b.Right - b.Width * 0.05f, b.Bottom);
                p.LineTo(b.Left + b.Width * 0.08f, b.Bottom);
                p.Close();
                break;
            case Chassis.Plane:
                p.MoveTo(b.Left, b.MidY);
                p.QuadTo(b.Left + b.Width * 0.2f, b.Top, b.Left + b.Width * 0.5f, b.Top);
                p.LineTo(b.Right - b.Width * 0.08f, b.Top - b.Height * 0.35f);
                p.LineTo(b.Right, b.Top - b.Height * 0.35f);
                p.LineTo(b.Right - b.Width * 0.04f, b.Bottom);
                p.QuadTo(b.Left + b.Width * 0.2f, b.Bottom, b.Left, b.MidY);
                p.Close();
                break;
            case Chassis.Hull:
                p.MoveTo(b.Left, b.Top);
                p.LineTo(b.Right, b.Top);
                p.LineTo(b.Right - b.Width * 0.06f, b.Bottom);
                p.LineTo(b.Left + b.Width * 0.14f, b.Bottom);
                p.Close();
                break;
            case Chassis.Maw:
                p.AddRoundRect(b, b.Width * 0.35f, b.Height * 0.4f);
                break;
            case Chassis.Tall:
                p.MoveTo(b.Left + b.Width * 0.1f, b.Bottom);
                p.LineTo(b.Left, b.Top + b.Height * 0.3f);
                p.QuadTo(b.MidX, b.Top - b.Height * 0.12f, b.Right, b.Top + b.Height * 0.3f);
                p.LineTo(b.Right - b.Width * 0.1f, b.Bottom);
                p.Close();
                break;
            default:
                p.AddRoundRect(b, b.Height * 0.22f, b.Height * 0.22f);
                break;
        }
        return p;
    }

    // ---- top -------------------------------------------------------------------------------------------------------------

    private static void PaintTop(SKCanvas c, Figure f, SKRect b, float phase)
    {
        float s = b.Height;
        switch (f.top)
        {
            case Top.Rotor:
            {
                float y = b.Top - s * 0.12f;
                using var mast = ArtKit.Stroke(Oil, Math.Max(2, s * 0.1f));
                c.DrawLine(b.MidX, b.Top + 2, b.MidX, y, mast);
                float half = b.Width * (0.55f - 0.25f * MathF.Abs(MathF.Cos(phase * MathF.PI * 2)));
                using var blade = ArtKit.Stroke(ArtKit.WithAlpha(Iron, 0.9f), Math.Max(2, s * 0.09f));
                c.DrawLine(b.MidX - half, y, b.MidX + half, y, blade);
                using var blur = ArtKit.Fill(ArtKit.WithAlpha(Steam, 0.18f));
                c.DrawOval(new SKRect(b.MidX - b.Width * 0.55f, y - s * 0.06f, b.MidX + b.Width * 0.55f, y + s * 0.06f), blur);
                break;
            }
            case Top.Crest:
            {
                float cy = b.Top - s * 0.05f;
                ArtKit.Glow(c, b.MidX, cy, s * 0.38f, ArtKit.WithAlpha(f.glow, 0.55f), 0.1f);
                using var crest = ArtKit.Star(b.MidX, cy, s * 0.2f, 5, 0.45f);
                ArtKit.Outline(c, crest, Oil, 1.5f);
                using var fill = ArtKit.Fill(ArtKit.Shade(f.glow, 0.35f));
                c.DrawPath(crest, fill);
                break;
            }
            case Top.Antenna:
            case Top.Dish:
            {
                using var mast = ArtKit.Stroke(Oil, Math.Max(1.5f, s * 0.06f));
                c.DrawLine(b.MidX, b.Top, b.MidX + b.Width * 0.1f, b.Top - s * 0.35f, mast);
                using var dish = ArtKit.Fill(ArtKit.Shade(f.metal, 0.35f));
                c.DrawArc(new SKRect(b.MidX - s * 0.2f, b.Top - s * 0.55f, b.MidX + s * 0.4f, b.Top - s * 0.15f), 150, 180, true, dish);
                ArtKit.Glow(c, b.MidX + b.Width * 0.1f, b.Top - s * 0.35f, s * 0.18f, f.glow, 0.3f);
                break;
            }
            case Top.Coil:
            {
                using var coil = ArtKit.Stroke(Copper, Math.Max(1.5f, s * 0.07f));
                for (int i = 0; i < 4; i++)
                {
                    float y = b.Top - s * (0.05f + 0.1f * i);
                    c.DrawOval(new SKRect(b.MidX - s * 0.16f, y - s * 0.04f, b.MidX + s * 0.16f, y + s * 0.04f), coil);
                }
                ArtKit.Glow(c, b.MidX, b.Top - s * 0.42f, s * 0.2f, f.glow, 0.35f);
                break;
            }
            case Top.Fuse:
            {
                using var fuse = ArtKit.Stroke(Timber, Math.Max(1.5f, s * 0.06f));
                c.DrawLine(b.MidX + b.Width * 0.1f, b.Top + s * 0.05f, b.MidX + b.Width * 0.25f, b.Top - s * 0.15f, fuse);
                ArtKit.Glow(c, b.MidX + b.Width * 0.25f, b.Top - s * 0.15f, s * 0.16f, f.glow, 0.4f);
                using var stripe = ArtKit.Stroke(ArtKit.WithAlpha(HazardOrange, 0.9f), Math.Max(1.5f, s * 0.1f));
                c.DrawLine(b.Left + b.Width * 0.12f, b.MidY, b.Right - b.Width * 0.12f, b.MidY, stripe);
                break;
            }
            case Top.Chimneys:
                for (int i = 0; i < 3; i++)
                {
                    float x = b.Left + b.Width * (0.2f + 0.22f * i);
                    ArtKit.Plate(c, new SKRect(x, b.Top - s * (0.3f + 0.08f * i), x + b.Width * 0.1f, b.Top + 2), Iron, 2, 1.5f);
                    ArtKit.Steam(c, x + b.Width * 0.05f, b.Top - s * (0.36f + 0.08f * i) - phase * s * 0.1f, b.Width * 0.05f, 0.6f);
                }
                break;
            case Top.Heads:
                for (int i = 0; i < 3; i++)
                {
                    float x = b.Left + b.Width * (0.2f + 0.3f * i);
                    float y = b.Top - s * (0.55f + 0.12f * MathF.Sin(phase * MathF.PI * 2 + i * 2f));
                    using var neck = ArtKit.Stroke(ArtKit.Shade(f.metal, -0.2f), Math.Max(3, s * 0.14f));
                    c.DrawLine(x + b.Width * 0.05f, b.Top + 2, x, y, neck);
                    var head = new SKRect(x - s * 0.22f, y - s * 0.14f, x + s * 0.12f, y + s * 0.12f);
                    ArtKit.Plate(c, head, ArtKit.Shade(f.metal, 0.15f), s * 0.08f, 1.5f);
                    ArtKit.Glow(c, head.Left + head.Width * 0.25f, head.MidY, s * 0.08f, f.glow, 0.4f);
                }
                break;
            case Top.Cross:
            {
                float cy = b.Top - s * 0.12f, a = s * 0.16f, t = s * 0.06f;
                ArtKit.Glow(c, b.MidX, cy, s * 0.32f, ArtKit.WithAlpha(f.glow, 0.5f), 0.1f);
                using var cross = ArtKit.Fill(ArtKit.Shade(f.glow, 0.3f));
                c.DrawRect(b.MidX - t, cy - a, t * 2, a * 2, cross);
                c.DrawRect(b.MidX - a, cy - t, a * 2, t * 2, cross);
                break;
            }
            case Top.Ring:
            {
                float cy = b.Top - s * 0.1f;
                using var ring = ArtKit.Stroke(f.glow, Math.Max(1.5f, s * 0.06f));
                c.DrawOval(new SKRect(b.MidX - s * 0.3f, cy - s * 0.09f, b.MidX + s * 0.3f, cy + s * 0.09f), ring);
                ArtKit.Glow(c, b.MidX, cy, s * 0.3f, ArtKit.WithAlpha(f.glow, 0.35f), 0.1f);
                break;
            }
            case Top.Spikes:
                using (var spike = ArtKit.Fill(ArtKit.Shade(f.metal, 0.2f)))
                    for (int i = 0; i < 5; i++)
                    {
                        float x = b.Left + b.Width * (0.15f + 0.17f * i);
                        using var p = new SKPath();
                        p.MoveTo(x - b.Width * 0.05f, b.Top + 2);
                        p.LineTo(x, b.Top - s * 0.2f);
                        p.LineTo(x + b.Width * 0.05f, b.Top + 2);
                        p.Close();
                        ArtKit.Outline(c, p, Oil, 1.2f);
                        c.DrawPath(p, spike);
                    }
                break;
        }
    }

    // ---- front and eye ---------------------------------------------------------------------------------------------------

    private static void PaintFront(SKCanvas c, Figure f, SKRect b, float recoil)
    {
        float s = b.Height;
        float kick = recoil * b.Width * 0.06f;
        switch (f.front)
        {
            case Front.Barrel:
            case Front.Cannon:
            {
                float len = b.Width * (f.front == Front.Cannon ? 0.42f : 0.55f), thick = s * (f.front == Front.Cannon ? 0.24f : 0.14f);
                float y = b.Top + s * 0.35f;
                var barrel = new SKRect(b.Left - len * 0.45f + kick, y - thick * 0.5f, b.Left + len * 0.55f + kick, y + thick * 0.5f);
                ArtKit.Plate(c, barrel, IronDark, thick * 0.3f, 1.2f);
                if (recoil > 0.5f) ArtKit.Glow(c, barrel.Left, y, thick * 1.6f, ArtKit.WithAlpha(Lamplight, 0.9f), 0.25f);
                break;
            }
            case Front.Bombs:
                for (int i = 0; i < 2; i++)
                {
                    float x = b.Left + b.Width * (0.35f + 0.22f * i);
                    using var bomb = ArtKit.Fill(Oil);
                    c.DrawOval(new SKRect(x - s * 0.16f, b.Bottom - s * 0.05f, x + s * 0.16f, b.Bottom + s * 0.2f - kick * 0.3f), bomb);
                }
                break;
            case Front.Wrench:
            {
                using var arm = ArtKit.Stroke(Iron, Math.Max(2, s * 0.08f));
                c.DrawLine(b.Left + b.Width * 0.15f, b.MidY, b.Left - b.Width * 0.2f + kick, b.MidY - s * 0.15f, arm);
                using var jaw = ArtKit.Stroke(Brass, Math.Max(2, s * 0.09f));
                c.DrawArc(new SKRect(b.Left - b.Width * 0.32f + kick, b.MidY - s * 0.28f, b.Left - b.Width * 0.08f + kick, b.MidY - s * 0.02f), 90, 220, false, jaw);
                break;
            }
            case Front.Teeth:
            {
                var mouth = new SKRect(b.Left + b.Width * 0.05f, b.Top + s * 0.35f, b.Left + b.Width * 0.55f, b.Top + s * 0.75f);
                using var dark = ArtKit.Fill(new SKColor(0x2A, 0x06, 0x10));
                c.DrawOval(mouth, dark);
                ArtKit.Glow(c, mouth.MidX, mouth.MidY, mouth.Height * 0.5f, ArtKit.WithAlpha(f.glow, 0.6f), 0.1f);
                using var tooth = ArtKit.Fill(Ivory);
                for (int i = 0; i < 6; i++)
                {
                    float x = mouth.Left + mouth.Width * (0.1f + 0.16f * i);
                    using var t1 = new SKPath();
                    t1.MoveTo(x, mouth.Top + 2); t1.LineTo(x + mouth.Width * 0.05f, mouth.MidY - kick); t1.LineTo(x + mouth.Width * 0.1f, mouth.Top + 2); t1.Close();
                    c.DrawPath(t1, tooth);
                    using var t2 = new SKPath();
                    t2.MoveTo(x, mouth.Bottom - 2); t2.LineTo(x + mouth.Width * 0.05f, mouth.MidY + kick); t2.LineTo(x + mouth.Width * 0.1f, mouth.Bottom - 2); t2.Close();
                    c.DrawPath(t2, tooth);
                }
                break;
            }
        }
    }

    private static void PaintEye(SKCanvas c, Figure f, SKRect b)
    {
        if (f.chassis is Chassis.Hull or Chassis.Maw) return;
        float r = Math.Max(1.8f, Math.Min(b.Width, b.Height) * 0.12f);
        float x = b.Left + b.Width * (f.chassis == Chassis.Long ? 0.18f : 0.26f);
        float y = b.Top + b.Height * (f.chassis == Chassis.Plane ? 0.35f : 0.3f);
        ArtKit.Glow(c, x, y, r * 2.4f, ArtKit.WithAlpha(f.glow, 0.55f), 0.15f);
        using var eye = ArtKit.Fill(ArtKit.Shade(f.glow, 0.45f));
        c.DrawCircle(x, y, r, eye);
    }
}
