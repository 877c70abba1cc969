/*
 * Draws three tower types on a Skia canvas, each split into a body and a separate gun. Paint picks
 * a private body painter by type, while Turret draws the matching gun centred in an s by s square;
 * neither calls the other, and both reach Rocket for the rocket shape. The class has no fields, so
 * everything comes in through the arguments. Later draws cover earlier ones, so statement order
 * decides what stands in front, and y grows downward, so a higher point has a smaller y.
 */
using Scrapfront.Game;
using SkiaSharp;
using static Scrapfront.Desktop.ArtKit;
using static Scrapfront.Desktop.ArtPalette;

namespace Scrapfront.Desktop;

/// <summary>The cannon line: a stone bastion with an iron cannon (riveted iron at level 2), the rocket's launcher gantry
/// with its racks of rockets and the artillery's sandbagged mortar pit with a fat short barrel.</summary>
internal static class TowerArtCannon
{
    public static void Paint(SKCanvas c, _TowerType type, TowerFrame f)
    {
        c.Save();
        // At fire = 1 the whole body sinks 2 px. Save and Restore bracket the shift, so the smoke
        // drawn afterwards is placed from the unshifted turret height.
        c.Translate(0, f.fire * 2f);
        // Bastion is the fallback: a type that is neither Rocket nor Artillery is drawn as the
        // cannon.
        if (type == _TowerType.Rocket) Launcher(c, f);
        else if (type == _TowerType.Artillery) MortarPit(c, f);
        else Bastion(c, f);
        c.Restore();
        float top = f.Y(TowerLooks.TurretHeight(type, f.level));
        // The puff's size follows fire and its next argument runs the other way: 13 and 0 at fire
        // = 1, 8.5 and 0.5 at fire = 0.5, and no puff at 0.
        if (f.fire > 0) TowerKit.Puff(c, f.Cx, top - 6, 9 * f.fire + 4, 1 - f.fire, Shade(Iron, 0.5f));
    }

    private static void Bastion(SKCanvas c, TowerFrame f)
    {
        bool iron = f.level >= 2;
        // The deck sits 0.1 height units below the turret height, and half is the drum's half
        // width there; the foot is 4 px wider on each side.
        float deck = f.Y(TowerLooks.TurretHeight(_TowerType.Cannon, f.level) - 0.1f), half = iron ? 42 : 38;
        TowerKit.Footing(c, f, f.w * 0.46f);
        // A round drum: wider at the foot (a battered base), stone courses, iron on top at level 2.
        using (var wall = new SKPath())
        {
            wall.MoveTo(f.Cx - half - 4, f.Foot - 2);
            wall.LineTo(f.Cx - half, deck);
            wall.LineTo(f.Cx + half, deck);
            wall.LineTo(f.Cx + half + 4, f.Foot - 2);
            wall.Close();
            Outline(c, wall, Oil, 3);
            using var p = new SKPaint { IsAntialias = true };
            // Both gradient points have y = 0, so the shading runs only sideways. It spans the
            // deck's width, and Clamp carries the end colours into the wider foot.
            p.Shader = SKShader.CreateLinearGradient(new SKPoint(f.Cx - half, 0), new SKPoint(f.Cx + half, 0),
                new[] { Shade(Stone, 0.2f), Stone, Shade(Stone, -0.5f) }, new[] { 0f, 0.4f, 1f }, SKShaderTileMode.Clamp);
            c.DrawPath(wall, p);
            c.Save();
            // The joints are drawn as wide as the foot, so the clip trims them to the sloping
            // sides. The Restore after the loop lifts it before the plate and rim are drawn.
            c.ClipPath(wall);
            using var joint = Stroke(WithAlpha(Shade(Stone, -0.6f), 0.6f), 1.2f);
            for (float y = f.Foot - 10; y > deck; y -= 10)
            {
                c.DrawLine(f.Cx - half - 4, y, f.Cx + half + 4, y, joint);
                // Shifts every other course by half a 20 px stone. Since y drops by 10 a row, the
                // whole part of y / 10 changes parity each time: y = 95 gives 9 and an offset of
                // 10, y = 85 gives 8 and no offset.
                for (float x = f.Cx - half + ((int)(y / 10) % 2) * 10; x < f.Cx + half; x += 20) c.DrawLine(x, y, x, y + 10, joint);
            }
            c.Restore();
        }
        if (iron)
        {
            var plate = new SKRect(f.Cx - half, deck + 2, f.Cx + half, deck + 26);
            Plate(c, plate, Iron, 3, 2);
            RivetRow(c, plate.Left + 6, plate.Top + 5, plate.Right - 6, plate.Top + 5, 7, 1.8f, Iron);
            using var hazard = Stroke(HazardOrange, 3);
            c.Save();
            var strip = new SKRect(plate.Left + 3, plate.Bottom - 8, plate.Right - 3, plate.Bottom - 3);
            c.ClipRect(strip);
            using (var back = Fill(Oil)) c.DrawRect(strip, back);
            // Starts 8 px left of the strip so that slanted stripes also fill its left corner; the
            // clip cuts off whatever sticks out at either end.
            for (float x = strip.Left - 8; x < strip.Right; x += 7) c.DrawLine(x, strip.Bottom, x + 6, strip.Top, hazard);
            c.Restore();
        }
        // Embrasures and the crenellated rim.
        using (var slot = Fill(Oil))
            for (int i = -1; i <= 1; i++) c.DrawRoundRect(new SKRect(f.Cx + i * 20 - 4, f.Foot - 34, f.Cx + i * 20 + 4, f.Foot - 22), 3, 3, slot);
        TowerKit.Deck(c, f.Cx, deck, half + 2, 6, iron ? IronDark : Shade(Stone, -0.2f));
        var crenel = iron ? Iron : Stone;
        for (int i = 0; i < 5; i++)
        {
            // Spreads five 10 px blocks so that the outer two stop 2 px inside the drum's edges.
            // With half = 38 the step is 62 / 4 = 15.5, which leaves gaps of 5.5 px.
            float x = f.Cx - half + 2 + i * (2 * half - 14) / 4;
            Plate(c, new SKRect(x, deck - 10, x + 10, deck + 2), crenel, 2, 1.5f);
        }
        // Centred on the middle slot, which spans 34 to 22 px above the foot. The alpha switches
        // between 0.85 in the first half of the phase and 0.55 in the second.
        Glow(c, f.Cx, f.Foot - 28, 6, WithAlpha(HazardOrange, 0.55f + 0.3f * (f.phase < 0.5f ? 1 : 0)), 0.2f);
        if (iron) TowerKit.Lamp(c, f.Cx + half - 2, deck - 14, 2.2f, Life, f.phase < 0.5f);
    }

    private static void Launcher(SKCanvas c, TowerFrame f)
    {
        // The height is looked up for a fixed level 3, so f.level plays no part in it.
        float deck = f.Y(TowerLooks.TurretHeight(_TowerType.Rocket, 3) - 0.1f);
        TowerKit.Footing(c, f, f.w * 0.46f);
        TowerKit.Wall(c, new SKRect(f.Cx - 40, f.Foot - 18, f.Cx + 40, f.Foot - 2), Iron, false, 4);
        RivetRow(c, f.Cx - 34, f.Foot - 10, f.Cx + 34, f.Foot - 10, 7, 1.8f, Iron);
        // Open steel truss up to the deck.
        for (int s = -1; s <= 1; s += 2) TowerKit.Beam(c, f.Cx + s * 22, f.Foot - 16, f.Cx + s * 16, deck, 4, Gunmetal);
        // Each pass adds one crossed pair rising 14 px. A pair starts only while y is more than 4
        // px below the deck, so the top pair can end just under 10 px above it; the deck plate is
        // painted later, over the truss.
        for (float y = f.Foot - 16; y > deck + 4; y -= 14)
        {
            TowerKit.Beam(c, f.Cx - 21, y, f.Cx + 18, y - 14, 2, IronDark);
            TowerKit.Beam(c, f.Cx + 21, y, f.Cx - 18, y - 14, 2, IronDark);
        }
        // Racks of spare rockets on both flanks, red-nosed, standing ready.
        for (int s = -1; s <= 1; s += 2)
        {
            float x0 = f.Cx + s * 36;
            TowerKit.Beam(c, x0 - 7, f.Foot - 18, x0 - 7, deck + 10, 2, IronDark);
            TowerKit.Beam(c, x0 + 7, f.Foot - 18, x0 + 7, deck + 10, 2, IronDark);
            // Centres lie 3.5 px either side of x0, so two bodies of radius 3 leave a 1 px gap and
            // fit between the posts at 7 px.
            for (int i = 0; i < 2; i++) Rocket(c, x0 - 3.5f + i * 7, deck + 12, f.Foot - 20, 3);
        }
        TowerKit.Deck(c, f.Cx, deck, 30, 6, IronDark);
        TowerKit.Lamp(c, f.Cx - 26, deck - 6, 2.2f, HazardOrange, f.phase < 0.5f || f.fire > 0);
    }

    /// <summary>A rocket standing nose up: olive body, fins and a red tip.</summary>
    public static void Rocket(SKCanvas c, float x, float top, float bottom, float r)
    {
        // The body starts at 1.6 r and the nose reaches down to 1.7 r, an overlap that leaves no
        // seam between them.
        Plate(c, new SKRect(x - r, top + r * 1.6f, x + r, bottom), new SKColor(0x5E, 0x66, 0x48), r, 1);
        using var nose = new SKPath();
        // The control point lies above top, but a quadratic curve only goes halfway towards it:
        // the tip ends at top + 0.55 r, or 1.65 px below top for r = 3.
        nose.MoveTo(x - r, top + r * 1.7f); nose.QuadTo(x, top - r * 0.6f, x + r, top + r * 1.7f); nose.Close();
        using (var red = Fill(Life)) c.DrawPath(nose, red);
        using (var fin = Fill(IronDark))
        {
            c.DrawRect(x - r * 1.6f, bottom - r * 2, r * 0.8f, r * 2, fin);
            c.DrawRect(x + r * 0.8f, bottom - r * 2, r * 0.8f, r * 2, fin);
        }
    }

    private static void MortarPit(SKCanvas c, TowerFrame f)
    {
        float rim = f.Y(0.42f);
        ShadowEllipse(c, f.Cx, f.Foot - 4, f.w * 0.5f, 14, 0.5f);
        // The dug pit and a ring of sandbags, back row first.
        using (var pit = Fill(new SKColor(0x2A, 0x22, 0x1A))) c.DrawOval(new SKRect(f.Cx - 40, rim - 8, f.Cx + 40, f.Foot - 8), pit);
        var sack = new SKColor(0xA8, 0x94, 0x68);
        for (int row = 0; row < 2; row++)
            for (int i = 0; i < 7; i++)
            {
                // Row 0 sweeps from pi to 2 pi, where the sine is negative, and so forms the back
                // of the ring; row 1 sweeps from 0 to pi and is painted later, in front. Dividing
                // by 6 puts the seven bags on both ends of the arc.
                float a = MathF.PI * (row == 0 ? 1 + i / 6f : i / 6f);
                // At the two ends both rows have the same angle, and the 4 px shift up or down
                // keeps those bags 8 px apart.
                float x = f.Cx + MathF.Cos(a) * 42, y = (rim + f.Foot - 8) / 2 + MathF.Sin(a) * 18 + (row == 1 ? 4 : -4);
                var bag = new SKRect(x - 9, y - 6, x + 9, y + 6);
                using (var edge = Fill(Shade(sack, -0.6f))) c.DrawRoundRect(SKRect.Inflate(bag, 1, 1), 5, 5, edge);
                VerticalGradient(c, bag, Shade(sack, 0.15f), Shade(sack, -0.3f), 5);
            }
        // Stacked shells beside the pit and a brass range dial on a post.
        for (int i = 0; i < 3; i++) Shell(c, f.Cx + 34 + (i % 2) * 7, f.Foot - 10 - (i / 2) * 8);
        TowerKit.Beam(c, f.Cx - 42, f.Foot - 8, f.Cx - 42, rim - 12, 2, IronDark);
        Gear(c, f.Cx - 42, rim - 14, 5, 8, Brass);
        TowerKit.Lamp(c, f.Cx - 42, rim - 22, 2, HazardOrange, f.phase < 0.5f || f.fire > 0);
    }

    private static void Shell(SKCanvas c, float x, float y)
    {
        Plate(c, new SKRect(x - 3, y - 7, x + 3, y + 3), Brass, 2, 1);
        using var tip = Fill(IronDark);
        c.DrawOval(new SKRect(x - 3, y - 10, x + 3, y - 4), tip);
    }

    /// <summary>
    /// Draws the gun pointing up, towards smaller y, about the centre of the square. The level
    /// matters only for the cannon; the rocket and artillery branches return before it is read.
    /// </summary>
    public static void Turret(SKCanvas c, int s, _TowerType type, int level)
    {
        float cx = s / 2f, cy = s / 2f;
        if (type == _TowerType.Rocket)
        {
            Plate(c, new SKRect(cx - 15, cy - 10, cx + 15, cy + 14), Gunmetal, 3, 1.5f);
            for (int i = 0; i < 4; i++) Rocket(c, cx - 10.5f + i * 7, cy - s * 0.42f, cy + 6, 3f);
            // Painted after the four rockets, so the clamp crosses in front of them.
            Plate(c, new SKRect(cx - 17, cy - 2, cx + 17, cy + 4), IronDark, 1, 1);
            RivetRow(c, cx - 13, cy + 1, cx + 13, cy + 1, 5, 1.4f, Iron);
            return;
        }
        if (type == _TowerType.Artillery)
        {
            // A fat short mortar cocked up: a wide barrel and its dark mouth glowing red inside.
            Plate(c, new SKRect(cx - 16, cy - 4, cx + 16, cy + 14), IronDark, 6, 1.5f);
            // Widths are fixed pixels while most heights scale with s. With s = 100 the barrel
            // ends 32 px above the centre and the mouth spans 26 to 40 px, so the oval covers the
            // barrel's flat end.
            Plate(c, new SKRect(cx - 12, cy - s * 0.32f, cx + 12, cy + 6), Iron, 5, 2);
            Plate(c, new SKRect(cx - 14, cy - s * 0.2f, cx + 14, cy - s * 0.14f), Brass, 1, 1);
            var mouth = new SKRect(cx - 11, cy - s * 0.4f, cx + 11, cy - s * 0.26f);
            using (var lip = Fill(Shade(Iron, 0.2f))) c.DrawOval(SKRect.Inflate(mouth, 2, 2), lip);
            using (var dark = Fill(Oil)) c.DrawOval(mouth, dark);
            Glow(c, mouth.MidX, mouth.MidY, 8, WithAlpha(HazardOrange, 0.75f), 0.2f);
            return;
        }
        bool iron = level >= 2;
        float bw = iron ? 11 : 9, len = s * (iron ? 0.46f : 0.4f);
        // The barrel runs 2 px past the centre because the round body, painted later, hides its
        // lower end.
        Plate(c, new SKRect(cx - bw / 2, cy - len, cx + bw / 2, cy + 2), IronDark, bw * 0.4f, 1.5f);
        using (var band = Fill(iron ? Brass : Iron))
        {
            c.DrawRect(cx - bw / 2 - 1.5f, cy - len + 2, bw + 3, 3.5f, band);
            if (iron) c.DrawRect(cx - bw / 2 - 1, cy - len * 0.55f, bw + 2, 3, band);
        }
        // Turret gets no fire value, so this muzzle glow is the same in every call with equal size
        // and level.
        Glow(c, cx, cy - len + 2, bw * 0.6f, WithAlpha(HazardOrange, 0.9f), 0.3f);
        float r = s * (iron ? 0.22f : 0.19f);
        using (var body = new SKPaint { IsAntialias = true })
        {
            // The gradient's centre is moved up and left of the circle's, which puts the highlight
            // there and the shade at the lower right.
            body.Shader = SKShader.CreateRadialGradient(new SKPoint(cx - r * 0.35f, cy - r * 0.3f), r * 1.3f,
                new[] { Shade(Iron, 0.45f), Iron, Shade(Iron, -0.55f) }, new[] { 0f, 0.5f, 1f }, SKShaderTileMode.Clamp);
            c.DrawCircle(cx, cy + 4, r, body);
        }
        using (var ring = Stroke(Oil, 2)) c.DrawCircle(cx, cy + 4, r, ring);
        if (iron) RivetRow(c, cx - r * 0.6f, cy + 4, cx + r * 0.6f, cy + 4, 3, 1.6f, Iron);
    }
}
