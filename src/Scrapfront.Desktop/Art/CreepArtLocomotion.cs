/*
 * Draws the running gear as a pure function of the hull box, the canvas size and the walk phase,
 * so the same phase gives the same picture. Paint is called twice per creep, once with far set
 * before the body and once without it after. Both kinds of legs draw a different half in each
 * pass, while wheels, treads and skids draw only in the near pass. Motion comes from sine and
 * cosine of the phase or from shifting by one repeat of a pattern, so phase 1 matches phase 0 and
 * the cycle loops without a jump. Front is to the left, which fixes the sign of each movement.
 */
using SkiaSharp;
using static Scrapfront.Desktop.ArtPalette;
using static Scrapfront.Desktop.CreepArtFigures;

namespace Scrapfront.Desktop;

/// <summary>
/// What a creep moves on: jointed legs that stride through the walk cycle (<c>phase</c> 0..1), spider legs, spoked
/// wheels that turn, treads whose links run, a flyer's landing skids. The far side is painted before the body, darker.
/// </summary>
internal static class CreepArtLocomotion
{
    public static void Paint(SKCanvas c, Figure f, SKRect b, int w, int h, float phase, bool far)
    {
        switch (f.feet)
        {
            case Feet.Legs: Legs(c, f, b, h, phase, far); break;
            case Feet.SpiderLegs: SpiderLegs(c, f, b, h, phase, far); break;
            // The guards make the far pass fall through and draw nothing for these kinds, so they
            // are not painted twice.
            case Feet.Wheels when !far: Wheels(c, f, b, w, h, phase); break;
            case Feet.Treads when !far: Treads(c, b, h, phase); break;
            case Feet.Skids when !far: Skids(c, b, h); break;
        }
    }

    // ---- legs ------------------------------------------------------------------------------------------------------------

    /// <summary>
    /// Two legs with a knee bent backwards, walker fashion. Each foot swings forward lifted and pushes back on the
    /// ground; the far leg runs half a cycle behind the near one.
    /// </summary>
    private static void Legs(SKCanvas c, Figure f, SKRect b, int h, float phase, bool far)
    {
        bool heavy = f.chassis == Chassis.Tank;
        // A Tank's legs stand far apart, at 0.3 and 0.76 of the hull's width; other chassis keep
        // them close, at 0.5 and 0.68. The hip sits slightly inside the hull so no gap shows at
        // the joint.
        float hipX = b.Left + b.Width * (heavy ? (far ? 0.76f : 0.3f) : far ? 0.68f : 0.5f), hipY = b.Bottom - b.Height * 0.08f;
        float drop = h - 1 - hipY;
        // With two pixels or less between hip and ground there is no room for a leg, so none is
        // drawn.
        if (drop <= 2) return;
        float p = (phase + (far ? 0.5f : 0)) * MathF.PI * 2;
        float stride = Math.Min(b.Width * 0.12f, drop * 0.35f), lift = drop * 0.22f;
        // In the first half of the turn the cosine carries the foot from right to left, which is
        // forward, while the positive sine lifts it. In the second half the sine is negative, Max
        // holds the foot on the ground, and it slides back. At phase 0.25 the near foot is at full
        // lift under its hip and the far foot is on the ground.
        float footX = hipX + stride * MathF.Cos(p), footY = h - 1 - lift * Math.Max(0, MathF.Sin(p));
        var metal = far ? ArtKit.Shade(f.metal, -0.3f) : ArtKit.Shade(f.metal, 0.05f);
        float thick = Math.Max(3f, b.Width * (heavy ? 0.15f : 0.14f));
        // Halves of 0.6 of the drop add up to 1.2 times the drop, longer than the widest stride
        // needs, so the knee stays bent throughout.
        var knee = Knee(hipX, hipY, footX, footY, drop * 0.6f, bendBack: true);
        Limb(c, hipX, hipY, knee.X, knee.Y, thick, metal);
        // The shin stops a little above the sole so that its end is hidden by the foot painted
        // last.
        Limb(c, knee.X, knee.Y, footX, footY - thick * 0.3f, thick * 0.85f, metal);
        ArtKit.Rivet(c, knee.X, knee.Y, thick * 0.4f, far ? IronDark : Brass);
        using var foot = ArtKit.Fill(Oil);
        // The foot reaches further left than right of the ankle, which points the toe forward.
        c.DrawRoundRect(new SKRect(footX - thick * 1.3f, footY - thick * 0.7f, footX + thick * 0.9f, footY), 2, 2, foot);
    }

    /// <summary>Four thin legs with knees raised above the body, feet spread wide; pairs step in turn.</summary>
    private static void SpiderLegs(SKCanvas c, Figure f, SKRect b, int h, float phase, bool far)
    {
        using var outline = ArtKit.Stroke(Oil, Math.Max(2.5f, b.Height * 0.09f));
        using var leg = ArtKit.Stroke(far ? ArtKit.Shade(f.metal, -0.5f) : ArtKit.Shade(f.metal, 0.15f), Math.Max(1.5f, b.Height * 0.055f));
        // Legs 0 and 1 are on the left, 2 and 3 on the right. The near pass takes 0 and 2, the far
        // pass 1 and 3, so each pass draws one leg per side.
        for (int i = far ? 1 : 0; i < 4; i += 2)
        {
            float side = i < 2 ? -1 : 1;
            float hipX = b.MidX + side * b.Width * (far ? 0.12f : 0.2f), hipY = b.MidY + b.Height * 0.15f;
            // Legs 0 and 3 share a phase, and 1 and 2 run half a cycle later: near left steps with
            // far right, then the other diagonal.
            float p = (phase + (i is 0 or 3 ? 0 : 0.5f)) * MathF.PI * 2;
            float footX = hipX + side * b.Width * 0.32f + b.Width * 0.08f * MathF.Cos(p);
            float footY = h - 1 - (h - b.Bottom) * 0.25f * Math.Max(0, MathF.Sin(p));
            float kneeX = hipX + side * b.Width * 0.3f, kneeY = b.Top - b.Height * 0.12f;
            // The outline is laid along both segments before the metal, so no dark edge cuts
            // across the knee.
            foreach (var paint in new[] { outline, leg })
            {
                c.DrawLine(hipX, hipY, kneeX, kneeY, paint);
                c.DrawLine(kneeX, kneeY, footX, footY, paint);
            }
            ArtKit.Rivet(c, kneeX, kneeY, Math.Max(1.5f, b.Height * 0.05f), far ? IronDark : Magenta);
        }
    }

    /// <summary>Where a two-part limb of equal halves bends to reach from hip to foot.</summary>
    private static SKPoint Knee(float x0, float y0, float x1, float y1, float half, bool bendBack)
    {
        float dx = x1 - x0, dy = y1 - y0, d = MathF.Sqrt(dx * dx + dy * dy);
        // Capping the distance just short of full length keeps a slight bend; the 0.001 floors
        // below avoid dividing by zero when hip and foot coincide.
        d = Math.Min(d, half * 1.98f);
        float reach = MathF.Sqrt(Math.Max(0, half * half - d * d * 0.25f));
        float nx = -dy / Math.Max(d, 0.001f), ny = dx / Math.Max(d, 0.001f);
        // The perpendicular has two directions. This flips it to the right, the rear, when
        // bendBack is set, and to the left otherwise.
        if (bendBack == nx < 0) { nx = -nx; ny = -ny; }
        return new SKPoint((x0 + x1) * 0.5f + nx * reach, (y0 + y1) * 0.5f + ny * reach);
    }

    private static void Limb(SKCanvas c, float x0, float y0, float x1, float y1, float width, SKColor metal)
    {
        // Two extra pixels of width leave a one-pixel dark edge on either side of the metal.
        using var outline = ArtKit.Stroke(Oil, width + 2);
        c.DrawLine(x0, y0, x1, y1, outline);
        using var limb = ArtKit.Stroke(metal, width);
        c.DrawLine(x0, y0, x1, y1, limb);
    }

    // ---- wheels, treads, skids -------------------------------------------------------------------------------------------

    private static void Wheels(SKCanvas c, Figure f, SKRect b, int w, int h, float phase)
    {
        switch (f.chassis)
        {
            case Chassis.Wedge:
                // A big drive wheel behind and a small steering wheel under the nose: a racer's stance.
                Wheel(c, b.Right - b.Width * 0.2f, h - h * 0.25f, h * 0.25f, phase);
                Wheel(c, b.Left + b.Width * 0.2f, h - h * 0.16f, h * 0.16f, phase);
                break;
            case Chassis.Truck:
                for (int i = 0; i < 3; i++) Wheel(c, b.Left + b.Width * (0.16f + 0.34f * i), h - h * 0.17f, h * 0.17f, phase);
                break;
            case Chassis.Dome:
                for (int i = 0; i < 3; i++) Wheel(c, b.Left + b.Width * (0.2f + 0.3f * i), h - h * 0.15f, h * 0.15f, phase);
                break;
            default:
                for (int i = 0; i < 2; i++) Wheel(c, b.Left + b.Width * (0.28f + 0.44f * i), h - h * 0.1f, h * 0.1f, phase);
                break;
        }
    }

    private static void Wheel(SKCanvas c, float x, float y, float r, float phase)
    {
        using var tyre = ArtKit.Fill(Oil);
        c.DrawCircle(x, y, r, tyre);
        using var tread = ArtKit.Stroke(IronDark, Math.Max(1, r * 0.18f));
        c.DrawCircle(x, y, r * 0.86f, tread);
        using var hub = ArtKit.Fill(ArtKit.Shade(Brass, -0.1f));
        c.DrawCircle(x, y, r * 0.55f, hub);
        using var spoke = ArtKit.Stroke(Oil, Math.Max(1, r * 0.14f));
        for (int i = 0; i < 3; i++)
        {
            // One cycle turns the wheel by a third of a circle, which puts each of the three
            // spokes where its neighbour was and makes the loop seamless. The negative sign turns
            // it anticlockwise, as a wheel rolling left does.
            float a = -phase * MathF.PI * 2 / 3 + i * MathF.PI * 2 / 3;
            c.DrawLine(x, y, x + MathF.Cos(a) * r * 0.52f, y + MathF.Sin(a) * r * 0.52f, spoke);
        }
        ArtKit.Rivet(c, x, y, r * 0.18f, Iron);
    }

    private static void Treads(SKCanvas c, SKRect b, int h, float phase)
    {
        // The track rises into the hull by 0.35 of the space below it, so it overlaps the body and
        // leaves no gap.
        float top = b.Bottom - (h - b.Bottom) * 0.35f;
        var track = new SKRect(b.Left - 1, top, b.Right + 1, h - 1);
        float r = track.Height * 0.5f;
        using (var belt = ArtKit.Fill(Oil)) c.DrawRoundRect(track, r, r, belt);
        using (var links = ArtKit.Stroke(IronDark, Math.Max(1, track.Height * 0.1f)))
        {
            int n = Math.Max(6, (int)(track.Width / Math.Max(3, track.Height * 0.45f)));
            float step = (track.Width - 2 * r) / n;
            for (int i = 0; i <= n; i++)
            {
                // Links shift right by one spacing per cycle. With n = 6 and phase 0.5 they stand
                // at 0.5 to 5.5, and the last, at 6.5, is past the straight run and skipped. At
                // phase 1 the modulo brings that link round to 0, restoring the starting pattern.
                float x = track.Left + r + step * ((i + phase) % (n + 1));
                if (x > track.Right - r) continue;
                c.DrawLine(x, track.Top + 1, x, track.Top + track.Height * 0.22f, links);
                c.DrawLine(x, track.Bottom - track.Height * 0.22f, x, track.Bottom - 1, links);
            }
        }
        // At least three wheels, which also keeps the divisor below from reaching zero. The first
        // and last sit at the centres of the rounded ends.
        int wheels = Math.Max(3, (int)(track.Width / (track.Height * 1.1f)));
        for (int i = 0; i < wheels; i++)
        {
            float x = track.Left + r + (track.Width - 2 * r) * i / (wheels - 1);
            using var wheel = ArtKit.Fill(Iron);
            c.DrawCircle(x, track.MidY, r * 0.58f, wheel);
            ArtKit.Rivet(c, x, track.MidY, r * 0.22f, IronDark);
        }
    }

    private static void Skids(SKCanvas c, SKRect b, int h)
    {
        float y = h - 2;
        using var strut = ArtKit.Stroke(Oil, Math.Max(1.5f, b.Height * 0.06f));
        // The struts start inside the hull and splay outward to meet the skid, which is drawn last
        // and covers their ends.
        c.DrawLine(b.Left + b.Width * 0.3f, b.Bottom - b.Height * 0.1f, b.Left + b.Width * 0.25f, y, strut);
        c.DrawLine(b.Left + b.Width * 0.72f, b.Bottom - b.Height * 0.1f, b.Left + b.Width * 0.77f, y, strut);
        using var skid = ArtKit.Stroke(IronDark, Math.Max(2, b.Height * 0.08f));
        c.DrawLine(b.Left + b.Width * 0.04f, y, b.Right - b.Width * 0.04f, y, skid);
    }
}
