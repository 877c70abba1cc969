/*
 * Paints the upright props of the frontier town. Paint registers an id, a pixel size and a painter
 * for each prop with the ArtBuilder, and each painter draws one prop with coordinates fixed to
 * that size, so a size and the numbers in its painter have to change together. Nothing is cleared
 * between steps, so later shapes cover earlier ones: the shadow goes down first, then bodies, then
 * details, and several joints are hidden only by that order. The painters share no state except
 * the base colours, while shading, outlines and common parts come from the statically imported
 * kits.
 */
using SkiaSharp;
using static Scrapfront.Desktop.ArtKit;
using static Scrapfront.Desktop.ArtPalette;
using static Scrapfront.Desktop.PropKit;

namespace Scrapfront.Desktop;

/// <summary>
/// Scenery props of the levels ("prop/…", drawn upright with their base at the bottom centre) and the build point pads.
/// The frontier town: timber and brick houses with lamplit windows, a workshop shed, fences, gas lamps, a well, a cart,
/// barrels, crates, trees, a signpost and haystacks.
/// </summary>
internal sealed class SceneryArt : IArtPainter
{
    /// <summary>
    /// Base tones that the painters lighten or darken through Shade, so one edit can retint several
    /// props: RoofRed serves the timber house and the well, Brick the brick house and both
    /// chimneys, Plaster the timber walls and the brick mortar, Hay the haystack and the well's
    /// rope.
    /// </summary>
    private static readonly SKColor Plaster = new(0xD8, 0xC8, 0xA4);
    private static readonly SKColor RoofRed = new(0x8A, 0x3E, 0x2A);
    private static readonly SKColor Brick = new(0x9A, 0x52, 0x3C);
    private static readonly SKColor Leaf = new(0x3E, 0x6A, 0x30);
    private static readonly SKColor Hay = new(0xD8, 0xB0, 0x5A);

    public void Paint(ArtBuilder b)
    {
        // Width and height bound what the painter can show. The house, for example, reaches x 182
        // at its eave and y 192 at its wall foot, inside 190 by 200.
        b.Add("prop/house_a", 190, 200, c => TimberHouse(c));
        b.Add("prop/house_b", 190, 190, c => BrickHouse(c));
        b.Add("prop/house_c", 160, 150, c => Shed(c));
        b.Add("prop/fence", 130, 56, Fence);
        b.Add("prop/lamp", 48, 124, Lamp);
        b.Add("prop/well", 96, 104, Well);
        b.Add("prop/cart", 124, 84, Cart);
        b.Add("prop/barrels", 84, 72, Barrels);
        b.Add("prop/crates", 84, 72, Crates);
        b.Add("prop/tree", 136, 168, Tree);
        b.Add("prop/sign", 60, 84, Sign);
        b.Add("prop/haystack", 100, 68, Haystack);
    }

    private static void Chimney(SKCanvas c, float x, float top, float w, float h)
    {
        // x and top give the upper left corner of the stack. The steam starts 10 pixels above it,
        // so callers must leave headroom: the brick house passes top 14, which puts the steam at y
        // 4.
        var r = new SKRect(x, top, x + w, top + h);
        VerticalGradient(c, r, Shade(Brick, 0.1f), Shade(Brick, -0.35f));
        using var edge = Stroke(Shade(Brick, -0.6f), 2);
        c.DrawRect(r, edge);
        Steam(c, x + w / 2 + 4, top - 10, 9, 0.55f);
    }

    private static void TimberHouse(SKCanvas c)
    {
        ShadowEllipse(c, 95, 192, 88, 9);
        // Drawn before the roof on purpose: the stack ends at y 74, while the roof slope beneath
        // it runs from about y 53 to 67, so the roof hides its foot.
        Chimney(c, 128, 34, 18, 40);
        using var wall = Poly(22, 92, 168, 92, 168, 192, 22, 192);
        Solid(c, wall, Plaster, Shade(Plaster, -0.2f), Shade(Timber, -0.6f));
        using var beam = Stroke(Shade(Timber, -0.25f), 6);
        c.DrawLine(22, 94, 168, 94, beam);
        c.DrawLine(22, 140, 168, 140, beam);
        c.DrawLine(26, 92, 26, 192, beam);
        c.DrawLine(164, 92, 164, 192, beam);
        c.DrawLine(95, 92, 95, 140, beam);
        // The braces run from the outer posts at the middle beam up to the top beam, mirrored
        // about the centre line x 95.
        c.DrawLine(26, 140, 60, 94, beam);
        c.DrawLine(164, 140, 130, 94, beam);
        LitWindow(c, 40, 104, 28, 26);
        LitWindow(c, 122, 104, 28, 26);
        LitWindow(c, 124, 152, 28, 24);
        Door(c, 56, 148, 30, 44);
        using var roof = Poly(8, 96, 95, 26, 182, 96);
        Solid(c, roof, Shade(RoofRed, 0.15f), Shade(RoofRed, -0.3f), Shade(RoofRed, -0.65f));
        using var tiles = Stroke(WithAlpha(Shade(RoofRed, -0.5f), 0.6f), 1.5f);
        for (int i = 1; i < 5; i++)
        {
            // Half the roof's width at height y, from the ridge at y 26 to the eave at y 96, where
            // it is 87. Course 1 lies at y 40 with half 17.4 and course 4 at y 82 with half 69.6,
            // so each line ends on the slopes. These numbers repeat the roof polygon's and must
            // follow it.
            float y = 26 + i * 14, half = (y - 26) / 70f * 87;
            c.DrawLine(95 - half, y, 95 + half, y, tiles);
        }
        RivetRow(c, 30, 190, 160, 190, 6, 2.5f);
    }

    private static void BrickHouse(SKCanvas c)
    {
        ShadowEllipse(c, 95, 182, 86, 9);
        using var wall = Poly(24, 78, 166, 78, 166, 182, 24, 182);
        Solid(c, wall, Shade(Brick, 0.1f), Shade(Brick, -0.3f), Shade(Brick, -0.65f));
        using var mortar = Stroke(WithAlpha(Shade(Plaster, -0.2f), 0.35f), 1.2f);
        for (float y = 86; y < 182; y += 9)
        {
            c.DrawLine(24, y, 166, y, mortar);
            // Shifts every other course by half a brick. Row 86 gives 9, which is odd, so its
            // joints start at x 33; row 95 gives 10, so they start at x 24. The divisor must equal
            // the row step, or the courses stop alternating.
            float off = ((int)(y / 9) % 2) * 9;
            for (float x = 24 + off; x < 166; x += 18) c.DrawLine(x, y, x, y + 9, mortar);
        }
        LitWindow(c, 38, 96, 30, 30);
        LitWindow(c, 122, 96, 30, 30);
        Door(c, 80, 136, 30, 46);
        using var roof = Poly(14, 82, 40, 34, 150, 34, 176, 82);
        Solid(c, roof, Shade(Copper, 0.2f), Shade(Copper, -0.35f), Shade(Copper, -0.7f));
        using var seam = Stroke(WithAlpha(Shade(Copper, -0.5f), 0.7f), 2);
        for (float x = 30; x < 170; x += 16) c.DrawLine(x + (x - 95) * 0.18f, 36, x + (x - 95) * 0.3f, 80, seam);
        // A brass gear sign over the door: a workshop of the town.
        Gear(c, 95, 118, 12, 8, Brass);
        // Painted after the roof, unlike on the timber house, because this stack stands in front
        // of it: its foot at y 38 overlaps the roof's top edge at y 34.
        Chimney(c, 44, 14, 16, 24);
    }

    private static void Shed(SKCanvas c)
    {
        ShadowEllipse(c, 80, 142, 74, 8);
        using var wall = Poly(18, 70, 142, 70, 142, 142, 18, 142);
        Solid(c, wall, Shade(Timber, 0.15f), Shade(Timber, -0.3f), Shade(Timber, -0.65f));
        using var plank = Stroke(WithAlpha(Shade(Timber, -0.5f), 0.7f), 1.5f);
        for (float x = 30; x < 142; x += 12) c.DrawLine(x, 72, x, 142, plank);
        // The door covers the planks drawn just before it, so the plank loop needs no gap for the
        // opening.
        var doorR = new SKRect(52, 92, 108, 142);
        VerticalGradient(c, doorR, Shade(Iron, -0.2f), Shade(Iron, -0.5f));
        using var cross = Stroke(Shade(Iron, -0.7f), 3);
        c.DrawLine(52, 92, 108, 142, cross);
        c.DrawLine(108, 92, 52, 142, cross);
        using var roof = Poly(8, 74, 30, 40, 130, 40, 152, 74);
        Solid(c, roof, Shade(Iron, 0.3f), Shade(Iron, -0.2f), Shade(Iron, -0.65f));
        using var rib = Stroke(WithAlpha(Shade(Iron, -0.45f), 0.8f), 2);
        // Ribs lean towards the centre x 80 as they rise, to follow the sloping roof sides. The
        // first goes from x 22 at the bottom to 33.6 at the top, and the one at 82 is almost
        // upright.
        for (float x = 22; x < 150; x += 10) c.DrawLine(x + (x - 80) * -0.2f, 42, x, 72, rib);
        Plate(c, new SKRect(116, 98, 136, 118), Brass, 3, 2);
    }

    private static void Fence(SKCanvas c)
    {
        ShadowEllipse(c, 65, 50, 60, 4, 0.3f);
        var wood = Shade(Timber, 0.1f);
        for (int i = 0; i < 5; i++)
        {
            // Five posts with centres from x 8 to 122, so their edges span 4 to 126 and the rails
            // from 2 to 128 overhang both ends.
            float x = 8 + i * 28.5f;
            var post = new SKRect(x - 4, 8, x + 4, 52);
            VerticalGradient(c, post, Shade(wood, 0.2f), Shade(wood, -0.35f), 2);
            using var tip = Poly(x - 4, 9, x, 2, x + 4, 9);
            using var tp = Fill(Shade(wood, 0.2f));
            c.DrawPath(tip, tp);
        }
        // The rails come after the posts so that they cross in front of them.
        foreach (float y in new[] { 18f, 36f })
        {
            var rail = new SKRect(2, y, 128, y + 6);
            VerticalGradient(c, rail, Shade(wood, 0.15f), Shade(wood, -0.4f), 2);
        }
    }

    private static void Lamp(SKCanvas c)
    {
        ShadowEllipse(c, 24, 118, 14, 4);
        Glow(c, 24, 20, 24, WithAlpha(Lamplight, 0.55f));
        var post = new SKRect(21, 30, 27, 118);
        VerticalGradient(c, post, Shade(IronDark, 0.3f), IronDark);
        Plate(c, new SKRect(15, 108, 33, 120), Brass, 2, 1.5f);
        using var cage = Poly(14, 30, 34, 30, 30, 12, 18, 12);
        // The outline goes first and the lit pane then fills the same path, so the dark line does
        // not lie over the glass.
        Outline(c, cage, Shade(BrassDark, -0.4f), 3);
        GradientPath(c, cage, Window, Lamplight);
        using var cap = Poly(12, 13, 24, 3, 36, 13);
        using var capP = Fill(Brass);
        c.DrawPath(cap, capP);
        Glow(c, 24, 22, 8, WithAlpha(SKColors.White, 0.8f), 0.3f);
    }

    private static void Well(SKCanvas c)
    {
        ShadowEllipse(c, 48, 98, 42, 7);
        var ring = new SKRect(12, 62, 84, 98);
        VerticalGradient(c, ring, Stone, Shade(Stone, -0.4f), 10);
        using var top = Fill(Shade(Oil, 0.1f));
        // This oval and its rim straddle the ring's upper edge at y 62 and cover it, which makes
        // the flat rectangle read as a round wall with an opening.
        c.DrawOval(new SKRect(16, 56, 80, 72), top);
        using var rim = Stroke(Shade(Stone, 0.2f), 4);
        c.DrawOval(new SKRect(14, 55, 82, 73), rim);
        using var beam = Stroke(Timber, 6);
        c.DrawLine(20, 64, 22, 16, beam);
        c.DrawLine(76, 64, 74, 16, beam);
        // The roof covers the beam tops at y 16, and the bucket drawn later covers the rope's
        // lower end, so both must stay after what they hide.
        using var roof = Poly(8, 22, 48, 4, 88, 22);
        Solid(c, roof, Shade(RoofRed, 0.1f), Shade(RoofRed, -0.35f), Shade(RoofRed, -0.65f));
        using var rope = Stroke(Shade(Hay, -0.3f), 1.5f);
        c.DrawLine(48, 22, 48, 50, rope);
        var bucket = new SKRect(42, 46, 54, 56);
        VerticalGradient(c, bucket, Shade(Iron, 0.3f), Iron, 2);
    }

    private static void Cart(SKCanvas c)
    {
        ShadowEllipse(c, 60, 78, 54, 6);
        using var pole = Stroke(Shade(Timber, -0.2f), 4);
        // The pole starts at x 96, inside the bed that ends at x 100, so the bed painted next
        // hides the joint.
        c.DrawLine(96, 50, 122, 62, pole);
        var bed = new SKRect(14, 30, 100, 56);
        VerticalGradient(c, bed, Shade(Timber, 0.2f), Shade(Timber, -0.35f), 3);
        using var plank = Stroke(WithAlpha(Shade(Timber, -0.6f), 0.7f), 1.5f);
        c.DrawLine(14, 43, 100, 43, plank);
        // A load of scrap on the cart: plates and a gear.
        Plate(c, new SKRect(24, 16, 52, 32), Iron, 3, 2);
        Gear(c, 66, 22, 12, 9, Shade(Copper, -0.1f));
        Plate(c, new SKRect(76, 20, 96, 32), Gunmetal, 2, 2);
        Wheel(c, 32, 62, 15);
        Wheel(c, 84, 62, 15);
    }

    private static void Barrels(SKCanvas c)
    {
        ShadowEllipse(c, 42, 66, 38, 5);
        Barrel(c, 8, 22, 34, 44);
        // Starts at x 42, where the first barrel ends (8 + 34), and stands 2 pixels lower, so it
        // seems a little nearer.
        Barrel(c, 42, 28, 34, 40);
        Glow(c, 58, 26, 7, WithAlpha(SickGreen, 0.5f)); // an oil stain glistening on a lid
    }

    private static void Crates(SKCanvas c)
    {
        ShadowEllipse(c, 42, 66, 38, 5);
        Crate(c, new SKRect(6, 30, 44, 66));
        Crate(c, new SKRect(40, 36, 76, 66));
        // Drawn last, since its bottom at y 32 overlaps the top of the first crate at y 30 and so
        // rests on it.
        Crate(c, new SKRect(20, 4, 54, 32));
    }

    private static void Tree(SKCanvas c)
    {
        ShadowEllipse(c, 68, 160, 46, 8);
        var trunk = new SKRect(60, 100, 76, 162);
        VerticalGradient(c, trunk, Shade(Timber, -0.2f), Shade(Timber, -0.5f), 4);
        // Read as x, y and radius, the blobs span x 8 to 128 and y 4 to 122, so they stay on the
        // canvas and cover the trunk's top at y 100.
        Canopy(c, new (float, float, float)[] { (68, 58, 46), (40, 78, 32), (96, 78, 32), (56, 34, 30), (84, 38, 28), (68, 92, 30) }, Leaf);
    }

    private static void Sign(SKCanvas c)
    {
        ShadowEllipse(c, 30, 80, 14, 3);
        var post = new SKRect(27, 20, 33, 82);
        VerticalGradient(c, post, Shade(Timber, 0.1f), Shade(Timber, -0.4f));
        using var board = Poly(4, 16, 48, 16, 58, 26, 48, 36, 4, 36);
        Solid(c, board, Shade(Timber, 0.35f), Shade(Timber, -0.1f), Shade(Timber, -0.65f));
        RivetRow(c, 10, 26, 44, 26, 3, 2.2f);
    }

    private static void Haystack(SKCanvas c)
    {
        ShadowEllipse(c, 50, 62, 44, 6);
        using var stack = new SKPath();
        stack.MoveTo(6, 62);
        stack.QuadTo(10, 10, 50, 8);
        stack.QuadTo(90, 10, 94, 62);
        stack.Close();
        Solid(c, stack, Shade(Hay, 0.2f), Shade(Hay, -0.3f), Shade(Hay, -0.6f));
        using var straw = Stroke(WithAlpha(Shade(Hay, -0.45f), 0.6f), 1.4f);
        for (int i = 0; i < 24; i++)
        {
            // Position and lean use separate first arguments for Hash. With one shared value, x
            // and y would rise together and the straws would line up on a diagonal. A hash of 0.5
            // throughout gives an upright straw at x 50 from y 38 to 46.
            float x = 14 + Hash(91, i) * 72, y = 18 + Hash(92, i) * 40;
            c.DrawLine(x, y, x + (Hash(93, i) - 0.5f) * 10, y + 8, straw);
        }
    }
}
