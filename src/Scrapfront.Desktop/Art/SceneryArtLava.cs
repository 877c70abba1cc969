/*
 * Draws the lava field's props as vector sprites. Paint gives the builder a key, a width and
 * height, and a private painter for each prop, and the painter draws in that sprite's own
 * coordinates, with y growing downwards. The painters share only the two base colours and do not
 * call one another. Inside a painter the order of calls matters, because later shapes cover
 * earlier ones: bodies are laid from back to front, then details go on top.
 */
using SkiaSharp;
using static Scrapfront.Desktop.ArtKit;
using static Scrapfront.Desktop.ArtPalette;
using static Scrapfront.Desktop.PropKit;

namespace Scrapfront.Desktop;

/// <summary>
/// Props of the lava field ("prop/lava/…"): hexagonal basalt columns, obsidian spikes, a smoking fumarole, rocks with a
/// molten heart, the brass heat-shield pylons of the fort and an ore cart.
/// </summary>
internal sealed class SceneryArtLava : IArtPainter
{
    private static readonly SKColor Basalt = new(0x3A, 0x36, 0x38);
    private static readonly SKColor Obsidian = new(0x1E, 0x1A, 0x24);

    public void Paint(ArtBuilder b)
    {
        b.Add("prop/lava/columns", 170, 170, Columns);
        b.Add("prop/lava/spike", 90, 130, Spike);
        b.Add("prop/lava/vent", 110, 130, Vent);
        b.Add("prop/lava/ember_rock", 110, 80, EmberRock);
        b.Add("prop/lava/pylon", 60, 150, Pylon);
        b.Add("prop/lava/cart", 110, 80, OreCart);
    }

    /// <summary>A cluster of hexagonal basalt columns at different heights, their flat tops lit.</summary>
    private static void Columns(SKCanvas c)
    {
        ShadowEllipse(c, 85, 160, 78, 9);
        (float x, float top, float w)[] cols = { (22, 70, 30), (50, 30, 32), (82, 50, 34), (116, 20, 30), (144, 80, 26), (66, 96, 30), (102, 104, 30) };
        // Array order is depth order, so the two short columns listed last stand in front of the
        // five tall ones.
        foreach (var (x, top, w) in cols)
        {
            // Tops of 96 and 104 end at y 162 and the other five at 156, which sets the front pair
            // 6 pixels lower on the ground.
            float bottom = 162 - (top > 90 ? 0 : 6);
            var r = new SKRect(x - w / 2, top, x + w / 2, bottom);
            VerticalGradient(c, r, Shade(Basalt, 0.15f), Shade(Basalt, -0.45f));
            using var side = Fill(WithAlpha(Oil, 0.35f));
            // The dark facet starts 0.15 of the width right of centre and is 0.35 wide, so it ends
            // exactly on the right edge at half the width.
            c.DrawRect(x + w * 0.15f, top, w * 0.35f, bottom - top, side);
            using var edge = Stroke(Oil, 1.6f);
            c.DrawRect(r, edge);
            // The hexagon reaches 6 pixels above and below the top edge. It must follow the edge
            // stroke so that it hides the straight line there.
            using var cap = Poly(x - w / 2, top, x - w / 4, top - 6, x + w / 4, top - 6, x + w / 2, top, x + w / 4, top + 6, x - w / 4, top + 6);
            Solid(c, cap, Shade(Basalt, 0.45f), Shade(Basalt, 0.2f), Oil);
        }
        Glow(c, 85, 158, 40, WithAlpha(HazardOrange, 0.25f));
    }

    private static void Spike(SKCanvas c)
    {
        ShadowEllipse(c, 45, 124, 36, 5);
        using var a = Poly(10, 126, 30, 40, 44, 126);
        Solid(c, a, Shade(Obsidian, 0.3f), Obsidian, Oil);
        using var b = Poly(30, 126, 52, 8, 72, 126);
        Solid(c, b, Shade(Obsidian, 0.35f), Obsidian, Oil);
        using var sheen = Stroke(WithAlpha(new SKColor(0xC0, 0x80, 0xFF), 0.45f), 2);
        // The sheen lies just inside the left slope of the middle spike and is drawn before the
        // right-hand spike, which stays in front.
        c.DrawLine(50, 20, 44, 110, sheen);
        using var d = Poly(60, 126, 72, 70, 84, 126);
        Solid(c, d, Shade(Obsidian, 0.25f), Obsidian, Oil);
    }

    /// <summary>A fumarole: a cone of cinders glowing at its mouth under a column of smoke.</summary>
    private static void Vent(SKCanvas c)
    {
        ShadowEllipse(c, 55, 122, 48, 7);
        using var cone = Poly(8, 124, 40, 78, 70, 78, 102, 124);
        Solid(c, cone, Shade(Basalt, 0.1f), Shade(Basalt, -0.4f), Oil);
        Glow(c, 55, 78, 26, WithAlpha(HazardOrange, 0.6f), 0.2f);
        // The oval straddles the cone's rim at y 78, reaching from 74 to 82, and covers the middle
        // of the glow.
        using var mouth = Fill(new SKColor(0xFF, 0xB0, 0x40));
        c.DrawOval(new SKRect(42, 74, 68, 82), mouth);
        Steam(c, 52, 52, 14, 0.35f);
        Steam(c, 60, 28, 18, 0.25f);
        Steam(c, 50, 8, 12, 0.15f);
    }

    private static void EmberRock(SKCanvas c)
    {
        Rock(c, 46, 46, 36, 24, Basalt, 41);
        Rock(c, 88, 58, 16, 11, Basalt, 42);
        using var seam = Stroke(new SKColor(0xFF, 0x8A, 0x20), 2.5f);
        // Both seam lines meet at (52, 50), so they read as one bent crack; move that point in
        // both calls.
        c.DrawLine(30, 40, 52, 50, seam);
        c.DrawLine(52, 50, 60, 38, seam);
        Glow(c, 48, 46, 20, WithAlpha(HazardOrange, 0.35f));
    }

    /// <summary>A brass pylon with a heat shield and a warning lamp.</summary>
    private static void Pylon(SKCanvas c)
    {
        ShadowEllipse(c, 30, 146, 22, 4);
        VerticalGradient(c, new SKRect(24, 30, 36, 146), BrassLight, BrassDark);
        // The shield hides the post between y 50 and 96, and the rivets and stripe need it beneath
        // them.
        Plate(c, new SKRect(8, 50, 52, 96), Iron, 4, 2);
        RivetRow(c, 14, 56, 46, 56, 4, 2, Brass);
        RivetRow(c, 14, 90, 46, 90, 4, 2, Brass);
        using var stripe = Stroke(HazardOrange, 4);
        c.DrawLine(12, 74, 48, 74, stripe);
        Glow(c, 30, 24, 16, WithAlpha(Lamplight, 0.6f));
        using var lamp = Fill(Window);
        // A radius of 6 around y 24 puts the lamp's lowest point at 30, exactly on top of the
        // post.
        c.DrawCircle(30, 24, 6, lamp);
    }

    private static void OreCart(SKCanvas c)
    {
        ShadowEllipse(c, 55, 74, 48, 5);
        using var tub = Poly(10, 26, 100, 26, 90, 62, 20, 62);
        Solid(c, tub, Shade(Iron, 0.15f), IronDark, Oil);
        RivetRow(c, 18, 34, 92, 34, 6, 2, Brass);
        // The ore comes after the tub and its rivets, so it heaps over the rim at y 26.
        Rock(c, 40, 24, 16, 9, Basalt, 43);
        Rock(c, 70, 22, 18, 10, Shade(Basalt, 0.1f), 44);
        Glow(c, 56, 22, 14, WithAlpha(HazardOrange, 0.4f));
        Wheel(c, 30, 66, 10);
        Wheel(c, 80, 66, 10);
    }
}
