/*
 * Draws the factory scenery from simple shapes and the shared plate, gear, rivet and glow helpers.
 * Paint only registers: each key goes to the ArtBuilder with a size and the method that draws it.
 * Those methods do not receive the size, so their coordinates are fixed to it, and changing a size
 * means reworking the matching method. They work from back to front, usually starting with a
 * ground shadow, then the main body, then the details that must lie on top. Apart from the
 * read-only colours nothing is shared, so the painters do not depend on one another's order.
 */
using SkiaSharp;
using static Scrapfront.Desktop.ArtKit;
using static Scrapfront.Desktop.ArtPalette;
using static Scrapfront.Desktop.PropKit;

namespace Scrapfront.Desktop;

/// <summary>
/// Props of the factory gone wild ("prop/factory/…"): brick furnaces glowing at the mouth, a gantry crane, smokestacks,
/// pipe runs with valves, storage tanks, a corrugated hall, scrap heaps and oil drums.
/// </summary>
internal sealed class SceneryArtFactory : IArtPainter
{
    private static readonly SKColor Brick = new(0x6E, 0x3E, 0x32);
    private static readonly SKColor Rust = new(0x8A, 0x4A, 0x26);
    private static readonly SKColor Hazard = new(0xE0, 0xB0, 0x20);

    public void Paint(ArtBuilder b)
    {
        b.Add("prop/factory/furnace", 180, 220, Furnace);
        b.Add("prop/factory/crane", 200, 250, Crane);
        b.Add("prop/factory/stack", 90, 270, Smokestack);
        b.Add("prop/factory/pipes", 170, 90, Pipes);
        b.Add("prop/factory/tank", 130, 150, Tank);
        b.Add("prop/factory/hall", 220, 180, Hall);
        b.Add("prop/factory/scrap", 136, 84, ScrapHeap);
        b.Add("prop/factory/drums", 96, 76, Drums);
        b.Add("prop/factory/gear", 110, 100, BigGear);
    }

    /// <summary>A brick blast furnace: a tapering stack over a firebox whose mouth glows; molten light spills on the ground.</summary>
    private static void Furnace(SKCanvas c)
    {
        ShadowEllipse(c, 90, 212, 80, 9);
        Glow(c, 90, 200, 70, WithAlpha(HazardOrange, 0.35f));
        // The stack's foot at y 120 is also the top of the firebox drawn later, so the two need to
        // move together. The iron bands below follow its slant: at y 60 the sides lie at about x
        // 66 and 114.
        using var stack = Poly(60, 120, 70, 24, 110, 24, 120, 120);
        Solid(c, stack, Shade(Brick, 0.1f), Shade(Brick, -0.35f), Shade(Brick, -0.7f));
        using var band = Stroke(Shade(Iron, -0.2f), 5);
        c.DrawLine(66, 60, 114, 60, band);
        c.DrawLine(63, 92, 117, 92, band);
        Plate(c, new SKRect(64, 16, 116, 28), Iron, 3, 2);
        Steam(c, 96, 6, 14, 0.5f);
        using var box = Poly(20, 210, 20, 120, 160, 120, 160, 210);
        Solid(c, box, Shade(Brick, 0.05f), Shade(Brick, -0.4f), Shade(Brick, -0.7f));
        var mouth = new SKRect(58, 150, 122, 210);
        using (var m = new SKPath()) { m.AddRoundRect(mouth, 26, 26); c.Save(); c.ClipRect(new SKRect(0, 0, 180, 210)); GradientPath(c, m, new SKColor(0xFF, 0xE8, 0x90), HazardOrange); c.Restore(); }
        Glow(c, 90, 186, 36, WithAlpha(new SKColor(0xFF, 0xF0, 0xB0), 0.7f), 0.2f);
        using var grate = Stroke(Shade(IronDark, -0.2f), 4);
        // Six bars, from x 66 to 121. They come after the fire and its glow, so they stand dark
        // against the light.
        for (float x = 66; x < 122; x += 11) c.DrawLine(x, 152, x, 210, grate);
        RivetRow(c, 26, 128, 154, 128, 9, 2.5f, Iron);
        Plate(c, new SKRect(128, 140, 152, 200), Iron, 3, 2);
        Gear(c, 140, 158, 9, 8, Brass);
    }

    /// <summary>A gantry crane: two riveted legs, a girder across, a trolley with its hook and a hanging load.</summary>
    private static void Crane(SKCanvas c)
    {
        ShadowEllipse(c, 100, 244, 92, 7);
        foreach (float x in new[] { 22f, 160f })
        {
            Plate(c, new SKRect(x, 40, x + 18, 244), Hazard, 2, 2);
            using var brace = Stroke(Shade(Hazard, -0.5f), 2);
            // The step equals the height of a cross, so each begins where the one above ended: 50
            // to 76, 76 to 102 and so on down the leg.
            for (float y = 50; y < 236; y += 26) { c.DrawLine(x + 2, y, x + 16, y + 26, brace); c.DrawLine(x + 16, y, x + 2, y + 26, brace); }
            Plate(c, new SKRect(x - 6, 236, x + 24, 246), IronDark, 2, 2);
        }
        // The girder follows the legs and overlaps them from y 40 to 46, which hides their upper
        // ends. The trolley further down overlaps the girder in the same way.
        Plate(c, new SKRect(10, 26, 190, 46), Hazard, 3, 2);
        using var truss = Stroke(Shade(Hazard, -0.5f), 2);
        for (float x = 14; x < 186; x += 16) c.DrawLine(x, 28, x + 8, 44, truss);
        Plate(c, new SKRect(88, 40, 118, 58), IronDark, 3, 2);
        using var cable = Stroke(Shade(IronDark, -0.2f), 2);
        // The cables at x 98 and 108, the hook, the load and its gear are all centred on x 103.
        // Shift them as a group to move the load along the girder.
        c.DrawLine(98, 58, 98, 136, cable);
        c.DrawLine(108, 58, 108, 136, cable);
        using var hook = Stroke(Iron, 4);
        // Skia measures angles clockwise from the right, so the arc starts at 200 degrees, just
        // above the left side, passes over the top and ends at 80, near the bottom. The gap faces
        // the lower left.
        c.DrawArc(new SKRect(94, 132, 112, 150), 200, 240, false, hook);
        Plate(c, new SKRect(74, 150, 132, 186), Gunmetal, 3, 2); // a hanging engine block
        Gear(c, 103, 168, 11, 8, Shade(Copper, -0.1f));
    }

    /// <summary>
    /// Tapers the chimney from 46 wide at the ground to 30 at the top. The two painted rings are
    /// cut to the width of the stack at their own height, so a change of taper means new end points
    /// for them.
    /// </summary>
    private static void Smokestack(SKCanvas c)
    {
        ShadowEllipse(c, 45, 262, 36, 6);
        using var stack = Poly(22, 262, 30, 40, 60, 40, 68, 262);
        Solid(c, stack, Shade(Brick, 0.15f), Shade(Brick, -0.4f), Shade(Brick, -0.7f));
        using var band = Stroke(Hazard, 5);
        c.DrawLine(30, 60, 60, 60, band);
        using var black = Stroke(Oil, 5);
        c.DrawLine(29, 72, 61, 72, black);
        Plate(c, new SKRect(24, 30, 66, 44), IronDark, 2, 2);
        Glow(c, 45, 26, 12, WithAlpha(HazardOrange, 0.5f));
        // The two grey puffs lie over the orange glow, and the higher one sits further right and
        // is fainter, which makes the smoke seem to drift.
        Glow(c, 40, 14, 22, WithAlpha(new SKColor(0x50, 0x4C, 0x48), 0.6f), 0.3f);
        Glow(c, 58, 6, 18, WithAlpha(new SKColor(0x60, 0x5C, 0x58), 0.5f), 0.3f);
    }

    /// <summary>A pipe run on trestles with a valve wheel and a steaming joint.</summary>
    private static void Pipes(SKCanvas c)
    {
        ShadowEllipse(c, 85, 82, 78, 6);
        foreach (float x in new[] { 24f, 84f, 144f }) Plate(c, new SKRect(x - 5, 36, x + 5, 84), IronDark, 2, 2);
        // The pipes are 18 thick and lie 22 apart, leaving a gap of 4. Their collars are 22 high
        // and so meet exactly at y 41; bringing the pipes closer would make the collars overlap.
        foreach (var (y, col) in new[] { (30f, Copper), (52f, Iron) })
        {
            using var p = new SKPaint { IsAntialias = true };
            // The gradient runs across the pipe from light to dark, which makes a flat bar look
            // round. Its points are canvas coordinates, so each pipe needs its own shader.
            p.Shader = SKShader.CreateLinearGradient(new SKPoint(0, y - 9), new SKPoint(0, y + 9),
                new[] { Shade(col, 0.45f), col, Shade(col, -0.45f) }, SKShaderTileMode.Clamp);
            c.DrawRoundRect(new SKRect(4, y - 9, 166, y + 9), 8, 8, p);
            for (float x = 30; x < 160; x += 44) Plate(c, new SKRect(x, y - 11, x + 8, y + 11), Shade(col, -0.2f), 2, 1.5f);
        }
        Gear(c, 108, 18, 11, 6, HazardOrange, 0.5f);
        Steam(c, 60, 40, 10, 0.55f);
    }

    /// <summary>
    /// Makes a flat rectangle read as a drum in two steps: a gradient that is brightest halfway
    /// across, and an ellipse over the top edge. Rivets, stripe and dial are then laid on the body.
    /// </summary>
    private static void Tank(SKCanvas c)
    {
        ShadowEllipse(c, 65, 144, 58, 7);
        var body = new SKRect(14, 34, 116, 142);
        using (var p = new SKPaint { IsAntialias = true })
        {
            p.Shader = SKShader.CreateLinearGradient(new SKPoint(14, 0), new SKPoint(116, 0),
                new[] { Shade(Gunmetal, -0.2f), Shade(Gunmetal, 0.35f), Shade(Gunmetal, -0.45f) }, SKShaderTileMode.Clamp);
            c.DrawRoundRect(body, 10, 10, p);
        }
        using var top = Fill(Shade(Gunmetal, 0.2f));
        // The ellipse is as wide as the body and centred at y 35, one below the body's top, so it
        // covers the straight edge and the rounded corners.
        c.DrawOval(new SKRect(14, 24, 116, 46), top);
        foreach (float y in new[] { 60f, 96f, 128f }) RivetRow(c, 18, y, 112, y, 8, 2, Iron);
        using var stripe = Stroke(Hazard, 6);
        c.DrawLine(16, 78, 114, 78, stripe);
        using var dial = Fill(Ivory);
        c.DrawCircle(86, 108, 12, dial);
        using var rim = Stroke(Brass, 3);
        c.DrawCircle(86, 108, 12, rim);
        using var needle = Stroke(Life, 2);
        // The needle is about 9.9 long and the rim's inner edge lies at 10.5, so it stops just
        // short of the brass.
        c.DrawLine(86, 108, 93, 101, needle);
        Glow(c, 40, 138, 16, WithAlpha(SickGreen, 0.4f)); // a leak
    }

    /// <summary>A corrugated iron hall with a sawtooth roof, lit skylights and a big sliding door.</summary>
    private static void Hall(SKCanvas c)
    {
        ShadowEllipse(c, 110, 172, 102, 9);
        using var wall = Poly(12, 172, 12, 80, 208, 80, 208, 172);
        Solid(c, wall, Shade(Iron, 0.2f), Shade(Iron, -0.3f), Shade(Iron, -0.65f));
        using var rib = Stroke(WithAlpha(Shade(Iron, -0.45f), 0.7f), 1.6f);
        // The ribs run the full height of the wall; roof, door and windows come later and cover
        // the parts they occupy.
        for (float x = 18; x < 206; x += 7) c.DrawLine(x, 82, x, 172, rib);
        for (int i = 0; i < 4; i++)
        {
            // Four teeth of 49 fill the wall exactly, from x 12 to 208. Another count needs
            // another pitch, which is the wall width of 196 divided by the count.
            float x = 12 + i * 49;
            using var tooth = Poly(x, 82, x, 40, x + 49, 82);
            Solid(c, tooth, Shade(Gunmetal, 0.25f), Shade(Gunmetal, -0.2f), Shade(Gunmetal, -0.6f));
            // The skylight sits against the tooth's upright side, and its upper edge stays under
            // the slope: at x + 12 the roof is at about y 50 and the glass at 54.
            using var sky = Poly(x + 3, 78, x + 3, 48, x + 12, 54, x + 12, 78);
            GradientPath(c, sky, Window, Lamplight);
        }
        var door = new SKRect(70, 108, 150, 172);
        VerticalGradient(c, door, Shade(Rust, 0.1f), Shade(Rust, -0.4f), 2);
        using var cross = Stroke(Shade(Rust, -0.6f), 3);
        c.DrawLine(70, 108, 150, 172, cross);
        c.DrawLine(150, 108, 70, 172, cross);
        LitWindow(c, 26, 110, 28, 22);
        LitWindow(c, 168, 110, 28, 22);
        Plate(c, new SKRect(84, 92, 136, 104), Hazard, 2, 1.5f);
    }

    /// <summary>
    /// Lays single pieces over one dark mound, so the silhouette does most of the work. The mound
    /// has to come first, or it would bury them.
    /// </summary>
    private static void ScrapHeap(SKCanvas c)
    {
        ShadowEllipse(c, 68, 76, 62, 7);
        using var heap = Poly(6, 78, 30, 44, 56, 30, 82, 36, 108, 50, 130, 78);
        Solid(c, heap, Shade(Rust, -0.1f), Shade(IronDark, -0.1f), Oil);
        Plate(c, new SKRect(26, 46, 58, 62), Iron, 2, 2);
        Gear(c, 76, 44, 14, 9, Shade(Copper, -0.15f));
        Plate(c, new SKRect(86, 56, 118, 70), Rust, 2, 2);
        using var rod = Stroke(Shade(Iron, 0.2f), 4);
        // Ends at y 14 while the mound is near y 33 there, so the rod sticks out and breaks the
        // outline.
        c.DrawLine(40, 40, 70, 14, rod);
        Wheel(c, 30, 64, 12);
        Glow(c, 100, 50, 8, WithAlpha(SickGreen, 0.5f));
    }

    /// <summary>
    /// Draws three drums side by side with one loop. The loop count must match the number of
    /// colours in the array.
    /// </summary>
    private static void Drums(SKCanvas c)
    {
        ShadowEllipse(c, 48, 70, 44, 5);
        SKColor[] cols = { new(0x2E, 0x5A, 0x7A), Rust, new(0x3E, 0x5C, 0x30) };
        for (int i = 0; i < 3; i++)
        {
            // Each drum is 28 wide, the same as the step, so they touch without overlapping: 6 to
            // 34, 34 to 62 and 62 to 90. The middle one is raised by 8 and seems to stand further
            // back.
            float x = 6 + i * 28, y = i == 1 ? 18 : 26;
            var r = new SKRect(x, y, x + 28, y + 44);
            using var p = new SKPaint { IsAntialias = true };
            p.Shader = SKShader.CreateLinearGradient(new SKPoint(x, 0), new SKPoint(x + 28, 0),
                new[] { Shade(cols[i], -0.35f), Shade(cols[i], 0.3f), Shade(cols[i], -0.45f) }, SKShaderTileMode.Clamp);
            c.DrawRoundRect(r, 4, 4, p);
            using var hoop = Stroke(Shade(cols[i], -0.55f), 2);
            c.DrawLine(x, y + 14, x + 28, y + 14, hoop);
            c.DrawLine(x, y + 30, x + 28, y + 30, hoop);
            using var top = Fill(Shade(cols[i], 0.1f));
            c.DrawOval(new SKRect(x + 1, y - 4, x + 27, y + 5), top);
        }
        // The label belongs to the middle drum and is centred on it at x 48; it is placed by hand
        // and does not follow the loop.
        Plate(c, new SKRect(40, 34, 56, 44), Hazard, 1, 1);
    }

    /// <summary>A great flywheel gear half sunk in the ground.</summary>
    private static void BigGear(SKCanvas c)
    {
        ShadowEllipse(c, 55, 92, 50, 6);
        c.Save();
        // Cuts the wheel off at y 90, which makes it look sunk. The Restore must come before the
        // dirt is drawn, since that reaches down to y 96 and covers the straight cut.
        c.ClipRect(new SKRect(0, 0, 110, 90));
        Gear(c, 55, 56, 46, 14, Shade(Rust, 0.05f), 0.2f);
        c.Restore();
        using var dirt = Fill(WithAlpha(Oil, 0.6f));
        c.DrawOval(new SKRect(8, 82, 102, 96), dirt);
    }
}
