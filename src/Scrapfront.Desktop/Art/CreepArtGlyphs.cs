/*
 * Draws one badge over a hull that has already been painted. Paint asks Spot for a centre and
 * radius suited to the chassis, then passes them to the routine that the figure's mark selects;
 * the stripes and the cargo bay skip that spot and measure themselves from the hull box. Sizes
 * scale with the radius or the box, and several strokes have a pixel minimum so they survive on
 * small creeps. No state is kept between calls, and since later shapes cover earlier ones, the
 * order of drawing within each routine matters.
 */
using SkiaSharp;
using static Scrapfront.Desktop.ArtPalette;
using static Scrapfront.Desktop.CreepArtFigures;

namespace Scrapfront.Desktop;

/// <summary>
/// The glyph painted on a creep's plating that names its trade: the healer's cross, the disruptor's warning triangle,
/// the generator's bolt, the skull of a bomb or a corrupter, hazard stripes, the carrier's cargo bay.
/// </summary>
internal static class CreepArtGlyphs
{
    /// <summary>
    /// The box must be the one the hull was painted from, or the badge drifts off the plating. A
    /// mark with no case below paints nothing.
    /// </summary>
    public static void Paint(SKCanvas c, Figure f, SKRect b)
    {
        var (x, y, r) = Spot(f.chassis, b);
        switch (f.mark)
        {
            case Mark.Cross: Cross(c, x, y, r, f.glow); break;
            case Mark.Warning: Warning(c, x, y, r, f.glow); break;
            case Mark.Bolt: Bolt(c, x, y, r, f.glow); break;
            // A bomb's skull is ivory whatever its glow colour; on another chassis the skull takes
            // the glow.
            case Mark.Skull: Skull(c, x, y, r, f.chassis == Chassis.Bomb ? Ivory : f.glow); break;
            case Mark.Stripes: Stripes(c, b); break;
            case Mark.Cargo: Cargo(c, f, b); break;
        }
    }

    /// <summary>
    /// Returns centre and radius as fractions of the hull box. A Torso box of 100 × 50 at the
    /// origin gives centre (62, 36) and radius 8, which lies on the chest below the head. The
    /// fallback uses the shorter side, so the badge fits inside long or tall boxes alike.
    /// </summary>
    private static (float x, float y, float r) Spot(Chassis chassis, SKRect b) => chassis switch
    {
        Chassis.Torso => (b.Left + b.Width * 0.62f, b.Top + b.Height * 0.72f, b.Height * 0.16f),
        Chassis.Bomb => (b.MidX + b.Width * 0.06f, b.MidY + b.Height * 0.06f, b.Height * 0.2f),
        Chassis.Dome => (b.MidX, b.MidY + b.Height * 0.02f, b.Height * 0.34f),
        Chassis.Drum => (b.MidX, b.MidY, b.Width * 0.26f),
        _ => (b.MidX, b.MidY, Math.Min(b.Width, b.Height) * 0.25f),
    };

    private static void Cross(SKCanvas c, float x, float y, float r, SKColor glow)
    {
        using (var disc = ArtKit.Fill(Ivory)) c.DrawCircle(x, y, r, disc);
        using (var rim = ArtKit.Stroke(Oil, Math.Max(1, r * 0.15f))) c.DrawCircle(x, y, r, rim);
        // Half-length and half-thickness of the arms. An arm's corner lies about 0.74 r from the
        // centre, which keeps the cross inside the disc.
        float a = r * 0.7f, t = r * 0.25f;
        using var cross = ArtKit.Fill(ArtKit.Shade(glow, -0.15f));
        c.DrawRect(x - t, y - a, t * 2, a * 2, cross);
        c.DrawRect(x - a, y - t, a * 2, t * 2, cross);
    }

    private static void Warning(SKCanvas c, float x, float y, float r, SKColor glow)
    {
        ArtKit.Glow(c, x, y, r * 1.6f, ArtKit.WithAlpha(glow, 0.45f), 0.1f);
        using var tri = new SKPath();
        tri.MoveTo(x, y - r);
        tri.LineTo(x + r * 1.05f, y + r * 0.8f);
        tri.LineTo(x - r * 1.05f, y + r * 0.8f);
        tri.Close();
        ArtKit.Outline(c, tri, Oil, Math.Max(1.5f, r * 0.25f));
        using (var fill = ArtKit.Fill(Lamplight)) c.DrawPath(tri, fill);
        using var mark = ArtKit.Fill(Oil);
        // The bar ends at 0.25 r below centre and the dot starts at 0.38 r, so a gap keeps the
        // exclamation mark readable.
        c.DrawRect(x - r * 0.1f, y - r * 0.45f, r * 0.2f, r * 0.7f, mark);
        c.DrawCircle(x, y + r * 0.5f, r * 0.12f, mark);
    }

    private static void Bolt(SKCanvas c, float x, float y, float r, SKColor glow)
    {
        ArtKit.Glow(c, x, y, r * 1.5f, ArtKit.WithAlpha(glow, 0.5f), 0.1f);
        using var bolt = new SKPath();
        // The two inner points at x make the zigzag: the upper half leans left, the lower half
        // starts again from the centre and ends in the tip.
        bolt.MoveTo(x + r * 0.3f, y - r);
        bolt.LineTo(x - r * 0.5f, y + r * 0.15f);
        bolt.LineTo(x, y + r * 0.15f);
        bolt.LineTo(x - r * 0.3f, y + r);
        bolt.LineTo(x + r * 0.5f, y - r * 0.2f);
        bolt.LineTo(x, y - r * 0.2f);
        bolt.Close();
        ArtKit.Outline(c, bolt, Oil, Math.Max(1.5f, r * 0.2f));
        using var fill = ArtKit.Fill(ArtKit.Shade(glow, 0.3f));
        c.DrawPath(bolt, fill);
    }

    private static void Skull(SKCanvas c, float x, float y, float r, SKColor bone)
    {
        using var fill = ArtKit.Fill(bone);
        c.DrawCircle(x, y - r * 0.15f, r * 0.75f, fill);
        // The jaw starts at 0.25 r, above the cranium's lower edge at 0.6 r, so the two shapes in
        // one colour merge into a single skull.
        c.DrawRoundRect(new SKRect(x - r * 0.45f, y + r * 0.25f, x + r * 0.45f, y + r * 0.8f), r * 0.15f, r * 0.15f, fill);
        using var dark = ArtKit.Fill(Oil);
        c.DrawCircle(x - r * 0.3f, y - r * 0.15f, r * 0.2f, dark);
        c.DrawCircle(x + r * 0.3f, y - r * 0.15f, r * 0.2f, dark);
        // A slit up from the jaw's bottom edge, at 0.8 r, parts the teeth.
        c.DrawRect(x - r * 0.04f, y + r * 0.45f, r * 0.08f, r * 0.35f, dark);
    }

    /// <summary>Yellow and black hazard stripes along the lower flank.</summary>
    private static void Stripes(SKCanvas c, SKRect b)
    {
        var band = new SKRect(b.Left + b.Width * 0.2f, b.Bottom - b.Height * 0.34f, b.Right - b.Width * 0.06f, b.Bottom - b.Height * 0.12f);
        c.Save();
        // The slanted lines start and end outside the band, so the clip trims them to it; Restore
        // must follow or later painting would be clipped too.
        c.ClipRect(band);
        using (var yellow = ArtKit.Fill(Lamplight)) c.DrawRect(band, yellow);
        using var black = ArtKit.Stroke(Oil, band.Height * 0.45f);
        // Each line climbs one band height while moving one band height right, hence 45 degrees.
        // Starting a full height early fills the left corner. The step is a share of the band
        // height, so the loop relies on a box of positive height.
        for (float x = band.Left - band.Height; x < band.Right + band.Height; x += band.Height * 1.1f)
            c.DrawLine(x, band.Bottom, x + band.Height, band.Top, black);
        c.Restore();
    }

    /// <summary>The carrier's cargo bay: a plank crate behind a hatch, its door seams and a brass latch.</summary>
    private static void Cargo(SKCanvas c, Figure f, SKRect b)
    {
        var bay = new SKRect(b.Left + b.Width * 0.36f, b.Top + b.Height * 0.1f, b.Right - b.Width * 0.05f, b.Bottom - b.Height * 0.12f);
        using (var inside = ArtKit.Fill(Oil)) c.DrawRect(bay, inside);
        // The crate ends at 0.1 of the bay's width past the middle and the door begins at 0.14,
        // which leaves a dark slit of the bay between them.
        var crate = new SKRect(bay.Left + bay.Width * 0.06f, bay.Top + bay.Height * 0.18f, bay.MidX + bay.Width * 0.1f, bay.Bottom);
        ArtKit.Plate(c, crate, Timber, 1.5f, 1);
        using (var plank = ArtKit.Stroke(ArtKit.Shade(Timber, -0.4f), Math.Max(1, crate.Height * 0.06f)))
        {
            c.DrawLine(crate.Left, crate.Top, crate.Right, crate.Bottom, plank);
            c.DrawLine(crate.Left, crate.Bottom, crate.Right, crate.Top, plank);
        }
        var door = new SKRect(bay.MidX + bay.Width * 0.14f, bay.Top, bay.Right, bay.Bottom);
        ArtKit.Plate(c, door, ArtKit.Shade(f.metal, 0.1f), 1.5f, 1);
        // Two seams, at one third and two thirds of the door's height, held one pixel in from its
        // edges.
        using (var seam = ArtKit.Stroke(ArtKit.Shade(f.metal, -0.5f), Math.Max(1, door.Width * 0.05f)))
            for (int i = 1; i < 3; i++) c.DrawLine(door.Left + 1, door.Top + door.Height * i / 3f, door.Right - 1, door.Top + door.Height * i / 3f, seam);
        ArtKit.Rivet(c, door.Left + door.Width * 0.2f, door.MidY, Math.Max(1.2f, door.Width * 0.08f), Brass);
    }
}
