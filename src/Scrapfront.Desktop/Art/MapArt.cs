/*
 * Paints the campaign map, a close-up of it for each level, and small menu sprites such as
 * medallions and slider parts. Paint only registers routines with the builder, which runs them
 * later, possibly several at once, so they share constants but no paints or paths. PaintMap and
 * PaintPreview call the same layers, from Ground up to Route, and because later layers cover
 * earlier ones their order must stay the same in both. Spot turns the game's level positions into
 * map pixels for Places, Route and the previews; the rest of the landscape uses fixed pixel
 * coordinates with Hash for scatter.
 */
using Scrapfront.Game;
using SkiaSharp;
using static Scrapfront.Desktop.ArtPalette;

namespace Scrapfront.Desktop;

/// <summary>
/// The campaign map: the frontier painted from the town in the green west, over the factory, the wilderness and the
/// valley, across the scorched pass, the high desert and the lava river, past the wrecked harbour and the karst caves to
/// the devourer's maw in the north-east, with the route drawn through every level's spot. Also the spot medallions,
/// the star slot and the slider parts of the menus.
/// </summary>
internal sealed class MapArt : IArtPainter
{
    /// <summary>
    /// The landscape's coordinates are written for this size, so changing it moves the gradient,
    /// frame and spots but not the sea, peaks or lava.
    /// </summary>
    public const int Width = 1440, Height = 810;
    /// <summary>
    /// One factor serves both axes in Spot, so the game's map needs the same 16:9 shape for spots
    /// to land at the right height.
    /// </summary>
    private const float S = Width / CampaignMap.Width;

    public void Paint(ArtBuilder b)
    {
        b.Add(UILevelSelect.MapSprite, Width, Height, PaintMap);
        b.Add(UILevelSelect.SpotSprite, 96, 96, c => PaintSpot(c, false));
        b.Add(UILevelSelect.SpotLockedSprite, 96, 96, c => PaintSpot(c, true));
        b.Add("map/spot_hover", 96, 96, PaintSpotHover);
        b.Add(UILevelSelect.StarSlotSprite, 64, 64, PaintStarSlot);
        b.AddSliced("ui/track", 64, 24, 12, PaintTrack);
        b.Add("ui/knob", 64, 64, PaintKnob);
        for (int i = 0; i < CampaignMap.LevelCount; i++)
        {
            // The closure runs after the loop has ended, so it needs its own copy; capturing i
            // would give every preview the value LevelCount.
            int idx = i;
            b.Add(UILevelSelect.PreviewSprite(i), PreviewWidth, PreviewHeight, c => PaintPreview(c, idx));
        }
    }

    private const int PreviewWidth = 312, PreviewHeight = 222;

    /// <summary>The confirm pop-up's picture of a level: the map around its spot, closer up.</summary>
    private static void PaintPreview(SKCanvas c, int level)
    {
        // At this zoom the 312 by 222 sprite shows 195 by 138.75 map pixels, so a spot needs about
        // 98 px to the sides and 70 px above and below for the land to fill it.
        const float zoom = 1.6f;
        var p = Spot(level);
        c.Save();
        // Points pass through these calls in reverse: the spot moves to the origin, is scaled,
        // then goes to the centre. A point 10 px right of the spot lands at 156 + 16 = 172.
        c.Translate(PreviewWidth / 2f, PreviewHeight / 2f);
        c.Scale(zoom);
        c.Translate(-p.X, -p.Y);
        // Redraws the layers under the transform instead of enlarging the map sprite, so edges
        // stay sharp. The compass and frame are left out.
        Ground(c);
        Water(c);
        Mountains(c);
        LavaRiver(c);
        Grain(c);
        Places(c);
        Route(c);
        // The vignette is measured in sprite pixels, so the map's transform must be undone first.
        c.Restore();
        using var vignette = new SKPaint();
        vignette.Shader = SKShader.CreateRadialGradient(new SKPoint(PreviewWidth / 2f, PreviewHeight / 2f), PreviewWidth * 0.62f,
            new[] { SKColors.Black.WithAlpha(0), ArtKit.WithAlpha(SKColors.Black, 0.5f) }, new[] { 0.55f, 1f }, SKShaderTileMode.Clamp);
        c.DrawRect(0, 0, PreviewWidth, PreviewHeight, vignette);
    }

    /// <summary>
    /// An index beyond CampaignMap.spots throws; nothing is clamped here.
    /// </summary>
    private static SKPoint Spot(int i) => new(CampaignMap.spots[i].X * S, CampaignMap.spots[i].Y * S);

    private static void PaintMap(SKCanvas c)
    {
        // Ground covers the whole canvas and so comes first. The route follows Places so that no
        // building hides it, and the frame is drawn after the vignette so that its brass is not
        // darkened.
        Ground(c);
        Water(c);
        Mountains(c);
        LavaRiver(c);
        Grain(c);
        Places(c);
        Route(c);
        Compass(c, Width - 96, Height - 92);
        using var vignette = new SKPaint();
        // The radius is about 893 px, so the picture stays clear up to 536 px from the centre. The
        // middle of the top edge, 405 px away, is untouched, while the corners at 826 px get
        // darkened.
        vignette.Shader = SKShader.CreateRadialGradient(new SKPoint(Width / 2f, Height / 2f), Width * 0.62f,
            new[] { SKColors.Black.WithAlpha(0), SKColors.Black.WithAlpha(0), ArtKit.WithAlpha(SKColors.Black, 0.55f) },
            new[] { 0f, 0.6f, 1f }, SKShaderTileMode.Clamp);
        c.DrawRect(0, 0, Width, Height, vignette);
        using var frame = ArtKit.Stroke(BrassDark, 10);
        // A 10 px stroke centred 5 px in covers exactly the outer 10 px of the map.
        c.DrawRect(5, 5, Width - 10, Height - 10, frame);
        using var inner = ArtKit.Stroke(ArtKit.WithAlpha(BrassLight, 0.55f), 2);
        c.DrawRect(FrameInset, FrameInset, Width - 2 * FrameInset, Height - 2 * FrameInset, inner);
    }

    /// <summary>The lands from west to east: grass, scorched plain, desert, ash, and the blighted north-east.</summary>
    private static void Ground(SKCanvas c)
    {
        using (var p = new SKPaint())
        {
            // The axis runs from the bottom left to the top right corner, so colour changes along
            // the diagonal and not just from west to east.
            p.Shader = SKShader.CreateLinearGradient(new SKPoint(0, Height), new SKPoint(Width, 0),
                new[] { new SKColor(0x4C, 0x66, 0x38), new SKColor(0x6A, 0x74, 0x40), new SKColor(0x7A, 0x5E, 0x3A), new SKColor(0x52, 0x40, 0x34), new SKColor(0x2A, 0x22, 0x2A) },
                new[] { 0f, 0.3f, 0.55f, 0.78f, 1f }, SKShaderTileMode.Clamp);
            c.DrawRect(0, 0, Width, Height, p);
        }
        // Neighbouring blobs overlap and later ones lie on top, so their order decides which land
        // wins at a border.
        Blob(c, 190, 600, 260, new SKColor(0x5A, 0x7C, 0x40), 0.9f);    // town meadows
        Blob(c, 470, 290, 200, new SKColor(0x3E, 0x5A, 0x30), 0.8f);    // wilderness forest
        Blob(c, 620, 400, 170, new SKColor(0x74, 0x9A, 0x48), 0.85f);   // grass valley
        Blob(c, 760, 560, 190, new SKColor(0x5A, 0x44, 0x34), 0.8f);    // scorched plain
        Blob(c, 950, 640, 230, new SKColor(0xC9, 0xA2, 0x62), 0.9f);    // high desert
        Blob(c, 1080, 470, 170, new SKColor(0x40, 0x2E, 0x2A), 0.85f);  // lava fields
        Blob(c, 1260, 320, 180, new SKColor(0x5C, 0x56, 0x50), 0.7f);   // confluence
        Blob(c, 1310, 120, 230, new SKColor(0x1E, 0x16, 0x22), 0.95f);  // the blight
    }

    private static void Blob(SKCanvas c, float x, float y, float r, SKColor color, float alpha)
    {
        // Builds an uneven patch from seven translucent glows, placed up to 0.35 r off centre at
        // angles 0.9 radians apart. The seeds are the whole parts of x and y, so moving a blob
        // also changes its outline. It can reach 1.35 r, about 351 px for the town meadows.
        for (int k = 0; k < 7; k++)
        {
            float a = k * 0.9f, d = r * 0.35f * ArtKit.Hash((int)x, k);
            ArtKit.Glow(c, x + MathF.Cos(a) * d, y + MathF.Sin(a) * d * 0.7f, r * (0.6f + 0.4f * ArtKit.Hash((int)y, k)), ArtKit.WithAlpha(color, alpha * 0.55f), 0.35f);
        }
    }

    /// <summary>The inland sea reaching down to the wrecked harbour, with lighter shallows and wave strokes.</summary>
    private static void Water(SKCanvas c)
    {
        using var sea = new SKPath();
        // The outline starts and ends on the top edge, so the sea runs out under the frame.
        sea.MoveTo(690, 0);
        sea.CubicTo(700, 110, 780, 170, 830, 250);
        sea.CubicTo(860, 300, 900, 360, 960, 350);
        sea.CubicTo(1010, 340, 990, 260, 1000, 190);
        sea.CubicTo(1010, 110, 970, 40, 990, 0);
        sea.Close();
        // Both strokes straddle the outline and the sea's fill then covers their inner halves,
        // leaving 5 px of shallows and 3 px of sand beyond them.
        using (var shore = ArtKit.Stroke(new SKColor(0xCF, 0xBE, 0x8A), 16)) c.DrawPath(sea, shore);
        using (var shallow = ArtKit.Stroke(new SKColor(0x4F, 0x8C, 0x94), 10)) c.DrawPath(sea, shallow);
        ArtKit.GradientPath(c, sea, new SKColor(0x1C, 0x3E, 0x52), new SKColor(0x2E, 0x62, 0x70));
        using var wave = ArtKit.Stroke(ArtKit.WithAlpha(Ivory, 0.35f), 1.6f);
        for (int i = 0; i < 26; i++)
        {
            float x = 760 + ArtKit.Hash(5, i) * 220, y = 20 + ArtKit.Hash(6, i) * 300;
            // The candidates fill a rectangle wider than the sea, so those starting on land are
            // skipped and fewer than 26 waves may appear. Only the start point is tested.
            if (!sea.Contains(x, y)) continue;
            using var w = new SKPath();
            w.MoveTo(x, y); w.QuadTo(x + 6, y - 4, x + 12, y); w.QuadTo(x + 18, y + 4, x + 24, y);
            c.DrawPath(w, wave);
        }
        // Wrecks in the harbour: hulls heeled over, masts broken.
        for (int i = 0; i < 4; i++)
        {
            float x = 880 + i * 26 + ArtKit.Hash(7, i) * 14, y = 300 + ArtKit.Hash(8, i) * 36;
            // Each hull heels by -20 to 20 degrees about its own deck point. Without the Save and
            // Restore pair the tilts would add up from wreck to wreck.
            c.Save();
            c.RotateDegrees(-20 + 40 * ArtKit.Hash(9, i), x, y);
            using var hull = new SKPath();
            hull.MoveTo(x - 16, y); hull.LineTo(x + 16, y); hull.LineTo(x + 10, y + 8); hull.LineTo(x - 12, y + 8); hull.Close();
            ArtKit.GradientPath(c, hull, ArtKit.Shade(Timber, -0.2f), ArtKit.Shade(Timber, -0.6f));
            using var mast = ArtKit.Stroke(ArtKit.Shade(Timber, -0.5f), 2);
            c.DrawLine(x, y, x + 3, y - 16, mast);
            c.Restore();
        }
    }

    /// <summary>Ridges flanking the scorched pass, the karst pinnacles of the caves, and the hills of the valley.</summary>
    /// <summary>The inner line of the painted frame, from each side of the map. The land and the sea run on under the frame;
    /// what stands on them (<see cref="Mountains"/>, <see cref="LavaRiver"/>, <see cref="Places"/>, <see cref="Route"/>) keeps
    /// inside it.</summary>
    internal const float FrameInset = 14f;

    internal static void Mountains(SKCanvas c)
    {
        // Each range steps along x by a fixed amount plus Hash jitter, which keeps it a connected
        // row; a separate seed for x, y and height keeps the three unrelated.
        for (int i = 0; i < 9; i++) Peak(c, 700 + i * 14 + ArtKit.Hash(11, i) * 10, 470 + ArtKit.Hash(12, i) * 30, 34 + ArtKit.Hash(13, i) * 18, new SKColor(0x5A, 0x48, 0x3C));
        for (int i = 0; i < 8; i++) Peak(c, 780 + i * 16 + ArtKit.Hash(14, i) * 10, 610 + ArtKit.Hash(15, i) * 24, 30 + ArtKit.Hash(16, i) * 16, new SKColor(0x52, 0x40, 0x36));
        for (int i = 0; i < 16; i++)
        {
            float x = 1010 + ArtKit.Hash(17, i) * 170, y = 150 + ArtKit.Hash(18, i) * 110;
            Pinnacle(c, x, y, 30 + ArtKit.Hash(19, i) * 34);
        }
        // The northern range comes closest to the frame. Its highest possible tip is 96 - 70 = 26
        // px from the top and its widest foot ends at x 1413, both inside FrameInset.
        for (int i = 0; i < 7; i++)
            Peak(c, 1120 + i * 38 + ArtKit.Hash(20, i) * 16, 96 + ArtKit.Hash(21, i) * 30, 40 + ArtKit.Hash(22, i) * 30, new SKColor(0x30, 0x28, 0x30));
        for (int i = 0; i < 6; i++)
        {
            float x = 560 + i * 28, y = 330 + ArtKit.Hash(23, i) * 30;
            using var hill = new SKPath();
            // The control point lies 30 px above the feet, but a quadratic curve rises only half
            // as far, so the hill is 15 px high.
            hill.MoveTo(x - 30, y + 10); hill.QuadTo(x, y - 20, x + 30, y + 10); hill.Close();
            ArtKit.GradientPath(c, hill, new SKColor(0x86, 0xAA, 0x54), new SKColor(0x5A, 0x7E, 0x3C));
        }
    }

    /// <summary>
    /// Takes the middle of the foot and the height. The two faces share a ridge line that ends
    /// slightly right of centre, with the left face lit and the right one dark.
    /// </summary>
    private static void Peak(SKCanvas c, float x, float y, float h, SKColor rock)
    {
        using var left = new SKPath();
        left.MoveTo(x - h * 0.7f, y); left.LineTo(x, y - h); left.LineTo(x + h * 0.05f, y); left.Close();
        using var right = new SKPath();
        right.MoveTo(x, y - h); right.LineTo(x + h * 0.7f, y); right.LineTo(x + h * 0.05f, y); right.Close();
        using (var lit = ArtKit.Fill(ArtKit.Shade(rock, 0.25f))) c.DrawPath(left, lit);
        using (var dark = ArtKit.Fill(ArtKit.Shade(rock, -0.3f))) c.DrawPath(right, dark);
        using var snow = ArtKit.Fill(ArtKit.WithAlpha(Ivory, 0.5f));
        using var cap = new SKPath();
        // The cap's lower corners follow the flanks: at 0.77 h the half-width is 0.7 * 0.23 =
        // 0.161 h, close to the 0.16 used. For h = 50 that is 8 px.
        cap.MoveTo(x - h * 0.16f, y - h * 0.77f); cap.LineTo(x, y - h); cap.LineTo(x + h * 0.16f, y - h * 0.77f); cap.Close();
        c.DrawPath(cap, snow);
    }

    private static void Pinnacle(SKCanvas c, float x, float y, float h)
    {
        using var p = new SKPath();
        // Uneven shoulders, at 0.8 h on the left and 0.7 h on the right, give the rock a leaning,
        // broken outline.
        p.MoveTo(x - h * 0.22f, y); p.LineTo(x - h * 0.12f, y - h * 0.8f); p.LineTo(x, y - h); p.LineTo(x + h * 0.14f, y - h * 0.7f);
        p.LineTo(x + h * 0.24f, y); p.Close();
        ArtKit.GradientPath(c, p, new SKColor(0xA8, 0xA6, 0xA0), new SKColor(0x4A, 0x4A, 0x4E));
        ArtKit.Outline(c, p, ArtKit.WithAlpha(Oil, 0.5f), 1.2f);
    }

    /// <summary>The lava river winding from the north through the ash fields, glowing.</summary>
    /// <summary>The lava river from the confluence south into its pool in the desert.</summary>
    internal static void LavaRiver(SKCanvas c)
    {
        using var river = new SKPath();
        // Each curve starts where the last one ended, and the final point (1076, 752) lies inside
        // the pool drawn below, which covers the river's end.
        river.MoveTo(1150, 250);
        river.CubicTo(1110, 330, 1020, 390, 1060, 460);
        river.CubicTo(1100, 530, 1040, 600, 1080, 700);
        river.CubicTo(1090, 730, 1074, 745, 1076, 752);
        // The same path is stroked four times, each narrower than the last (34, 18, 11, 4), so
        // every layer leaves a border of the one beneath. The blur belongs to the glow's paint
        // alone.
        using (var glow = ArtKit.Stroke(ArtKit.WithAlpha(HazardOrange, 0.35f), 34)) { glow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 10); c.DrawPath(river, glow); }
        using (var crust = ArtKit.Stroke(new SKColor(0x2A, 0x18, 0x14), 18)) c.DrawPath(river, crust);
        using (var lava = ArtKit.Stroke(new SKColor(0xFF, 0x6A, 0x1A), 11)) c.DrawPath(river, lava);
        using (var core = ArtKit.Stroke(new SKColor(0xFF, 0xD0, 0x60), 4)) c.DrawPath(river, core);
        // The pool repeats the river's crust, lava and core as shrinking ovals. Its lowest point
        // is y 778, above the inner frame line at 796.
        using (var crust = ArtKit.Fill(new SKColor(0x2A, 0x18, 0x14))) c.DrawOval(1076, 758, 42, 20, crust);
        using (var lava = ArtKit.Fill(new SKColor(0xFF, 0x6A, 0x1A))) c.DrawOval(1076, 758, 35, 14, lava);
        using (var core = ArtKit.Fill(new SKColor(0xFF, 0xD0, 0x60))) c.DrawOval(1072, 756, 18, 6, core);
    }

    /// <summary>Scattered dabs of light and shade so the lands read as painted, not flat.</summary>
    private static void Grain(SKCanvas c)
    {
        using var light = ArtKit.Fill(ArtKit.WithAlpha(SKColors.White, 0.05f));
        using var dark = ArtKit.Fill(ArtKit.WithAlpha(SKColors.Black, 0.07f));
        for (int i = 0; i < 2600; i++)
        {
            float x = ArtKit.Hash(31, i) * Width, y = ArtKit.Hash(32, i) * Height, r = 2 + ArtKit.Hash(33, i) * 7;
            // Light and dark dabs alternate, so the texture hardly shifts the overall brightness
            // of the land.
            c.DrawOval(x, y, r * 1.6f, r, i % 2 == 0 ? light : dark);
        }
        // Shrubs and trees over the green west, thinning eastwards.
        for (int i = 0; i < 240; i++)
        {
            float x = ArtKit.Hash(34, i) * 700, y = 160 + ArtKit.Hash(35, i) * 620;
            // The chance of dropping a tree is x / 900: none at the west edge, half at x 450 and
            // about 78 percent at x 700.
            if (ArtKit.Hash(36, i) < x / 900f) continue;
            Tree(c, x, y, 5 + ArtKit.Hash(37, i) * 6);
        }
        // Dunes over the desert.
        using var dune = ArtKit.Stroke(ArtKit.WithAlpha(new SKColor(0x8A, 0x62, 0x30), 0.55f), 2);
        for (int i = 0; i < 26; i++)
        {
            float x = 860 + ArtKit.Hash(38, i) * 200, y = 560 + ArtKit.Hash(39, i) * 200;
            using var d = new SKPath();
            d.MoveTo(x - 22, y); d.QuadTo(x, y - 10, x + 22, y);
            c.DrawPath(d, dune);
        }
    }

    /// <summary>
    /// The small bright crown sits up and to the left and the shadow falls to the right, in keeping
    /// with the lit left faces of Peak.
    /// </summary>
    private static void Tree(SKCanvas c, float x, float y, float r)
    {
        ArtKit.ShadowEllipse(c, x + r * 0.3f, y + r * 0.8f, r, r * 0.4f, 0.35f);
        using var leaf = ArtKit.Fill(new SKColor(0x2E, 0x4C, 0x26));
        c.DrawCircle(x, y, r, leaf);
        using var top = ArtKit.Fill(new SKColor(0x4C, 0x70, 0x34));
        c.DrawCircle(x - r * 0.3f, y - r * 0.3f, r * 0.55f, top);
    }

    /// <summary>What stands at each level: the town, the old road, the factory, ... the devourer's maw.</summary>
    internal static void Places(SKCanvas c)
    {
        // Indices are fixed to the order of CampaignMap.spots, so reordering levels moves these
        // landmarks. Spot 11 is the highest used, which requires at least 12 entries. Spots 4, 7
        // and 8 get nothing here.
        Town(c, Spot(0));
        var road = Spot(1);
        using (var cobble = ArtKit.Stroke(ArtKit.WithAlpha(Stone, 0.8f), 9)) c.DrawLine(road.X - 60, road.Y + 34, road.X + 50, road.Y - 30, cobble);
        // Houses climb with nearly the same slope as the cobbled line, standing about 6 to 9 px
        // above its centre.
        for (int i = 0; i < 5; i++) House(c, road.X - 48 + i * 22, road.Y + 18 - i * 12, 0.7f, ArtKit.Shade(Stone, -0.35f), false);
        Factory(c, Spot(2));
        var wild = Spot(3);
        for (int i = 0; i < 14; i++) Tree(c, wild.X - 70 + ArtKit.Hash(40, i) * 140, wild.Y - 50 + ArtKit.Hash(41, i) * 100, 8 + ArtKit.Hash(42, i) * 6);
        var pass = Spot(5);
        using (var ash = ArtKit.Fill(ArtKit.WithAlpha(new SKColor(0x2A, 0x22, 0x20), 0.6f))) c.DrawOval(pass.X, pass.Y + 10, 60, 22, ash);
        var desert = Spot(6);
        Mesa(c, desert.X + 60, desert.Y - 20);
        Mesa(c, desert.X - 70, desert.Y + 30);
        var cave = Spot(9);
        using (var mouth = ArtKit.Fill(new SKColor(0x0C, 0x0A, 0x0E))) c.DrawOval(cave.X + 30, cave.Y + 8, 20, 12, mouth);
        var meet = Spot(10);
        using (var roads = ArtKit.Stroke(ArtKit.WithAlpha(Stone, 0.7f), 6))
            for (int k = 0; k < 4; k++)
            {
                // The arms lie 1.3 radians apart, at roughly 23, 97, 172 and 246 degrees, so the
                // crossing looks irregular.
                float a = 0.4f + k * 1.3f;
                c.DrawLine(meet.X, meet.Y, meet.X + MathF.Cos(a) * 90, meet.Y + MathF.Sin(a) * 70, roads);
            }
        Maw(c, Spot(11));
    }

    private static void Town(SKCanvas c, SKPoint p)
    {
        using (var wall = ArtKit.Stroke(ArtKit.Shade(Stone, -0.2f), 5)) c.DrawOval(p.X, p.Y, 92, 62, wall);
        for (int i = 0; i < 16; i++)
        {
            // Steps of 2.4 radians, about 137 degrees, spread neighbouring indices around the town
            // instead of lining them up. With d at most 78 and y flattened by 0.6, the feet stay
            // inside the 92 by 62 wall.
            float a = i * 2.4f, d = 20 + ArtKit.Hash(43, i) * 58;
            House(c, p.X + MathF.Cos(a) * d, p.Y + MathF.Sin(a) * d * 0.6f, 0.9f + ArtKit.Hash(44, i) * 0.4f,
                ArtKit.Lerp(new SKColor(0x9A, 0x4A, 0x30), new SKColor(0x6A, 0x4A, 0x3A), ArtKit.Hash(45, i)), true);
        }
        ArtKit.Glow(c, p.X, p.Y, 90, ArtKit.WithAlpha(Lamplight, 0.22f));
    }

    private static void House(SKCanvas c, float x, float y, float s, SKColor roof, bool lit)
    {
        // The point (x, y) is the middle of the foot. The walls rise 9 s and the roof another 8 s,
        // while the 2 px eaves do not scale.
        float w = 14 * s, h = 9 * s;
        using (var wall = ArtKit.Fill(new SKColor(0xC8, 0xB8, 0x96))) c.DrawRect(x - w / 2, y - h, w, h, wall);
        using var r = new SKPath();
        r.MoveTo(x - w / 2 - 2, y - h); r.LineTo(x, y - h - 8 * s); r.LineTo(x + w / 2 + 2, y - h); r.Close();
        using (var rp = ArtKit.Fill(roof)) c.DrawPath(r, rp);
        if (lit) { using var win = ArtKit.Fill(Lamplight); c.DrawRect(x - 2 * s, y - h * 0.7f, 3 * s, 3 * s, win); }
    }

    private static void Factory(SKCanvas c, SKPoint p)
    {
        for (int i = 0; i < 4; i++)
        {
            // Sheds are 32 px wide on a 36 px pitch, leaving 4 px gaps, and odd ones stand 24 px
            // lower to form two rows.
            float x = p.X - 70 + i * 36, y = p.Y - 10 + (i % 2) * 24;
            var r = new SKRect(x, y - 26, x + 32, y);
            ArtKit.Plate(c, r, ArtKit.Shade(Gunmetal, -0.1f), 2, 1.5f);
            using var saw = new SKPath();
            saw.MoveTo(x, y - 26); saw.LineTo(x + 8, y - 36); saw.LineTo(x + 16, y - 26); saw.LineTo(x + 24, y - 36); saw.LineTo(x + 32, y - 26); saw.Close();
            using (var sp = ArtKit.Fill(IronDark)) c.DrawPath(saw, sp);
            // The stack's foot at y - 32 lies on the second roof tooth, whose tip is at y - 36, so
            // no gap shows between them.
            using (var stack = ArtKit.Fill(Oil)) c.DrawRect(x + 20, y - 62, 7, 30, stack);
            ArtKit.Glow(c, x + 23, y - 64, 8, ArtKit.WithAlpha(HazardOrange, 0.8f), 0.3f);
            for (int k = 0; k < 4; k++)
                ArtKit.Glow(c, x + 26 + k * 9, y - 74 - k * 14, 8 + k * 4, ArtKit.WithAlpha(new SKColor(0x40, 0x3A, 0x3A), 0.5f - k * 0.1f), 0.3f);
        }
        ArtKit.Glow(c, p.X, p.Y, 70, ArtKit.WithAlpha(SickGreen, 0.12f));
    }

    private static void Mesa(SKCanvas c, float x, float y)
    {
        using var m = new SKPath();
        m.MoveTo(x - 40, y); m.LineTo(x - 28, y - 26); m.LineTo(x + 26, y - 26); m.LineTo(x + 40, y); m.Close();
        ArtKit.GradientPath(c, m, new SKColor(0xD8, 0x8E, 0x4A), new SKColor(0x8A, 0x4A, 0x26));
        using var top = ArtKit.Fill(new SKColor(0xE8, 0xB0, 0x6A));
        // The bright band spans the same 54 px as the flat top and overlaps it by 2 px, which
        // hides the edge.
        c.DrawRect(x - 28, y - 28, 54, 4, top);
    }

    /// <summary>The devourer's lair: a crater ringed with iron teeth, breathing a sick green light.</summary>
    private static void Maw(SKCanvas c, SKPoint p)
    {
        ArtKit.Glow(c, p.X, p.Y, 130, ArtKit.WithAlpha(SickGreen, 0.3f));
        using (var pit = new SKPaint { IsAntialias = true })
        {
            // The gradient ends at 64 px while the pit is 70 px wide, so the clamped outer colour
            // forms the rim at both sides.
            pit.Shader = SKShader.CreateRadialGradient(new SKPoint(p.X, p.Y + 6), 64,
                new[] { new SKColor(0x06, 0x08, 0x04), new SKColor(0x14, 0x1C, 0x10), new SKColor(0x3A, 0x30, 0x34) }, new[] { 0f, 0.6f, 1f }, SKShaderTileMode.Clamp);
            c.DrawOval(p.X, p.Y + 6, 70, 44, pit);
        }
        using var tooth = ArtKit.Fill(new SKColor(0xB8, 0xB2, 0xA4));
        for (int i = 0; i < 14; i++)
        {
            float a = i / 14f * MathF.PI * 2, x = p.X + MathF.Cos(a) * 66, y = p.Y + 6 + MathF.Sin(a) * 40;
            using var t = new SKPath();
            // The tip lies on a smaller ellipse than the base, so teeth point inwards. At a = 0
            // the base sits 66 px right of centre, 5 px to either side, with its tip at 48 px.
            float ix = p.X + MathF.Cos(a) * 48, iy = p.Y + 6 + MathF.Sin(a) * 28;
            t.MoveTo(x - MathF.Sin(a) * 7, y + MathF.Cos(a) * 5); t.LineTo(ix, iy); t.LineTo(x + MathF.Sin(a) * 7, y - MathF.Cos(a) * 5); t.Close();
            c.DrawPath(t, tooth);
        }
        ArtKit.Glow(c, p.X, p.Y + 8, 34, ArtKit.WithAlpha(SickGreen, 0.7f), 0.2f);
    }

    /// <summary>The route through every spot in order: a dark bed with ivory dashes, eased through the turns.</summary>
    internal static void Route(SKCanvas c)
    {
        using var path = new SKPath();
        int n = CampaignMap.LevelCount;
        path.MoveTo(Spot(0));
        for (int i = 0; i < n - 1; i++)
        {
            // Takes the spots on either side of the segment to shape its curve. At the ends the
            // missing neighbour is replaced by the end spot itself, so no index leaves the range 0
            // to n - 1.
            SKPoint p0 = Spot(Math.Max(0, i - 1)), p1 = Spot(i), p2 = Spot(i + 1), p3 = Spot(Math.Min(n - 1, i + 2));
            // Catmull-Rom tangents written as Bezier handles: a sixth of the distance between a
            // spot's two neighbours. One segment's c2 and the next one's c1 mirror each other
            // around the common spot, so the route passes through it without a kink.
            var c1 = new SKPoint(p1.X + (p2.X - p0.X) / 6f, p1.Y + (p2.Y - p0.Y) / 6f);
            var c2 = new SKPoint(p2.X - (p3.X - p1.X) / 6f, p2.Y - (p3.Y - p1.Y) / 6f);
            path.CubicTo(c1, c2, p2);
        }
        using (var bed = ArtKit.Stroke(ArtKit.WithAlpha(new SKColor(0x24, 0x18, 0x10), 0.7f), 11)) c.DrawPath(path, bed);
        using var dash = ArtKit.Stroke(ArtKit.WithAlpha(Ivory, 0.9f), 4);
        // Round caps add 2 px to both ends of a dash, so the 14 on, 10 off pattern shows as 18 px
        // dashes with 6 px gaps.
        dash.PathEffect = SKPathEffect.CreateDash(new[] { 14f, 10f }, 0);
        dash.StrokeCap = SKStrokeCap.Round;
        c.DrawPath(path, dash);
    }

    private static void Compass(SKCanvas c, float x, float y)
    {
        using (var disc = ArtKit.Fill(ArtKit.WithAlpha(Slate, 0.7f))) c.DrawCircle(x, y, 52, disc);
        using (var ring = ArtKit.Stroke(Brass, 3)) c.DrawCircle(x, y, 52, ring);
        using var star = ArtKit.Star(x, y, 46, 4, 0.22f);
        ArtKit.GradientPath(c, star, BrassLight, BrassDark);
        using var n = ArtKit.Fill(Life);
        using var north = new SKPath();
        // The needle's tip uses the star's radius of 46, so it covers the upward point and marks
        // north.
        north.MoveTo(x - 7, y - 8); north.LineTo(x, y - 46); north.LineTo(x + 7, y - 8); north.Close();
        c.DrawPath(north, n);
    }

    /// <summary>A level's medallion: a brass ring on dark iron; locked spots are dull iron.</summary>
    private static void PaintSpot(SKCanvas c, bool locked)
    {
        // The shadow comes first, so the disc hides its upper part and only the lower edge shows
        // beneath the medallion.
        ArtKit.ShadowEllipse(c, 48, 84, 34, 9, 0.5f);
        var rim = locked ? Iron : Brass;
        using (var outer = new SKPaint { IsAntialias = true })
        {
            outer.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 6), new SKPoint(0, 86),
                new[] { ArtKit.Shade(rim, 0.45f), ArtKit.Shade(rim, -0.45f) }, SKShaderTileMode.Clamp);
            c.DrawCircle(48, 46, 40, outer);
        }
        using (var face = new SKPaint { IsAntialias = true })
        {
            face.Shader = SKShader.CreateRadialGradient(new SKPoint(44, 40), 34,
                locked ? new[] { new SKColor(0x3A, 0x3C, 0x40), new SKColor(0x1A, 0x1C, 0x20) } : new[] { new SKColor(0x8A, 0x3A, 0x22), new SKColor(0x3A, 0x14, 0x0C) },
                SKShaderTileMode.Clamp);
            // A face of radius 31 on a disc of radius 40 leaves a 9 px ring, and the rivets at
            // radius 36 sit near its middle.
            c.DrawCircle(48, 46, 31, face);
        }
        for (int i = 0; i < 8; i++)
        {
            float a = i * MathF.PI / 4;
            ArtKit.Rivet(c, 48 + MathF.Cos(a) * 36, 46 + MathF.Sin(a) * 36, 2.4f, locked ? IronDark : BrassDark);
        }
        // The veil has the outer disc's radius and is drawn last, so it dulls the ring and rivets
        // as well as the face.
        if (locked) { using var veil = ArtKit.Fill(ArtKit.WithAlpha(SKColors.Black, 0.35f)); c.DrawCircle(48, 46, 40, veil); }
    }

    private static void PaintSpotHover(SKCanvas c)
    {
        using var ring = ArtKit.Stroke(SKColors.White, 5);
        // Shares PaintSpot's centre and size so the two sprites line up when overlaid. The ring
        // covers radius 39.5 to 44.5, just outside the brass.
        c.DrawCircle(48, 46, 42, ring);
        using var face = ArtKit.Fill(ArtKit.WithAlpha(SKColors.White, 0.25f));
        c.DrawCircle(48, 46, 31, face);
    }

    private static void PaintStarSlot(SKCanvas c)
    {
        // With radius 28 and half of the 2.5 px outline, the star stays within the 64 px sprite.
        using var star = ArtKit.Star(32, 33, 28, 5, 0.45f);
        using (var fill = ArtKit.Fill(ArtKit.WithAlpha(Oil, 0.75f))) c.DrawPath(star, fill);
        ArtKit.Outline(c, star, ArtKit.WithAlpha(BrassDark, 0.9f), 2.5f);
    }

    private static void PaintTrack(SKCanvas c)
    {
        using var p = ArtKit.Fill(SKColors.White);
        // Inset by 1 px with radius 11, the rounded ends finish at x 12 and 52, within the 12 px
        // border given to AddSliced.
        c.DrawRoundRect(new SKRect(1, 1, 63, 23), 11, 11, p);
    }

    private static void PaintKnob(SKCanvas c)
    {
        ArtKit.ShadowEllipse(c, 32, 54, 20, 6, 0.5f);
        using (var body = new SKPaint { IsAntialias = true })
        {
            // The gradient spans nearly the knob's full height, y 7 to 55, so the brass runs from
            // light at the top to dark at the bottom.
            body.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 8), new SKPoint(0, 56), new[] { BrassLight, BrassDark }, SKShaderTileMode.Clamp);
            c.DrawCircle(32, 31, 24, body);
        }
        using var rim = ArtKit.Stroke(ArtKit.Shade(BrassDark, -0.4f), 2);
        c.DrawCircle(32, 31, 24, rim);
        ArtKit.Rivet(c, 32, 31, 6, Copper);
    }
}
