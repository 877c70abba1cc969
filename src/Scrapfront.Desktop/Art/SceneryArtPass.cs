/*
 * Draws the fortified pass props as vector sprites registered in Paint with a key, a size and a
 * painter. Wall and Bastion each build a closed crenellated outline and pass it to Ashlar, which
 * fills it and lays the stone joints; they then add their own details over the masonry. The other
 * painters stand alone. Since later shapes cover earlier ones, supports and bodies come before
 * lashings, rivets, glows and flames, and moving a call can hide a detail.
 */
using SkiaSharp;
using static Scrapfront.Desktop.ArtKit;
using static Scrapfront.Desktop.ArtPalette;
using static Scrapfront.Desktop.PropKit;

namespace Scrapfront.Desktop;

/// <summary>
/// Props of the fortified pass ("prop/pass/…"): crenellated stone walls and a round bastion with a lit loophole, timber
/// spike barricades, iron hedgehogs against the machines, fire braziers, war banners, black rock, burnt stumps and the
/// wreck of a great machine.
/// </summary>
internal sealed class SceneryArtPass : IArtPainter
{
    private static readonly SKColor Masonry = new(0x8A, 0x80, 0x72);
    private static readonly SKColor Basalt = new(0x3E, 0x3A, 0x38);
    private static readonly SKColor Charred = new(0x2A, 0x22, 0x1E);
    private static readonly SKColor Banner = new(0x9A, 0x2A, 0x24);

    public void Paint(ArtBuilder b)
    {
        b.Add("prop/pass/wall", 210, 130, Wall);
        b.Add("prop/pass/bastion", 160, 230, Bastion);
        b.Add("prop/pass/barricade", 140, 74, Barricade);
        b.Add("prop/pass/hedgehog", 76, 64, Hedgehog);
        b.Add("prop/pass/brazier", 120, 124, Brazier);
        b.Add("prop/pass/banner", 60, 160, WarBanner);
        // A lambda fits two Rock calls into one painter; the smaller stone is drawn second, in
        // front of the larger.
        b.Add("prop/pass/rock", 120, 90, c => { Rock(c, 60, 52, 50, 30, Basalt, 21); Rock(c, 100, 70, 16, 11, Basalt, 22); });
        b.Add("prop/pass/stump", 80, 110, BurntTree);
        b.Add("prop/pass/wreck", 170, 110, MachineWreck);
    }

    /// <summary>Courses of dressed stone inside a path's clip.</summary>
    private static void Ashlar(SKCanvas c, SKPath shape)
    {
        // Fills the shape first, then draws joints over it. The path is only read here and stays
        // the caller's, which Bastion relies on when it paints the same outline again.
        Solid(c, shape, Shade(Masonry, 0.15f), Shade(Masonry, -0.35f), Shade(Masonry, -0.7f));
        c.Save();
        c.ClipPath(shape, antialias: true);
        using var joint = Stroke(WithAlpha(Shade(Masonry, -0.55f), 0.75f), 1.6f);
        var r = shape.Bounds;
        for (float y = r.Top + 4; y < r.Bottom; y += 14)
        {
            c.DrawLine(r.Left, y, r.Right, y, joint);
            // Counts courses from the shape's own top, so the bond doesn't depend on where the
            // wall stands. The first row gives 4 / 14, or 0, with no offset; the second gives 18 /
            // 14, or 1, and shifts by 14, half a block.
            float off = ((int)((y - r.Top) / 14) % 2) * 14;
            for (float x = r.Left + off; x < r.Right; x += 28) c.DrawLine(x, y, x, y + 14, joint);
        }
        using var soot = Fill(WithAlpha(Charred, 0.35f));
        // The soot stain runs 10 pixels past the right edge on purpose of the clip, which is still
        // active and trims it to the masonry.
        c.DrawOval(new SKRect(r.Left + r.Width * 0.5f, r.Top + 10, r.Right + 10, r.Top + 50), soot);
        c.Restore();
    }

    private static void Wall(SKCanvas c)
    {
        ShadowEllipse(c, 105, 124, 100, 7);
        using var wall = new SKPath();
        wall.MoveTo(4, 126);
        wall.LineTo(4, 30);
        for (int i = 0; i < 7; i++)
        {
            // Each pass draws one 16-wide merlon rising from y 30 to 14 and then a 13-wide gap.
            // Seven steps of 29 carry the outline from x 4 to the right side, so the count, the
            // pitch and the closing corner at 206 must change together.
            float x = 4 + i * 29;
            wall.LineTo(x, 14); wall.LineTo(x + 16, 14); wall.LineTo(x + 16, 30); wall.LineTo(x + 29, 30);
        }
        wall.LineTo(206, 30); wall.LineTo(206, 126); wall.Close();
        Ashlar(c, wall);
        // The coping covers y 28 to 36, hiding the foot of the battlements at 30, and has to
        // follow the masonry.
        Plate(c, new SKRect(2, 28, 208, 36), Shade(Masonry, -0.1f), 1, 2);
        using var crack = Stroke(WithAlpha(Oil, 0.6f), 2);
        c.DrawLine(140, 40, 150, 70, crack);
        c.DrawLine(150, 70, 144, 96, crack);
    }

    private static void Bastion(SKCanvas c)
    {
        ShadowEllipse(c, 80, 222, 74, 9);
        using var tower = new SKPath();
        tower.MoveTo(14, 224); tower.LineTo(18, 60);
        for (int i = 0; i < 5; i++)
        {
            // Same scheme as the wall, with 13-wide teeth at a pitch of 25. The third tooth spans
            // x 68 to 81, and the flagpole stands on it.
            float x = 18 + i * 25;
            tower.LineTo(x, 40); tower.LineTo(x + 13, 40); tower.LineTo(x + 13, 60); tower.LineTo(x + 25, 60);
        }
        tower.LineTo(142, 60); tower.LineTo(146, 224); tower.Close();
        Ashlar(c, tower);
        using var shade = new SKPaint { IsAntialias = true };
        // No positions are given, so the three colours are evenly spaced: dark at x 14, clear at
        // the middle, x 80, and darkest at 146. This makes the flat outline look round.
        shade.Shader = SKShader.CreateLinearGradient(new SKPoint(14, 0), new SKPoint(146, 0),
            new[] { WithAlpha(Oil, 0.35f), WithAlpha(Oil, 0f), WithAlpha(Oil, 0.45f) }, SKShaderTileMode.Clamp);
        // Goes over the stone joints but before the loopholes and gate, so the lit openings keep
        // their full brightness.
        c.DrawPath(tower, shade);
        foreach (float y in new[] { 96f, 150f })
        {
            // The glow precedes its loophole, so the light shows around the opening and the slit
            // stays crisp.
            Glow(c, 80, y + 10, 18, WithAlpha(Lamplight, 0.5f));
            VerticalGradient(c, new SKRect(74, y, 86, y + 24), Window, Shade(Lamplight, -0.2f), 5);
        }
        var gate = new SKRect(56, 186, 104, 224);
        VerticalGradient(c, gate, Shade(Timber, -0.3f), Shade(Timber, -0.6f), 20);
        RivetRow(c, 60, 200, 100, 200, 5, 2.2f, Iron);
        using var pole = Stroke(Shade(Timber, -0.3f), 3);
        // The pole rises from y 40, the top of the middle tooth, up to y 4, where the flag is
        // attached.
        c.DrawLine(80, 40, 80, 4, pole);
        using var flag = Poly(80, 4, 108, 10, 80, 18);
        using var red = Fill(Banner);
        c.DrawPath(flag, red);
    }

    /// <summary>Sharpened stakes lashed across a log, pointing at the enemy.</summary>
    private static void Barricade(SKCanvas c)
    {
        ShadowEllipse(c, 70, 68, 64, 5);
        VerticalGradient(c, new SKRect(6, 46, 134, 62), Shade(Timber, -0.1f), Shade(Timber, -0.5f), 7);
        for (int i = 0; i < 7; i++)
        {
            float x = 14 + i * 19;
            using var stake = new SKPath();
            // The base runs from x - 4 to x + 4 and the point sits 14 to the right, so the stakes
            // all slant one way. The first has its base at 10 to 18 and its tip at x 28.
            stake.MoveTo(x - 4, 64); stake.LineTo(x + 14, 10); stake.LineTo(x + 4, 64); stake.Close();
            Solid(c, stake, Shade(Timber, 0.2f), Shade(Timber, -0.4f), Shade(Timber, -0.7f));
        }
        using var rope = Stroke(Shade(new SKColor(0xC8, 0xA0, 0x58), -0.3f), 2);
        // Drawn after the stakes so that the lashing passes in front of them.
        c.DrawLine(6, 52, 134, 52, rope);
    }

    /// <summary>Three crossed iron beams welded into an anti-machine hedgehog.</summary>
    private static void Hedgehog(SKCanvas c)
    {
        ShadowEllipse(c, 38, 58, 30, 5);
        foreach (var (x0, y0, x1, y1) in new[] { (8f, 58f, 66f, 8f), (68f, 58f, 10f, 8f), (38f, 62f, 38f, 4f) })
        {
            using var beam = Stroke(Shade(IronDark, 0.25f), 8);
            c.DrawLine(x0, y0, x1, y1, beam);
            using var lit = Stroke(WithAlpha(Shade(Iron, 0.4f), 0.6f), 2);
            // The highlight sits 2 left and 1 up, inside the 8-wide beam. Drawing it in the same
            // pass lets the next beam cover it, which makes the beams look stacked.
            c.DrawLine(x0 - 2, y0 - 1, x1 - 2, y1 - 1, lit);
        }
        // The beams cross at about (38, 32), and this rivet hides the joint.
        Rivet(c, 38, 34, 5, Iron);
        using var rust = Fill(WithAlpha(new SKColor(0x8A, 0x4A, 0x26), 0.6f));
        c.DrawCircle(22, 44, 4, rust);
    }

    private static void Brazier(SKCanvas c)
    {
        // Shifts everything drawn below, so the stand's centre line at x 28 lands on 60, the
        // middle of the 120-wide sprite, and the feet at y 98 land on 122 of 124. Nothing in this
        // method undoes the shift, so further shapes need unshifted coordinates too.
        c.Translate(32, 24); // room round the stand for the flame's glow, which would be cut square at a tight sprite
        ShadowEllipse(c, 28, 96, 20, 4);
        using var leg = Stroke(IronDark, 4);
        c.DrawLine(16, 96, 24, 56, leg);
        c.DrawLine(40, 96, 32, 56, leg);
        c.DrawLine(28, 98, 28, 56, leg);
        using var bowl = Poly(8, 46, 48, 46, 40, 62, 16, 62);
        Solid(c, bowl, Shade(Iron, 0.2f), IronDark, Oil);
        Flame(c, 28, 48, 38);
    }

    private static void WarBanner(SKCanvas c)
    {
        ShadowEllipse(c, 30, 154, 18, 4);
        VerticalGradient(c, new SKRect(27, 10, 33, 156), Shade(Timber, 0.1f), Shade(Timber, -0.4f));
        Plate(c, new SKRect(10, 14, 50, 20), Brass, 1, 1.5f);
        using var cloth = new SKPath();
        // The cloth hangs from the crossbar's lower edge at y 20. Its bottom corners are at 92 and
        // the middle at 80, which cuts a swallowtail through which the pole shows.
        cloth.MoveTo(12, 20); cloth.LineTo(48, 20); cloth.LineTo(48, 92); cloth.LineTo(30, 80); cloth.LineTo(12, 92); cloth.Close();
        Solid(c, cloth, Shade(Banner, 0.15f), Shade(Banner, -0.35f), Shade(Banner, -0.65f));
        Gear(c, 30, 46, 11, 8, Brass);
        using var tear = Stroke(WithAlpha(Oil, 0.5f), 1.5f);
        c.DrawLine(40, 70, 44, 86, tear);
    }

    /// <summary>A fire-blackened tree snapped off at half height.</summary>
    private static void BurntTree(SKCanvas c)
    {
        ShadowEllipse(c, 40, 104, 30, 5);
        using var trunk = Poly(26, 106, 30, 40, 36, 26, 40, 38, 46, 20, 50, 44, 54, 106);
        Solid(c, trunk, Shade(Charred, 0.2f), Charred, Oil);
        using var ember = Stroke(WithAlpha(HazardOrange, 0.7f), 1.5f);
        c.DrawLine(34, 60, 38, 74, ember);
        c.DrawLine(46, 50, 44, 62, ember);
        using var branch = Stroke(Charred, 5);
        // Starts inside the trunk, whose left edge is near x 29 at this height, so no gap appears
        // at the joint.
        c.DrawLine(36, 62, 14, 48, branch);
        Glow(c, 40, 30, 10, WithAlpha(HazardOrange, 0.3f));
    }

    /// <summary>The burnt-out wreck of a horde war machine: a split hull, a dead red eye, a tread hanging loose.</summary>
    private static void MachineWreck(SKCanvas c)
    {
        ShadowEllipse(c, 86, 102, 80, 7);
        using var hull = Poly(12, 96, 22, 50, 60, 30, 120, 34, 154, 58, 160, 96);
        Solid(c, hull, Shade(Gunmetal, 0.15f), Shade(Gunmetal, -0.4f), Oil);
        using var split = Stroke(Oil, 6);
        // Runs from the hull's top edge to its base at y 96, so the gash parts the whole body; the
        // glow follows it to shine from the crack.
        c.DrawLine(88, 32, 96, 96, split);
        Glow(c, 96, 60, 16, WithAlpha(HazardOrange, 0.45f));
        RivetRow(c, 28, 60, 80, 48, 5, 2.5f, Iron);
        using var eye = Fill(Shade(Life, -0.5f));
        c.DrawCircle(46, 62, 8, eye);
        using var tread = Stroke(Shade(IronDark, -0.1f), 9);
        c.DrawLine(14, 98, 160, 98, tread);
        using var links = Stroke(WithAlpha(Iron, 0.8f), 2);
        // Fourteen links, from x 18 to 148. Their span of y 94 to 102 stays within the 9-wide
        // tread centred on 98.
        for (float x = 18; x < 158; x += 10) c.DrawLine(x, 94, x, 102, links);
        Steam(c, 110, 22, 12, 0.35f);
    }
}
