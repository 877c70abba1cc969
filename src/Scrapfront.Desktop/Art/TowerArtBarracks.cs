/*
 * Draws the barracks family, whose towers have a body but no weapon here. Paint lays the footing
 * and then hands over to one building painter by type. Each painter fixes a wall from the foot and
 * a height in world units, then places doors, roofs and flags relative to its edges, so moving the
 * wall moves them along. Crenels, Door, Banner and Bolt are the shared pieces. Order matters,
 * because later shapes cover earlier ones. The code here animates by phase alone and does not read
 * the frame's fire value.
 */
using Scrapfront.Game;
using SkiaSharp;
using static Scrapfront.Desktop.ArtKit;
using static Scrapfront.Desktop.ArtPalette;

namespace Scrapfront.Desktop;

/// <summary>The barracks line: a stone guardhouse with one banner, a keep with corner turrets and two banners at level
/// 2, the shock troops' riveted copper garrison with steam pipes and a lightning banner, and the guardians' fortress gate
/// with a great shield on its front.</summary>
internal static class TowerArtBarracks
{
    /// <summary>
    /// One cloth colour per building: red for the keep's flags and turret roofs, blue for the
    /// garrison's banner, violet for the fortress's pair.
    /// </summary>
    private static readonly SKColor Red = new(0xA8, 0x2E, 0x24), Blue = new(0x2E, 0x4E, 0x8C), Violet = new(0x6A, 0x32, 0x7A);

    /// <summary>
    /// A type other than the two named ones gets the keep, which then tells its levels apart
    /// itself.
    /// </summary>
    public static void Paint(SKCanvas c, _TowerType type, TowerFrame f)
    {
        TowerKit.Footing(c, f, f.w * 0.46f);
        switch (type)
        {
            case _TowerType.ShockTroop: Garrison(c, f); break;
            case _TowerType.Guardian: Fortress(c, f); break;
            default: Keep(c, f); break;
        }
    }

    private static void Crenels(SKCanvas c, float left, float right, float top, int count, SKColor stone)
    {
        // The row has count merlons and count - 1 gaps of equal width, hence 2 * count - 1 slots,
        // and it starts and ends on a merlon. The level 1 keep has 72 px and 5 merlons: nine slots
        // of 8 px, with merlons at 0, 16, 32, 48 and 64. Each reaches 1 px into the wall so that
        // no seam shows.
        float step = (right - left) / (count * 2 - 1);
        for (int i = 0; i < count; i++) TowerKit.Wall(c, new SKRect(left + i * 2 * step, top - 8, left + i * 2 * step + step, top + 1), stone, false, 1.5f);
    }

    /// <summary>
    /// Paints a round-topped door standing on bottom and centred on cx, where half is both half the
    /// width and the radius of the arch. The height must be at least half, or the straight sides
    /// would run downward.
    /// </summary>
    private static void Door(SKCanvas c, float cx, float bottom, float half, float height, bool iron)
    {
        using var arch = new SKPath();
        arch.MoveTo(cx - half, bottom);
        arch.LineTo(cx - half, bottom - height + half);
        // Starts at the left end of the circle and sweeps 180 degrees over the top to the right.
        // Passing false continues the current outline instead of opening a new one. For half 10
        // and height 28, 18 px of straight side carry a 10 px arch.
        arch.ArcTo(new SKRect(cx - half, bottom - height, cx + half, bottom - height + 2 * half), 180, 180, false);
        arch.LineTo(cx + half, bottom);
        arch.Close();
        Outline(c, arch, Oil, 3);
        GradientPath(c, arch, Shade(Timber, 0.1f), Shade(Timber, -0.4f));
        using var plank = Stroke(Shade(Timber, -0.5f), 1);
        // Quarter-width steps give three joints, at -5, 0 and 5 px when half is 10; the strict
        // comparison leaves out the jamb. Starting 4 px below the crown keeps them inside the
        // arch, which is only about 1.3 px lower at 5 px from the centre.
        for (float x = cx - half + half / 2; x < cx + half; x += half / 2) c.DrawLine(x, bottom - height + 4, x, bottom, plank);
        if (!iron) return;
        using var band = Stroke(IronDark, 2.5f);
        c.DrawLine(cx - half, bottom - height * 0.3f, cx + half, bottom - height * 0.3f, band);
        c.DrawLine(cx - half, bottom - height * 0.7f, cx + half, bottom - height * 0.7f, band);
    }

    private static void Keep(SKCanvas c, TowerFrame f)
    {
        bool big = f.level >= 2;
        // Level 2 widens the wall from 72 to 80 px and raises it from 0.68 to 0.85 units. The
        // parts below take their positions from this rectangle.
        var wall = new SKRect(f.Cx - (big ? 40 : 36), f.Y(big ? 0.85f : 0.68f), f.Cx + (big ? 40 : 36), f.Foot - 2);
        TowerKit.Wall(c, wall, Stone, true);
        Crenels(c, wall.Left, wall.Right, wall.Top, 5, Stone);
        if (big)
            for (int s = -1; s <= 1; s += 2)
            {
                // Each turret spans 29 to 47 px from the centre, so it straddles the wall's edge
                // at 40 and covers the outermost merlons, which were painted before it.
                var turret = new SKRect(f.Cx + s * 38 - 9, wall.Top - 14, f.Cx + s * 38 + 9, wall.Bottom);
                TowerKit.Wall(c, turret, Shade(Stone, 0.08f), true, 2);
                using var cone = new SKPath();
                cone.MoveTo(turret.Left - 2, turret.Top); cone.LineTo(turret.MidX, turret.Top - 16); cone.LineTo(turret.Right + 2, turret.Top); cone.Close();
                Outline(c, cone, Oil, 2);
                GradientPath(c, cone, Shade(Red, 0.1f), Shade(Red, -0.4f));
            }
        Door(c, f.Cx, wall.Bottom, 10, 28, big);
        using (var slit = Fill(Oil))
            for (int s = -1; s <= 1; s += 2) c.DrawRoundRect(new SKRect(f.Cx + s * 22 - 2.5f, wall.Top + 8, f.Cx + s * 22 + 2.5f, wall.Top + 20), 2, 2, slit);
        TowerKit.Flag(c, f.Cx - 4, wall.Top - 6, 34, 22, Red, f.phase, true);
        // The offset of 0.3 keeps this flag out of step with the main one. The phase handed over
        // can therefore go past 1.
        if (big) TowerKit.Flag(c, f.Cx + 38, wall.Top - 28, 18, 14, Red, f.phase + 0.3f);
        // A weapon rack by the door: crossed spears.
        using (var spear = Stroke(Shade(Timber, 0.2f), 2))
        {
            c.DrawLine(f.Cx + 14, wall.Bottom - 2, f.Cx + 26, wall.Bottom - 26, spear);
            c.DrawLine(f.Cx + 26, wall.Bottom - 2, f.Cx + 14, wall.Bottom - 26, spear);
        }
        TowerKit.Lamp(c, f.Cx - 16, wall.Bottom - 22, 2.2f, Lamplight, f.phase < 0.75f);
    }

    private static void Garrison(SKCanvas c, TowerFrame f)
    {
        var wall = new SKRect(f.Cx - 42, f.Y(0.9f), f.Cx + 42, f.Foot - 2);
        TowerKit.Wall(c, new SKRect(wall.Left, wall.Bottom - 16, wall.Right, wall.Bottom), Stone, true);
        // The copper ends 14 px above the bottom while the stone base is 16 px high, so the plate
        // overlaps the stone by 2 px.
        Plate(c, new SKRect(wall.Left + 2, wall.Top, wall.Right - 2, wall.Bottom - 14), Copper, 4, 2);
        for (int r = 0; r < 3; r++) RivetRow(c, wall.Left + 7, wall.Top + 6 + r * 16, wall.Right - 7, wall.Top + 6 + r * 16, 8, 1.6f, Copper);
        // A domed roof with a lightning rod, steam pipes up the flank.
        using (var dome = new SKPath())
        {
            // The top half of an oval centred on the wall's top edge, closed by a straight line
            // along that edge. It rises 18 px, which is where the lightning rod begins.
            dome.AddArc(new SKRect(wall.Left + 8, wall.Top - 18, wall.Right - 8, wall.Top + 18), 180, 180);
            dome.Close();
            Outline(c, dome, Oil, 2.5f);
            GradientPath(c, dome, Shade(Gunmetal, 0.35f), Gunmetal);
        }
        TowerKit.Beam(c, f.Cx, wall.Top - 18, f.Cx, wall.Top - 40, 2, IronDark);
        Glow(c, f.Cx, wall.Top - 40, 6, WithAlpha(ShieldCyan, f.phase < 0.5f ? 0.9f : 0.4f), 0.25f);
        for (int i = 0; i < 2; i++)
        {
            // The second pipe stands 8 px further in and 6 px taller. The steam puff below belongs
            // to the first one: it shares its x and sits 4 px above its mouth.
            float x = wall.Right - 12 - i * 8;
            Plate(c, new SKRect(x - 2.5f, wall.Top - 10 - i * 6, x + 2.5f, wall.Bottom - 12), Brass, 1.5f, 1);
        }
        TowerKit.Puff(c, wall.Right - 12, wall.Top - 14, 6, f.phase, ArtPalette.Steam);
        // Shifted 6 px to the left to make room for the porthole on the right.
        Door(c, f.Cx - 6, wall.Bottom, 10, 30, true);
        using (var port = Fill(WithAlpha(ShieldCyan, 0.85f))) c.DrawCircle(f.Cx + 20, wall.Top + 22, 5, port);
        using (var rim = Stroke(Brass, 2)) c.DrawCircle(f.Cx + 20, wall.Top + 22, 5, rim);
        Banner(c, wall.Left + 12, wall.Top + 4, 16, 30, Blue);
        Bolt(c, wall.Left + 12, wall.Top + 10, 10);
    }

    private static void Fortress(SKCanvas c, TowerFrame f)
    {
        // Only the top and bottom of this rectangle are used; the gate wall itself is narrower, 24
        // px to each side.
        var wall = new SKRect(f.Cx - 46, f.Y(0.85f), f.Cx + 46, f.Foot - 2);
        var gray = Shade(Stone, -0.12f);
        for (int s = -1; s <= 1; s += 2)
        {
            // Spans 21 to 47 px from the centre. The gate wall reaches out to 24 and is painted
            // later, so it overlaps both towers by 3 px and stands in front of them.
            var tower = new SKRect(f.Cx + s * 34 - 13, f.Y(1.15f), f.Cx + s * 34 + 13, f.Foot - 2);
            TowerKit.Wall(c, tower, gray, true, 2);
            using var dome = new SKPath();
            dome.AddArc(new SKRect(tower.Left, tower.Top - 12, tower.Right, tower.Top + 12), 180, 180);
            dome.Close();
            Outline(c, dome, Oil, 2);
            GradientPath(c, dome, BrassLight, BrassDark);
        }
        TowerKit.Wall(c, new SKRect(f.Cx - 24, wall.Top, f.Cx + 24, wall.Bottom), gray, true, 2);
        Crenels(c, f.Cx - 24, f.Cx + 24, wall.Top, 3, gray);
        Door(c, f.Cx, wall.Bottom, 11, 30, true);
        // The great shield above the gate.
        float sx = f.Cx, sy = wall.Top + 6;
        using (var shield = new SKPath())
        {
            shield.MoveTo(sx - 11, sy); shield.LineTo(sx + 11, sy); shield.LineTo(sx + 11, sy + 9);
            // The two curves mirror each other about sx and meet in the point 22 px below the
            // shield's top edge.
            shield.QuadTo(sx + 9, sy + 18, sx, sy + 22); shield.QuadTo(sx - 9, sy + 18, sx - 11, sy + 9); shield.Close();
            Outline(c, shield, Oil, 3);
            GradientPath(c, shield, Shade(ShieldCyan, 0.2f), Shade(Teal, -0.3f));
            using var cross = Stroke(BrassLight, 2.5f);
            c.DrawLine(sx, sy + 3, sx, sy + 18, cross);
            c.DrawLine(sx - 7, sy + 8, sx + 7, sy + 8, cross);
        }
        for (int s = -1; s <= 1; s += 2) Banner(c, f.Cx + s * 34, f.Y(1.15f) + 16, 14, 30, Violet);
        // The two conditions are opposites, so one lamp is lit at a time and the light swaps sides
        // halfway through the loop.
        TowerKit.Lamp(c, f.Cx - 34, f.Y(1.15f) - 16, 2.2f, ShieldCyan, f.phase < 0.5f);
        TowerKit.Lamp(c, f.Cx + 34, f.Y(1.15f) - 16, 2.2f, ShieldCyan, f.phase >= 0.5f);
    }

    /// <summary>A hanging banner with a pointed tail.</summary>
    private static void Banner(SKCanvas c, float cx, float top, float width, float length, SKColor cloth)
    {
        using var path = new SKPath();
        // The middle of the lower edge is 6 px higher than its corners, which cuts a notch into
        // the cloth; length is measured to the corners.
        path.MoveTo(cx - width / 2, top); path.LineTo(cx + width / 2, top); path.LineTo(cx + width / 2, top + length);
        path.LineTo(cx, top + length - 6); path.LineTo(cx - width / 2, top + length); path.Close();
        Outline(c, path, Oil, 2);
        GradientPath(c, path, Shade(cloth, 0.2f), Shade(cloth, -0.35f));
        // The rod goes on last, covering the cloth's upper edge and sticking out 2 px at both
        // ends.
        using var rod = Stroke(Brass, 2);
        c.DrawLine(cx - width / 2 - 2, top, cx + width / 2 + 2, top, rod);
    }

    /// <summary>
    /// Fills a zigzag whose points all scale with size. It is twice as tall as size and 0.85 times
    /// as wide, so size 10 gives 20 by 8.5 px.
    /// </summary>
    private static void Bolt(SKCanvas c, float cx, float top, float size)
    {
        using var bolt = new SKPath();
        bolt.MoveTo(cx + size * 0.2f, top); bolt.LineTo(cx - size * 0.4f, top + size * 1.1f); bolt.LineTo(cx, top + size * 1.1f);
        bolt.LineTo(cx - size * 0.2f, top + size * 2); bolt.LineTo(cx + size * 0.45f, top + size * 0.8f); bolt.LineTo(cx + size * 0.05f, top + size * 0.8f);
        bolt.Close();
        using var fill = Fill(Gold);
        c.DrawPath(bolt, fill);
    }
}
