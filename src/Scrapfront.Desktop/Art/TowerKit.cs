using SkiaSharp;
using static Scrapfront.Desktop.ArtKit;
using static Scrapfront.Desktop.ArtPalette;

namespace Scrapfront.Desktop;

/// <summary>Shapes the tower families share: the stone footing, beams, decks, lamps, flags, steam and the scaffold.</summary>
internal static class TowerKit
{
    /// <summary>The material of a level: timber, then iron, then brass.</summary>
    public static SKColor Material(int level) => level >= 3 ? Brass : level == 2 ? Iron : Timber;

    /// <summary>The soft ground shadow and a round stone footing at the tower's foot.</summary>
    public static void Footing(SKCanvas c, TowerFrame f, float rx)
    {
        ShadowEllipse(c, f.Cx, f.Foot, rx * 1.05f, rx * 0.32f, 0.5f);
        var r = new SKRect(f.Cx - rx, f.Foot - rx * 0.42f, f.Cx + rx, f.Foot + rx * 0.18f);
        using var p = new SKPaint { IsAntialias = true };
        p.Shader = SKShader.CreateLinearGradient(new SKPoint(0, r.Top), new SKPoint(0, r.Bottom),
            new[] { Shade(Stone, 0.15f), Shade(Stone, -0.4f) }, SKShaderTileMode.Clamp);
        c.DrawOval(r, p);
        using var rim = Stroke(Shade(Stone, -0.55f), 1.5f);
        c.DrawOval(r, rim);
    }

    /// <summary>A beam from one point to another with a dark outline.</summary>
    public static void Beam(SKCanvas c, float x0, float y0, float x1, float y1, float width, SKColor color)
    {
        using var edge = Stroke(Oil, width + 2.5f);
        c.DrawLine(x0, y0, x1, y1, edge);
        using var body = Stroke(color, width);
        c.DrawLine(x0, y0, x1, y1, body);
        using var hi = Stroke(WithAlpha(Shade(color, 0.35f), 0.7f), Math.Max(1, width * 0.3f));
        c.DrawLine(x0 - width * 0.2f, y0, x1 - width * 0.2f, y1, hi);
    }

    /// <summary>A deck seen from the front and a little above: a top ellipse-ish slab and its front face.</summary>
    public static void Deck(SKCanvas c, float cx, float y, float halfW, float thick, SKColor color)
    {
        var face = new SKRect(cx - halfW, y, cx + halfW, y + thick);
        VerticalGradient(c, face, Shade(color, -0.05f), Shade(color, -0.45f), 2);
        using (var edge = Stroke(Oil, 2)) c.DrawRoundRect(face, 2, 2, edge);
        var top = new SKRect(cx - halfW, y - thick * 0.9f, cx + halfW, y + thick * 0.5f);
        using (var fill = Fill(Shade(color, 0.2f))) c.DrawOval(top, fill);
        using (var rim = Stroke(Shade(color, -0.5f), 1.5f)) c.DrawOval(top, rim);
    }

    /// <summary>A wall block with a vertical gradient, an outline and, for stone, mortar courses.</summary>
    public static void Wall(SKCanvas c, SKRect r, SKColor color, bool courses, float corner = 3)
    {
        VerticalGradient(c, r, Shade(color, 0.18f), Shade(color, -0.38f), corner);
        if (courses)
        {
            using var joint = Stroke(WithAlpha(Shade(color, -0.55f), 0.7f), 1.2f);
            int rows = Math.Max(2, (int)(r.Height / 9));
            for (int i = 1; i < rows; i++)
            {
                float y = r.Top + r.Height * i / rows;
                c.DrawLine(r.Left + 1, y, r.Right - 1, y, joint);
                float off = (i & 1) == 0 ? 0 : 0.5f;
                for (float x = r.Left + r.Width * (0.25f + off * 0.25f); x < r.Right - 2; x += r.Width * 0.5f)
                    c.DrawLine(x, y, x, y - r.Height / rows, joint);
            }
        }
        using var edge = Stroke(Oil, 2);
        c.DrawRoundRect(r, corner, corner, edge);
    }

    /// <summary>A signal lamp: lit on <paramref name="on"/>, a dim glass otherwise.</summary>
    public static void Lamp(SKCanvas c, float x, float y, float r, SKColor color, bool on)
    {
        if (on) Glow(c, x, y, r * 3.2f, WithAlpha(color, 0.65f), 0.15f);
        using var cage = Fill(Oil);
        c.DrawCircle(x, y, r + 1.2f, cage);
        using var glass = Fill(on ? Shade(color, 0.45f) : Shade(color, -0.55f));
        c.DrawCircle(x, y, r, glass);
    }

    /// <summary>A pennant on a pole, waving with the idle phase.</summary>
    public static void Flag(SKCanvas c, float x, float yFoot, float pole, float len, SKColor cloth, float phase, bool swallowtail = false)
    {
        Beam(c, x, yFoot, x, yFoot - pole, 2, IronDark);
        float top = yFoot - pole + 2, wave = MathF.Sin(phase * MathF.PI * 2) * len * 0.12f;
        using var path = new SKPath();
        path.MoveTo(x, top);
        path.QuadTo(x + len * 0.5f, top - 3 + wave, x + len, top + 2 + wave * 1.4f);
        if (swallowtail) path.LineTo(x + len * 0.7f, top + len * 0.28f);
        path.LineTo(x + len, top + len * 0.52f + wave);
        path.QuadTo(x + len * 0.5f, top + len * 0.5f - wave, x, top + len * 0.5f);
        path.Close();
        Outline(c, path, Oil, 2);
        GradientPath(c, path, Shade(cloth, 0.25f), Shade(cloth, -0.3f));
    }

    /// <summary>A rising puff of steam or smoke; <paramref name="phase"/> moves it up and thins it.</summary>
    public static void Puff(SKCanvas c, float x, float y, float r, float phase, SKColor color)
    {
        for (int i = 0; i < 2; i++)
        {
            float t = (phase + i * 0.5f) % 1f;
            Glow(c, x + t * r * 0.8f, y - t * r * 3.2f, r * (0.7f + t * 0.9f), WithAlpha(color, 0.75f * (1 - t)), 0.35f);
        }
    }

    /// <summary>
    /// A tower under construction: the tower painted up to <paramref name="progress"/> of its height and dimmed, a timber
    /// scaffold to its full height (<paramref name="topUnits"/>) with planks up to the working level, a pulley hoisting a
    /// beam and a hazard board at the foot.
    /// </summary>
    public static void Scaffold(SKCanvas c, TowerFrame f, float topUnits, float progress, Action<SKCanvas> paintTower)
    {
        float top = f.Y(topUnits + 0.08f), work = f.Y(topUnits * progress);
        c.Save();
        c.ClipRect(new SKRect(0, work, f.w, f.h));
        using (var layer = new SKPaint { Color = SKColors.White.WithAlpha(230) }) c.SaveLayer(layer);
        paintTower(c);
        using (var dim = new SKPaint { Color = WithAlpha(BrassDark, 0.35f), BlendMode = SKBlendMode.SrcATop }) c.DrawRect(0, 0, f.w, f.h, dim);
        c.Restore();
        c.Restore();
        float l = f.w * 0.12f, r = f.w * 0.88f;
        var wood = Shade(Timber, 0.1f);
        Beam(c, l, f.Foot, l + 3, top, 3, wood);
        Beam(c, r, f.Foot, r - 3, top, 3, wood);
        for (float y = f.Foot - TowerFrame.U(0.3f); y > top; y -= TowerFrame.U(0.3f))
        {
            Beam(c, l + 1, y, r - 1, y, 2, Shade(Timber, -0.15f));
            if (y >= work - 2) Beam(c, l + 1, y + TowerFrame.U(0.3f), r - 1, y, 1.5f, Shade(Timber, -0.25f));
        }
        Beam(c, l - 2, work, r + 2, work, 3.5f, Shade(Timber, 0.25f));
        Beam(c, l, top, f.Cx + f.w * 0.18f, top - 2, 2.5f, wood);
        using (var rope = Stroke(Ivory, 1)) c.DrawLine(f.Cx + f.w * 0.14f, top, f.Cx + f.w * 0.14f, work - TowerFrame.U(0.18f), rope);
        Plate(c, new SKRect(f.Cx + f.w * 0.02f, work - TowerFrame.U(0.2f), f.Cx + f.w * 0.26f, work - TowerFrame.U(0.14f)), Iron, 1, 1);
        Gear(c, f.Cx + f.w * 0.14f, top, 4, 6, Brass);
        var board = new SKRect(f.w * 0.26f, f.Foot - 15, f.w * 0.74f, f.Foot - 5);
        using (var back = Fill(HazardOrange)) c.DrawRect(board, back);
        using (var stripe = Stroke(Oil, 3))
        {
            c.Save();
            c.ClipRect(board);
            for (float x = board.Left - 10; x < board.Right; x += 8) c.DrawLine(x, board.Bottom, x + 10, board.Top, stripe);
            c.Restore();
        }
        using (var edge = Stroke(Oil, 1.5f)) c.DrawRect(board, edge);
    }

    /// <summary>A bright muzzle flash at a point, scaled by the firing strength.</summary>
    public static void Flash(SKCanvas c, float x, float y, float r, float fire, SKColor color)
    {
        if (fire <= 0) return;
        Glow(c, x, y, r * (0.6f + fire), WithAlpha(color, 0.85f * fire), 0.25f);
        Glow(c, x, y, r * 0.45f * (0.6f + fire), WithAlpha(SKColors.White, 0.9f * fire), 0.3f);
    }
}
