/*
 * Draws the gold mine from back to front on a Skia canvas: footing and shaft, engine shed,
 * headframe, rope, wheels, cart and lamp. Paint takes the level and animation phase from the frame
 * and works out the wheel's height and radius, which the legs, braces and rope all build on. Wheel
 * and Cart are drawing helpers that it calls, and no state is kept between calls.
 */
using SkiaSharp;
using static Scrapfront.Desktop.ArtKit;
using static Scrapfront.Desktop.ArtPalette;

namespace Scrapfront.Desktop;

/// <summary>The gold mine: a headframe over the shaft that grows with each level (a timber A-frame, an iron frame with
/// its engine shed, a brass twin-wheeled tower), its wheel turning and a cart of ore at the foot.</summary>
internal static class TowerArtMine
{
    public static void Paint(SKCanvas c, TowerFrame f)
    {
        int level = f.level;
        var metal = TowerKit.Material(level);
        // Each level raises the frame by 0.25 height units and the wheel radius by 3 px: level 1
        // gives 1.15 and 12, level 3 gives 1.65 and 18.
        float top = f.Y(0.9f + 0.25f * level), wheelR = 9 + 3 * level;
        TowerKit.Footing(c, f, f.w * 0.42f);
        // The shaft collar.
        TowerKit.Wall(c, new SKRect(f.Cx - 24, f.Foot - 14, f.Cx + 24, f.Foot - 2), Stone, true);
        using (var shaft = Fill(Oil)) c.DrawOval(new SKRect(f.Cx - 16, f.Foot - 18, f.Cx + 16, f.Foot - 10), shaft);
        if (level >= 2)
        {
            var shed = new SKRect(f.Cx - 48, f.Foot - 34, f.Cx - 20, f.Foot - 2);
            TowerKit.Wall(c, shed, level >= 3 ? new SKColor(0x7A, 0x4A, 0x38) : Timber, level >= 3, 2);
            using var roof = new SKPath();
            roof.MoveTo(shed.Left - 3, shed.Top); roof.LineTo(shed.MidX, shed.Top - 10); roof.LineTo(shed.Right + 3, shed.Top); roof.Close();
            Outline(c, roof, Oil, 2);
            GradientPath(c, roof, Shade(Iron, 0.2f), IronDark);
            using (var win = Fill(WithAlpha(Lamplight, 0.9f))) c.DrawRect(shed.Left + 8, shed.Top + 8, 10, 8, win);
            // The stack's base at 4 px above the shed's top rests on the left roof slope, which
            // climbs from about 3.5 to 7 px across its width. Move it sideways and the base must
            // follow the slope.
            var stack = new SKRect(shed.Left + 3, shed.Top - 26, shed.Left + 9, shed.Top - 4);
            Plate(c, stack, IronDark, 1, 1);
            TowerKit.Puff(c, stack.MidX, stack.Top - 3, 5, f.phase, ArtPalette.Steam);
        }
        // Legs of the headframe, back stays and cross braces.
        TowerKit.Beam(c, f.Cx - 22, f.Foot - 8, f.Cx - 4, top + wheelR, 4, metal);
        TowerKit.Beam(c, f.Cx + 22, f.Foot - 8, f.Cx + 4, top + wheelR, 4, metal);
        TowerKit.Beam(c, f.Cx + 40, f.Foot - 6, f.Cx + 3, top + wheelR + 4, 3, Shade(metal, -0.2f));
        for (float t = 0.3f; t < 0.9f; t += 0.3f)
        {
            // Follows the legs, whose half spread narrows from 22 at the foot to 4 at the top. The
            // two braces, at t = 0.3 and 0.6, get half widths of 16.6 and 11.2; change the legs
            // and these numbers must change too.
            float y = f.Foot - 8 + (top + wheelR - f.Foot + 8) * t, half = 22 - 18 * t;
            TowerKit.Beam(c, f.Cx - half, y, f.Cx + half, y, 2, Shade(metal, -0.1f));
        }
        // Drawn before the wheel, which covers its upper end; the lower end stops at the middle of
        // the shaft's oval.
        using (var rope = Stroke(Ivory, 1)) c.DrawLine(f.Cx - wheelR * 0.6f, top + wheelR * 0.4f, f.Cx - wheelR * 0.6f, f.Foot - 14, rope);
        Wheel(c, f.Cx, top + 4, wheelR, f.phase, level >= 3 ? Brass : level == 2 ? Iron : Shade(Timber, 0.15f));
        if (level >= 3)
        {
            // The negated phase turns this second wheel against the first.
            Wheel(c, f.Cx + 26, top + 30, wheelR * 0.6f, -f.phase, Copper);
            Glow(c, f.Cx, f.Foot - 14, 18, WithAlpha(Gold, 0.45f), 0.2f);
        }
        Cart(c, f.Cx + 24, f.Foot - 4, level);
        TowerKit.Lamp(c, f.Cx, top - wheelR + 2, 2.2f, Lamplight, f.phase < 0.5f);
    }

    private static void Wheel(SKCanvas c, float x, float y, float r, float phase, SKColor metal)
    {
        using (var tyre = Stroke(Oil, 5)) c.DrawCircle(x, y, r, tyre);
        using (var rim = Stroke(metal, 3)) c.DrawCircle(x, y, r, rim);
        using var spoke = Stroke(Shade(metal, -0.25f), 1.8f);
        for (int i = 0; i < 4; i++)
        {
            // One phase from 0 to 1 is a quarter turn. The four lines are full diameters 45
            // degrees apart, so the picture after 90 degrees matches the start and the wrap does
            // not show.
            float a = phase * MathF.PI / 2 + i * MathF.PI / 4;
            c.DrawLine(x - MathF.Cos(a) * r, y - MathF.Sin(a) * r, x + MathF.Cos(a) * r, y + MathF.Sin(a) * r, spoke);
        }
        Rivet(c, x, y, Math.Max(2, r * 0.22f), metal);
    }

    private static void Cart(SKCanvas c, float x, float bottom, int level)
    {
        var body = new SKRect(x - 11, bottom - 13, x + 11, bottom - 4);
        // Level 1 gives two nuggets, and level 2 or more gives three. They are drawn first so that
        // the cart's body hides their lower 2.5 px.
        for (int i = 0; i < Math.Min(3, level + 1); i++)
        {
            using var nugget = Fill(i % 2 == 0 ? Gold : BrassLight);
            c.DrawCircle(x - 6 + i * 6, body.Top - 1, 3.5f, nugget);
        }
        Plate(c, body, Iron, 2, 1.2f);
        using var wheel = Fill(Oil);
        c.DrawCircle(x - 6, bottom - 2.5f, 2.8f, wheel);
        c.DrawCircle(x + 6, bottom - 2.5f, 2.8f, wheel);
    }
}
