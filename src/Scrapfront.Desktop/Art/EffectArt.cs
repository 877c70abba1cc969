/*
 * Paints the combat effect sprites in code and hands them to the ArtBuilder, each as a key, a
 * pixel size and a callback that draws on a canvas. Paint is the way in; it feeds both the shared
 * painters, which take colours, sizes or counts, and the one-off painters that serve a single
 * sprite. The painters keep no state between calls, so everything a sprite shows comes from its
 * arguments, the palette and constants. Inside a painter the order of calls is the layering: glows
 * and wide strokes come first, and later shapes cover them.
 */
using SkiaSharp;

namespace Scrapfront.Desktop;

/// <summary>Combat effect sprites "fx/&lt;name&gt;": projectiles, muzzle flashes, impacts, explosions, sparks and beams.</summary>
internal sealed class EffectArt : IArtPainter
{
    public void Paint(ArtBuilder b)
    {
        // The size is written twice, once for the canvas and once for the painter. Both must
        // change together, because Streak, Ball, Burst and Explosion derive their centre and
        // proportions from the second number alone.
        b.Add("fx/arrow", 32, 32, c => Streak(c, 32, ArtPalette.Timber, ArtPalette.BrassLight, 3));
        b.Add("fx/bullet", 32, 32, c => Streak(c, 32, ArtPalette.BrassLight, ArtPalette.Ivory, 4));
        b.Add("fx/shell", 32, 32, c => Ball(c, 32, ArtPalette.IronDark, ArtPalette.HazardOrange));
        b.Add("fx/shell_fire", 32, 32, c => Ball(c, 32, ArtPalette.HazardOrange, ArtPalette.Lamplight));
        b.Add("fx/rocket", 32, 32, c => Streak(c, 32, ArtPalette.Iron, ArtPalette.HazardOrange, 6));
        b.Add("fx/muzzle", 48, 48, c => Burst(c, 48, ArtPalette.Lamplight, 6));
        b.Add("fx/muzzle_small", 32, 32, c => Burst(c, 32, ArtPalette.Ivory, 5));
        b.Add("fx/impact_small", 48, 48, c => Burst(c, 48, ArtPalette.BrassLight, 7));
        b.Add("fx/hit_spark", 48, 48, c => Burst(c, 48, ArtPalette.ShieldCyan, 8));
        b.Add("fx/explosion", 160, 160, c => Explosion(c, 160, ArtPalette.HazardOrange));
        b.Add("fx/explosion_fire", 200, 200, c => Explosion(c, 200, ArtPalette.Lamplight));
        b.Add("fx/napalm", 120, 120, c => Napalm(c, 7, 0.85f));
        // The extra ivory glow comes after Napalm has returned, so it lies over the flames as a
        // hot centre instead of being covered by them.
        b.Add("fx/napalm_long", 120, 120, c => { Napalm(c, 11, 1f); ArtKit.Glow(c, 60, 60, 22, ArtKit.WithAlpha(ArtPalette.Ivory, 0.55f), 0.3f); });
        b.Add("fx/rocket_extra", 48, 48, c => Streak(c, 48, ArtPalette.Ivory, ArtPalette.Life, 9));
        b.Add("fx/explosion_big", 240, 240, c => Explosion(c, 240, ArtPalette.HazardOrange));
        // Painters passed by name take no size: their coordinates are fixed for the canvas given
        // here (this one centres on 64, 64), so a new size means redrawing the painter.
        b.Add("fx/instant_kill", 128, 128, InstantKill);
        b.Add("fx/crit", 64, 64, c => Burst(c, 64, ArtPalette.Life, 6));
        b.Add("fx/stun", 64, 64, Stun);
        b.Add("fx/charged", 64, 64, Charged);
        b.Add("fx/buff_dmg", 32, 32, BuffDamage);
        b.Add("fx/buff_heal", 32, 32, BuffHeal);
        b.Add("fx/buff_reduc", 64, 28, BuffProtection);
        b.Add("fx/shock", 320, 320, Shock);
        b.Add("fx/beam", 16, 64, c => Beam(c, ArtPalette.Teal));
        b.Add("fx/beam_electric", 16, 64, c => Beam(c, ArtPalette.ShieldCyan));
        b.Add("fx/buff_shield", 96, 96, ShieldBuff);
        b.Add("fx/buff_rage", 96, 96, RageBuff);
        b.Add("fx/fuse", 24, 24, c => Ball(c, 24, ArtPalette.Life, ArtPalette.HazardOrange));
    }

    /// <summary>
    /// The streak points up, since y grows downward: at size 32 it runs from y 27.2 to a tip at
    /// 6.4. The tip glow scales with the line width, not with the sprite, so a width of 6 gives it
    /// a radius of 9.
    /// </summary>
    private static void Streak(SKCanvas c, int s, SKColor body, SKColor tip, float width)
    {
        using var p = ArtKit.Stroke(body, width);
        c.DrawLine(s / 2f, s * 0.85f, s / 2f, s * 0.2f, p);
        ArtKit.Glow(c, s / 2f, s * 0.2f, width * 1.5f, tip, 0.4f);
    }

    private static void Ball(SKCanvas c, int s, SKColor body, SKColor glow)
    {
        // The halo goes first so that the solid body, about half its radius (7.04 against 14.4 at
        // size 32), covers its middle and leaves a coloured rim.
        ArtKit.Glow(c, s / 2f, s / 2f, s * 0.45f, ArtKit.WithAlpha(glow, 0.6f));
        using var p = ArtKit.Fill(body);
        c.DrawCircle(s / 2f, s / 2f, s * 0.22f, p);
    }

    /// <summary>
    /// The colour tints only the glow; the star is ivory whatever is passed. Sprites built on this
    /// differ by tint, size and number of points.
    /// </summary>
    private static void Burst(SKCanvas c, int s, SKColor color, int points)
    {
        ArtKit.Glow(c, s / 2f, s / 2f, s * 0.48f, ArtKit.WithAlpha(color, 0.7f), 0.2f);
        using var star = ArtKit.Star(s / 2f, s / 2f, s * 0.42f, points, 0.4f);
        using var p = ArtKit.Fill(ArtKit.WithAlpha(ArtPalette.Ivory, 0.9f));
        c.DrawPath(star, p);
    }

    private static void Explosion(SKCanvas c, int s, SKColor color)
    {
        ArtKit.Glow(c, s / 2f, s / 2f, s * 0.5f, ArtKit.WithAlpha(color, 0.85f), 0.35f);
        for (int i = 0; i < 6; i++)
        {
            // Puffs sit 60 degrees apart on a circle of 0.28 of the size, so a 160 pixel sprite
            // has them 44.8 pixels from its centre.
            float a = i * MathF.PI / 3, r = s * 0.28f;
            ArtKit.Steam(c, s / 2f + MathF.Cos(a) * r, s / 2f + MathF.Sin(a) * r, s * 0.12f, 0.5f);
        }
    }

    /// <summary>Burning ground: a scorched patch with <paramref name="tongues"/> tongues of flame (more and brighter for the
    /// long-burning fuel).</summary>
    private static void Napalm(SKCanvas c, int tongues, float heat)
    {
        // Coordinates assume a 120 by 120 canvas. The scorch is drawn first so the flames burn on
        // top of it, and its opacity does not depend on heat.
        using var scorch = ArtKit.Fill(ArtKit.WithAlpha(ArtPalette.Oil, 0.55f));
        c.DrawOval(60, 60, 56, 40, scorch);
        // Heat multiplies opacity: 0.85 gives 0.68 here and 0.85 for each tongue.
        ArtKit.Glow(c, 60, 60, 50, ArtKit.WithAlpha(ArtPalette.HazardOrange, 0.8f * heat), 0.2f);
        for (int i = 0; i < tongues; i++)
        {
            // Angles are even, and only the distance from the centre varies. The tongue count is
            // also the hash seed, so changing it rearranges the distances as well as adding
            // flames.
            float a = i * MathF.PI * 2 / tongues, r = 20 + 16 * ArtKit.Hash(tongues, i);
            // The vertical offset is squashed by 0.7 to follow the scorch oval, whose radii of 56
            // and 40 have nearly the same ratio.
            ArtKit.Glow(c, 60 + MathF.Cos(a) * r, 60 + MathF.Sin(a) * r * 0.7f, 12, ArtKit.WithAlpha(ArtPalette.Lamplight, heat), 0.3f);
        }
    }

    /// <summary>An instant kill: a red flash with a skull at its heart.</summary>
    private static void InstantKill(SKCanvas c)
    {
        ArtKit.Glow(c, 64, 64, 62, ArtKit.WithAlpha(ArtPalette.Life, 0.75f), 0.25f);
        using var star = ArtKit.Star(64, 64, 56, 10, 0.35f);
        using var rays = ArtKit.Fill(ArtKit.WithAlpha(ArtPalette.Ivory, 0.6f));
        c.DrawPath(star, rays);
        using var bone = ArtKit.Fill(ArtPalette.Ivory);
        c.DrawCircle(64, 58, 20, bone);
        // The jaw starts at y 66 while the cranium reaches down to 78, so the two ivory shapes
        // merge into one skull.
        c.DrawRoundRect(new SKRect(52, 66, 76, 84), 4, 4, bone);
        using var hole = ArtKit.Fill(ArtPalette.Oil);
        c.DrawCircle(56, 58, 6, hole);
        c.DrawCircle(72, 58, 6, hole);
        // The two slots run to the jaw's lower edge and split its 24 pixels into three teeth of 6
        // pixels each, at x 52 to 58, 61 to 67 and 70 to 76.
        c.DrawRect(new SKRect(58, 76, 61, 84), hole);
        c.DrawRect(new SKRect(67, 76, 70, 84), hole);
    }

    /// <summary>A stun: three small stars circling over the head (the sprite turns as it rides on the creep).</summary>
    private static void Stun(SKCanvas c)
    {
        using var ring = ArtKit.Stroke(ArtKit.WithAlpha(ArtPalette.ShieldCyan, 0.7f), 3);
        c.DrawOval(new SKRect(5, 20, 59, 44), ring);
        for (int i = 0; i < 3; i++)
        {
            float a = i * MathF.PI * 2 / 3;
            // Star centres follow an ellipse of radii 20 and 11, inside the ring's 27 and 12: the
            // first lands at (52, 32), the others near (22, 41.5) and (22, 22.5).
            using var s = ArtKit.Star(32 + MathF.Cos(a) * 20, 32 + MathF.Sin(a) * 11, 12, 5, 0.45f);
            // Outlined before it is filled, so the gold covers any of the dark line that falls
            // inside the star.
            ArtKit.Outline(c, s, ArtPalette.Oil, 4f);
            using var fill = ArtKit.Fill(ArtPalette.Gold);
            c.DrawPath(s, fill);
        }
    }

    /// <summary>A charged creep: cyan arcs crackling around it.</summary>
    private static void Charged(SKCanvas c)
    {
        ArtKit.Glow(c, 32, 32, 30, ArtKit.WithAlpha(ArtPalette.ShieldCyan, 0.35f), 0.4f);
        using var arc = ArtKit.Stroke(ArtPalette.ShieldCyan, 2.5f);
        using var core = ArtKit.Stroke(ArtPalette.Ivory, 1f);
        for (int i = 0; i < 4; i++)
        {
            // Arcs start a quarter turn apart. Each spans 4 steps of 0.28, or 1.12 radians out of
            // 1.57, which leaves a gap before the next one.
            float a = i * MathF.PI / 2 + 0.3f;
            using var zig = new SKPath();
            for (int k = 0; k <= 4; k++)
            {
                // Even points lie at radius 27 and odd ones at 19, which makes the zigzag.
                float t = a + k * 0.28f, r = 22 + ((k & 1) == 0 ? 5 : -3);
                float x = 32 + MathF.Cos(t) * r, y = 32 + MathF.Sin(t) * r;
                if (k == 0) zig.MoveTo(x, y); else zig.LineTo(x, y);
            }
            // The same path is stroked twice, wide cyan and then thin ivory, leaving 0.75 pixels
            // of cyan on each side of the core.
            c.DrawPath(zig, arc);
            c.DrawPath(zig, core);
        }
    }

    /// <summary>Industrial damage buff: an orange double chevron pointing up.</summary>
    private static void BuffDamage(SKCanvas c)
    {
        ArtKit.Glow(c, 16, 16, 15, ArtKit.WithAlpha(ArtPalette.HazardOrange, 0.55f), 0.2f);
        using var p = ArtKit.Stroke(ArtPalette.Lamplight, 4);
        c.DrawLine(6, 16, 16, 7, p); c.DrawLine(16, 7, 26, 16, p);
        c.DrawLine(6, 26, 16, 17, p); c.DrawLine(16, 17, 26, 26, p);
    }

    /// <summary>Industrial healing: a small green cross.</summary>
    private static void BuffHeal(SKCanvas c)
    {
        var green = new SKColor(0x5C, 0xD6, 0x6A);
        ArtKit.Glow(c, 16, 16, 15, ArtKit.WithAlpha(green, 0.5f), 0.2f);
        using var p = ArtKit.Fill(ArtKit.Shade(green, 0.35f));
        // Both bars are 8 by 22 pixels and centred on (16, 16), so the arms come out equal.
        c.DrawRect(new SKRect(12, 5, 20, 27), p);
        c.DrawRect(new SKRect(5, 12, 27, 20), p);
    }

    /// <summary>Industrial protection: a cyan ring on the ground round the troop's feet.</summary>
    private static void BuffProtection(SKCanvas c)
    {
        using var ring = ArtKit.Stroke(ArtKit.WithAlpha(ArtPalette.ShieldCyan, 0.85f), 3);
        c.DrawOval(new SKRect(4, 4, 60, 24), ring);
        using var inner = ArtKit.Stroke(ArtKit.WithAlpha(ArtPalette.Ivory, 0.5f), 1.2f);
        // Shares the outer ring's centre (32, 14) but is inset 5 pixels at the sides and only 3 at
        // top and bottom, which keeps the flattened look.
        c.DrawOval(new SKRect(9, 7, 55, 21), inner);
    }

    /// <summary>The science shock wave: a bright teal ring.</summary>
    private static void Shock(SKCanvas c)
    {
        using var ring = ArtKit.Stroke(ArtKit.WithAlpha(ArtPalette.ShieldCyan, 0.85f), 14);
        // A stroke straddles its radius, so this ring covers 141 to 155 and stays 5 pixels clear
        // of the canvas edge at 160. The ivory line covers 138 to 142 and overlaps its inner edge.
        c.DrawCircle(160, 160, 148, ring);
        using var inner = ArtKit.Stroke(ArtKit.WithAlpha(ArtPalette.Ivory, 0.7f), 4);
        c.DrawCircle(160, 160, 140, inner);
    }

    /// <summary>A shield wizard's buff at a creep's feet: a smooth cyan double ring with a faint hexagon inside.</summary>
    private static void ShieldBuff(SKCanvas c)
    {
        ArtKit.Glow(c, 48, 48, 46, ArtKit.WithAlpha(ArtPalette.ShieldCyan, 0.25f), 0.6f);
        using var ring = ArtKit.Stroke(ArtKit.WithAlpha(ArtPalette.ShieldCyan, 0.9f), 5);
        c.DrawCircle(48, 48, 40, ring);
        using var thin = ArtKit.Stroke(ArtKit.WithAlpha(ArtPalette.Ivory, 0.6f), 2);
        c.DrawCircle(48, 48, 33, thin);
        using var hex = ArtKit.Star(48, 48, 26, 6, 1f, 0);
        using var hexPaint = ArtKit.Stroke(ArtKit.WithAlpha(ArtPalette.ShieldCyan, 0.55f), 2);
        c.DrawPath(hex, hexPaint);
    }

    /// <summary>A rage wizard's buff at a creep's feet: a jagged red-orange saw ring with flame tongues.</summary>
    private static void RageBuff(SKCanvas c)
    {
        ArtKit.Glow(c, 48, 48, 46, ArtKit.WithAlpha(ArtPalette.Life, 0.3f), 0.5f);
        using var saw = ArtKit.Star(48, 48, 44, 12, 0.78f);
        using var sawPaint = ArtKit.Stroke(ArtKit.WithAlpha(ArtPalette.HazardOrange, 0.95f), 4);
        c.DrawPath(saw, sawPaint);
        for (int i = 0; i < 6; i++)
        {
            float a = i * MathF.PI / 3 + 0.3f;
            // Tongues are centred 34 pixels out with a radius of 9, reaching 43 of the 48
            // available, and are drawn over the saw ring.
            ArtKit.Glow(c, 48 + MathF.Cos(a) * 34, 48 + MathF.Sin(a) * 34, 9, ArtKit.WithAlpha(ArtPalette.Lamplight, 0.8f), 0.3f);
        }
    }

    private static void Beam(SKCanvas c, SKColor color)
    {
        using var p = ArtKit.Fill(ArtKit.WithAlpha(color, 0.55f));
        // These four numbers are x, y, width and height, unlike the edges given to SKRect
        // elsewhere: the band covers x 2 to 14 and the core 6 to 10, both centred on 8. Both fill
        // the full height, so copies laid end to end meet without a gap.
        c.DrawRect(2, 0, 12, 64, p);
        using var core = ArtKit.Fill(ArtPalette.Ivory);
        c.DrawRect(6, 0, 4, 64, core);
    }
}
