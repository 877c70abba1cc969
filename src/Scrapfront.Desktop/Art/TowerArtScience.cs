/*
 * Draws the bodies of three tower types, with a glow and lightning that grow with the frame's fire
 * value. Paint chooses CoilTower, Spire or Workshop; the first two share Orb and Arcs, and Pulse
 * sets the glow strength for all three. Animation comes only from the frame's phase and fire,
 * since the class stores nothing between calls. Each painter works from back to front, so moving a
 * statement changes what covers what.
 */
using Scrapfront.Game;
using SkiaSharp;
using static Scrapfront.Desktop.ArtKit;
using static Scrapfront.Desktop.ArtPalette;

namespace Scrapfront.Desktop;

/// <summary>The science line: a glass coil tower with a glowing orb (twin coils on iron at level 2), the electric
/// tower's tall tesla spire with live arcs and the industrial workshop with its smokestack and turning gears. Firing
/// charges the glow up.</summary>
internal static class TowerArtScience
{
    public static void Paint(SKCanvas c, _TowerType type, TowerFrame f)
    {
        // A type that is neither Electric nor Industrial falls through to the coil tower.
        if (type == _TowerType.Electric) Spire(c, f);
        else if (type == _TowerType.Industrial) Workshop(c, f);
        else CoilTower(c, f);
    }

    /// <summary>
    /// Swings between 0.35 and 0.75 at rest, and fire = 1 lifts that to between 0.8 and 1.2. The
    /// result can pass 1, so a caller has to scale or cap it before using it as an alpha. One phase
    /// is a full sine period, which keeps the wrap smooth.
    /// </summary>
    private static float Pulse(TowerFrame f) => 0.55f + 0.2f * MathF.Sin(f.phase * MathF.PI * 2) + 0.45f * f.fire;

    private static void CoilTower(SKCanvas c, TowerFrame f)
    {
        bool iron = f.level >= 2;
        float orbY = f.Y(TowerLooks.TurretHeight(_TowerType.Science, f.level));
        TowerKit.Footing(c, f, f.w * 0.4f);
        var plinth = new SKRect(f.Cx - 30, f.Foot - 30, f.Cx + 30, f.Foot - 2);
        if (iron)
        {
            Plate(c, plinth, Iron, 4, 2);
            RivetRow(c, plinth.Left + 6, plinth.Top + 6, plinth.Right - 6, plinth.Top + 6, 6, 1.8f, Iron);
        }
        else TowerKit.Wall(c, plinth, Stone, true);
        using (var port = Fill(WithAlpha(Teal, 0.9f))) c.DrawRoundRect(new SKRect(f.Cx - 6, plinth.Top + 12, f.Cx + 6, plinth.Bottom - 4), 5, 5, port);
        int coils = iron ? 2 : 1;
        for (int k = 0; k < coils; k++)
        {
            float x = coils == 1 ? f.Cx : f.Cx + (k == 0 ? -14 : 14);
            // A single coil's brass cap reaches 7 px below the orb's centre, so the orb of radius
            // 9 sits in it. Twin coils stop lower, with caps 13 px below an orb of radius 11, and
            // the two brass beams bridge that gap.
            float top = orbY + (coils == 1 ? 10 : 16);
            Column(c, x, plinth.Top, top, coils == 1 ? 11 : 8);
        }
        if (iron)
        {
            TowerKit.Beam(c, f.Cx - 14, orbY + 16, f.Cx, orbY + 4, 2.5f, Brass);
            TowerKit.Beam(c, f.Cx + 14, orbY + 16, f.Cx, orbY + 4, 2.5f, Brass);
            for (int s = -1; s <= 1; s += 2) Insulator(c, f.Cx + s * 34, plinth.Top, f.phase);
        }
        Orb(c, f.Cx, orbY, iron ? 11 : 9, Pulse(f), f.phase);
        // Casting fire * 10 to int keeps one seed, and with it one set of bolts, until fire
        // crosses the next tenth.
        if (f.fire > 0) Arcs(c, f.Cx, orbY, 22 * f.fire + 8, 4, (int)(f.fire * 10), f.fire);
    }

    /// <summary>A glass cylinder wound with copper wire from <paramref name="bottom"/> to <paramref name="top"/>.</summary>
    private static void Column(SKCanvas c, float x, float bottom, float top, float r)
    {
        var glass = new SKRect(x - r, top, x + r, bottom);
        // The dark edge is widened only sideways, because the brass caps drawn last cover the top
        // and bottom.
        using (var edge = Fill(Oil)) c.DrawRoundRect(SKRect.Inflate(glass, 1.5f, 0), 3, 3, edge);
        using (var p = new SKPaint { IsAntialias = true })
        {
            p.Shader = SKShader.CreateLinearGradient(new SKPoint(glass.Left, 0), new SKPoint(glass.Right, 0),
                new[] { WithAlpha(ShieldCyan, 0.9f), WithAlpha(Teal, 0.8f), WithAlpha(Shade(Teal, -0.5f), 0.9f) }, new[] { 0f, 0.4f, 1f }, SKShaderTileMode.Clamp);
            c.DrawRoundRect(glass, 3, 3, p);
        }
        using var wire = Stroke(Copper, 2);
        // Each turn is a line tilted by 3 px, lower on the left, and the turns climb in steps of
        // 4.5 px until 2 px short of the top.
        for (float y = bottom - 4; y > top + 2; y -= 4.5f) c.DrawLine(x - r, y + 1.5f, x + r, y - 1.5f, wire);
        Plate(c, new SKRect(x - r - 3, top - 3, x + r + 3, top + 3), Brass, 2, 1);
        Plate(c, new SKRect(x - r - 3, bottom - 4, x + r + 3, bottom + 1), Brass, 2, 1);
    }

    private static void Insulator(SKCanvas c, float x, float bottom, float phase)
    {
        for (int i = 0; i < 3; i++)
        {
            using var disc = Fill(Shade(Ivory, -0.1f * i));
            c.DrawOval(new SKRect(x - 5, bottom - 8 - i * 6, x + 5, bottom - 4 - i * 6), disc);
        }
        TowerKit.Lamp(c, x, bottom - 24, 2, Teal, phase < 0.5f);
    }

    private static void Orb(SKCanvas c, float x, float y, float r, float glow, float phase)
    {
        // Half the glow value becomes the alpha, capped at 1: the 1.5 that Spire passes at its
        // brightest gives 0.75.
        Glow(c, x, y, r * 2.6f, WithAlpha(Teal, Math.Min(1, 0.5f * glow)), 0.1f);
        using (var p = new SKPaint { IsAntialias = true })
        {
            p.Shader = SKShader.CreateRadialGradient(new SKPoint(x - r * 0.35f, y - r * 0.35f), r * 1.2f,
                new[] { SKColors.White, Shade(ShieldCyan, 0.2f), Teal }, new[] { 0f, 0.35f, 1f }, SKShaderTileMode.Clamp);
            c.DrawCircle(x, y, r, p);
        }
        using (var rim = Stroke(Shade(Teal, -0.5f), 1.5f)) c.DrawCircle(x, y, r, rim);
        float a = phase * MathF.PI * 2;
        // The spark circles once per phase on a flattened path, 1.5 r wide and 0.5 r high each
        // way. It is drawn last, so it stays in front of the orb all the way round.
        Glow(c, x + MathF.Cos(a) * r * 1.5f, y + MathF.Sin(a) * r * 0.5f, 3, WithAlpha(SKColors.White, 0.9f), 0.3f);
    }

    /// <summary>Jagged lightning from a point, the count and spread set by the seed.</summary>
    private static void Arcs(SKCanvas c, float x, float y, float reach, int count, int seed, float strength)
    {
        using var glow = Stroke(WithAlpha(ShieldCyan, 0.6f * strength + 0.2f), 4);
        using var core = Stroke(WithAlpha(SKColors.White, 0.95f), 1.5f);
        for (int i = 0; i < count; i++)
        {
            // Splits the upper half circle, from 1.05 pi to 1.95 pi, into one sector per bolt, and
            // for a Hash from 0 to 1 the jitter uses 80% of it. With count = 4 the first bolt
            // falls between 1.05 pi and 1.23 pi and the second starts from 1.275 pi, so bolts
            // cannot swap places.
            float a = MathF.PI * (1.05f + 0.9f * (i + Hash(seed, i) * 0.8f) / count);
            using var bolt = new SKPath();
            bolt.MoveTo(x, y);
            for (int k = 1; k <= 4; k++)
            {
                // d is the distance along the bolt and j a sideways kick, applied at right angles
                // to the direction on the next line. The kick is at most 0.175 of the reach either
                // way for a Hash from 0 to 1.
                float d = reach * k / 4, j = (Hash(seed + i, k) - 0.5f) * reach * 0.35f;
                bolt.LineTo(x + MathF.Cos(a) * d - MathF.Sin(a) * j, y + MathF.Sin(a) * d * 0.8f + MathF.Cos(a) * j);
            }
            // The same path is stroked twice, the thin white core over the wide cyan glow.
            c.DrawPath(bolt, glow);
            c.DrawPath(bolt, core);
        }
    }

    private static void Spire(SKCanvas c, TowerFrame f)
    {
        float ball = f.Y(TowerLooks.TurretHeight(_TowerType.Electric, 3));
        TowerKit.Footing(c, f, f.w * 0.4f);
        Plate(c, new SKRect(f.Cx - 28, f.Foot - 20, f.Cx + 28, f.Foot - 2), Brass, 4, 2);
        RivetRow(c, f.Cx - 22, f.Foot - 14, f.Cx + 22, f.Foot - 14, 5, 1.8f);
        // A tapering iron lattice, three brass toroids and the top sphere.
        float baseHalf = 22, topHalf = 5, bottom = f.Foot - 20, top = ball + 8;
        for (int s = -1; s <= 1; s += 2) TowerKit.Beam(c, f.Cx + s * baseHalf, bottom, f.Cx + s * topHalf, top, 3, Gunmetal);
        int steps = 6;
        for (int i = 0; i < steps; i++)
        {
            // The float casts matter: integer division would make t0 zero at every step. Each
            // brace runs from one leg at t0 to the other at t1, so its ends meet the legs.
            float t0 = i / (float)steps, t1 = (i + 1) / (float)steps;
            float y0 = bottom + (top - bottom) * t0, y1 = bottom + (top - bottom) * t1;
            float h0 = baseHalf + (topHalf - baseHalf) * t0, h1 = baseHalf + (topHalf - baseHalf) * t1;
            using var brace = Stroke(IronDark, 1.5f);
            c.DrawLine(f.Cx - h0, y0, f.Cx + h1, y1, brace);
            c.DrawLine(f.Cx + h0, y0, f.Cx - h1, y1, brace);
        }
        for (int i = 0; i < 3; i++)
        {
            // Radii 20, 15 and 10 stay a little outside the lattice, whose half widths at t =
            // 0.25, 0.52 and 0.79 are about 17.8, 13.2 and 8.6.
            float t = 0.25f + 0.27f * i, y = bottom + (top - bottom) * t, r = 20 - 5 * i;
            using (var edge = Stroke(Oil, 6)) c.DrawOval(new SKRect(f.Cx - r, y - r * 0.3f, f.Cx + r, y + r * 0.3f), edge);
            using var torus = Stroke(i == 1 ? Copper : Brass, 4);
            c.DrawOval(new SKRect(f.Cx - r, y - r * 0.3f, f.Cx + r, y + r * 0.3f), torus);
        }
        Orb(c, f.Cx, ball, 9, Pulse(f) + 0.3f, f.phase);
        // Steps the bolts four times per phase and at each tenth of fire. The factor 7 is larger
        // than the phase part, which stays at 0 to 3 while phase is below 1, so two different
        // pairs never give the same sum: phase 0.6 and fire 0.5 give 2 + 35 = 37.
        int seed = (int)(f.phase * 4) + (int)(f.fire * 10) * 7;
        // Two faint bolts play even at rest; firing raises them to five and, at fire = 1, the
        // reach from 14 to 30.
        Arcs(c, f.Cx, ball, 14 + 16 * f.fire, f.fire > 0 ? 5 : 2, seed + 3, 0.5f + f.fire * 0.5f);
    }

    private static void Workshop(SKCanvas c, TowerFrame f)
    {
        TowerKit.Footing(c, f, f.w * 0.47f);
        // The hall is off centre to leave room for the stack, which ends 46 px right of the centre
        // against the hall's 44 px on the left.
        var hall = new SKRect(f.Cx - 44, f.Y(0.72f), f.Cx + 36, f.Foot - 2);
        TowerKit.Wall(c, hall, new SKColor(0x7A, 0x4A, 0x38), true, 2);
        // Sawtooth roof of iron.
        using (var roof = new SKPath())
        {
            roof.MoveTo(hall.Left - 3, hall.Top + 2);
            for (int i = 0; i < 3; i++)
            {
                // The hall is 80 px wide and the roof overhangs it by 3 px each side, so a tooth
                // is 86 / 3, or about 28.7 px. Each one rises straight up at x0 and slopes down to
                // x1, where the next begins.
                float x0 = hall.Left - 3 + i * (hall.Width + 6) / 3, x1 = x0 + (hall.Width + 6) / 3;
                roof.LineTo(x0, hall.Top - 16);
                roof.LineTo(x1, hall.Top + 2);
            }
            roof.Close();
            Outline(c, roof, Oil, 2.5f);
            GradientPath(c, roof, Shade(Gunmetal, 0.3f), Gunmetal);
        }
        using (var glass = Fill(WithAlpha(Teal, 0.55f + 0.35f * f.fire)))
            for (int i = 0; i < 3; i++)
            {
                // Repeats the tooth spacing used for the roof; the two must change together, or
                // the panes leave the upright side of their teeth.
                float x0 = hall.Left - 3 + i * (hall.Width + 6) / 3;
                using var pane = new SKPath();
                pane.MoveTo(x0 + 2, hall.Top - 12); pane.LineTo(x0 + 2, hall.Top); pane.LineTo(x0 + 14, hall.Top); pane.Close();
                c.DrawPath(pane, glass);
            }
        // The door, the windows lit teal from the furnaces, and the big gear on the facade.
        using (var door = Fill(Oil)) c.DrawRoundRect(new SKRect(hall.Left + 8, hall.Bottom - 24, hall.Left + 24, hall.Bottom), 3, 3, door);
        Plate(c, new SKRect(hall.Left + 9, hall.Bottom - 23, hall.Left + 23, hall.Bottom - 1), Timber, 2, 1);
        Glow(c, hall.Left + 16, hall.Top + 14, 8, WithAlpha(Teal, 0.6f * Pulse(f)), 0.3f);
        using (var win = Fill(WithAlpha(ShieldCyan, 0.85f))) c.DrawRect(hall.Left + 10, hall.Top + 8, 12, 10, win);
        float gx = hall.Right - 22, gy = hall.MidY + 4;
        c.Save();
        // The canvas is turned about the gear's own centre, and Restore undoes it before the next
        // gear turns the other way. Firing adds up to 20 degrees to this gear only.
        c.RotateDegrees(f.phase * 45 + f.fire * 20, gx, gy);
        Gear(c, gx, gy, 15, 10, Brass);
        c.Restore();
        c.Save();
        c.RotateDegrees(-f.phase * 60, gx - 20, gy + 12);
        Gear(c, gx - 20, gy + 12, 8, 8, Copper);
        c.Restore();
        // The smokestack with its steam, banded in brass.
        var stack = new SKRect(hall.Right - 2, f.Y(1.3f), hall.Right + 10, hall.Bottom);
        Plate(c, stack, IronDark, 2, 1.5f);
        for (int i = 0; i < 3; i++) Plate(c, new SKRect(stack.Left - 1.5f, stack.Top + 6 + i * 26, stack.Right + 1.5f, stack.Top + 10 + i * 26), Brass, 1, 1);
        TowerKit.Puff(c, stack.MidX, stack.Top - 4, 7, f.phase, ArtPalette.Steam);
        TowerKit.Lamp(c, hall.Left + 4, hall.Top - 6, 2, Teal, f.phase < 0.5f || f.fire > 0);
        // Drawn last so that the firing glow lies over both gears; its radius and its alpha both
        // grow with fire.
        if (f.fire > 0) Glow(c, gx, gy, 24 * f.fire, WithAlpha(ShieldCyan, 0.6f * f.fire), 0.2f);
    }
}
