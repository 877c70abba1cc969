/*
 * Draws the tutorial's pictures: Paint registers each under a name with its size and the painter
 * that fills its canvas. The page pictures registered here go through Scene, which lays the ground
 * and road, runs the page's own painter and darkens the corners last; the flash ring and the
 * question-mark tile are drawn without it. The page painters place small stamps (pads, coins, key
 * caps, arrow, pointer) by fixed coordinates, and later strokes cover earlier ones, so the order
 * of calls decides what lies in front.
 */
using Scrapfront.Game;
using SkiaSharp;
using static Scrapfront.Desktop.ArtPalette;

namespace Scrapfront.Desktop;

/// <summary>
/// Art of the tutorial: the ring that pulses over a build point it points at, and the pictures of its pages, each a
/// small brass-framed scene of what the page explains with an arrow or a pointer at the control to use (the module
/// pages' pictures: <c>TutorialArt.Modules.cs</c>).
/// </summary>
internal sealed partial class TutorialArt : IArtPainter
{
    /// <summary>
    /// Sizes the page canvases, the grass and the vignette. The road and the subjects use plain
    /// numbers that do not scale with it, so a new size means placing them again.
    /// </summary>
    private const int S = (int)TutorialPages.PictureSize;

    public void Paint(ArtBuilder b)
    {
        b.Add("fx/tut_flash", 160, 96, PaintFlashRing);
        b.Add("tut/build", S, S, c => Scene(c, PaintBuild));
        b.Add("tut/start", S, S, c => Scene(c, PaintStart));
        b.Add("tut/mine", S, S, c => Scene(c, PaintMine));
        b.Add("tut/ability", S, S, c => Scene(c, PaintAbility));
        b.Add("tut/cc_level", S, S, c => Scene(c, PaintCCLevel));
        b.Add("tut/creep_unknown", 128, 128, PaintUnknown);
        PaintModulePages(b);
    }

    // A flat ellipse in lamplight with a brighter rim, seen at the ground's slant.
    private static void PaintFlashRing(SKCanvas c)
    {
        // The 8 px margin makes room for the glow: a 14 px stroke is centred on the oval and
        // reaches 7 px outward before its blur.
        var r = new SKRect(8, 8, 152, 88);
        using var glow = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 14, Color = ArtKit.WithAlpha(Lamplight, 0.35f),
            MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 5) };
        c.DrawOval(r, glow);
        using var rim = ArtKit.Stroke(BrassLight, 5);
        c.DrawOval(r, rim);
        using var inner = ArtKit.Stroke(ArtKit.WithAlpha(Ivory, 0.8f), 2);
        c.DrawOval(new SKRect(20, 16, 140, 80), inner);
    }

    // Every page picture: grass, a road across, a vignette; the page's own subject on top.
    private static void Scene(SKCanvas c, Action<SKCanvas> subject)
    {
        ArtKit.VerticalGradient(c, new SKRect(0, 0, S, S), new SKColor(0x4E, 0x6B, 0x3A), new SKColor(0x33, 0x4A, 0x27));
        using var road = new SKPath();
        // The road starts left of the canvas so that its cut end stays out of sight. The same path
        // is stroked at 62 and then at 50, which leaves 6 px of the darker edge showing on both
        // sides.
        road.MoveTo(-20, 300);
        road.CubicTo(120, 250, 220, 360, 420, 290);
        using var roadEdge = ArtKit.Stroke(new SKColor(0x5A, 0x44, 0x2C), 62);
        c.DrawPath(road, roadEdge);
        using var roadTop = ArtKit.Stroke(new SKColor(0x8E, 0x72, 0x4C), 50);
        c.DrawPath(road, roadTop);
        // The subject comes before the vignette so that whatever it puts near the corners is
        // darkened with the ground.
        subject(c);
        Vignette(c);
    }

    private static void Vignette(SKCanvas c)
    {
        using var vignette = new SKPaint { IsAntialias = true };
        // Clear up to 0.6 of the radius, which is 0.45 S from the centre, then darker outward. The
        // middle of a side (0.5 S) gets an alpha of about 25 of 255, a corner (about 0.71 S) about
        // 129.
        vignette.Shader = SKShader.CreateRadialGradient(new SKPoint(S / 2f, S / 2f), S * 0.75f,
            new[] { SKColors.Transparent, SKColors.Transparent, new SKColor(0, 0, 0, 150) }, new[] { 0f, 0.6f, 1f }, SKShaderTileMode.Clamp);
        c.DrawRect(new SKRect(0, 0, S, S), vignette);
    }

    private static void PaintBuild(SKCanvas c)
    {
        Pad(c, 110, 190, true);
        Pad(c, 290, 190, true);
        Pad(c, 200, 350, false);
        Pointer(c, 122, 196);
    }

    private static void PaintStart(SKCanvas c)
    {
        Pad(c, 110, 180, false);
        TowerSketch(c, 110, 180);
        var button = new SKRect(170, 200, 370, 270);
        ArtKit.Plate(c, button, Brass, 14, 4);
        using var mark = ArtKit.Fill(Oil);
        using var tri = new SKPath();
        // Two triangles in one path make a fast-forward sign. The first one's tip (245, 235)
        // touches the second one's base, and 235 is the mid-height of the button plate (200 to
        // 270).
        tri.MoveTo(210, 215); tri.LineTo(245, 235); tri.LineTo(210, 255); tri.Close();
        tri.MoveTo(245, 215); tri.LineTo(280, 235); tri.LineTo(245, 255); tri.Close();
        c.DrawPath(tri, mark);
        BlankCaps(c, TutorialPages.CallWaveKeyCaps);
        Pointer(c, 300, 240);
    }

    private static void PaintMine(SKCanvas c)
    {
        Flash(c, 200, 200);
        ArtKit.ShadowEllipse(c, 200, 224, 70, 18);
        using var mound = new SKPath();
        // The curve does not reach its control point at y 120: halfway along it is at 0.25 * 225 +
        // 0.5 * 120 + 0.25 * 225 = 172.5, the top of the mound.
        mound.MoveTo(130, 225); mound.QuadTo(200, 120, 270, 225); mound.Close();
        ArtKit.Outline(c, mound, Oil, 4);
        ArtKit.GradientPath(c, mound, Stone, ArtKit.Shade(Stone, -0.4f));
        // Coins zigzag along the foot of the mound: x is 168, 184, 200, 216, 232 and y alternates
        // between 212 and 198. At 24 px wide and 16 px apart, neighbours overlap in x.
        for (int i = 0; i < 5; i++) Coin(c, 168 + i * 16, 212 - (i % 2) * 14);
        using var pick = ArtKit.Stroke(Timber, 8);
        c.DrawLine(230, 150, 290, 90, pick);
        using var head = ArtKit.Stroke(Iron, 9);
        // The head crosses the handle at a right angle at (285, 95), just short of the handle's
        // upper end.
        c.DrawLine(268, 78, 306, 116, head);
        Banner(c, 150, 84);
        Arrow(c, 70, 110, 140, 176);
    }

    private static void PaintAbility(SKCanvas c)
    {
        AbilityButton(c, 120, 170, Copper);
        AbilityButton(c, 280, 170, IronDark);
        BlankCaps(c, TutorialPages.AbilityKeyCaps);
        Pointer(c, 290, 180);
    }

    private static void PaintCCLevel(SKCanvas c)
    {
        ArtKit.Glow(c, 200, 190, 150, ArtKit.WithAlpha(Lamplight, 0.5f), 0.2f);
        using var ring = ArtKit.Stroke(Brass, 18);
        c.DrawCircle(200, 190, 100, ring);
        ArtKit.Gear(c, 200, 190, 60, 12, Gunmetal);
        using var up = ArtKit.Fill(SickGreen);
        using var arrow = new SKPath();
        // Symmetric about x 200, the centre of the ring and gear: a point moved on one side needs
        // its mirror, 400 - x, moved too.
        arrow.MoveTo(200, 130); arrow.LineTo(240, 180); arrow.LineTo(216, 180); arrow.LineTo(216, 240);
        arrow.LineTo(184, 240); arrow.LineTo(184, 180); arrow.LineTo(160, 180); arrow.Close();
        ArtKit.Outline(c, arrow, Oil, 5);
        c.DrawPath(arrow, up);
    }

    private static void PaintUnknown(SKCanvas c)
    {
        ArtKit.Plate(c, new SKRect(6, 6, 122, 122), Gunmetal, 12, 4);
        Letters(c, "?", 64, 92, 80, BrassLight);
    }

    // A build pad; a flashing one wears the tutorial's ring.
    private static void Pad(SKCanvas c, float x, float y, bool flashing)
    {
        // The ring goes under the pad. Its half-axes are 76 and 38 against the pad's 56 and 26, so
        // it stays visible all round.
        if (flashing) Flash(c, x, y);
        var r = new SKRect(x - 56, y - 26, x + 56, y + 26);
        using var rim = ArtKit.Fill(ArtKit.Shade(Stone, -0.45f));
        c.DrawOval(r, rim);
        using var top = ArtKit.Fill(Stone);
        // Inset by 5 above but 7 below, so more of the dark rim shows at the front and the pad
        // seems to have thickness.
        c.DrawOval(new SKRect(r.Left + 8, r.Top + 5, r.Right - 8, r.Bottom - 7), top);
    }

    private static void Flash(SKCanvas c, float x, float y)
    {
        ArtKit.Glow(c, x, y, 90, ArtKit.WithAlpha(Lamplight, 0.45f), 0.3f);
        using var ring = ArtKit.Stroke(BrassLight, 6);
        c.DrawOval(new SKRect(x - 76, y - 38, x + 76, y + 38), ring);
    }

    /// <summary>
    /// (x, y) is the middle of the tower's foot and everything is built upward from it. The cap
    /// reaches 6 px down over the body so that no gap shows between them.
    /// </summary>
    private static void TowerSketch(SKCanvas c, float x, float y)
    {
        ArtKit.Plate(c, new SKRect(x - 30, y - 90, x + 30, y), Timber, 6, 3);
        ArtKit.Plate(c, new SKRect(x - 38, y - 110, x + 38, y - 84), Brass, 5, 2);
        using var bow = ArtKit.Stroke(Oil, 5);
        c.DrawLine(x - 20, y - 120, x + 26, y - 140, bow);
    }

    private static void AbilityButton(SKCanvas c, float x, float y, SKColor metal)
    {
        using var back = new SKPaint { IsAntialias = true };
        // The light sits up and left of the button's centre. The far side of the rim is about 74
        // px from it, past the radius of 70, where Clamp holds the darker shade.
        back.Shader = SKShader.CreateRadialGradient(new SKPoint(x - 10, y - 12), 70,
            new[] { ArtKit.Shade(metal, 0.35f), ArtKit.Shade(metal, -0.35f) }, SKShaderTileMode.Clamp);
        c.DrawCircle(x, y, 58, back);
        using var rim = ArtKit.Stroke(Brass, 7);
        c.DrawCircle(x, y, 58, rim);
        ArtKit.Gear(c, x, y, 28, 10, BrassLight);
    }

    private static void Coin(SKCanvas c, float x, float y)
    {
        using var coin = ArtKit.Fill(Gold);
        c.DrawOval(new SKRect(x - 12, y - 7, x + 12, y + 7), coin);
        using var edge = ArtKit.Stroke(BrassDark, 2);
        c.DrawOval(new SKRect(x - 12, y - 7, x + 12, y + 7), edge);
    }

    private static void Banner(SKCanvas c, float x, float y)
    {
        using var pole = ArtKit.Stroke(Oil, 4);
        c.DrawLine(x, y, x, y - 50, pole);
        using var flag = new SKPath();
        flag.MoveTo(x, y - 50); flag.LineTo(x + 40, y - 40); flag.LineTo(x, y - 30); flag.Close();
        using var red = ArtKit.Fill(Life);
        c.DrawPath(flag, red);
    }

    // Blank dark caps: the page writes the keys bound now over them in its light, outlined type.
    private static void BlankCaps(SKCanvas c, TutorialPages.KeyCap[] caps)
    {
        foreach (var cap in caps)
        {
            var r = SKRect.Create(cap.left, cap.top, cap.width, cap.height);
            // The same shape in flat Oil, 6 px lower, goes first; the cap then covers all but its
            // lower edge, which reads as the key's depth.
            ArtKit.VerticalGradient(c, new SKRect(r.Left, r.Top + 6, r.Right, r.Bottom + 6), Oil, Oil, 10);
            ArtKit.VerticalGradient(c, r, Gunmetal, ArtKit.Shade(Gunmetal, -0.35f), 10);
            using var rim = ArtKit.Stroke(Brass, 2.5f);
            c.DrawRoundRect(SKRect.Inflate(r, -1.5f, -1.5f), 9, 9, rim);
        }
    }

    private static void Letters(SKCanvas c, string text, float x, float baseline, float size, SKColor color)
    {
        using var font = new SKFont(SKTypeface.Default, size) { Embolden = true };
        using var paint = ArtKit.Fill(color);
        c.DrawText(text, x, baseline, SKTextAlign.Center, font, paint);
    }

    // A fat brass arrow from (x0, y0) with its head at (x1, y1).
    private static void Arrow(SKCanvas c, float x0, float y0, float x1, float y1)
    {
        // The arrow is drawn lying along the x axis from 0 to len, then moved and turned into
        // place. From (70, 110) to (140, 176), len is about 96 and the angle about 43 degrees. The
        // head takes the last 30 px, so the two points must be more than 30 apart, or the shaft
        // would run backwards.
        float dx = x1 - x0, dy = y1 - y0, len = MathF.Sqrt(dx * dx + dy * dy);
        c.Save();
        c.Translate(x0, y0);
        c.RotateRadians(MathF.Atan2(dy, dx));
        using var p = new SKPath();
        p.MoveTo(0, -9); p.LineTo(len - 30, -9); p.LineTo(len - 30, -22); p.LineTo(len, 0);
        p.LineTo(len - 30, 22); p.LineTo(len - 30, 9); p.LineTo(0, 9); p.Close();
        ArtKit.Outline(c, p, Oil, 5);
        ArtKit.GradientPath(c, p, BrassLight, Brass);
        // Later drawing, such as the vignette, counts on the canvas being back in scene
        // coordinates.
        c.Restore();
    }

    // The mouse pointer with its tip at (x, y) and a click burst.
    private static void Pointer(SKCanvas c, float x, float y)
    {
        using var burst = ArtKit.Stroke(Ivory, 4);
        for (int i = 0; i < 5; i++)
        {
            // With y pointing down, negative angles turn upward: the five rays stand at about -99,
            // -139, -178, -218 and -257 degrees. They fan round the left of the tip and stay clear
            // of the pointer's body, which hangs down and to the right.
            float a = -MathF.PI * (0.55f + 0.22f * i);
            c.DrawLine(x + MathF.Cos(a) * 16, y + MathF.Sin(a) * 16, x + MathF.Cos(a) * 30, y + MathF.Sin(a) * 30, burst);
        }
        using var p = new SKPath();
        p.MoveTo(x, y); p.LineTo(x, y + 64); p.LineTo(x + 16, y + 50); p.LineTo(x + 28, y + 76);
        p.LineTo(x + 38, y + 71); p.LineTo(x + 26, y + 46); p.LineTo(x + 46, y + 46); p.Close();
        ArtKit.Outline(c, p, Oil, 6);
        using var fill = ArtKit.Fill(SKColors.White);
        c.DrawPath(p, fill);
    }
}
