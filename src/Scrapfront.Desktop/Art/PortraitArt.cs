/*
 * Paints eight dialogue portraits onto a fixed canvas whose y axis grows downward. Paint registers
 * one static method per speaker with the builder, and no state passes between these methods. A
 * human portrait starts with Backdrop and Shoulders, adds clothing, then calls Head, Eyes, Brows,
 * Nose and Mouth, and ends with headgear. The machine bosses share only Backdrop and draw their
 * own bodies. Later shapes cover earlier ones, so the order of calls decides what lies in front,
 * and moving a call changes the picture even when no coordinate changes.
 */
using Scrapfront.Game;
using SkiaSharp;
using static Scrapfront.Desktop.ArtPalette;

namespace Scrapfront.Desktop;

/// <summary>
/// The speakers' portraits of the dialogues: the mayor, the engineer and the commander of the frontier town in warm
/// lamplight, the four machine bosses in the horde's dark and glow, and the plain frame for an unknown speaker.
/// </summary>
internal sealed class PortraitArt : IArtPainter
{
    /// <summary>
    /// The painters mix these constants with literal coordinates laid out for the same frame: 135
    /// is half of W, and 300 is H. Changing W or H alone would resize the backdrops but leave
    /// faces, hats and machines where they are.
    /// </summary>
    private const int W = 270, H = 300;
    /// <summary>
    /// Skin is passed in for the mayor and the engineer, while the commander brings his own tone.
    /// SkinShade is used directly by Eyes and Nose, so lids and noses keep this colour whatever
    /// skin Head was given.
    /// </summary>
    private static readonly SKColor Skin = new(0xE2, 0xB0, 0x88), SkinShade = new(0xB0, 0x7C, 0x5A);

    /// <summary>
    /// Each entry pairs a dialogue key with a painting method and the common size; a new portrait
    /// needs its own method and a line here.
    /// </summary>
    public void Paint(ArtBuilder b)
    {
        b.Add(DialoguePortraits.Mayor, W, H, Mayor);
        b.Add(DialoguePortraits.Engineer, W, H, Engineer);
        b.Add(DialoguePortraits.Commander, W, H, Commander);
        b.Add(DialoguePortraits.BossFactory, W, H, Factory);
        b.Add(DialoguePortraits.BossJuggernaut, W, H, Juggernaut);
        b.Add(DialoguePortraits.BossHydra, W, H, Hydra);
        b.Add(DialoguePortraits.BossDevourer, W, H, Devourer);
        b.Add(DialoguePortraits.None, W, H, Neutral);
    }

    /// <summary>
    /// Goes first in a portrait because the gradient fills the whole frame and would paint over
    /// whatever is already there. The glow sits at (135, 126), slightly above the middle, so that
    /// it lies behind the head.
    /// </summary>
    private static void Backdrop(SKCanvas c, SKColor top, SKColor bottom, SKColor glow)
    {
        ArtKit.VerticalGradient(c, new SKRect(0, 0, W, H), top, bottom);
        ArtKit.Glow(c, W * 0.5f, H * 0.42f, 150, ArtKit.WithAlpha(glow, 0.45f));
    }

    /// <summary>Shoulders and chest in a coat of <paramref name="coat"/>, from the bottom edge up to the neck.</summary>
    private static void Shoulders(SKCanvas c, SKColor coat, float neckY = 200)
    {
        using var p = new SKPath();
        // Two mirrored curves meet at (135, neckY). The outer ends stay near the bottom corners,
        // so a larger neckY lowers the collar line and flattens the shoulders without narrowing
        // them.
        p.MoveTo(10, H); p.CubicTo(14, neckY + 30, 70, neckY, 135, neckY); p.CubicTo(200, neckY, 256, neckY + 30, 260, H); p.Close();
        ArtKit.GradientPath(c, p, ArtKit.Shade(coat, 0.15f), ArtKit.Shade(coat, -0.45f));
        ArtKit.Outline(c, p, ArtKit.WithAlpha(Oil, 0.7f), 2);
    }

    /// <summary>
    /// Draws neck, face and ears around the centre (cx, cy) with radii rx and ry. Call it after
    /// Shoulders, since the neck has to overlap the coat, and before the features, which the face
    /// would otherwise hide.
    /// </summary>
    private static void Head(SKCanvas c, float cx, float cy, float rx, float ry, SKColor skin)
    {
        // The neck comes before the face so that the chin covers its upper part. For the mayor (cy
        // 140, ry 60) it runs from y 176 to 216, the chin ends at 200, and the remaining 16 units
        // reach into the collar.
        using (var neck = ArtKit.Fill(ArtKit.Shade(skin, -0.2f))) c.DrawRect(cx - 24, cy + ry * 0.6f, 48, 40, neck);
        using var face = new SKPaint { IsAntialias = true };
        // Moving the gradient's centre up and to the left by 0.3 of each radius makes the light
        // fall from the upper left.
        face.Shader = SKShader.CreateRadialGradient(new SKPoint(cx - rx * 0.3f, cy - ry * 0.3f), rx * 1.6f,
            new[] { ArtKit.Shade(skin, 0.12f), ArtKit.Shade(skin, -0.25f) }, SKShaderTileMode.Clamp);
        c.DrawOval(cx, cy, rx, ry, face);
        using var rim = ArtKit.Stroke(ArtKit.WithAlpha(ArtKit.Shade(skin, -0.6f), 0.7f), 2);
        c.DrawOval(cx, cy, rx, ry, rim);
        // The ears are centred on the side edges of the face and drawn after it, so their inner
        // halves lie over the face and its rim.
        using var ear = ArtKit.Fill(ArtKit.Shade(skin, -0.12f));
        c.DrawOval(cx - rx, cy + 4, 8, 13, ear);
        c.DrawOval(cx + rx, cy + 4, 8, 13, ear);
    }

    /// <summary>
    /// Draws both eyes at cx plus and minus gap. Brows takes the same cx and gap, so pass equal
    /// values to keep each brow above its eye.
    /// </summary>
    private static void Eyes(SKCanvas c, float cx, float cy, float gap, SKColor iris, float lid = 0f)
    {
        using var white = ArtKit.Fill(Ivory);
        using var pupil = ArtKit.Fill(iris);
        using var dark = ArtKit.Fill(Oil);
        foreach (float x in new[] { cx - gap, cx + gap })
        {
            c.DrawOval(x, cy, 9, 6, white);
            c.DrawCircle(x, cy + 0.5f, 4.5f, pupil);
            c.DrawCircle(x, cy + 0.5f, 2, dark);
            // The lid starts one unit above the white and grows down by 6 * lid. A lid of 0.5
            // covers cy - 7 to cy - 4, the top 2 units of the white; even 1 stops at cy - 1, so
            // the eye never closes fully. Zero draws no lid.
            if (lid > 0) { using var l = ArtKit.Fill(SkinShade); c.DrawRect(x - 10, cy - 7, 20, 6 * lid, l); }
        }
    }

    /// <summary>
    /// The outer ends lie at cy - tilt and the inner ends at cy + tilt. As y grows downward, a
    /// positive tilt lowers the inner ends: with 2 they sit 4 units below the outer ones. A
    /// negative tilt raises them.
    /// </summary>
    private static void Brows(SKCanvas c, float cx, float cy, float gap, SKColor hair, float tilt)
    {
        using var b = ArtKit.Stroke(hair, 5);
        b.StrokeCap = SKStrokeCap.Round;
        c.DrawLine(cx - gap - 10, cy - tilt, cx - gap + 9, cy + tilt, b);
        c.DrawLine(cx + gap - 9, cy + tilt, cx + gap + 10, cy - tilt, b);
    }

    /// <summary>
    /// Here smile is the offset of the curve's control point, and a quadratic curve reaches only
    /// half of it. A smile of 6 therefore dips 3 units in the middle; a negative value bends the
    /// mouth upward into a frown.
    /// </summary>
    private static void Mouth(SKCanvas c, float cx, float cy, float width, float smile)
    {
        using var m = ArtKit.Stroke(new SKColor(0x6A, 0x30, 0x28), 3.5f);
        m.StrokeCap = SKStrokeCap.Round;
        using var p = new SKPath();
        p.MoveTo(cx - width, cy); p.QuadTo(cx, cy + smile, cx + width, cy);
        c.DrawPath(p, m);
    }

    /// <summary>
    /// Two strokes form a bridge and a base seen slightly from the side. Both extend further left
    /// than right of cx, which is why the portraits pass 136 instead of 135.
    /// </summary>
    private static void Nose(SKCanvas c, float cx, float cy)
    {
        using var n = ArtKit.Stroke(ArtKit.WithAlpha(SkinShade, 0.9f), 3);
        n.StrokeCap = SKStrokeCap.Round;
        c.DrawLine(cx, cy - 14, cx - 5, cy + 4, n);
        c.DrawLine(cx - 5, cy + 4, cx + 4, cy + 5, n);
    }

    /// <summary>The mayor: an old townsman in a top hat with grey whiskers, a waistcoat and a watch chain.</summary>
    private static void Mayor(SKCanvas c)
    {
        Backdrop(c, new SKColor(0x3A, 0x26, 0x1C), new SKColor(0x16, 0x10, 0x0E), Lamplight);
        Shoulders(c, new SKColor(0x3C, 0x2A, 0x3A));
        using (var vest = new SKPath())
        {
            vest.MoveTo(95, 215); vest.LineTo(135, 300); vest.LineTo(175, 215); vest.Close();
            ArtKit.GradientPath(c, vest, new SKColor(0x9A, 0x4A, 0x2A), new SKColor(0x5A, 0x24, 0x14));
        }
        // The shirt front goes over the waistcoat, and both come before Head so that the neck
        // covers the top of the shirt.
        using (var shirt = new SKPath()) { shirt.MoveTo(115, 205); shirt.LineTo(135, 250); shirt.LineTo(155, 205); shirt.Close(); using var sp = ArtKit.Fill(Ivory); c.DrawPath(shirt, sp); }
        // Angles run clockwise from the right-hand side, so 20 to 160 degrees passes through the
        // bottom of the oval and the chain hangs down to y 280.
        using (var chain = ArtKit.Stroke(Gold, 2.5f)) c.DrawArc(new SKRect(110, 240, 160, 280), 20, 140, false, chain);
        Head(c, 135, 140, 50, 60, Skin);
        using (var whisk = ArtKit.Fill(new SKColor(0xD8, 0xD4, 0xCC)))
        {
            // The side whiskers are drawn after the head to cover the ears and cheeks. The third
            // oval is the moustache, which ends at y 188, exactly where the mouth is drawn over
            // its lower edge.
            c.DrawOval(92, 160, 16, 32, whisk);
            c.DrawOval(178, 160, 16, 32, whisk);
            c.DrawOval(135, 178, 30, 10, whisk);
        }
        Eyes(c, 135, 132, 20, new SKColor(0x4A, 0x6A, 0x8A), 0.35f);
        Brows(c, 135, 116, 20, new SKColor(0xD8, 0xD4, 0xCC), 2);
        Nose(c, 136, 150);
        Mouth(c, 135, 188, 12, 6);
        using (var hat = ArtKit.Fill(new SKColor(0x1C, 0x18, 0x1C)))
        {
            // The hat comes last because it must hide the top of the skull at y 80. The crown
            // reaches down to 90 and the brim starts at 86, so the two overlap and no gap shows
            // between them.
            c.DrawRoundRect(new SKRect(78, 86, 192, 96), 4, 4, hat);
            c.DrawRect(96, 20, 78, 70, hat);
        }
        using (var band = ArtKit.Fill(Brass)) c.DrawRect(96, 70, 78, 10, band);
        ArtKit.Rivet(c, 135, 75, 4, BrassLight);
    }

    /// <summary>The engineer: a young woman with goggles pushed up, copper hair, soot on her cheek and a wrench.</summary>
    private static void Engineer(SKCanvas c)
    {
        Backdrop(c, new SKColor(0x22, 0x30, 0x34), new SKColor(0x0E, 0x14, 0x16), Teal);
        // The wrench is drawn before the shoulders, so the coat hides the lower handle and it
        // seems to be held behind her.
        using (var wrench = ArtKit.Stroke(Iron, 14)) { wrench.StrokeCap = SKStrokeCap.Round; c.DrawLine(40, 290, 70, 150, wrench); }
        // The arc runs from the left over the top to just below the right side, leaving the lower
        // side open where the handle ends. The back hair, drawn later, starts at x 73 and covers
        // the right part of the jaw.
        using (var jaw = ArtKit.Stroke(Iron, 10)) c.DrawArc(new SKRect(52, 120, 92, 160), 180, 200, false, jaw);
        Shoulders(c, new SKColor(0x6A, 0x4A, 0x2E), 205);
        using (var strap = ArtKit.Stroke(new SKColor(0x3A, 0x26, 0x16), 9)) { c.DrawLine(95, 215, 115, 300, strap); c.DrawLine(175, 215, 155, 300, strap); }
        var hair = new SKColor(0xB8, 0x5A, 0x2A);
        // This larger oval goes behind the head and shows as a border of hair, 16 units wide at
        // the sides.
        using (var back = ArtKit.Fill(ArtKit.Shade(hair, -0.25f))) c.DrawOval(135, 140, 62, 70, back);
        Head(c, 135, 145, 46, 56, Skin);
        using (var fringe = new SKPath())
        {
            // The second curve returns below the first, which makes a crescent: at the middle it
            // covers about y 91 to 109 and leaves the lower forehead free.
            fringe.MoveTo(88, 130); fringe.CubicTo(95, 80, 175, 75, 182, 130); fringe.CubicTo(160, 105, 120, 100, 88, 130); fringe.Close();
            using var hp = ArtKit.Fill(hair); c.DrawPath(fringe, hp);
        }
        using (var soot = ArtKit.Fill(ArtKit.WithAlpha(Oil, 0.35f))) c.DrawOval(165, 165, 12, 6, soot);
        Eyes(c, 135, 142, 19, new SKColor(0x3A, 0x7A, 0x5A));
        Brows(c, 135, 126, 19, ArtKit.Shade(hair, -0.3f), -2);
        Nose(c, 136, 160);
        Mouth(c, 135, 184, 13, 9);
        // Goggles pushed up on the forehead.
        using (var strapG = ArtKit.Stroke(new SKColor(0x2A, 0x1E, 0x14), 8)) c.DrawLine(86, 104, 184, 104, strapG);
        // The goggles go over the fringe and the strap. They end at y 121, just above the brows,
        // so moving either means checking the other.
        foreach (float x in new[] { 112f, 158f })
        {
            using var rim = ArtKit.Fill(Brass);
            // The glass is drawn over this full disc with radius 13, leaving a brass ring 6 units
            // wide.
            c.DrawCircle(x, 102, 19, rim);
            using var glass = new SKPaint { IsAntialias = true };
            glass.Shader = SKShader.CreateRadialGradient(new SKPoint(x - 5, 97), 16, new[] { new SKColor(0xA8, 0xF0, 0xE8), new SKColor(0x1E, 0x6A, 0x66) }, SKShaderTileMode.Clamp);
            c.DrawCircle(x, 102, 13, glass);
        }
    }

    /// <summary>The commander: a stern officer in a peaked cap and a greatcoat with brass epaulettes.</summary>
    private static void Commander(SKCanvas c)
    {
        Backdrop(c, new SKColor(0x2A, 0x2E, 0x3A), new SKColor(0x10, 0x12, 0x18), new SKColor(0xE0, 0x8A, 0x3A));
        Shoulders(c, new SKColor(0x34, 0x40, 0x38));
        foreach (float x in new[] { 48f, 222f })
        {
            using var ep = ArtKit.Fill(Brass);
            c.DrawOval(x, 228, 34, 12, ep);
            using var fringe = ArtKit.Stroke(BrassLight, 2);
            // Nine strands, 7 units apart, span 28 units to each side and stay within the
            // epaulette's half width of 34. They start at y 236, inside the oval that ends at 240,
            // so no gap opens.
            for (int i = -4; i <= 4; i++) c.DrawLine(x + i * 7, 236, x + i * 7, 250, fringe);
        }
        using (var collar = new SKPath()) { collar.MoveTo(100, 205); collar.LineTo(135, 245); collar.LineTo(170, 205); collar.LineTo(160, 230); collar.LineTo(135, 260); collar.LineTo(110, 230); collar.Close(); using var cp = ArtKit.Fill(new SKColor(0x24, 0x2C, 0x26)); c.DrawPath(collar, cp); }
        // The buttons sit at y 262, 276 and 290, starting just below the collar's tip at 260.
        for (int i = 0; i < 3; i++) ArtKit.Rivet(c, 135, 262 + i * 14, 4, Brass);
        Head(c, 135, 148, 46, 56, new SKColor(0xD6, 0xA2, 0x7E));
        // The scar is drawn before the eyes and brows, so the right lid and brow interrupt it
        // instead of being crossed by it.
        using (var scar = ArtKit.Stroke(ArtKit.WithAlpha(new SKColor(0x9A, 0x5A, 0x4A), 0.8f), 2)) c.DrawLine(158, 128, 168, 160, scar);
        Eyes(c, 135, 146, 19, new SKColor(0x5A, 0x4A, 0x3A), 0.5f);
        Brows(c, 135, 131, 19, new SKColor(0x2A, 0x20, 0x1A), -4);
        Nose(c, 136, 164);
        Mouth(c, 135, 188, 12, -1);
        using (var cap = new SKPath())
        {
            cap.MoveTo(82, 110); cap.CubicTo(84, 60, 186, 60, 188, 110); cap.Close();
            ArtKit.GradientPath(c, cap, new SKColor(0x3E, 0x4C, 0x42), new SKColor(0x22, 0x2A, 0x24));
        }
        using (var peak = ArtKit.Fill(Oil)) c.DrawOval(135, 112, 58, 9, peak);
        // The band is drawn after the peak and covers its upper edge, which joins the peak to the
        // cap.
        using (var band = ArtKit.Fill(new SKColor(0x8A, 0x24, 0x1E))) c.DrawRect(84, 96, 102, 10, band);
        ArtKit.Gear(c, 135, 86, 12, 8, Brass);
    }

    /// <summary>The factory's mind: a furnace face of black iron, hazard stripes, smokestacks and a fire for a mouth.</summary>
    private static void Factory(SKCanvas c)
    {
        Backdrop(c, new SKColor(0x2A, 0x16, 0x10), new SKColor(0x0C, 0x08, 0x08), HazardOrange);
        // Both stacks run down to y 100, while the body plate starts at 80 and is drawn over them,
        // hiding their lower ends.
        using (var stack = ArtKit.Fill(Oil)) { c.DrawRect(60, 10, 26, 90, stack); c.DrawRect(184, 0, 26, 100, stack); }
        ArtKit.Steam(c, 73, 10, 22, 0.35f);
        var body = new SKRect(30, 80, 240, 300);
        ArtKit.Plate(c, body, Gunmetal, 14, 4);
        using (var stripe = ArtKit.Fill(HazardOrange))
        {
            // The clip keeps the slanted stripes within the plate: the one for i = 8 reaches x 246
            // at its top, past the edge at 240. Restore must follow, or the eyes and mouth above
            // the strip would be clipped away.
            c.Save();
            c.ClipRect(new SKRect(30, 270, 240, 300));
            for (int i = -2; i < 12; i++)
            {
                using var s = new SKPath();
                // Each stripe is 12 units wide and repeats every 24, so gaps equal stripes; its
                // top edge is shifted 12 to the right to give the slant.
                s.MoveTo(30 + i * 24, 300); s.LineTo(42 + i * 24, 270); s.LineTo(54 + i * 24, 270); s.LineTo(42 + i * 24, 300); s.Close();
                c.DrawPath(s, stripe);
            }
            c.Restore();
        }
        foreach (float x in new[] { 92f, 178f })
        {
            ArtKit.Glow(c, x, 150, 34, ArtKit.WithAlpha(HazardOrange, 0.7f), 0.25f);
            using var eye = ArtKit.Fill(new SKColor(0xFF, 0xE0, 0x80));
            c.DrawRect(x - 22, 144, 44, 12, eye);
        }
        using (var mouth = ArtKit.Fill(new SKColor(0x12, 0x0A, 0x08))) c.DrawRoundRect(new SKRect(70, 200, 200, 255), 10, 10, mouth);
        ArtKit.Glow(c, 135, 232, 55, ArtKit.WithAlpha(new SKColor(0xFF, 0x80, 0x20), 0.9f), 0.2f);
        using var grill = ArtKit.Stroke(IronDark, 5);
        // The bars are drawn after the fire's glow so that they stand dark against it.
        for (int i = 0; i < 6; i++) c.DrawLine(84 + i * 21, 200, 84 + i * 21, 255, grill);
        ArtKit.RivetRow(c, 44, 96, 226, 96, 9, 3.5f);
    }

    /// <summary>The juggernaut: a wedge of armour plate with one red slit of a visor.</summary>
    private static void Juggernaut(SKCanvas c)
    {
        Backdrop(c, new SKColor(0x24, 0x1C, 0x1C), new SKColor(0x0A, 0x08, 0x0A), Life);
        using var head = new SKPath();
        head.MoveTo(135, 30); head.LineTo(245, 120); head.LineTo(225, 300); head.LineTo(45, 300); head.LineTo(25, 120); head.Close();
        ArtKit.GradientPath(c, head, new SKColor(0x6A, 0x6E, 0x72), new SKColor(0x22, 0x24, 0x28));
        ArtKit.Outline(c, head, Oil, 3);
        using (var ridge = ArtKit.Stroke(ArtKit.WithAlpha(Ivory, 0.25f), 3)) c.DrawLine(135, 34, 135, 130, ridge);
        // The glow goes under the visor, which keeps the slit's edges sharp.
        ArtKit.Glow(c, 135, 160, 80, ArtKit.WithAlpha(Life, 0.6f), 0.15f);
        using (var visor = ArtKit.Fill(new SKColor(0xFF, 0x4A, 0x3A))) c.DrawRect(60, 152, 150, 14, visor);
        // The plate seams end inside the head's outline, and the rivet rows below lie between and
        // beneath them.
        using (var plate = ArtKit.Stroke(ArtKit.WithAlpha(Oil, 0.7f), 3)) { c.DrawLine(45, 220, 225, 220, plate); c.DrawLine(55, 255, 215, 255, plate); }
        ArtKit.RivetRow(c, 60, 236, 210, 236, 7, 4);
        ArtKit.RivetRow(c, 60, 272, 210, 272, 7, 4);
    }

    /// <summary>The hydra: three iron serpent heads rising from a wreck, green eyes, over dark water.</summary>
    private static void Hydra(SKCanvas c)
    {
        Backdrop(c, new SKColor(0x12, 0x22, 0x2A), new SKColor(0x06, 0x0C, 0x10), SickGreen);
        using (var sea = ArtKit.Fill(new SKColor(0x10, 0x2A, 0x34))) c.DrawRect(0, 250, W, 50, sea);
        // The two arrays are read by the same index: the x of each head and the height it is
        // placed from. The middle head stands 50 units higher than its neighbours.
        float[] xs = { 60, 135, 210 };
        float[] tops = { 110, 60, 110 };
        for (int i = 0; i < 3; i++)
        {
            float x = xs[i], top = tops[i];
            using var neck = ArtKit.Stroke(new SKColor(0x3A, 0x44, 0x48), 34);
            neck.StrokeCap = SKStrokeCap.Round;
            using var p = new SKPath();
            // The factor i - 1 is -1, 0 or 1, so the outer necks mirror each other and the middle
            // one is straight. For i = 0 the curve starts at (40, 300), bends through controls at
            // x 20 and 90, and ends at (60, 140).
            p.MoveTo(x + (i - 1) * 20, 300); p.CubicTo(x + (i - 1) * 40, 220, x - (i - 1) * 30, 170, x, top + 30);
            c.DrawPath(p, neck);
            using var headPath = new SKPath();
            // The head is drawn over the neck's end at top + 30, its widest point, which hides the
            // round cap.
            headPath.MoveTo(x - 30, top + 30); headPath.LineTo(x, top - 10); headPath.LineTo(x + 30, top + 30); headPath.LineTo(x + 8, top + 56); headPath.LineTo(x - 8, top + 56); headPath.Close();
            ArtKit.GradientPath(c, headPath, new SKColor(0x6A, 0x76, 0x7A), new SKColor(0x2A, 0x30, 0x34));
            ArtKit.Outline(c, headPath, Oil, 2);
            ArtKit.Glow(c, x - 10, top + 24, 10, ArtKit.WithAlpha(SickGreen, 0.9f), 0.3f);
            ArtKit.Glow(c, x + 10, top + 24, 10, ArtKit.WithAlpha(SickGreen, 0.9f), 0.3f);
        }
        using var foam = ArtKit.Stroke(ArtKit.WithAlpha(Ivory, 0.4f), 2);
        // The foam is drawn last so that it crosses the necks where they leave the water. Dashes
        // are 20 long with gaps of 14, and i % 2 alternates them between y 258 and 266.
        for (int i = 0; i < 8; i++) c.DrawLine(10 + i * 34, 258 + (i % 2) * 8, 30 + i * 34, 258 + (i % 2) * 8, foam);
    }

    /// <summary>The devourer: a round maw of turning iron teeth around a green throat.</summary>
    private static void Devourer(SKCanvas c)
    {
        Backdrop(c, new SKColor(0x1C, 0x12, 0x22), new SKColor(0x06, 0x04, 0x08), SickGreen);
        float cx = 135, cy = 160;
        // The rings go from the outside in, with radii 110, 80 and 50, because each smaller disc
        // must lie on top of the larger one.
        for (int ring = 0; ring < 3; ring++)
        {
            float r = 110 - ring * 30;
            using var disc = ArtKit.Fill(ArtKit.Shade(new SKColor(0x3A, 0x30, 0x3A), -0.25f * ring));
            c.DrawCircle(cx, cy, r, disc);
            using var tooth = ArtKit.Fill(ArtKit.Shade(new SKColor(0xC8, 0xC2, 0xB4), -0.15f * ring));
            // Smaller rings get fewer teeth, 16, 13 and 10, since each tooth keeps the same
            // angular width.
            int n = 16 - ring * 3;
            for (int i = 0; i < n; i++)
            {
                // The ring term turns the second ring by half a tooth step. It also makes the sum
                // a float; with integers alone, i / n would be 0 for every tooth.
                float a = (i + ring * 0.5f) / n * MathF.PI * 2;
                using var t = new SKPath();
                t.MoveTo(cx + MathF.Cos(a - 0.12f) * r, cy + MathF.Sin(a - 0.12f) * r);
                // The tip points inward by 26 units. On the first ring it ends at radius 84, just
                // outside the next disc's 80, so that disc does not cut it off.
                t.LineTo(cx + MathF.Cos(a) * (r - 26), cy + MathF.Sin(a) * (r - 26));
                t.LineTo(cx + MathF.Cos(a + 0.12f) * r, cy + MathF.Sin(a + 0.12f) * r);
                t.Close();
                c.DrawPath(t, tooth);
            }
        }
        ArtKit.Glow(c, cx, cy, 44, ArtKit.WithAlpha(SickGreen, 0.95f), 0.25f);
    }

    /// <summary>An unknown speaker: a slate frame with a dim gear.</summary>
    private static void Neutral(SKCanvas c)
    {
        // This portrait skips Backdrop and so has no glow behind the gear.
        ArtKit.VerticalGradient(c, new SKRect(0, 0, W, H), Slate, ArtKit.Shade(Slate, -0.5f));
        ArtKit.Gear(c, W / 2f, H / 2f, 70, 12, ArtKit.Shade(Iron, -0.3f));
    }
}
