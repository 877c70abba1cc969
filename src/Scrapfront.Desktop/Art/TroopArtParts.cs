/*
 * Draws one soldier in one pose by layering parts from back to front, so each later part hides the
 * joints of those before it. Paint fixes the torso rectangle first, and the pack, legs, arm,
 * weapon and shield hang off its edges; the head is placed from the canvas size alone. FigurePose
 * supplies the leg phase and the weapon thrust, while Figure supplies colours and equipment. Arm
 * and weapon both ask Hand for the grip, which keeps them joined at any thrust. Positions are
 * mostly fractions of w and h, but outlines and small overlaps are plain pixels and do not scale.
 */
using SkiaSharp;
using static Scrapfront.Desktop.ArtPalette;
using static Scrapfront.Desktop.TroopArtFigures;

namespace Scrapfront.Desktop;

/// <summary>Paints a soldier part by part into a w × h canvas, front to the left, feet on the bottom edge.</summary>
internal static class TroopArtParts
{
    private static readonly SKColor Skin = new(0xE0, 0xB0, 0x88);

    /// <summary>
    /// The call order is the depth order. The torso must follow the pack and legs to cover their
    /// inner ends, the weapon follows the arm so that its grip lies over the glove, and the shield
    /// comes last, in front of everything.
    /// </summary>
    public static void Paint(SKCanvas c, int w, int h, Figure f, FigurePose pose)
    {
        // On a 100 × 100 canvas this spans x 35 to 65 and y 36 to 66, leaving 34 pixels below for
        // the legs.
        var torso = new SKRect(w * 0.35f, h * 0.36f, w * 0.65f, h * 0.66f);
        if (f.pack) PaintPack(c, torso, w, h);
        PaintLegs(c, f, torso, h, pose.phase);
        PaintTorso(c, f, torso);
        PaintHead(c, f, w, h);
        PaintArm(c, f, torso, w, pose.strike);
        PaintWeapon(c, f, torso, w, h, pose.strike);
        PaintShield(c, f, torso, w, h);
    }

    private static void PaintPack(SKCanvas c, SKRect torso, int w, int h)
    {
        // The soldier faces left, so the pack sits on the right. With w = 100 the tank runs from x
        // 61 to 77; its first 4 pixels lie under the torso, which leaves no gap between the two.
        var tank = new SKRect(torso.Right - w * 0.04f, torso.Top - h * 0.02f, torso.Right + w * 0.12f, torso.Bottom - h * 0.04f);
        ArtKit.VerticalGradient(c, tank, ArtKit.Shade(Copper, 0.3f), ArtKit.Shade(Copper, -0.4f), w * 0.05f);
        using var rim = ArtKit.Stroke(Oil, 1.2f);
        c.DrawRoundRect(tank, w * 0.05f, w * 0.05f, rim);
        ArtKit.Glow(c, tank.MidX, tank.Top + tank.Height * 0.3f, w * 0.06f, Lamplight, 0.4f);
        ArtKit.Steam(c, tank.MidX + w * 0.03f, tank.Top - h * 0.05f, w * 0.05f, 0.45f);
    }

    private static void PaintLegs(SKCanvas c, Figure f, SKRect torso, int h, float phase)
    {
        // The sine takes the legs through one full stride as phase goes from 0 to 1, ending where
        // it began so the clip can loop. At phase 0 and 0.5 both legs hang straight; at 0.25 each
        // foot is 0.22 of the torso width from its hip, in opposite directions.
        float swing = MathF.Sin(phase * MathF.PI * 2) * torso.Width * 0.22f;
        for (int side = 0; side < 2; side++)
        {
            float x = torso.Left + torso.Width * (side == 0 ? 0.3f : 0.7f);
            float dx = side == 0 ? swing : -swing;
            using var outline = ArtKit.Stroke(Oil, torso.Width * 0.3f + 1.5f);
            // The leg starts one pixel inside the torso, which is painted later and hides the
            // seam.
            c.DrawLine(x, torso.Bottom - 1, x + dx, h - 2, outline);
            using var leg = ArtKit.Stroke(ArtKit.Shade(f.cloth, -0.2f), torso.Width * 0.3f);
            c.DrawLine(x, torso.Bottom - 1, x + dx, h - 2, leg);
            using var boot = ArtKit.Fill(IronDark);
            // The boot reaches further left (0.24) than right (0.14), so the toe points the way
            // the soldier faces. Its lower edge is exactly h, which keeps the feet on the bottom
            // edge.
            c.DrawOval(new SKRect(x + dx - torso.Width * 0.24f, h - 4, x + dx + torso.Width * 0.14f, h), boot);
        }
    }

    private static void PaintTorso(SKCanvas c, Figure f, SKRect torso)
    {
        float r = torso.Width * 0.25f;
        // Stroked before the fill, so the armour covers the inner half of the line and only the
        // outer half stays visible.
        using (var outline = ArtKit.Stroke(Oil, 1.6f)) c.DrawRoundRect(torso, r, r, outline);
        ArtKit.VerticalGradient(c, torso, ArtKit.Shade(f.armour, 0.35f), ArtKit.Shade(f.armour, -0.35f), r);
        var belt = new SKRect(torso.Left, torso.Bottom - torso.Height * 0.3f, torso.Right, torso.Bottom - torso.Height * 0.14f);
        using (var cloth = ArtKit.Fill(f.cloth)) c.DrawRect(belt, cloth);
        ArtKit.Rivet(c, torso.MidX, belt.MidY, torso.Width * 0.08f, BrassLight);
        // Only the shoulder pads may follow this return; anything added below it would be missing
        // on kinds without pauldrons.
        if (!f.pauldrons) return;
        for (int side = 0; side < 2; side++)
        {
            float x = side == 0 ? torso.Left + 1 : torso.Right - 1;
            using var pad = new SKPaint { IsAntialias = true };
            // The gradient's centre lies one pixel left of and two above the pad's own centre,
            // which puts the highlight at the upper left.
            pad.Shader = SKShader.CreateRadialGradient(new SKPoint(x - 1, torso.Top), torso.Width * 0.3f,
                new[] { ArtKit.Shade(f.armour, 0.5f), ArtKit.Shade(f.armour, -0.3f) }, null, SKShaderTileMode.Clamp);
            c.DrawCircle(x, torso.Top + 2, torso.Width * 0.22f, pad);
        }
    }

    private static void PaintHead(SKCanvas c, Figure f, int w, int h)
    {
        float cx = w * 0.49f, cy = h * 0.27f, r = w * 0.12f;
        using (var outline = ArtKit.Fill(Oil)) c.DrawCircle(cx, cy, r + 1, outline);
        using (var face = ArtKit.Fill(Skin)) c.DrawCircle(cx, cy, r, face);
        // The single eye, left of centre, makes the head a profile. Its radius never drops below
        // 0.8 pixels; that floor takes over once r is under 5, a canvas narrower than about 42
        // pixels.
        using (var eye = ArtKit.Fill(Oil)) c.DrawCircle(cx - r * 0.45f, cy, Math.Max(0.8f, r * 0.16f), eye);
        var metal = f.helmet == Helmet.Pith ? f.armour : ArtKit.Shade(f.armour, 0.1f);
        using var helm = new SKPaint { IsAntialias = true };
        // The shading ends at the middle of the head. Clamp carries the dark shade on below it,
        // which the great helm needs because it reaches down to cy + 1.05r.
        helm.Shader = SKShader.CreateLinearGradient(new SKPoint(cx, cy - r * 1.3f), new SKPoint(cx, cy),
            new[] { ArtKit.Shade(metal, 0.5f), ArtKit.Shade(metal, -0.3f) }, null, SKShaderTileMode.Clamp);
        // Only the upper half of this box is painted: 180 degrees starts at the left and sweeps
        // clockwise over the top. The flat lower edge falls at the box's middle, cy - 0.35r, and
        // so stays clear of the eye at cy.
        var dome = new SKRect(cx - r * 1.1f, cy - r * 1.3f, cx + r * 1.1f, cy + r * 0.6f);
        switch (f.helmet)
        {
            case Helmet.Cap:
                c.DrawArc(dome, 180, 180, true, helm);
                break;
            case Helmet.Crested:
                c.DrawArc(dome, 180, 180, true, helm);
                // The crest is shifted to the right of the head's centre, so it trails behind a
                // soldier facing left.
                using (var crest = ArtKit.Fill(f.cloth)) c.DrawRoundRect(new SKRect(cx - r * 0.3f, cy - r * 1.9f, cx + r * 0.9f, cy - r * 1.0f), r * 0.3f, r * 0.3f, crest);
                break;
            case Helmet.Visor:
                c.DrawArc(dome, 180, 180, true, helm);
                using (var visor = ArtKit.Fill(ArtKit.WithAlpha(Lamplight, 0.9f))) c.DrawRect(new SKRect(cx - r * 1.05f, cy - r * 0.25f, cx + r * 0.2f, cy + r * 0.15f), visor);
                break;
            case Helmet.GreatHelm:
                // This box covers the whole face, eye included, so the slit has to be painted
                // after it.
                c.DrawRoundRect(new SKRect(cx - r * 1.15f, cy - r * 1.35f, cx + r * 1.15f, cy + r * 1.05f), r * 0.4f, r * 0.4f, helm);
                using (var slit = ArtKit.Fill(Oil)) c.DrawRect(new SKRect(cx - r * 1.1f, cy - r * 0.15f, cx + r * 0.1f, cy + r * 0.12f), slit);
                break;
            case Helmet.Pith:
                // The brim spans cy - 0.75r to cy - 0.35r. The crown's flat base lies at cy -
                // 0.6r, the middle of its own box, and therefore rests within the brim.
                c.DrawOval(new SKRect(cx - r * 1.5f, cy - r * 0.75f, cx + r * 1.5f, cy - r * 0.35f), helm);
                c.DrawArc(new SKRect(cx - r * 0.95f, cy - r * 1.4f, cx + r * 0.95f, cy + r * 0.2f), 180, 180, true, helm);
                break;
        }
    }

    /// <summary>The weapon arm from the shoulder to the hand, reaching forward with the thrust.</summary>
    private static void PaintArm(SKCanvas c, Figure f, SKRect torso, int w, float thrust)
    {
        // Uses the same Hand call as PaintWeapon; an offset added in only one of them would pull
        // the weapon out of the glove.
        var (hx, hy) = Hand(torso, w, thrust);
        float sx = torso.Left + torso.Width * 0.4f, sy = torso.Top + torso.Height * 0.18f, width = torso.Width * 0.24f;
        using var outline = ArtKit.Stroke(Oil, width + 1.4f);
        c.DrawLine(sx, sy, hx, hy, outline);
        using var sleeve = ArtKit.Stroke(ArtKit.Shade(f.cloth, 0.1f), width);
        c.DrawLine(sx, sy, hx, hy, sleeve);
        using var glove = ArtKit.Fill(ArtKit.Shade(f.armour, -0.2f));
        c.DrawCircle(hx, hy, width * 0.6f, glove);
    }

    /// <summary>
    /// Thrust moves the hand left, which is forward. With w = 100 it goes from x 39.5 at rest to
    /// 27.5 at thrust 1, always at the torso's mid height.
    /// </summary>
    private static (float x, float y) Hand(SKRect torso, int w, float thrust) =>
        (torso.Left + torso.Width * 0.15f - thrust * w * 0.12f, torso.MidY);

    private static void PaintWeapon(SKCanvas c, Figure f, SKRect torso, int w, int h, float thrust)
    {
        var (hx, hy) = Hand(torso, w, thrust);
        // All cases share one scope for their locals, so a new case cannot reuse names such as tx,
        // head or len.
        switch (f.weapon)
        {
            case Weapon.Sword:
                // Thrust swings the blade down as well as forward: the tip is 0.26h above the hand
                // at rest and only 0.04h above it at thrust 1, while its lead grows from 0.12w to
                // 0.18w.
                Blade(c, hx, hy, hx - w * 0.12f - thrust * w * 0.06f, hy - h * 0.26f + thrust * h * 0.22f, 2.2f, Steam);
                break;
            case Weapon.Mace:
            case Weapon.Hammer:
                // The shaft's end doubles as the centre of the head, which is painted second to
                // cover it. Mace and hammer differ only in the head's metal.
                float tx = hx - w * 0.08f - thrust * w * 0.08f, ty = hy - h * 0.28f + thrust * h * 0.2f;
                Blade(c, hx, hy, tx, ty, 1.8f, Timber);
                var head = new SKRect(tx - w * 0.07f, ty - h * 0.05f, tx + w * 0.07f, ty + h * 0.05f);
                ArtKit.Plate(c, head, f.weapon == Weapon.Hammer ? Iron : Brass, 1.5f, 1f);
                break;
            case Weapon.Spear:
                // The shaft starts behind and below the hand, so it appears to pass through the
                // grip. At full thrust the hand's 0.12w and the extra 0.1w here carry the point
                // 0.22w forward.
                Blade(c, hx + w * 0.06f, hy + h * 0.08f, hx - w * 0.26f - thrust * w * 0.1f, hy - h * 0.12f, 1.6f, Timber);
                using (var tip = ArtKit.Fill(Steam))
                {
                    // Repeats the shaft's end point from the Blade call above; change both
                    // together or the tip comes off the shaft.
                    float px = hx - w * 0.26f - thrust * w * 0.1f, py = hy - h * 0.12f;
                    using var path = new SKPath();
                    path.MoveTo(px - w * 0.07f, py - h * 0.02f);
                    path.LineTo(px + w * 0.02f, py - h * 0.05f);
                    path.LineTo(px + w * 0.01f, py + h * 0.03f);
                    path.Close();
                    c.DrawPath(path, tip);
                }
                break;
            case Weapon.SteamRifle:
            case Weapon.Carbine:
                float len = f.weapon == Weapon.SteamRifle ? w * 0.34f : w * 0.28f;
                // The recoil term takes back 0.04w of the hand's 0.12w advance, so the muzzle
                // still moves 0.08w forward at full thrust.
                float mx = hx - len + thrust * w * 0.04f;
                var barrel = new SKRect(mx, hy - h * 0.035f, hx + w * 0.1f, hy + h * 0.035f);
                ArtKit.Plate(c, barrel, f.weapon == Weapon.SteamRifle ? BrassDark : Iron, 1.5f, 1f);
                if (f.weapon == Weapon.SteamRifle)
                    ArtKit.Rivet(c, hx - len * 0.4f, hy - h * 0.05f, w * 0.04f, Copper);
                // The shot follows the thrust: nothing up to 0.3, a puff of steam up to 0.6, then
                // a flash that grows with it. At thrust 0.8 and w = 100 the flash has a radius of
                // 7.2.
                if (thrust > 0.6f) ArtKit.Glow(c, mx - w * 0.03f, hy, w * 0.09f * thrust, Lamplight, 0.3f);
                else if (thrust > 0.3f) ArtKit.Steam(c, mx - w * 0.04f, hy - h * 0.03f, w * 0.05f, 0.6f);
                break;
        }
    }

    private static void Blade(SKCanvas c, float x0, float y0, float x1, float y1, float width, SKColor color)
    {
        // The wider dark line goes first, leaving 0.7 pixels of outline on either side of the
        // coloured one. Shafts are drawn this way too, hence the colour parameter.
        using var outline = ArtKit.Stroke(Oil, width + 1.4f);
        c.DrawLine(x0, y0, x1, y1, outline);
        using var blade = ArtKit.Stroke(color, width);
        c.DrawLine(x0, y0, x1, y1, blade);
    }

    private static void PaintShield(SKCanvas c, Figure f, SKRect torso, int w, int h)
    {
        if (f.shield == Shield.None) return;
        // Thrust plays no part here, so the shield holds still at the front of the body while the
        // weapon arm moves behind it.
        float cx = torso.Left + torso.Width * 0.1f, cy = torso.MidY + h * 0.03f;
        var metal = f.shield == Shield.Tower ? IronDark : ArtKit.Shade(f.armour, -0.15f);
        switch (f.shield)
        {
            case Shield.Buckler:
                ArtKit.Gear(c, cx, cy, w * 0.11f, 8, metal, 0.2f);
                break;
            case Shield.Kite:
                using (var path = new SKPath())
                {
                    path.MoveTo(cx - w * 0.1f, cy - h * 0.13f);
                    path.LineTo(cx + w * 0.1f, cy - h * 0.13f);
                    path.LineTo(cx + w * 0.08f, cy + h * 0.04f);
                    path.LineTo(cx, cy + h * 0.16f);
                    path.LineTo(cx - w * 0.08f, cy + h * 0.04f);
                    path.Close();
                    ArtKit.Outline(c, path, Oil, 1.6f);
                    ArtKit.GradientPath(c, path, ArtKit.Shade(metal, 0.4f), ArtKit.Shade(metal, -0.3f));
                    using var stripe = ArtKit.Stroke(f.cloth, 2f);
                    c.DrawLine(cx, cy - h * 0.12f, cx, cy + h * 0.13f, stripe);
                }
                break;
            case Shield.Tower:
                // With the centre at 0.54h, this shield covers 0.34h to 0.71h, a little more than
                // the torso's 0.36h to 0.66h.
                var r = new SKRect(cx - w * 0.11f, cy - h * 0.2f, cx + w * 0.09f, cy + h * 0.17f);
                using (var outline = ArtKit.Stroke(Oil, 1.6f)) c.DrawRoundRect(r, 2, 2, outline);
                ArtKit.Plate(c, r, metal, 2, 1.2f);
                ArtKit.RivetRow(c, r.Left + 2.5f, r.Top + 2.5f, r.Left + 2.5f, r.Bottom - 2.5f, 3, 1.1f, Brass);
                using (var cross = ArtKit.Stroke(f.cloth, 1.8f)) c.DrawLine(r.MidX, r.Top + 3, r.MidX, r.Bottom - 3, cross);
                break;
        }
    }
}
