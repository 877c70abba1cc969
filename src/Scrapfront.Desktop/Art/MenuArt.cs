/*
 * Paints the title screen's backdrop and emblem directly on a canvas given by the caller. The
 * class is static and does not implement IArtPainter, so it registers no sprites itself.
 * PaintBackdrop works from far to near: sky, glow, ridge, smoke, skyline, ground, road, scrap
 * heaps, lamps and vignette, with Skyline, ScrapHeap and LampPost drawing the repeated parts.
 * Variation comes from Hash with fixed seeds and not from a random generator. Coordinates are
 * fixed, 960 by 540 for the backdrop and 320 by 320 for the emblem, so another size needs a scaled
 * canvas.
 */
using SkiaSharp;
using static Scrapfront.Desktop.ArtPalette;

namespace Scrapfront.Desktop;

/// <summary>The title screen's backdrop (a frontier skyline of smokestacks at dusk) and its brass emblem.</summary>
internal static class MenuArt
{
    public static void PaintBackdrop(SKCanvas c)
    {
        const float w = 960, h = 540, horizon = 360;
        using (var sky = new SKPaint())
        {
            sky.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, horizon),
                new[] { new SKColor(0x10, 0x16, 0x20), new SKColor(0x2A, 0x2E, 0x3A), new SKColor(0x8A, 0x52, 0x2C), new SKColor(0xE0, 0x8A, 0x3A) },
                new[] { 0f, 0.45f, 0.85f, 1f }, SKShaderTileMode.Clamp);
            // Reaches 2 pixels below the horizon so that no seam can open where the ground, drawn
            // later, begins.
            c.DrawRect(0, 0, w, horizon + 2, sky);
        }
        // Both glows sit at x = 640, the middle of the road's far end, so the road seems to lead
        // into the light.
        ArtKit.Glow(c, 640, horizon, 260, ArtKit.WithAlpha(Lamplight, 0.35f));
        ArtKit.Glow(c, 640, horizon + 8, 70, ArtKit.WithAlpha(new SKColor(0xFF, 0xE0, 0xA0), 0.8f), 0.3f);

        // Far ridge and factory skyline, then smoke drifting from the stacks.
        Skyline(c, horizon, 60, 0.55f, new SKColor(0x3A, 0x2C, 0x2C), 11);
        // The smoke goes between the two skylines, so the near one hides its lower part. Puffs
        // rise by 22, grow by 6 and fade from 0.35 to 0.125.
        for (int i = 0; i < 7; i++)
        {
            float x = 80 + i * 130 + ArtKit.Hash(3, i) * 40;
            for (int k = 0; k < 6; k++)
                ArtKit.Glow(c, x + k * 14 + ArtKit.Hash(i, k) * 10, horizon - 120 - k * 22, 18 + k * 6,
                    ArtKit.WithAlpha(new SKColor(0x50, 0x48, 0x48), 0.35f - k * 0.045f), 0.3f);
        }
        // Nearer than the first band: lower, taller, darker and with brighter windows. Skyline
        // uses the seed and the seven numbers after it, so 11 and 29 do not overlap; closer seeds
        // would share patterns.
        Skyline(c, horizon + 6, 110, 0.9f, new SKColor(0x1C, 0x1A, 0x1E), 29);

        // Ground: dark earth with a road of lamplit cobbles running towards the light.
        using (var ground = new SKPaint())
        {
            ground.Shader = SKShader.CreateLinearGradient(new SKPoint(0, horizon), new SKPoint(0, h),
                new[] { new SKColor(0x2A, 0x22, 0x1E), new SKColor(0x12, 0x10, 0x10) }, SKShaderTileMode.Clamp);
            c.DrawRect(0, horizon, w, h - horizon, ground);
        }
        using (var road = new SKPath())
        {
            // The road is 60 wide at the horizon and 480 at the bottom, which gives the depth.
            road.MoveTo(610, horizon + 2); road.LineTo(670, horizon + 2); road.LineTo(860, h); road.LineTo(380, h); road.Close();
            using var p = new SKPaint { IsAntialias = true };
            p.Shader = SKShader.CreateLinearGradient(new SKPoint(0, horizon), new SKPoint(0, h),
                new[] { new SKColor(0x8A, 0x60, 0x38), new SKColor(0x3A, 0x2C, 0x22) }, SKShaderTileMode.Clamp);
            c.DrawPath(road, p);
        }
        for (int side = 0; side < 2; side++) ScrapHeap(c, side == 0 ? 130 : 830, h, side == 0 ? 1 : -1);
        for (int i = 0; i < 4; i++) LampPost(c, i);
        using var vignette = new SKPaint();
        // Clear up to 0.55 of the 672 radius, about 370 pixels, and centred slightly below the
        // middle of the picture.
        vignette.Shader = SKShader.CreateRadialGradient(new SKPoint(w / 2, h * 0.55f), w * 0.7f,
            new[] { SKColors.Black.WithAlpha(0), SKColors.Black.WithAlpha(0), ArtKit.WithAlpha(SKColors.Black, 0.65f) },
            new[] { 0f, 0.55f, 1f }, SKShaderTileMode.Clamp);
        c.DrawRect(0, 0, w, h, vignette);
    }

    /// <summary>A mound of scrap rising from a corner: jagged silhouette, rim-lit plates, half-buried gears and pipes.</summary>
    private static void ScrapHeap(SKCanvas c, float cx, float bottom, int facing)
    {
        using var mound = new SKPath();
        mound.MoveTo(cx - 330, bottom);
        for (int i = 0; i <= 16; i++)
        {
            float t = i / 16f, x = cx - 330 + t * 660;
            // A sine arch, 150 high in the middle and 0 at the ends, plus up to 30 of jitter for
            // the jagged edge. Facing is 1 or -1 and shifts the seeds, for example to 42 or 40, so
            // the two heaps differ.
            float y = bottom - 150 * MathF.Sin(MathF.PI * t) - 30 * ArtKit.Hash(41 + facing, i);
            mound.LineTo(x, y);
        }
        mound.LineTo(cx + 330, bottom);
        mound.Close();
        ArtKit.GradientPath(c, mound, new SKColor(0x2A, 0x24, 0x22), new SKColor(0x0E, 0x0C, 0x0C));
        for (int i = 0; i < 9; i++)
        {
            float x = cx - 200 + ArtKit.Hash(51 + facing, i) * 400, y = bottom - 40 - ArtKit.Hash(61 + facing, i) * 90;
            // Gears lie 40 to 130 above the bottom edge, with radii of 10 to 32; the fifth
            // argument cycles from 8 to 12.
            ArtKit.Gear(c, x, y, 10 + ArtKit.Hash(71 + facing, i) * 22, 8 + i % 5, ArtKit.Shade(Iron, -0.45f));
        }
        using (var pipe = ArtKit.Stroke(ArtKit.Shade(Copper, -0.45f), 9))
        {
            // Multiplying the offsets by facing mirrors the pipes between the left and right heap.
            c.DrawLine(cx - 120 * facing, bottom - 60, cx + 40 * facing, bottom - 130, pipe);
            c.DrawLine(cx + 90 * facing, bottom - 30, cx + 170 * facing, bottom - 95, pipe);
        }
        // Traced after the gears and pipes, so the lit edge stays visible across them.
        using (var rim = ArtKit.Stroke(ArtKit.WithAlpha(Lamplight, 0.35f), 2))
            c.DrawPath(mound, rim);
        ArtKit.Steam(c, cx + 60 * facing, bottom - 170, 26, 0.22f);
    }

    /// <summary>Gas lamps along the road, their light pooling on the cobbles.</summary>
    private static void LampPost(SKCanvas c, int i)
    {
        // For i from 0 to 3, t is 0.2 to 0.8, growing towards the viewer. Squaring it in y widens
        // the gaps nearby, as perspective does. The first lamp stands at (584, 386.4) and is 38
        // high, the last at (874, 482.4) and 92 high, with even ones on the left.
        float t = (i + 1) / 5f;
        float y = 380 + t * t * 160, x = 660 + (i % 2 == 0 ? -1 : 1) * (30 + t * 230), height = 20 + t * 90;
        ArtKit.Glow(c, x, y, height * 0.9f, ArtKit.WithAlpha(Lamplight, 0.22f));
        using var post = ArtKit.Stroke(Oil, 1.5f + t * 3);
        c.DrawLine(x, y, x, y - height, post);
        ArtKit.Glow(c, x, y - height, 6 + t * 12, ArtKit.WithAlpha(new SKColor(0xFF, 0xE2, 0xA0), 0.95f), 0.3f);
    }

    /// <summary>A band of factory blocks with chimneys and lit windows along the horizon.</summary>
    private static void Skyline(SKCanvas c, float baseY, float maxHeight, float windows, SKColor color, int seed)
    {
        using var body = ArtKit.Fill(color);
        using var lit = ArtKit.Fill(ArtKit.WithAlpha(Lamplight, windows));
        // Starts left of the canvas and runs to 980, past the right edge at 960, so the band has
        // no open ends.
        float x = -20;
        int i = 0;
        while (x < 980)
        {
            float bw = 40 + ArtKit.Hash(seed, i) * 80, bh = maxHeight * (0.35f + 0.65f * ArtKit.Hash(seed + 1, i));
            c.DrawRect(x, baseY - bh, bw, bh + 2, body);
            // Roughly half the blocks get a chimney, between 0.5 and 1.2 times the block's own
            // height.
            if (ArtKit.Hash(seed + 2, i) > 0.45f)
            {
                float cw = 8 + ArtKit.Hash(seed + 3, i) * 8, ch = bh * (0.5f + ArtKit.Hash(seed + 4, i) * 0.7f);
                c.DrawRect(x + bw * 0.3f, baseY - bh - ch, cw, ch, body);
            }
            for (int k = 0; k < 6; k++)
            {
                // Six possible windows per block, of which about a third are lit. Index i * 8 + k
                // gives block 1 the numbers 8 to 13, so no two blocks share a pattern.
                if (ArtKit.Hash(seed + 5, i * 8 + k) > 0.35f) continue;
                c.DrawRect(x + 6 + ArtKit.Hash(seed + 6, i * 8 + k) * (bw - 12), baseY - bh * ArtKit.Hash(seed + 7, i * 8 + k) * 0.8f - 6, 3, 4, lit);
            }
            // Blocks overlap by 4 pixels so no sky shows between them. A block is at least 40
            // wide, so x grows by 36 or more and the loop ends.
            x += bw - 4;
            i++;
        }
    }

    public static void PaintEmblem(SKCanvas c)
    {
        const float cx = 160, cy = 160;
        ArtKit.Glow(c, cx, cy, 160, ArtKit.WithAlpha(Lamplight, 0.35f), 0.2f);
        ArtKit.Gear(c, cx, cy, 128, 14, Brass, 0f);
        using (var face = new SKPaint { IsAntialias = true })
        {
            face.Shader = SKShader.CreateRadialGradient(new SKPoint(cx - 20, cy - 30), 110,
                new[] { SlateLight, Slate, Oil }, new[] { 0f, 0.6f, 1f }, SKShaderTileMode.Clamp);
            c.DrawCircle(cx, cy, 86, face);
        }
        using (var ring = ArtKit.Stroke(BrassLight, 5)) c.DrawCircle(cx, cy, 86, ring);
        for (int i = 0; i < 12; i++)
        {
            float a = i * MathF.PI / 6;
            // Twelve rivets, 30 degrees apart, on the gear's body between the face at 86 and the
            // gear's 128.
            ArtKit.Rivet(c, cx + MathF.Cos(a) * 97, cy + MathF.Sin(a) * 97, 4.5f, BrassLight);
        }

        // A watchtower of the command center: tapering riveted body, a lamp room and a pennant.
        using var tower = new SKPath();
        tower.MoveTo(cx - 34, cy + 62); tower.LineTo(cx - 22, cy - 24); tower.LineTo(cx + 22, cy - 24); tower.LineTo(cx + 34, cy + 62); tower.Close();
        // The outline goes under the gradient, which covers the part of it that falls inside the
        // tower.
        ArtKit.Outline(c, tower, Oil, 5);
        ArtKit.GradientPath(c, tower, Copper, ArtKit.Shade(Copper, -0.45f));
        ArtKit.RivetRow(c, cx - 26, cy + 10, cx + 26, cy + 10, 5, 3.2f);
        ArtKit.RivetRow(c, cx - 30, cy + 42, cx + 30, cy + 42, 6, 3.2f);
        // Spans cy - 40 to cy - 22, hiding the tower's top edge at cy - 24 and giving the lamp
        // room a floor at cy - 40.
        ArtKit.Plate(c, new SKRect(cx - 30, cy - 40, cx + 30, cy - 22), Brass, 3, 2);
        ArtKit.Glow(c, cx, cy - 52, 34, ArtKit.WithAlpha(Lamplight, 0.9f), 0.25f);
        using (var lamp = ArtKit.Fill(new SKColor(0xFF, 0xE8, 0xB0))) c.DrawRoundRect(new SKRect(cx - 12, cy - 64, cx + 12, cy - 40), 4, 4, lamp);
        using (var cap = new SKPath())
        {
            // The roof's base at cy - 62 overlaps the lamp's top at cy - 64, and its tip at cy -
            // 80 is where the mast starts. Moving one of these parts means moving those above it.
            cap.MoveTo(cx - 20, cy - 62); cap.LineTo(cx, cy - 80); cap.LineTo(cx + 20, cy - 62); cap.Close();
            ArtKit.Outline(c, cap, Oil, 4);
            ArtKit.GradientPath(c, cap, BrassLight, BrassDark);
        }
        using (var mast = ArtKit.Stroke(IronDark, 3)) c.DrawLine(cx, cy - 80, cx, cy - 100, mast);
        using (var flag = new SKPath())
        {
            flag.MoveTo(cx + 1, cy - 100); flag.LineTo(cx + 24, cy - 94); flag.LineTo(cx + 1, cy - 88); flag.Close();
            using var red = ArtKit.Fill(Life);
            c.DrawPath(flag, red);
        }
        using var door = ArtKit.Fill(Oil);
        // The door's lower edge at cy + 62 is level with the tower's foot.
        c.DrawRoundRect(new SKRect(cx - 9, cy + 40, cx + 9, cy + 62), 8, 8, door);
        ArtKit.Steam(c, cx + 40, cy - 30, 14, 0.55f);
    }
}
