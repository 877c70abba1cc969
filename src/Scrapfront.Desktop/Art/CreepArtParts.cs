/*
 * Composes a creep from back to front around one hull box. Paint gets the box from BodyRect and
 * passes it to the body, gear, shield, glyph, eye and locomotion painters, so they agree on
 * position, and its call order is the depth order. BodyPath, PaintDetail and PaintEye place their
 * shapes as fractions of that box, chosen by chassis, so a change to a chassis's box or outline
 * has to be checked against the other switches. Shapes may reach outside the box, as domes, fins
 * and wings do.
 */
using SkiaSharp;
using static Scrapfront.Desktop.ArtPalette;
using static Scrapfront.Desktop.CreepArtFigures;

namespace Scrapfront.Desktop;

/// <summary>
/// Paints a creep figure into a w × h canvas, front to the left, feet on the bottom edge: far legs, body, glyph, top and
/// front gear, eye, then the near legs, wheels or treads (<see cref="CreepArtLocomotion"/>, <see cref="CreepArtGear"/>).
/// </summary>
internal static class CreepArtParts
{
    /// <summary>
    /// The pose goes to the gear, and its phase to the locomotion. BodyRect, PaintBody and PaintEye
    /// do not take it, so hull and eye stay still while legs and weapons move.
    /// </summary>
    public static void Paint(SKCanvas c, int w, int h, Figure f, FigurePose pose)
    {
        // BodyRect tests the spider-legged Pod before the plain one, as PaintEye does, because the
        // first matching arm wins. A chassis without an arm, such as Maw, gets the default box.
        var body = BodyRect(f, w, h);
        // The far and near passes get the same box and phase, so the two sides of the gait stay
        // matched. Only the far flag differs.
        CreepArtLocomotion.Paint(c, f, body, w, h, pose.phase, far: true);
        CreepArtGear.PaintBehind(c, f, body, pose);
        CreepArtShields.PaintBehind(c, f, body);
        PaintBody(c, f, body, w, h);
        CreepArtGlyphs.Paint(c, f, body);
        CreepArtGear.PaintTop(c, f, body, pose);
        CreepArtGear.PaintFront(c, f, body, pose);
        // The eye comes after the front gear, so a weapon crossing the face does not hide it.
        PaintEye(c, f, body);
        CreepArtLocomotion.Paint(c, f, body, w, h, pose.phase, far: false);
    }

    /// <summary>The main hull's box; legs, wheels and treads fill the space under it.</summary>
    internal static SKRect BodyRect(Figure f, int w, int h) => f.chassis switch
    {
        Chassis.Torso => R(w, h, 0.12f, 0.16f, 0.88f, 0.58f),
        Chassis.Gunner => R(w, h, 0.3f, 0.0f, 0.74f, 0.6f),
        Chassis.Wedge => R(w, h, 0.03f, 0.3f, 0.9f, 0.7f),
        Chassis.Pod when f.feet == Feet.SpiderLegs => R(w, h, 0.2f, 0.1f, 0.84f, 0.56f),
        Chassis.Pod => R(w, h, 0.12f, 0.3f, 0.7f, 0.78f),
        Chassis.Robe => R(w, h, 0.24f, 0.3f, 0.76f, 0.84f),
        Chassis.Cowl => R(w, h, 0.04f, 0.34f, 0.96f, 0.84f),
        Chassis.Bomb => R(w, h, 0.12f, 0.22f, 0.88f, 0.86f),
        Chassis.Plane => R(w, h, 0.1f, 0.42f, 0.94f, 0.66f),
        Chassis.Dome => R(w, h, 0.06f, 0.46f, 0.94f, 0.76f),
        Chassis.Truck => R(w, h, 0.03f, 0.12f, 0.97f, 0.74f),
        Chassis.Drum => R(w, h, 0.2f, 0.14f, 0.8f, 0.74f),
        Chassis.Factory => R(w, h, 0.06f, 0.3f, 0.94f, 0.84f),
        Chassis.Tank => R(w, h, 0.1f, 0.2f, 0.9f, 0.66f),
        Chassis.Hull => R(w, h, 0.04f, 0.5f, 0.96f, 0.92f),
        _ => R(w, h, 0.08f, 0.14f, 0.92f, 0.84f),
    };

    /// <summary>
    /// The four fractions are edges, not a size: r and b are measured from the canvas's left and
    /// top. A Tank on a 100 × 80 canvas gets left 10, top 16, right 90 and bottom 52.8.
    /// </summary>
    private static SKRect R(int w, int h, float l, float t, float r, float b) => new(w * l, h * t, w * r, h * b);

    // ---- body ------------------------------------------------------------------------------------------------------------

    private static void PaintBody(SKCanvas c, Figure f, SKRect b, int w, int h)
    {
        // BodyPath hands over a new path, and this method disposes it once the outline and
        // gradient are drawn.
        using var path = BodyPath(f.chassis, b);
        // The outline is 7% of the box's shorter side but at least 2: a 60 × 40 box gives 2.8,
        // while a 20 × 20 box would give 1.4 and is raised to 2.
        ArtKit.Outline(c, path, Oil, Math.Max(2, Math.Min(b.Width, b.Height) * 0.07f));
        ArtKit.GradientPath(c, path, ArtKit.Shade(f.metal, 0.35f), ArtKit.Shade(f.metal, -0.4f));
        // Details must follow the gradient, which would otherwise paint over them. The shield
        // overlay comes last and so lies on top of both.
        PaintDetail(c, f, b, w, h);
        CreepArtShields.PaintOver(c, f, b);
    }

    /// <summary>
    /// Builds one silhouette, sometimes from several overlapping shapes. The path keeps Skia's
    /// default winding fill, under which overlapping contours merge as long as they run in the same
    /// direction. The caller owns the result and must dispose it.
    /// </summary>
    private static SKPath BodyPath(Chassis chassis, SKRect b)
    {
        var p = new SKPath();
        float W = b.Width, H = b.Height;
        switch (chassis)
        {
            case Chassis.Torso:
                // A barrel chest with a domed head set forward.
                p.AddRoundRect(new SKRect(b.Left + W * 0.08f, b.Top + H * 0.3f, b.Right, b.Bottom), H * 0.16f, H * 0.16f);
                // Head and chest overlap between 0.3H and 0.46H, which joins them into one shape.
                // PaintEye's point for this chassis, 0.2W and 0.22H, lies within the head.
                p.AddRoundRect(new SKRect(b.Left, b.Top, b.Left + W * 0.58f, b.Top + H * 0.46f), H * 0.2f, H * 0.2f);
                break;
            case Chassis.Gunner:
                // A long coat narrowing to the belt under a square visored helmet.
                p.MoveTo(b.Left + W * 0.12f, b.Top + H * 0.32f);
                p.LineTo(b.Right, b.Top + H * 0.32f);
                p.LineTo(b.Right - W * 0.1f, b.Bottom);
                p.LineTo(b.Left + W * 0.2f, b.Bottom);
                p.Close();
                // The helmet overlaps the coat by 0.02H. The coat's points run clockwise like the
                // rounded rectangle, so the overlap stays filled; reversing them would cancel the
                // winding and cut a slit at the neck.
                p.AddRoundRect(new SKRect(b.Left, b.Top, b.Left + W * 0.78f, b.Top + H * 0.34f), H * 0.05f, H * 0.05f);
                break;
            case Chassis.Cowl:
                // Hunched shoulders under a spiked mantle, the hood sunk between them, narrowing to the hem.
                p.MoveTo(b.Left + W * 0.3f, b.Bottom);
                p.LineTo(b.Left, b.Top + H * 0.3f);
                p.LineTo(b.Left + W * 0.04f, b.Top - H * 0.12f);
                p.LineTo(b.Left + W * 0.26f, b.Top + H * 0.12f);
                // A quadratic curve gets only halfway to its control point: the middle is at 0.06H
                // - 0.15H, or 0.09H above the box. The hood oval in PaintDetail starts at 0.08H
                // above it, so it fits just under this crown.
                p.QuadTo(b.MidX, b.Top - H * 0.3f, b.Right - W * 0.26f, b.Top + H * 0.12f);
                p.LineTo(b.Right - W * 0.04f, b.Top - H * 0.12f);
                p.LineTo(b.Right, b.Top + H * 0.3f);
                p.LineTo(b.Right - W * 0.3f, b.Bottom);
                p.Close();
                break;
            case Chassis.Wedge:
                p.MoveTo(b.Left, b.Bottom - H * 0.25f);
                p.LineTo(b.Left + W * 0.3f, b.Top + H * 0.3f);
                // The flat roof from 0.42W to 0.62W is the cab. PaintDetail's window, 0.43W to
                // 0.6W, depends on these two points.
                p.LineTo(b.Left + W * 0.42f, b.Top);
                p.LineTo(b.Left + W * 0.62f, b.Top);
                p.LineTo(b.Left + W * 0.7f, b.Top + H * 0.3f);
                p.LineTo(b.Right, b.Top + H * 0.34f);
                p.LineTo(b.Right, b.Bottom);
                p.LineTo(b.Left + W * 0.06f, b.Bottom);
                p.Close();
                break;
            case Chassis.Pod:
            case Chassis.Bomb:
                p.AddOval(b);
                break;
            case Chassis.Robe:
                // A bell-shaped coat narrowing to a hooded head.
                p.MoveTo(b.Left, b.Bottom);
                p.QuadTo(b.Left + W * 0.12f, b.Top + H * 0.4f, b.Left + W * 0.3f, b.Top + H * 0.12f);
                // The control point is above the box, but the curve itself peaks at 0.01H below
                // the top edge, so the hood stays inside.
                p.QuadTo(b.MidX, b.Top - H * 0.1f, b.Right - W * 0.3f, b.Top + H * 0.12f);
                p.QuadTo(b.Right - W * 0.12f, b.Top + H * 0.4f, b.Right, b.Bottom);
                p.Close();
                break;
            case Chassis.Plane:
                p.MoveTo(b.Left, b.MidY);
                p.QuadTo(b.Left + W * 0.1f, b.Top, b.Left + W * 0.3f, b.Top);
                p.LineTo(b.Right - W * 0.14f, b.Top + H * 0.2f);
                // The tail fin stands 0.9H above the box. With the plane's box 0.24h tall that is
                // 0.42h - 0.216h, about 0.2h from the canvas top.
                p.LineTo(b.Right - W * 0.04f, b.Top - H * 0.9f);
                p.LineTo(b.Right, b.Top - H * 0.9f);
                p.LineTo(b.Right, b.Bottom - H * 0.3f);
                p.LineTo(b.Left + W * 0.3f, b.Bottom);
                p.QuadTo(b.Left + W * 0.08f, b.Bottom, b.Left, b.MidY);
                p.Close();
                break;
            case Chassis.Dome:
                p.AddRoundRect(b, H * 0.25f, H * 0.25f);
                // The dome rises 0.85H above the box, which is why BodyRect starts this chassis as
                // low as 0.46h: the peak then lies near 0.2h. Its lower half sinks into the base
                // and merges with it.
                p.AddOval(new SKRect(b.Left + W * 0.22f, b.Top - H * 0.85f, b.Right - W * 0.22f, b.Top + H * 0.5f));
                break;
            case Chassis.Truck:
                p.AddRoundRect(new SKRect(b.Left, b.Top + H * 0.34f, b.Left + W * 0.34f, b.Bottom), H * 0.12f, H * 0.12f);
                // The cargo box starts at 0.3W, inside the cab that ends at 0.34W, so no seam
                // opens between them.
                p.AddRect(new SKRect(b.Left + W * 0.3f, b.Top, b.Right, b.Bottom));
                break;
            case Chassis.Drum:
                p.AddRoundRect(b, W * 0.22f, W * 0.14f);
                break;
            case Chassis.Hull:
                p.MoveTo(b.Left, b.Top);
                p.LineTo(b.Right, b.Top);
                // The bottom is cut in by 0.14W at the front and 0.06W at the rear, which gives a
                // raked bow on the left.
                p.LineTo(b.Right - W * 0.06f, b.Bottom);
                p.LineTo(b.Left + W * 0.14f, b.Bottom);
                p.Close();
                break;
            case Chassis.Maw:
                p.AddRoundRect(b, W * 0.35f, H * 0.4f);
                break;
            default:
                p.AddRoundRect(b, H * 0.16f, H * 0.16f);
                break;
        }
        return p;
    }

    /// <summary>Panels, windows and bands that give each chassis its build.</summary>
    private static void PaintDetail(SKCanvas c, Figure f, SKRect b, int w, int h)
    {
        // Rivets are 4.5% of the box's shorter side, never under 1.2, so they remain visible on
        // small figures.
        float W = b.Width, H = b.Height, rivet = Math.Max(1.2f, Math.Min(W, H) * 0.045f);
        // Nothing clips these details to the silhouette apart from the vat's contents, so their
        // fractions must suit the shape BodyPath builds. A chassis without a case gets no extra
        // detail.
        switch (f.chassis)
        {
            case Chassis.Torso:
                ArtKit.Plate(c, new SKRect(b.Left + W * 0.3f, b.Top + H * 0.52f, b.Right - W * 0.1f, b.Bottom - H * 0.1f), ArtKit.Shade(f.metal, 0.12f), 2, 1.2f);
                ArtKit.RivetRow(c, b.Left + W * 0.36f, b.Top + H * 0.6f, b.Right - W * 0.18f, b.Top + H * 0.6f, 3, rivet, Brass);
                break;
            case Chassis.Gunner:
            {
                // A bandolier of brass rounds across the coat and a vent grille on the helmet.
                using (var belt = ArtKit.Stroke(ArtKit.Shade(Timber, -0.2f), Math.Max(2, W * 0.12f)))
                    c.DrawLine(b.Left + W * 0.3f, b.Top + H * 0.36f, b.Right - W * 0.12f, b.Bottom - H * 0.1f, belt);
                for (int i = 0; i < 4; i++)
                {
                    // Adding a half puts the rounds at the middle of four equal parts, t = 0.125,
                    // 0.375, 0.625 and 0.875, which keeps them off the strap's ends. The first
                    // lands at about 0.36W and 0.42H.
                    float t = (i + 0.5f) / 4f;
                    ArtKit.Rivet(c, b.Left + W * (0.3f + 0.46f * t), b.Top + H * (0.36f + 0.48f * t), Math.Max(1.2f, W * 0.04f), Brass);
                }
                using (var grille = ArtKit.Stroke(ArtKit.Shade(f.metal, -0.5f), Math.Max(1, H * 0.02f)))
                    for (int i = 0; i < 3; i++)
                        c.DrawLine(b.Left + W * (0.48f + 0.08f * i), b.Top + H * 0.04f, b.Left + W * (0.48f + 0.08f * i), b.Top + H * 0.14f, grille);
                break;
            }
            case Chassis.Cowl:
                using (var hood = ArtKit.Fill(Oil))
                    c.DrawOval(new SKRect(b.MidX - W * 0.16f, b.Top - H * 0.08f, b.MidX + W * 0.16f, b.Top + H * 0.3f), hood);
                using (var slash = ArtKit.Stroke(ArtKit.WithAlpha(f.glow, 0.9f), Math.Max(1.5f, H * 0.05f)))
                    for (int i = 0; i < 2; i++)
                    {
                        // The two marks sit at 0.48H and 0.66H. Both halves meet at a point 0.1H
                        // below their outer ends, forming a V.
                        float y = b.Top + H * (0.48f + 0.18f * i);
                        c.DrawLine(b.MidX - W * 0.16f, y - H * 0.06f, b.MidX, y + H * 0.04f, slash);
                        c.DrawLine(b.MidX, y + H * 0.04f, b.MidX + W * 0.16f, y - H * 0.06f, slash);
                    }
                break;
            case Chassis.Wedge:
                using (var glass = ArtKit.Fill(ArtKit.WithAlpha(Slate, 0.95f)))
                    c.DrawRect(b.Left + W * 0.43f, b.Top + H * 0.1f, W * 0.17f, H * 0.22f, glass);
                break;
            // Pods on other feet match no case here and keep a plain oval hull.
            case Chassis.Pod when f.feet == Feet.Skids:
            {
                // Tail boom with a little tail rotor disc.
                var boom = new SKRect(b.Right - W * 0.1f, b.MidY - H * 0.1f, w * 0.98f, b.MidY + H * 0.06f);
                ArtKit.Plate(c, boom, f.metal, 2, 1.2f);
                using var disc = ArtKit.Stroke(ArtKit.WithAlpha(Steam, 0.6f), Math.Max(1.2f, H * 0.05f));
                c.DrawCircle(boom.Right - H * 0.06f, boom.Top, H * 0.16f, disc);
                using var window = ArtKit.Fill(ArtKit.WithAlpha(Slate, 0.95f));
                c.DrawOval(new SKRect(b.Left + W * 0.08f, b.Top + H * 0.18f, b.Left + W * 0.5f, b.Top + H * 0.55f), window);
                break;
            }
            case Chassis.Robe:
                using (var hem = ArtKit.Stroke(ArtKit.Shade(f.glow, 0.1f), Math.Max(1.5f, H * 0.05f)))
                {
                    c.DrawLine(b.Left + W * 0.06f, b.Bottom - H * 0.08f, b.Right - W * 0.06f, b.Bottom - H * 0.08f, hem);
                    c.DrawLine(b.MidX, b.Top + H * 0.45f, b.MidX, b.Bottom - H * 0.08f, hem);
                }
                using (var hood = ArtKit.Fill(Oil))
                    c.DrawOval(new SKRect(b.Left + W * 0.3f, b.Top + H * 0.08f, b.Right - W * 0.3f, b.Top + H * 0.4f), hood);
                break;
            case Chassis.Bomb:
                // Starting at the top and sweeping 180 degrees clockwise draws the rear half of
                // the band, which leaves the front clear for the eye.
                using (var band = ArtKit.Stroke(Brass, Math.Max(1.5f, H * 0.06f)))
                    c.DrawArc(new SKRect(b.Left + W * 0.1f, b.Top, b.Right - W * 0.1f, b.Bottom), -90, 180, false, band);
                break;
            case Chassis.Plane:
                // The near wing is drawn here, over the fuselage; the far one was drawn before the
                // body by CreepArtGear.PaintBehind.
                PaintWing(c, f, b);
                using (var glass = ArtKit.Fill(ArtKit.WithAlpha(Slate, 0.95f)))
                    c.DrawOval(new SKRect(b.Left + W * 0.2f, b.Top - H * 0.2f, b.Left + W * 0.42f, b.Top + H * 0.35f), glass);
                break;
            case Chassis.Dome:
                // Top.Vents does double duty: it adds the stacks in CreepArtGear.PaintTop and
                // turns this dome into a vat. Other domes get just the rivet row below.
                if (f.top == Top.Vents)
                {
                    // The corrupter's dome is a glass vat of sloshing sludge.
                    var vat = new SKRect(b.Left + W * 0.26f, b.Top - H * 0.75f, b.Right - W * 0.26f, b.Top + H * 0.4f);
                    using (var glass = ArtKit.Fill(ArtKit.WithAlpha(Slate, 0.9f))) c.DrawOval(vat, glass);
                    // The sludge rectangle is as tall as the vat but starts 0.42 of the way down,
                    // so it overshoots the bottom and needs the oval clip. Restore must follow, or
                    // the clip would also cut off whatever is drawn afterwards.
                    c.Save();
                    using (var clip = new SKPath()) { clip.AddOval(vat); c.ClipPath(clip, antialias: true); }
                    using (var sludge = ArtKit.Fill(ArtKit.Shade(f.glow, -0.25f)))
                        c.DrawRect(vat.Left, vat.Top + vat.Height * 0.42f, vat.Width, vat.Height, sludge);
                    ArtKit.Glow(c, vat.MidX, vat.Top + vat.Height * 0.6f, vat.Width * 0.4f, ArtKit.WithAlpha(f.glow, 0.7f), 0.2f);
                    c.Restore();
                    using var shine = ArtKit.Stroke(ArtKit.WithAlpha(SKColors.White, 0.55f), Math.Max(1, H * 0.06f));
                    c.DrawArc(new SKRect(vat.Left + vat.Width * 0.12f, vat.Top + vat.Height * 0.1f, vat.Right - vat.Width * 0.12f, vat.Bottom), 200, 50, false, shine);
                }
                ArtKit.RivetRow(c, b.Left + W * 0.12f, b.Top + H * 0.62f, b.Right - W * 0.12f, b.Top + H * 0.62f, 5, rivet, Iron);
                break;
            case Chassis.Truck:
                using (var glass = ArtKit.Fill(ArtKit.WithAlpha(Slate, 0.95f)))
                    c.DrawRect(b.Left + W * 0.05f, b.Top + H * 0.42f, W * 0.16f, H * 0.2f, glass);
                break;
            case Chassis.Drum:
                // Three hoops at a quarter, half and three quarters of the height, pulled in by 1
                // at both ends to stay off the outline.
                using (var hoop = ArtKit.Stroke(ArtKit.Shade(f.metal, -0.5f), Math.Max(1.5f, H * 0.05f)))
                    for (int i = 1; i < 4; i++) c.DrawLine(b.Left + 1, b.Top + H * i / 4f, b.Right - 1, b.Top + H * i / 4f, hoop);
                break;
            case Chassis.Factory:
                // The last of the four windows ends at 0.69W + 0.1W = 0.79W, and the gear is
                // centred at 0.86W, so another window at this spacing would run into it.
                using (var window = ArtKit.Fill(ArtKit.WithAlpha(f.glow, 0.85f)))
                    for (int i = 0; i < 4; i++)
                        c.DrawRect(b.Left + W * (0.15f + 0.18f * i), b.Top + H * 0.4f, W * 0.1f, H * 0.16f, window);
                ArtKit.Gear(c, b.Right - W * 0.14f, b.Bottom - H * 0.25f, H * 0.2f, 8, Brass);
                break;
            case Chassis.Tank:
                // Plates are 0.26W wide on a 0.3W step, which leaves 0.04W gaps: 0.08W to 0.34W,
                // 0.38W to 0.64W, 0.68W to 0.94W.
                for (int i = 0; i < 3; i++)
                    ArtKit.Plate(c, new SKRect(b.Left + W * (0.08f + 0.3f * i), b.Top + H * 0.45f,
                        b.Left + W * (0.34f + 0.3f * i), b.Bottom - H * 0.08f), ArtKit.Shade(f.metal, 0.15f), 3, 1.5f);
                break;
            case Chassis.Hull:
                using (var water = ArtKit.Stroke(ArtKit.WithAlpha(Steam, 0.5f), Math.Max(1.5f, H * 0.06f)))
                    c.DrawLine(b.Left + W * 0.1f, b.Bottom - 2, b.Right - W * 0.05f, b.Bottom - 2, water);
                ArtKit.RivetRow(c, b.Left + W * 0.2f, b.Top + H * 0.3f, b.Right - W * 0.1f, b.Top + H * 0.3f, 6, rivet, Iron);
                break;
        }
    }

    /// <summary>The war plane's swept near wing, seen from above and behind the fuselage.</summary>
    private static void PaintWing(SKCanvas c, Figure f, SKRect b)
    {
        using var wing = new SKPath();
        wing.MoveTo(b.Left + b.Width * 0.36f, b.MidY);
        // The tip hangs 0.95 box heights below the hull: 0.66h + 0.228h, about 0.89h, for the
        // plane's box, so it stays on the canvas.
        wing.LineTo(b.Left + b.Width * 0.56f, b.Bottom + b.Height * 0.95f);
        wing.LineTo(b.Left + b.Width * 0.7f, b.Bottom + b.Height * 0.95f);
        wing.LineTo(b.Left + b.Width * 0.64f, b.MidY);
        wing.Close();
        ArtKit.Outline(c, wing, Oil, 2);
        ArtKit.GradientPath(c, wing, ArtKit.Shade(f.metal, 0.45f), ArtKit.Shade(f.metal, -0.1f));
        // The light's x of 0.63 is the middle of the tip edge, which spans 0.56 to 0.7, and it
        // sits 0.1 of the height inside that edge.
        ArtKit.Glow(c, b.Left + b.Width * 0.63f, b.Bottom + b.Height * 0.85f, b.Height * 0.14f, f.glow, 0.4f);
    }

    // ---- eye -------------------------------------------------------------------------------------------------------------

    private static void PaintEye(SKCanvas c, Figure f, SKRect b)
    {
        // The switch below gives the eye's centre and radius for each build. A radius of 0 marks a
        // chassis without an eye: Plane, Hull and Maw.
        float W = b.Width, H = b.Height;
        (float x, float y, float r) = f.chassis switch
        {
            Chassis.Torso => (b.Left + W * 0.2f, b.Top + H * 0.22f, H * 0.08f),
            Chassis.Wedge => (b.Left + W * 0.2f, b.Top + H * 0.55f, H * 0.1f),
            Chassis.Pod when f.feet == Feet.SpiderLegs => (b.Right - W * 0.2f, b.Top + H * 0.25f, H * 0.06f),
            Chassis.Pod => (b.Left + W * 0.2f, b.Top + H * 0.4f, H * 0.08f),
            Chassis.Gunner => (b.Left + W * 0.2f, b.Top + H * 0.2f, H * 0.045f),
            Chassis.Robe => (b.MidX - W * 0.06f, b.Top + H * 0.24f, H * 0.06f),
            Chassis.Cowl => (b.MidX - W * 0.05f, b.Top + H * 0.12f, H * 0.06f),
            Chassis.Bomb => (b.Left + W * 0.24f, b.Top + H * 0.42f, H * 0.07f),
            Chassis.Dome => (b.Left + W * 0.34f, b.Top - H * 0.3f, H * 0.12f),
            Chassis.Truck => (b.Left + W * 0.03f, b.Top + H * 0.75f, H * 0.07f),
            Chassis.Drum => (b.Left + W * 0.22f, b.Top + H * 0.15f, H * 0.06f),
            Chassis.Plane or Chassis.Hull or Chassis.Maw => (0f, 0f, 0f),
            _ => (b.Left + W * 0.22f, b.Top + H * 0.28f, Math.Min(W, H) * 0.1f),
        };
        // The visor reaches further back than forward, from 1.6r ahead of x to 2.8r behind it.
        // With a box height of 60, r is 2.7 and the slit about 11.9 long. Only the stroke width is
        // held to a minimum here, not r.
        if (f.chassis == Chassis.Gunner)
        {
            // A visor slit across the helmet instead of an eye.
            ArtKit.Glow(c, x, y, r * 3f, ArtKit.WithAlpha(f.glow, 0.5f), 0.15f);
            using var slit = ArtKit.Stroke(ArtKit.Shade(f.glow, 0.5f), Math.Max(1.8f, r));
            c.DrawLine(x - r * 1.6f, y, x + r * 2.8f, y, slit);
            return;
        }
        // This test must come before the minimum below. Otherwise a zero radius would be raised to
        // 1.8 and a dot drawn at the canvas corner.
        if (r <= 0) return;
        // Keeps the eye visible on small figures: a Drum box 20 high gives 1.2, raised to 1.8. The
        // glow scales from the raised value.
        r = Math.Max(1.8f, r);
        ArtKit.Glow(c, x, y, r * 2.6f, ArtKit.WithAlpha(f.glow, 0.6f), 0.15f);
        using var eye = ArtKit.Fill(ArtKit.Shade(f.glow, 0.5f));
        c.DrawCircle(x, y, r, eye);
    }
}
