using SkiaSharp;
using static Scrapfront.Desktop.ArtPalette;

namespace Scrapfront.Desktop;

/// <summary>
/// Speakers' portraits for the dialogues: a head-and-shoulders bust in a round brass frame, lit warm from the upper
/// left. The town's mayor (top hat, grey whiskers, chain of office) and the engineer (leather cap, goggles, overalls).
/// </summary>
internal sealed class PortraitArt : IArtPainter
{
    private const int Size = 160;
    private const float C = Size / 2f;
    private static readonly SKColor Skin = new(0xE8, 0xB8, 0x90), Whiskers = new(0xB8, 0xB4, 0xAC);

    public void Paint(ArtBuilder b)
    {
        b.Add("icon/portrait_mayor", Size, Size, c => Framed(c, new SKColor(0x3A, 0x4A, 0x5A), Mayor));
        b.Add("icon/portrait_engineer", Size, Size, c => Framed(c, new SKColor(0x4A, 0x3A, 0x2C), Engineer));
    }

    /// <summary>The backdrop, the figure clipped to the round window, then the brass rim with its rivets.</summary>
    private static void Framed(SKCanvas c, SKColor backdrop, Action<SKCanvas> figure)
    {
        using var window = new SKPath();
        window.AddCircle(C, C, C - 8);
        c.Save();
        c.ClipPath(window, antialias: true);
        ArtKit.VerticalGradient(c, new SKRect(0, 0, Size, Size), ArtKit.Shade(backdrop, 0.25f), ArtKit.Shade(backdrop, -0.45f));
        ArtKit.Glow(c, C - 30, C - 40, 70, ArtKit.WithAlpha(Lamplight, 0.25f));
        figure(c);
        c.Restore();
        using (var rim = ArtKit.Stroke(Brass, 9)) c.DrawCircle(C, C, C - 6, rim);
        using (var hi = ArtKit.Stroke(ArtKit.WithAlpha(BrassLight, 0.8f), 2)) c.DrawArc(new SKRect(8, 8, Size - 8, Size - 8), 200, 110, false, hi);
        using (var edge = ArtKit.Stroke(BrassDark, 2)) c.DrawCircle(C, C, C - 1.5f, edge);
        for (int i = 0; i < 8; i++)
        {
            float a = MathF.PI * 2 * i / 8 + MathF.PI / 8;
            ArtKit.Rivet(c, C + MathF.Cos(a) * (C - 6), C + MathF.Sin(a) * (C - 6), 2.6f, BrassLight);
        }
    }

    private static void Shoulders(SKCanvas c, SKColor coat)
    {
        using var body = new SKPath();
        body.MoveTo(18, Size);
        body.CubicTo(22, 118, 50, 106, C, 104);
        body.CubicTo(Size - 50, 106, Size - 22, 118, Size - 18, Size);
        body.Close();
        ArtKit.GradientPath(c, body, ArtKit.Shade(coat, 0.2f), ArtKit.Shade(coat, -0.45f));
        ArtKit.Outline(c, body, ArtKit.Shade(coat, -0.65f), 2);
    }

    private static void Head(SKCanvas c, float cy)
    {
        using (var neck = ArtKit.Fill(ArtKit.Shade(Skin, -0.2f))) c.DrawRect(C - 11, cy + 20, 22, 22, neck);
        using var face = new SKPath();
        face.AddOval(new SKRect(C - 25, cy - 30, C + 25, cy + 32));
        ArtKit.GradientPath(c, face, ArtKit.Shade(Skin, 0.12f), ArtKit.Shade(Skin, -0.18f));
        ArtKit.Outline(c, face, ArtKit.Shade(Skin, -0.5f), 1.5f);
        using (var ear = ArtKit.Fill(ArtKit.Shade(Skin, -0.1f)))
        {
            c.DrawOval(C - 26, cy + 2, 5, 8, ear);
            c.DrawOval(C + 26, cy + 2, 5, 8, ear);
        }
        using (var eye = ArtKit.Fill(new SKColor(0x2A, 0x20, 0x1A)))
        {
            c.DrawCircle(C - 10, cy - 2, 2.6f, eye);
            c.DrawCircle(C + 10, cy - 2, 2.6f, eye);
        }
        using (var nose = ArtKit.Stroke(ArtKit.Shade(Skin, -0.35f), 2)) c.DrawLine(C + 1, cy, C + 3, cy + 10, nose);
    }

    private static void Mayor(SKCanvas c)
    {
        var coat = new SKColor(0x7A, 0x24, 0x22);
        Shoulders(c, coat);
        // White collar and cravat, then the chain of office with its medal.
        using (var collar = new SKPath())
        {
            collar.MoveTo(C - 20, 104); collar.LineTo(C, 126); collar.LineTo(C + 20, 104); collar.Close();
            using var white = ArtKit.Fill(Ivory);
            c.DrawPath(collar, white);
        }
        using (var chain = ArtKit.Stroke(Gold, 3.5f))
        {
            chain.PathEffect = SKPathEffect.CreateDash(new[] { 5f, 3f }, 0);
            c.DrawArc(new SKRect(C - 40, 86, C + 40, 150), 20, 140, false, chain);
        }
        ArtKit.Gear(c, C, 140, 10, 10, Gold);
        Head(c, 72);
        // Grey side whiskers and a full moustache.
        using (var hair = ArtKit.Fill(Whiskers))
        {
            c.DrawOval(C - 22, 84, 7, 14, hair);
            c.DrawOval(C + 22, 84, 7, 14, hair);
            using var tache = new SKPath();
            tache.MoveTo(C - 18, 90); tache.QuadTo(C - 8, 80, C, 86); tache.QuadTo(C + 8, 80, C + 18, 90);
            tache.QuadTo(C, 92, C - 18, 90); tache.Close();
            c.DrawPath(tache, hair);
        }
        // Round spectacles.
        using (var rims = ArtKit.Stroke(BrassDark, 1.6f))
        {
            c.DrawCircle(C - 10, 70, 6, rims);
            c.DrawCircle(C + 10, 70, 6, rims);
            c.DrawLine(C - 4, 70, C + 4, 70, rims);
        }
        // Top hat with a brass band.
        var hat = new SKRect(C - 22, 8, C + 22, 46);
        ArtKit.VerticalGradient(c, hat, new SKColor(0x34, 0x32, 0x36), new SKColor(0x12, 0x12, 0x14), 3);
        using (var band = ArtKit.Fill(Brass)) c.DrawRect(C - 22, 36, 44, 6, band);
        ArtKit.VerticalGradient(c, new SKRect(C - 36, 44, C + 36, 52), new SKColor(0x2A, 0x28, 0x2C), new SKColor(0x0E, 0x0E, 0x10), 4);
    }

    private static void Engineer(SKCanvas c)
    {
        var overalls = new SKColor(0x2E, 0x4E, 0x72);
        Shoulders(c, overalls);
        // Straps with brass buttons, and a wrench resting on the shoulder.
        using (var strap = ArtKit.Stroke(ArtKit.Shade(overalls, -0.35f), 7))
        {
            c.DrawLine(C - 24, 108, C - 18, Size, strap);
            c.DrawLine(C + 24, 108, C + 18, Size, strap);
        }
        ArtKit.Rivet(c, C - 19, 134, 4, Brass);
        ArtKit.Rivet(c, C + 19, 134, 4, Brass);
        using (var wrench = ArtKit.Stroke(Iron, 8))
        {
            wrench.StrokeCap = SKStrokeCap.Round;
            c.DrawLine(Size - 46, Size - 6, Size - 22, 92, wrench);
        }
        using (var head = ArtKit.Fill(Iron)) c.DrawCircle(Size - 22, 90, 10, head);
        using (var notch = ArtKit.Fill(ArtKit.Shade(new SKColor(0x4A, 0x3A, 0x2C), -0.3f)))
        {
            c.Save();
            c.RotateDegrees(25, Size - 22, 90);
            c.DrawRect(Size - 26, 76, 8, 12, notch);
            c.Restore();
        }
        Head(c, 74);
        // Soot smudge, a short beard line.
        using (var soot = ArtKit.Fill(ArtKit.WithAlpha(Oil, 0.35f))) c.DrawOval(C + 12, 90, 7, 4, soot);
        using (var stubble = ArtKit.Fill(ArtKit.WithAlpha(new SKColor(0x5A, 0x40, 0x2C), 0.5f))) c.DrawOval(C, 98, 16, 6, stubble);
        // Leather cap with goggles pushed up on it.
        using (var cap = new SKPath())
        {
            cap.MoveTo(C - 28, 58);
            cap.CubicTo(C - 28, 26, C + 28, 26, C + 28, 58);
            cap.Close();
            ArtKit.GradientPath(c, cap, new SKColor(0x8A, 0x5A, 0x32), new SKColor(0x4A, 0x2E, 0x1A));
        }
        ArtKit.VerticalGradient(c, new SKRect(C - 30, 54, C + 36, 62), new SKColor(0x6A, 0x44, 0x26), new SKColor(0x3A, 0x24, 0x14), 3);
        using (var strapLine = ArtKit.Stroke(new SKColor(0x2A, 0x22, 0x1E), 4)) c.DrawLine(C - 28, 46, C + 28, 46, strapLine);
        foreach (float gx in new[] { C - 11, C + 11 })
        {
            using var lens = ArtKit.Fill(ArtKit.Shade(Teal, -0.1f));
            c.DrawCircle(gx, 45, 8, lens);
            using var rim = ArtKit.Stroke(Brass, 3);
            c.DrawCircle(gx, 45, 8, rim);
            using var glint = ArtKit.Fill(ArtKit.WithAlpha(SKColors.White, 0.7f));
            c.DrawCircle(gx - 3, 42, 2, glint);
        }
    }
}
