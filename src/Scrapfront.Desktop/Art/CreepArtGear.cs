/*
 * Draws the gear around a creep's hull in three passes that CreepArtParts.Paint calls in turn:
 * PaintBehind before the body is painted, then PaintTop and PaintFront over it. The passes place
 * things by the hull box b, mostly as fractions of its width and height, so gear scales with the
 * figure, and a smaller x lies further forward. The figure's top and front values choose the case
 * to draw, and a value without a case draws nothing. The class holds no state: pose.phase drives
 * looping motion and pose.strike drives the attack.
 */
using SkiaSharp;
using static Scrapfront.Desktop.ArtPalette;
using static Scrapfront.Desktop.CreepArtFigures;

namespace Scrapfront.Desktop;

/// <summary>
/// A creep's gear: what rides on top (rotor, coil, dish, fuse, exhaust, chimneys ...) and what it fights with at the
/// front (fist, rifle, cannon, wrench, lens, ram ...). The attack pose's <c>strike</c> punches, recoils or discharges it.
/// </summary>
internal static class CreepArtGear
{
    /// <summary>Parts behind the body: the war plane's far wing.</summary>
    public static void PaintBehind(SKCanvas c, Figure f, SKRect b, FigurePose pose)
    {
        if (f.chassis != Chassis.Plane) return;
        using var wing = new SKPath();
        wing.MoveTo(b.Left + b.Width * 0.4f, b.MidY);
        // The tip rises 1.2 box heights above the hull. For the plane's box from BodyRect, 0.42h
        // to 0.66h, that is 0.42h - 0.288h = 0.132h, still on the canvas; a taller box could push
        // it off the top edge.
        wing.LineTo(b.Left + b.Width * 0.6f, b.Top - b.Height * 1.2f);
        wing.LineTo(b.Left + b.Width * 0.7f, b.Top - b.Height * 1.2f);
        wing.LineTo(b.Left + b.Width * 0.66f, b.MidY);
        wing.Close();
        ArtKit.Outline(c, wing, Oil, 2);
        // These shade amounts are lower than the near wing's 0.45 to -0.1 in
        // CreepArtParts.PaintWing, which sets the two wings apart in depth.
        ArtKit.GradientPath(c, wing, ArtKit.Shade(f.metal, -0.1f), ArtKit.Shade(f.metal, -0.4f));
    }

    // ---- top -------------------------------------------------------------------------------------------------------------

    public static void PaintTop(SKCanvas c, Figure f, SKRect b, FigurePose pose)
    {
        // Vertical offsets below scale with s and most horizontal ones with W. Round or thin
        // shapes use one of the two for both directions, so they keep their proportions when the
        // hull box is stretched.
        float s = b.Height, W = b.Width;
        switch (f.top)
        {
            case Top.Rotor:
            {
                float y = b.Top - s * 0.16f;
                // The mast starts 2 units below the top edge, so it overlaps the hull and leaves
                // no gap. Several other cases use the same overlap.
                using (var mast = ArtKit.Stroke(Oil, Math.Max(2, s * 0.1f))) c.DrawLine(b.MidX, b.Top + 2, b.MidX, y, mast);
                using (var blur = ArtKit.Fill(ArtKit.WithAlpha(Steam, 0.22f)))
                    c.DrawOval(new SKRect(b.MidX - W * 0.68f, y - s * 0.07f, b.MidX + W * 0.68f, y + s * 0.07f), blur);
                // The blade is seen from the side, so its turning shows as a changing length. At
                // phase 0 the half length is 0.68W, equal to the blur disc's; at phase 0.25 the
                // cosine is 0 and it shrinks to 0.2W. Strike shifts the angle: phase 0 with strike
                // 1 gives |cos(0.6π)|, about 0.31, and so 0.35W.
                float half = W * (0.2f + 0.48f * MathF.Abs(MathF.Cos((pose.phase + pose.strike * 0.3f) * MathF.PI * 2)));
                using (var blade = ArtKit.Stroke(ArtKit.WithAlpha(IronDark, 0.95f), Math.Max(2, s * 0.08f)))
                    c.DrawLine(b.MidX - half, y, b.MidX + half, y, blade);
                ArtKit.Rivet(c, b.MidX, y, Math.Max(1.5f, s * 0.07f), Brass);
                break;
            }
            // This guarded case must stay ahead of the plain Top.Coil label below, because the
            // compiler rejects a case that an earlier label already covers. Coils on other chassis
            // fall to that later label.
            case Top.Coil when f.chassis == Chassis.Drum:
            {
                // Twin prongs with a spark climbing between them.
                using var prong = ArtKit.Stroke(Copper, Math.Max(2, W * 0.07f));
                float l = b.MidX - W * 0.2f, r = b.MidX + W * 0.2f, top = b.Top - s * 0.22f;
                c.DrawLine(l, b.Top + 2, l - W * 0.04f, top, prong);
                c.DrawLine(r, b.Top + 2, r + W * 0.04f, top, prong);
                // The spark climbs from 0.05s to just under 0.2s above the hull, short of the
                // prong tips at 0.22s, and the remainder wraps it back down. Phase 0.5 with strike
                // 0.7 gives 1.2, wrapped to 0.2, so it sits at 0.08s.
                float sparkY = b.Top - s * (0.05f + 0.15f * ((pose.phase + pose.strike) % 1f));
                Arc(c, l, sparkY, r, sparkY, f.glow, s * 0.05f);
                ArtKit.Glow(c, b.MidX, sparkY, s * (0.18f + 0.15f * pose.strike), ArtKit.WithAlpha(f.glow, 0.7f), 0.2f);
                break;
            }
            case Top.Coil:
            case Top.Horns:
            {
                // A copper coil rising from the hood to a glowing orb; the rage caster's ends in a fork of horns.
                float top = b.Top - s * 0.42f;
                using var mast = ArtKit.Stroke(Oil, Math.Max(1.5f, W * 0.06f));
                c.DrawLine(b.MidX, b.Top + s * 0.05f, b.MidX, top, mast);
                using var coil = ArtKit.Stroke(Copper, Math.Max(1.5f, s * 0.045f));
                // Four rings narrow as they climb: half widths run 0.22W, 0.19W, 0.16W, 0.13W and
                // heights 0.02s to 0.29s, which leaves the mast bare up to the orb at 0.42s. More
                // rings need smaller steps, or rx shrinks towards zero.
                for (int i = 0; i < 4; i++)
                {
                    float y = b.Top - s * (0.02f + 0.09f * i), rx = W * (0.22f - 0.03f * i);
                    c.DrawOval(new SKRect(b.MidX - rx, y - s * 0.025f, b.MidX + rx, y + s * 0.025f), coil);
                }
                // The horns are drawn before the glow and orb so that those cover the joint of the
                // fork. They start 0.05s below the orb's centre and end as far above it.
                if (f.top == Top.Horns)
                    using (var horn = ArtKit.Stroke(ArtKit.Shade(f.glow, -0.3f), Math.Max(1.5f, W * 0.06f)))
                    {
                        c.DrawLine(b.MidX, top + s * 0.05f, b.MidX - W * 0.2f, top - s * 0.05f, horn);
                        c.DrawLine(b.MidX, top + s * 0.05f, b.MidX + W * 0.2f, top - s * 0.05f, horn);
                    }
                // Scales the halo from 0.16s at rest to 0.28s at full strike. The orb itself keeps
                // its size.
                float glow = 0.8f + 0.6f * pose.strike;
                ArtKit.Glow(c, b.MidX, top, s * 0.2f * glow, ArtKit.WithAlpha(f.glow, 0.75f), 0.25f);
                using (var orb = ArtKit.Fill(ArtKit.Shade(f.glow, 0.55f))) c.DrawCircle(b.MidX, top, Math.Max(2, s * 0.065f), orb);
                // The discharge appears in the upper half of the strike and runs from the orb to a
                // point ahead of the hull's front edge. The other flashes in PaintFront use the
                // same 0.5 threshold.
                if (pose.strike > 0.5f) Arc(c, b.MidX, top, b.Left - W * 0.1f, top + s * 0.25f, f.glow, s * 0.04f);
                break;
            }
            case Top.Dish:
            {
                float mx = b.MidX, my = b.Top - s * 0.8f;
                // The mast's foot is half a box height above b.Top. That lies inside the raised
                // oval of Chassis.Dome, which reaches 0.85 of the height above its box; on a
                // flat-topped chassis the foot would float clear of the hull.
                using (var mast = ArtKit.Stroke(Oil, Math.Max(1.5f, s * 0.08f))) c.DrawLine(mx, b.Top - s * 0.5f, mx, my, mast);
                // Skia measures angles clockwise from the right, so 100 degrees plus a sweep of
                // 180 covers the left side, and the bowl faces the creep's front.
                using (var dish = ArtKit.Fill(ArtKit.Shade(f.metal, 0.45f)))
                    c.DrawArc(new SKRect(mx - s * 0.25f, my - s * 0.45f, mx + s * 0.45f, my + s * 0.1f), 100, 180, true, dish);
                ArtKit.Glow(c, mx - s * 0.05f, my - s * 0.15f, s * 0.16f, f.glow, 0.35f);
                using var wave = ArtKit.Stroke(ArtKit.WithAlpha(f.glow, 0.5f + 0.4f * pose.strike), Math.Max(1.2f, s * 0.05f));
                // Two wave fronts ahead of the dish, their left edges at 0.43s and 0.61s from the
                // mast. Strike raises their opacity from 0.5 to 0.9 but does not move them.
                for (int i = 1; i <= 2; i++)
                    c.DrawArc(new SKRect(mx - s * (0.25f + 0.18f * i), my - s * (0.35f + 0.15f * i), mx + s * (0.05f + 0.05f * i), my + s * (0.05f + 0.15f * i)), 170, 60, false, wave);
                break;
            }
            case Top.Fuse:
            {
                using (var cap = ArtKit.Fill(Brass)) c.DrawRect(b.MidX + W * 0.05f, b.Top - s * 0.04f, W * 0.14f, s * 0.08f, cap);
                using var fuse = new SKPath();
                // The cord's end at 0.18W and 0.3s is repeated in both glow calls below, so moving
                // the end means moving those too.
                fuse.MoveTo(b.MidX + W * 0.12f, b.Top - s * 0.03f);
                fuse.QuadTo(b.MidX + W * 0.3f, b.Top - s * 0.2f, b.MidX + W * 0.18f, b.Top - s * 0.3f);
                using (var cord = ArtKit.Stroke(Timber, Math.Max(1.5f, s * 0.05f))) c.DrawPath(fuse, cord);
                // The sine runs two cycles per unit of phase, so the spark flickers between 0.5
                // and 1 at rest, and a full strike adds 0.6. At phase 0.125 the sine is 1, giving
                // 1 at rest or 1.6 on the strike.
                float spark = 0.75f + 0.25f * MathF.Sin(pose.phase * MathF.PI * 4) + 0.6f * pose.strike;
                ArtKit.Glow(c, b.MidX + W * 0.18f, b.Top - s * 0.3f, s * 0.14f * spark, HazardOrange, 0.3f);
                ArtKit.Glow(c, b.MidX + W * 0.18f, b.Top - s * 0.3f, s * 0.06f * spark, Lamplight, 0.5f);
                break;
            }
            case Top.Exhaust:
            {
                float x = b.Right - b.Width * 0.14f;
                ArtKit.Plate(c, new SKRect(x - W * 0.035f, b.Top - s * 0.1f, x + W * 0.035f, b.Top + s * 0.4f), Iron, 1.5f, 1);
                // As phase goes from 0 to 1 the puff drifts back by 0.04W and up by 0.1s, then
                // jumps to its start when the phase wraps.
                ArtKit.Steam(c, x + W * (0.05f + 0.04f * pose.phase), b.Top - s * (0.18f + 0.1f * pose.phase), s * 0.16f, 0.55f);
                break;
            }
            case Top.Beacon:
            {
                float cx = b.Left + b.Width * 0.28f, cy = b.Top;
                using (var lamp = ArtKit.Fill(ArtKit.Shade(f.glow, 0.2f)))
                    c.DrawArc(new SKRect(cx - s * 0.1f, cy - s * 0.12f, cx + s * 0.1f, cy + s * 0.08f), 180, 180, true, lamp);
                // Taking the absolute sine gives two pulses per unit of phase, from 0.22s up to
                // 0.3s and back.
                ArtKit.Glow(c, cx, cy - s * 0.04f, s * (0.22f + 0.08f * MathF.Abs(MathF.Sin(pose.phase * MathF.PI * 2))), ArtKit.WithAlpha(f.glow, 0.6f), 0.2f);
                break;
            }
            case Top.Vents:
                for (int i = 0; i < 2; i++)
                {
                    float x = b.Left + b.Width * (0.66f + 0.14f * i);
                    ArtKit.Plate(c, new SKRect(x, b.Top - s * 0.35f, x + W * 0.07f, b.Top + 2), Iron, 1.5f, 1);
                    ArtKit.Glow(c, x + W * 0.035f, b.Top - s * (0.5f + 0.15f * pose.phase), s * 0.2f, ArtKit.WithAlpha(f.glow, 0.55f), 0.3f);
                }
                break;
            case Top.Chimneys:
                for (int i = 0; i < 3; i++)
                {
                    float x = b.Left + W * (0.2f + 0.22f * i);
                    // The stacks grow towards the rear, 0.3s, 0.38s and 0.46s tall. The steam line
                    // repeats the 0.08 step with a 0.06s lead, so each puff starts just above its
                    // own stack.
                    ArtKit.Plate(c, new SKRect(x, b.Top - s * (0.3f + 0.08f * i), x + W * 0.1f, b.Top + 2), Iron, 2, 1.5f);
                    ArtKit.Steam(c, x + W * 0.05f, b.Top - s * (0.36f + 0.08f * i) - pose.phase * s * 0.1f, W * 0.05f, 0.6f);
                }
                break;
            case Top.Heads:
                for (int i = 0; i < f.heads; i++)
                {
                    // Subtracting (heads - 1) / 2 centres the row: three heads stand at -0.3W, 0
                    // and 0.3W, two at -0.15W and 0.15W. The extra 0.05W moves the heads forward,
                    // and the neck's foot adds it back so the necks still root evenly about the
                    // middle. A count of zero draws nothing.
                    float x = b.MidX + W * 0.3f * (i - (f.heads - 1) / 2f) - W * 0.05f;
                    // The i * 2 radians offset keeps neighbouring heads from bobbing together. The
                    // height swings between 0.43s and 0.67s above the hull.
                    float y = b.Top - s * (0.55f + 0.12f * MathF.Sin(pose.phase * MathF.PI * 2 + i * 2f));
                    using var neck = ArtKit.Stroke(ArtKit.Shade(f.metal, -0.2f), Math.Max(3, s * 0.14f));
                    c.DrawLine(x + W * 0.05f, b.Top + 2, x, y, neck);
                    var head = new SKRect(x - s * 0.22f, y - s * 0.14f, x + s * 0.12f, y + s * 0.12f);
                    ArtKit.Plate(c, head, ArtKit.Shade(f.metal, 0.15f), s * 0.08f, 1.5f);
                    ArtKit.Glow(c, head.Left + head.Width * 0.25f, head.MidY, s * 0.08f, f.glow, 0.4f);
                }
                break;
            case Top.Spikes:
                // One fill paint serves the five spikes, while the path is made anew for each, so
                // no points carry over from the previous spike.
                using (var spike = ArtKit.Fill(ArtKit.Shade(f.metal, 0.2f)))
                    for (int i = 0; i < 5; i++)
                    {
                        float x = b.Left + W * (0.15f + 0.17f * i);
                        using var p = new SKPath();
                        p.MoveTo(x - W * 0.05f, b.Top + 2);
                        p.LineTo(x, b.Top - s * 0.2f);
                        p.LineTo(x + W * 0.05f, b.Top + 2);
                        p.Close();
                        ArtKit.Outline(c, p, Oil, 1.2f);
                        c.DrawPath(p, spike);
                    }
                break;
        }
    }

    /// <summary>A jagged electric arc between two points.</summary>
    private static void Arc(SKCanvas c, float x0, float y0, float x1, float y1, SKColor glow, float width)
    {
        using var bolt = new SKPath();
        bolt.MoveTo(x0, y0);
        for (int i = 1; i < 4; i++)
        {
            // The three inner points stand at a quarter, half and three quarters of the way and
            // jag by 2.5 widths in turn: a width of 4 gives -10, +10, -10. The jag is vertical, so
            // it shows best on a mostly level bolt.
            float t = i / 4f, jag = (i % 2 == 0 ? 1 : -1) * width * 2.5f;
            bolt.LineTo(x0 + (x1 - x0) * t - (y1 - y0) * 0.05f, y0 + (y1 - y0) * t + jag);
        }
        // The last point has no jag, so the bolt meets its target exactly.
        bolt.LineTo(x1, y1);
        // The wide translucent halo goes down first; in the other order it would tint the bright
        // core.
        using var halo = ArtKit.Stroke(ArtKit.WithAlpha(glow, 0.5f), Math.Max(2, width * 2.5f));
        c.DrawPath(bolt, halo);
        using var core = ArtKit.Stroke(ArtKit.Shade(glow, 0.7f), Math.Max(1, width));
        c.DrawPath(bolt, core);
    }

    // ---- front -----------------------------------------------------------------------------------------------------------

    public static void PaintFront(SKCanvas c, Figure f, SKRect b, FigurePose pose)
    {
        float s = b.Height, W = b.Width, strike = pose.strike;
        switch (f.front)
        {
            case Front.Fist:
            {
                // A piston arm that hangs forward and punches out on the strike.
                float sx = b.Left + W * 0.42f, sy = b.Top + s * 0.55f;
                // At rest the fist hangs at 0.92s, just ahead of the hull. At full strike it is
                // 0.24W ahead and at 0.57s, nearly level with the shoulder at 0.55s, so the arm
                // straightens.
                float fx = b.Left - W * (0.02f + 0.22f * strike), fy = b.Top + s * (0.92f - 0.35f * strike);
                Arm(c, sx, sy, fx, fy, Math.Max(2.5f, W * 0.1f), f.metal);
                ArtKit.Plate(c, new SKRect(fx - W * 0.1f, fy - W * 0.08f, fx + W * 0.06f, fy + W * 0.08f), ArtKit.Shade(f.metal, -0.2f), 2, 1.2f);
                if (strike > 0.5f) ArtKit.Glow(c, fx - W * 0.1f, fy, W * 0.14f, ArtKit.WithAlpha(Lamplight, 0.8f), 0.3f);
                break;
            }
            case Front.Rifle:
            {
                // A positive kick moves the gun right, which is backwards. Stock, barrel, sight,
                // hand and muzzle flash share it so they recoil as one, while the shoulder stays
                // put.
                float kick = strike * W * 0.08f, y = b.Top + s * 0.58f;
                var stock = new SKRect(b.Left + W * 0.3f + kick, y - s * 0.07f, b.Left + W * 0.62f + kick, y + s * 0.1f);
                ArtKit.Plate(c, stock, Timber, 2, 1.2f);
                var barrel = new SKRect(b.Left - W * 0.3f + kick, y - s * 0.055f, b.Left + W * 0.34f + kick, y + s * 0.05f);
                ArtKit.Plate(c, barrel, IronDark, 1.5f, 1);
                using (var sight = ArtKit.Fill(Brass)) c.DrawRect(b.Left + W * 0.1f + kick, y - s * 0.09f, W * 0.08f, s * 0.05f, sight);
                Arm(c, b.Left + W * 0.45f, b.Top + s * 0.5f, b.Left + W * 0.18f + kick, y + s * 0.03f, Math.Max(2f, W * 0.08f), f.metal);
                if (strike > 0.5f) ArtKit.Glow(c, barrel.Left, y, s * 0.2f, ArtKit.WithAlpha(Lamplight, 0.95f), 0.3f);
                break;
            }
            case Front.Cannon:
            {
                float kick = strike * W * 0.06f, len = W * 0.42f, thick = s * 0.24f, y = b.Top + s * 0.35f;
                var barrel = new SKRect(b.Left - len * 0.45f + kick, y - thick * 0.5f, b.Left + len * 0.55f + kick, y + thick * 0.5f);
                ArtKit.Plate(c, barrel, IronDark, thick * 0.3f, 1.2f);
                if (strike > 0.5f) ArtKit.Glow(c, barrel.Left, y, thick * 1.6f, ArtKit.WithAlpha(Lamplight, 0.9f), 0.25f);
                break;
            }
            case Front.Bombs:
                for (int i = 0; i < 2; i++)
                {
                    float x = b.Left + W * (0.35f + 0.22f * i);
                    using var bomb = ArtKit.Fill(Oil);
                    // The upper edge stays fixed and strike pulls up the lower one, so the bomb's
                    // height shrinks from 0.25s to 0.15s.
                    c.DrawOval(new SKRect(x - s * 0.16f, b.Bottom - s * 0.05f, x + s * 0.16f, b.Bottom + s * 0.2f - strike * s * 0.1f), bomb);
                }
                break;
            case Front.Wrench:
            {
                // An arm with a big wrench raised, brought down on the strike.
                float sx = b.Left + W * 0.42f, sy = b.Top + s * 0.55f, a = (-60 + 95 * strike) * MathF.PI / 180;
                // The angle runs from -60 to 35 degrees. At rest the hand is 0.21W ahead of the
                // shoulder and 0.36W above it; at full strike it is 0.34W ahead and 0.24W below.
                float hx = sx - MathF.Cos(a) * W * 0.42f, hy = sy + MathF.Sin(a) * W * 0.42f;
                Arm(c, sx, sy, hx, hy, Math.Max(2.5f, W * 0.09f), f.metal);
                // The shaft continues along the arm's angle, so the two stay in one straight line
                // while swinging.
                float ex = hx - MathF.Cos(a) * W * 0.32f, ey = hy + MathF.Sin(a) * W * 0.32f;
                using (var shaft = ArtKit.Stroke(Iron, Math.Max(2, W * 0.07f))) c.DrawLine(hx, hy, ex, ey, shaft);
                using (var jaw = ArtKit.Stroke(Brass, Math.Max(2, W * 0.08f)))
                    c.DrawArc(new SKRect(ex - W * 0.1f, ey - W * 0.1f, ex + W * 0.1f, ey + W * 0.1f), 40, 280, false, jaw);
                if (strike > 0.5f) ArtKit.Glow(c, ex, ey, W * 0.25f, ArtKit.WithAlpha(f.glow, 0.8f), 0.2f);
                break;
            }
            case Front.Lens:
            {
                // A brass-rimmed lens on the front with a glowing iris that flares when it jumps.
                float r = s * 0.3f, cx = b.Left + W * 0.12f, cy = b.MidY;
                ArtKit.Glow(c, cx - r * 0.2f, cy, r * (1.5f + strike), ArtKit.WithAlpha(f.glow, 0.45f + 0.4f * strike), 0.1f);
                using (var rim = ArtKit.Fill(Brass)) c.DrawCircle(cx, cy, r, rim);
                using (var glass = new SKPaint { IsAntialias = true })
                {
                    // The gradient's radius of 0.8r is slightly more than the glass disc's 0.78r,
                    // so the darkest stop falls at the rim and the clamped area beyond stays out
                    // of sight.
                    glass.Shader = SKShader.CreateRadialGradient(new SKPoint(cx, cy), r * 0.8f,
                        new[] { ArtKit.Shade(f.glow, 0.7f), f.glow, ArtKit.Shade(f.glow, -0.6f) }, new[] { 0f, 0.35f, 1f }, SKShaderTileMode.Clamp);
                    c.DrawCircle(cx, cy, r * 0.78f, glass);
                }
                using (var shine = ArtKit.Stroke(ArtKit.WithAlpha(SKColors.White, 0.7f), Math.Max(1, r * 0.12f)))
                    c.DrawArc(new SKRect(cx - r * 0.55f, cy - r * 0.55f, cx + r * 0.55f, cy + r * 0.55f), 200, 60, false, shine);
                break;
            }
            case Front.Ram:
            {
                // Here kick is subtracted, so the ram lunges forward, opposite to the recoil of
                // the rifle and cannon.
                float kick = strike * W * 0.05f, y = b.Bottom - s * 0.28f;
                using var ram = new SKPath();
                ram.MoveTo(b.Left + W * 0.1f - kick, y - s * 0.18f);
                ram.LineTo(b.Left - W * 0.03f - kick, y);
                ram.LineTo(b.Left + W * 0.1f - kick, y + s * 0.18f);
                ram.Close();
                ArtKit.Outline(c, ram, Oil, 1.5f);
                using (var fill = ArtKit.Fill(Iron)) c.DrawPath(ram, fill);
                break;
            }
            case Front.Propeller:
            {
                float x = b.Left - W * 0.01f, y = b.MidY;
                using (var blur = ArtKit.Fill(ArtKit.WithAlpha(Steam, 0.3f))) c.DrawOval(new SKRect(x - s * 0.1f, y - s * 0.9f, x + s * 0.1f, y + s * 0.9f), blur);
                // The same side-on spin as the rotor, turned upright: the half length runs from
                // 0.25s to 0.85s, within the 0.9s blur. Strike leaves the spin alone and lights a
                // flash under the belly instead.
                float half = s * (0.25f + 0.6f * MathF.Abs(MathF.Cos(pose.phase * MathF.PI * 2)));
                using (var blade = ArtKit.Stroke(IronDark, Math.Max(2, s * 0.12f))) c.DrawLine(x, y - half, x, y + half, blade);
                ArtKit.Rivet(c, x, y, Math.Max(1.5f, s * 0.12f), Brass);
                if (strike > 0.5f) ArtKit.Glow(c, b.Left + W * 0.2f, b.Bottom, s * 0.5f, ArtKit.WithAlpha(Lamplight, 0.9f), 0.3f);
                break;
            }
            case Front.Teeth:
                Teeth(c, f, b, strike * W * 0.06f);
                break;
        }
    }

    /// <summary>
    /// Point 0 is the joint that gets the rivet, so callers pass the shoulder first. The dark
    /// stroke is 2 wider and drawn first, leaving a rim of 1 on either side.
    /// </summary>
    private static void Arm(SKCanvas c, float x0, float y0, float x1, float y1, float width, SKColor metal)
    {
        using var outline = ArtKit.Stroke(Oil, width + 2);
        c.DrawLine(x0, y0, x1, y1, outline);
        using var arm = ArtKit.Stroke(ArtKit.Shade(metal, -0.15f), width);
        c.DrawLine(x0, y0, x1, y1, arm);
        ArtKit.Rivet(c, x0, y0, width * 0.6f, Brass);
    }

    /// <summary>
    /// Kick is how far each row of tooth tips draws back from the mouth's middle line. At 0 the
    /// rows meet; at full strike PaintFront passes 0.06W, a gap of 0.12W. It must stay below half
    /// the mouth's height, less the 2 unit inset, or the teeth turn inside out.
    /// </summary>
    private static void Teeth(SKCanvas c, Figure f, SKRect b, float kick)
    {
        var mouth = new SKRect(b.Left + b.Width * 0.05f, b.Top + b.Height * 0.35f, b.Left + b.Width * 0.55f, b.Top + b.Height * 0.75f);
        using var dark = ArtKit.Fill(new SKColor(0x2A, 0x06, 0x10));
        c.DrawOval(mouth, dark);
        ArtKit.Glow(c, mouth.MidX, mouth.MidY, mouth.Height * 0.5f, ArtKit.WithAlpha(f.glow, 0.6f), 0.1f);
        using var tooth = ArtKit.Fill(Ivory);
        // Teeth start at 0.1 of the mouth's width and step by 0.16, so the sixth begins at 0.9 and
        // ends exactly at the right edge.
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
    }
}
