/*
 * Draws the picture on a module badge, straight onto a canvas where ModuleArt has already painted
 * the badge. Tower, Ability and Base take a number counted from 1 and place private shape methods
 * at fixed pixel positions; the order of calls within a case is the stacking order, so the last
 * shape lies on top. Most shapes build a path and hand it to FillOutlined, which gives the glyphs
 * their shared dark outline. No state is kept between calls: each shape creates and disposes its
 * own paints and paths, and the one field is a constant colour.
 */
using SkiaSharp;
using static Scrapfront.Desktop.ArtPalette;

namespace Scrapfront.Desktop;

/// <summary>The glyphs on the module badges (a 128 px canvas, centre 64): each says what the module changes.</summary>
internal static class ModuleGlyphs
{
    private static readonly SKColor Ink = new(0x1A, 0x12, 0x0C);

    /// <summary>Tower modules 1..8: splash, gold per kill, crits, arrow bonus, shield damage, shock wave, respawn, death gold.</summary>
    public static void Tower(SKCanvas c, int n)
    {
        // The last glyph sits in the default branch, so 8 and any number outside 1..7 draw the
        // helmet and coin. A ninth module needs its own case here as well as a longer loop in
        // ModuleArt.Paint.
        switch (n)
        {
            // The innermost ring has radius 26 and the bomb 17, so the rings stay clear of the
            // bomb's body.
            case 1: Rings(c, 64, 66, 3); Bomb(c, 64, 68, 17); break;
            case 2: Bomb(c, 54, 62, 19); Coin(c, 82, 82, 14); break;
            case 3: Arrow(c, 30, 98, 86, 42, Ivory); Burst(c, 88, 40, 16, Gold); break;
            case 4:
                // The tails share y = 100 while the tips step down by 6: the arrows stand at x =
                // 40, 56 and 72 with tips at y = 34, 40 and 46, the middle one in gold.
                for (int i = 0; i < 3; i++) Arrow(c, 40 + i * 16, 100, 40 + i * 16, 34 + i * 6, i == 1 ? Gold : Ivory);
                break;
            // The bolt is 40 px tall against the shield's 61.5, so shield shows all around it.
            case 5: Shield(c, 64, 64, 30); Bolt(c, 64, 64, 20, Gold); break;
            case 6: Coil(c, 64, 64); Arcs(c, 64, 64); break;
            case 7: Helmet(c, 58, 70, 24); CircleArrow(c, 64, 64, 38, ShieldCyan); break;
            default: Helmet(c, 54, 62, 24); Coin(c, 84, 84, 14); break;
        }
    }

    /// <summary>Ability icons 1..4: reinforcement health, reinforcement blast, artillery cooldown per kill (3), artillery damage (4).</summary>
    public static void Ability(SKCanvas c, int n)
    {
        // As in Tower, the default branch holds the last glyph, here number 4.
        switch (n)
        {
            case 1: Helmet(c, 56, 72, 24); Cross(c, 84, 46, 14); break;
            // The burst must come first: its radius of 34 would cover the small helmet of radius
            // 16.
            case 2: Burst(c, 64, 66, 34, HazardOrange); Helmet(c, 64, 70, 16); break;
            case 3: Hourglass(c, 58, 64); Shell(c, 88, 70); break;
            default: Crosshair(c, 64, 64, 34); break;
        }
    }

    /// <summary>Base modules 1..4: command raise, build cost, gold mine output, ability cooldown.</summary>
    public static void Base(SKCanvas c, int n)
    {
        switch (n)
        {
            // The chevrons are 24 px apart and 17 px thick at the middle, which leaves a 7 px gap
            // between them.
            case 1: Chevron(c, 64, 52, Ivory); Chevron(c, 64, 76, Gold); break;
            case 2: Coin(c, 72, 74, 20); Hammer(c, 50, 52); Minus(c, 88, 40); break;
            case 3: Pickaxe(c, 56, 60); Coin(c, 84, 84, 15); break;
            default: Clock(c, 64, 66, 30); break;
        }
    }

    /// <summary>
    /// Hands a new paint to the caller, who must dispose it; the callers here do so with using.
    /// </summary>
    private static SKPaint InkStroke(float w) => ArtKit.Stroke(Ink, w);

    /// <summary>
    /// Strokes first and fills second. A stroke is centred on the path, so an opaque fill hides its
    /// inner half and only half of ink shows outside the shape: 1.5 px for the default 3. The path
    /// stays the caller's to dispose.
    /// </summary>
    private static void FillOutlined(SKCanvas c, SKPath path, SKColor top, SKColor bottom, float ink = 3f)
    {
        using (var outline = InkStroke(ink)) c.DrawPath(path, outline);
        ArtKit.GradientPath(c, path, top, bottom);
    }

    /// <summary>
    /// All parts but the line widths and the spark's glow are measured in r from the body's centre.
    /// For r = 17 at (64, 68) the cap spans x 70 to 78.5 and y 48.5 to 56, and the spark glows at
    /// (81, 40.8). Room is therefore needed above and to the right of the circle, about 1.6 r plus
    /// the glow.
    /// </summary>
    private static void Bomb(SKCanvas c, float x, float y, float r)
    {
        using var body = new SKPath();
        body.AddCircle(x, y, r);
        FillOutlined(c, body, ArtKit.Shade(Iron, 0.2f), IronDark);
        using var cap = new SKPath();
        cap.AddRect(new SKRect(x + r * 0.35f, y - r * 1.15f, x + r * 0.85f, y - r * 0.7f));
        FillOutlined(c, cap, Brass, BrassDark, 2f);
        using var fuse = ArtKit.Stroke(Ivory, 2.5f);
        // The fuse starts at 0.6 r, halfway between the cap's sides at 0.35 r and 0.85 r, and on
        // the cap's top edge.
        c.DrawLine(x + r * 0.6f, y - r * 1.15f, x + r * 0.95f, y - r * 1.5f, fuse);
        ArtKit.Glow(c, x + r, y - r * 1.6f, 8f, Lamplight, 0.3f);
        using var shine = ArtKit.Fill(ArtKit.WithAlpha(SKColors.White, 0.35f));
        c.DrawCircle(x - r * 0.35f, y - r * 0.35f, r * 0.22f, shine);
    }

    private static void Rings(SKCanvas c, float x, float y, int count)
    {
        // Each ring grows by 9 px and loses 0.25 of alpha: three rings give radii 26, 35, 44 and
        // alphas 0.95, 0.70, 0.45. A fourth would still have 0.20, but a fifth would fall to
        // -0.05, so keep count at four or less.
        for (int i = 0; i < count; i++)
        {
            using var ring = ArtKit.Stroke(ArtKit.WithAlpha(HazardOrange, 0.95f - i * 0.25f), 3f);
            c.DrawCircle(x, y, 26 + i * 9, ring);
        }
    }

    private static void Coin(SKCanvas c, float x, float y, float r)
    {
        // The dark disc is 1.5 px larger than the face and 2 px lower. Its top edge ends up behind
        // the face and its lower edge shows as the coin's thickness, so it has to be drawn before
        // the face.
        using var edge = ArtKit.Fill(ArtKit.Shade(Gold, -0.55f));
        c.DrawCircle(x, y + 2, r + 1.5f, edge);
        using var face = new SKPath();
        face.AddCircle(x, y, r);
        FillOutlined(c, face, ArtKit.Shade(Gold, 0.4f), ArtKit.Shade(Gold, -0.2f), 2.5f);
        using var mark = ArtKit.Stroke(ArtKit.Shade(Gold, -0.5f), 2f);
        c.DrawCircle(x, y, r * 0.6f, mark);
    }

    /// <summary>
    /// Draws from the tail (x0, y0) to the tip (x1, y1). The two points must differ: equal points
    /// make len zero, and the divisions then give NaN coordinates.
    /// </summary>
    private static void Arrow(SKCanvas c, float x0, float y0, float x1, float y1, SKColor color)
    {
        float dx = x1 - x0, dy = y1 - y0, len = MathF.Sqrt(dx * dx + dy * dy);
        // (ux, uy) is the unit vector along the arrow and (px, py) the same vector turned a
        // quarter, used for widths. From (30, 98) to (86, 42), len is 79.2, u is (0.71, -0.71) and
        // p is (0.71, 0.71).
        float ux = dx / len, uy = dy / len, px = -uy, py = ux;
        // The shaft stops 10 px short of the tip while the head reaches back 16 px, so they
        // overlap by 6 px and the shaft cannot poke through the point.
        using (var shaftInk = InkStroke(7f)) c.DrawLine(x0, y0, x1 - ux * 10, y1 - uy * 10, shaftInk);
        using (var shaft = ArtKit.Stroke(ArtKit.Shade(color, -0.1f), 3.5f)) c.DrawLine(x0, y0, x1 - ux * 10, y1 - uy * 10, shaft);
        using var head = new SKPath();
        head.MoveTo(x1, y1);
        head.LineTo(x1 - ux * 16 + px * 8, y1 - uy * 16 + py * 8);
        head.LineTo(x1 - ux * 16 - px * 8, y1 - uy * 16 - py * 8);
        head.Close();
        FillOutlined(c, head, ArtKit.Shade(color, 0.3f), ArtKit.Shade(color, -0.2f), 2.5f);
        using var fletch = ArtKit.Stroke(ArtKit.Shade(color, -0.2f), 3f);
        // The two feathers go 7 px to either side of the tail. The final 2 is added in canvas y
        // whatever way the arrow points; for an arrow pointing straight up, the feathers end 4 px
        // below the tail.
        c.DrawLine(x0, y0, x0 - ux * 2 + px * 7, y0 - uy * 2 + py * 7 + 2, fletch);
        c.DrawLine(x0, y0, x0 - ux * 2 - px * 7, y0 - uy * 2 - py * 7 + 2, fletch);
    }

    private static void Burst(SKCanvas c, float x, float y, float r, SKColor color)
    {
        using var star = ArtKit.Star(x, y, r, 8, 0.48f);
        FillOutlined(c, star, ArtKit.Shade(color, 0.5f), color, 2.5f);
    }

    private static void Shield(SKCanvas c, float x, float y, float r)
    {
        // Runs clockwise from the top point. The left side repeats the right side's curves
        // mirrored and in reverse order, so a change to one control point has to be made on both
        // sides. The tip hangs at 1.05 r, a little lower than the top rises.
        using var p = new SKPath();
        p.MoveTo(x, y - r);
        p.CubicTo(x + r * 0.6f, y - r * 0.75f, x + r * 0.95f, y - r * 0.8f, x + r * 0.95f, y - r * 0.8f);
        p.CubicTo(x + r * 0.95f, y + r * 0.2f, x + r * 0.5f, y + r * 0.8f, x, y + r * 1.05f);
        p.CubicTo(x - r * 0.5f, y + r * 0.8f, x - r * 0.95f, y + r * 0.2f, x - r * 0.95f, y - r * 0.8f);
        p.CubicTo(x - r * 0.95f, y - r * 0.8f, x - r * 0.6f, y - r * 0.75f, x, y - r);
        p.Close();
        FillOutlined(c, p, ArtKit.WithAlpha(ShieldCyan, 0.95f), ArtKit.Shade(ShieldCyan, -0.45f));
    }

    private static void Bolt(SKCanvas c, float x, float y, float s, SKColor color)
    {
        // Here s is half the height: the zigzag runs from y - s to y + s and 0.55 s to each side,
        // so s = 20 gives a bolt 40 px tall and 22 px wide.
        using var p = new SKPath();
        p.MoveTo(x + s * 0.2f, y - s);
        p.LineTo(x - s * 0.55f, y + s * 0.1f);
        p.LineTo(x - s * 0.05f, y + s * 0.1f);
        p.LineTo(x - s * 0.25f, y + s);
        p.LineTo(x + s * 0.55f, y - s * 0.15f);
        p.LineTo(x + s * 0.05f, y - s * 0.15f);
        p.Close();
        FillOutlined(c, p, ArtKit.Shade(color, 0.4f), color, 2.5f);
    }

    private static void Coil(SKCanvas c, float x, float y)
    {
        using var body = new SKPath();
        body.AddRoundRect(new SKRect(x - 13, y - 22, x + 13, y + 22), 6, 6);
        FillOutlined(c, body, ArtKit.Shade(Teal, 0.35f), ArtKit.Shade(Teal, -0.4f));
        using var wind = ArtKit.Stroke(Copper, 3f);
        // Five windings start 7.5 px apart, at -15 to +15 from the centre, and each falls 3 px to
        // the right so that it reads as wire wound round the body. The lowest ends at +18, still
        // inside the body's half height of 22.
        for (int i = 0; i < 5; i++) c.DrawLine(x - 13, y - 15 + i * 7.5f, x + 13, y - 12 + i * 7.5f, wind);
        ArtKit.Glow(c, x, y - 28, 10f, ShieldCyan, 0.3f);
    }

    private static void Arcs(SKCanvas c, float x, float y)
    {
        for (int i = 0; i < 2; i++)
        {
            // Radii 28 and 38 clear the coil, whose half width is 13. Skia measures angles in
            // degrees, clockwise from the right, so -40 with a sweep of 80 is centred on the right
            // side and 140 with 80 on the left.
            float r = 28 + i * 10;
            using var arc = ArtKit.Stroke(ArtKit.WithAlpha(ShieldCyan, 0.95f - i * 0.3f), 3.5f);
            c.DrawArc(new SKRect(x - r, y - r, x + r, y + r), -40, 80, false, arc);
            c.DrawArc(new SKRect(x - r, y - r, x + r, y + r), 140, 80, false, arc);
        }
    }

    /// <summary>
    /// The y given is the line where dome meets brim, not the middle: the shape reaches r above it
    /// and only 0.12 r below. With r = 24 the brim is 60 px wide, since it sticks out to 1.25 r on
    /// each side.
    /// </summary>
    private static void Helmet(SKCanvas c, float x, float y, float r)
    {
        using var dome = new SKPath();
        // The half circle starts at the left end and passes over the top to the right end, so the
        // next two lines add the brim from right to left and Close returns to the start.
        dome.AddArc(new SKRect(x - r, y - r, x + r, y + r), 180, 180);
        dome.LineTo(x + r * 1.25f, y + r * 0.12f);
        dome.LineTo(x - r * 1.25f, y + r * 0.12f);
        dome.Close();
        FillOutlined(c, dome, ArtKit.Shade(Stone, 0.3f), ArtKit.Shade(Iron, -0.1f));
        using var crest = ArtKit.Stroke(Brass, 3f);
        c.DrawLine(x, y - r + 3, x, y - 2, crest);
        ArtKit.Rivet(c, x - r * 0.55f, y - r * 0.3f, 2.5f);
        ArtKit.Rivet(c, x + r * 0.55f, y - r * 0.3f, 2.5f);
    }

    private static void CircleArrow(SKCanvas c, float x, float y, float r, SKColor color)
    {
        var box = new SKRect(x - r, y - r, x + r, y + r);
        using (var ink = InkStroke(7f)) c.DrawArc(box, 200, 260, false, ink);
        using (var arc = ArtKit.Stroke(color, 3.5f)) c.DrawArc(box, 200, 260, false, arc);
        // The arc starts at 200 degrees and sweeps 260, so it ends at 460, which is the same as
        // 100: just past the bottom. For r = 38 at (64, 64) that point is about (57.4, 101.4).
        // Both numbers must match the DrawArc calls above, or the head comes away from the arc.
        float a = (200 + 260) * MathF.PI / 180f;
        float hx = x + r * MathF.Cos(a), hy = y + r * MathF.Sin(a);
        using var head = new SKPath();
        head.MoveTo(hx + 9, hy - 2);
        head.LineTo(hx - 6, hy - 9);
        head.LineTo(hx - 3, hy + 8);
        head.Close();
        FillOutlined(c, head, ArtKit.Shade(color, 0.3f), color, 2f);
    }

    private static void Cross(SKCanvas c, float x, float y, float s)
    {
        using var p = new SKPath();
        float t = s * 0.36f;
        p.AddRect(new SKRect(x - t, y - s, x + t, y + s));
        p.AddRect(new SKRect(x - s, y - t, x + s, y + t));
        // Simplify merges the two bars into one outline, so the stroke follows only the outside of
        // the cross. If it returns null, a copy of the two-bar path is used instead, and using
        // disposes whichever was chosen.
        using var union = p.Simplify() ?? new SKPath(p);
        FillOutlined(c, union, new SKColor(0xFF, 0xF2, 0xF2), new SKColor(0xF0, 0xC8, 0xC8));
        using var red = ArtKit.Fill(Life);
        // The red cross is smaller than the pale one, at three quarters of its length and half its
        // width. For s = 14 this leaves a pale border of 3.5 px at the ends and about 2.5 px along
        // the sides.
        c.DrawRect(new SKRect(x - t * 0.5f, y - s * 0.75f, x + t * 0.5f, y + s * 0.75f), red);
        c.DrawRect(new SKRect(x - s * 0.75f, y - t * 0.5f, x + s * 0.75f, y + t * 0.5f), red);
    }

    private static void Hourglass(SKCanvas c, float x, float y)
    {
        using var glass = new SKPath();
        glass.MoveTo(x - 16, y - 26);
        glass.LineTo(x + 16, y - 26);
        // The neck is 6 px wide: the path passes 3 px right of the centre going down and 3 px left
        // of it coming back.
        glass.LineTo(x + 3, y);
        glass.LineTo(x + 16, y + 26);
        glass.LineTo(x - 16, y + 26);
        glass.LineTo(x - 3, y);
        glass.Close();
        FillOutlined(c, glass, ArtKit.WithAlpha(Steam, 0.9f), ArtKit.WithAlpha(ShieldCyan, 0.7f));
        using var sand = ArtKit.Fill(Gold);
        using var pile = new SKPath();
        // Sand lies only in the lower bulb. Its base is 22 px wide where the glass is about 28, so
        // glass remains visible on both sides.
        pile.MoveTo(x - 11, y + 22);
        pile.LineTo(x + 11, y + 22);
        pile.LineTo(x, y + 9);
        pile.Close();
        c.DrawPath(pile, sand);
        // The bars lie 2 px beyond the glass and are 5 px wide, so they cover its flat ends; that
        // is why they are drawn last.
        using var frame = ArtKit.Stroke(BrassDark, 5f);
        c.DrawLine(x - 20, y - 28, x + 20, y - 28, frame);
        c.DrawLine(x - 20, y + 28, x + 20, y + 28, frame);
    }

    private static void Shell(SKCanvas c, float x, float y)
    {
        using var p = new SKPath();
        p.MoveTo(x - 8, y + 20);
        p.LineTo(x - 8, y - 8);
        // The control point at y - 26 is not reached. The curve peaks halfway to it, at y - 17, so
        // the shell is 37 px tall in all.
        p.QuadTo(x, y - 26, x + 8, y - 8);
        p.LineTo(x + 8, y + 20);
        p.Close();
        FillOutlined(c, p, ArtKit.Shade(Copper, 0.3f), ArtKit.Shade(Copper, -0.35f));
        using var band = ArtKit.Fill(BrassLight);
        c.DrawRect(new SKRect(x - 8, y + 10, x + 8, y + 14), band);
    }

    private static void Crosshair(SKCanvas c, float x, float y, float r)
    {
        // Both dark circles go down before both light ones. Widths of 8 and 4 leave 2 px of ink on
        // either side of each ring.
        using (var ink = InkStroke(8f)) { c.DrawCircle(x, y, r * 0.72f, ink); c.DrawCircle(x, y, r * 0.32f, ink); }
        using (var ring = ArtKit.Stroke(Ivory, 4f)) { c.DrawCircle(x, y, r * 0.72f, ring); c.DrawCircle(x, y, r * 0.32f, ring); }
        using var line = ArtKit.Stroke(Ivory, 4f);
        using var lineInk = InkStroke(8f);
        foreach (var (dx, dy) in new[] { (1f, 0f), (-1f, 0f), (0f, 1f), (0f, -1f) })
        {
            // Each hair runs from 0.45 r to r, which for r = 34 is 15.3 to 34 px, and so crosses
            // the outer ring at 24.5. As the hairs follow the rings, their ink cuts a dark gap
            // into that ring where they cross.
            c.DrawLine(x + dx * r * 0.45f, y + dy * r * 0.45f, x + dx * r, y + dy * r, lineInk);
            c.DrawLine(x + dx * r * 0.45f, y + dy * r * 0.45f, x + dx * r, y + dy * r, line);
        }
        using var dot = ArtKit.Fill(HazardOrange);
        c.DrawCircle(x, y, 5f, dot);
    }

    private static void Chevron(SKCanvas c, float x, float y, SKColor color)
    {
        using var p = new SKPath();
        p.MoveTo(x - 28, y + 12);
        p.LineTo(x, y - 14);
        p.LineTo(x + 28, y + 12);
        p.LineTo(x + 18, y + 20);
        p.LineTo(x, y + 3);
        p.LineTo(x - 18, y + 20);
        p.Close();
        FillOutlined(c, p, ArtKit.Shade(color, 0.3f), ArtKit.Shade(color, -0.2f));
    }

    private static void Hammer(SKCanvas c, float x, float y)
    {
        using (var ink = InkStroke(9f)) c.DrawLine(x - 14, y + 26, x + 8, y - 4, ink);
        using (var handle = ArtKit.Stroke(Timber, 5f)) c.DrawLine(x - 14, y + 26, x + 8, y - 4, handle);
        c.Save();
        // The turn is about the handle's upper end. The handle leans atan(22 / 30), about 36
        // degrees, from the vertical, so the head sits square across it; moving the handle's ends
        // means working out this angle again.
        c.RotateDegrees(36, x + 8, y - 4);
        using var head = new SKPath();
        head.AddRoundRect(new SKRect(x - 8, y - 14, x + 26, y + 4), 3, 3);
        FillOutlined(c, head, ArtKit.Shade(Iron, 0.35f), IronDark);
        // Without this the rotation would also apply to the minus sign that Base draws next on the
        // same canvas.
        c.Restore();
    }

    private static void Minus(SKCanvas c, float x, float y)
    {
        using var p = new SKPath();
        p.AddRoundRect(new SKRect(x - 12, y - 4.5f, x + 12, y + 4.5f), 3, 3);
        FillOutlined(c, p, ArtKit.Shade(SickGreen, 0.4f), SickGreen, 2.5f);
    }

    private static void Pickaxe(SKCanvas c, float x, float y)
    {
        using (var ink = InkStroke(9f)) c.DrawLine(x - 18, y + 28, x + 12, y - 14, ink);
        using (var handle = ArtKit.Stroke(Timber, 5f)) c.DrawLine(x - 18, y + 28, x + 12, y - 14, handle);
        using var headPath = new SKPath();
        headPath.MoveTo(x - 14, y - 20);
        // Two curves between the same end points make a crescent. It is about 6 px thick halfway
        // and tapers to a point at each end, and it covers the handle's upper end because it is
        // drawn after it.
        headPath.QuadTo(x + 10, y - 30, x + 34, y - 2);
        headPath.QuadTo(x + 12, y - 18, x - 14, y - 20);
        headPath.Close();
        FillOutlined(c, headPath, ArtKit.Shade(Iron, 0.4f), IronDark);
    }

    private static void Clock(SKCanvas c, float x, float y, float r)
    {
        using var face = new SKPath();
        face.AddCircle(x, y, r);
        FillOutlined(c, face, Ivory, ArtKit.Shade(Ivory, -0.2f), 3.5f);
        using var rim = ArtKit.Stroke(Brass, 4f);
        c.DrawCircle(x, y, r, rim);
        using var tick = ArtKit.Stroke(Ink, 2.5f);
        for (int i = 0; i < 12; i++)
        {
            // Ticks stand every 30 degrees, between 0.78 r and 0.9 r. For r = 30 that is 23.4 to
            // 27 px, just inside the brass rim, which begins at 28.
            float a = i * MathF.PI / 6f;
            c.DrawLine(x + MathF.Cos(a) * r * 0.78f, y + MathF.Sin(a) * r * 0.78f, x + MathF.Cos(a) * r * 0.9f, y + MathF.Sin(a) * r * 0.9f, tick);
        }
        using var hand = ArtKit.Stroke(Ink, 4f);
        c.DrawLine(x, y, x, y - r * 0.62f, hand);
        c.DrawLine(x, y, x - r * 0.45f, y + r * 0.1f, hand);
        using var sweep = ArtKit.Stroke(ArtKit.WithAlpha(SickGreen, 0.9f), 5f);
        // A negative sweep runs anticlockwise: from the long hand at the top, 100 degrees back to
        // roughly the direction of the short hand. At 0.55 r it stays inside the ticks.
        c.DrawArc(new SKRect(x - r * 0.55f, y - r * 0.55f, x + r * 0.55f, y + r * 0.55f), -90, -100, false, sweep);
    }
}
