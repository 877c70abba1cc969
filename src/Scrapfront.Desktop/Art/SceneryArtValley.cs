/*
 * Registers the valley props with the art builder and paints them with SkiaSharp. Paint hands over
 * a name, a canvas size and a painter for each prop; the painters keep no state between calls and
 * read just the shared colours below. Coordinates are absolute pixels for the registered size, so
 * a new size means moving the shapes too. Each painter works from back to front, since later
 * shapes cover earlier ones. Scatter comes from Hash, keyed by a seed and the loop index, and the
 * ranges given below take its value as lying between 0 and 1.
 */
using SkiaSharp;
using static Scrapfront.Desktop.ArtKit;
using static Scrapfront.Desktop.ArtPalette;
using static Scrapfront.Desktop.PropKit;

namespace Scrapfront.Desktop;

/// <summary>
/// Props of the grass valley ("prop/valley/…"): pines and broad oaks in fresh green, a thatched cottage, a watermill with
/// its wheel, mossy boulders, reeds, flowering bushes and a wooden footbridge post.
/// </summary>
internal sealed class SceneryArtValley : IArtPainter
{
    /// <summary>
    /// Base tones that the painters lighten or darken with Shade or fade with WithAlpha. Some serve
    /// several props, so a change spreads: Oak also colours the bush and the reeds, and Thatch the
    /// cut face of the stump.
    /// </summary>
    private static readonly SKColor Pine = new(0x2E, 0x62, 0x3A);
    private static readonly SKColor Oak = new(0x4C, 0x86, 0x34);
    private static readonly SKColor Thatch = new(0xC8, 0xA0, 0x58);
    private static readonly SKColor Whitewash = new(0xE8, 0xE0, 0xCC);
    private static readonly SKColor Moss = new(0x5E, 0x7E, 0x3A);

    public void Paint(ArtBuilder b)
    {
        b.Add("prop/valley/pine", 100, 190, PineTree);
        b.Add("prop/valley/oak", 150, 170, OakTree);
        b.Add("prop/valley/cottage", 180, 160, Cottage);
        b.Add("prop/valley/mill", 210, 200, Mill);
        // The moss must come after the rock to lie on it. Its circles are centred from x 35 to 69
        // and from y 26 to 32.
        b.Add("prop/valley/rock", 110, 76, c => { Rock(c, 52, 44, 44, 26, new SKColor(0x90, 0x90, 0x88), 11); MossCap(c, 52, 26, 34); });
        b.Add("prop/valley/reeds", 80, 70, Reeds);
        b.Add("prop/valley/bush", 96, 72, FlowerBush);
        b.Add("prop/valley/stump", 70, 54, Stump);
    }

    /// <summary>
    /// Lays seven overlapping circles along a width w centred on x. Dividing by 6 puts the first
    /// and last centres exactly on the ends, and their radii of 5 to 8 px reach past them. The y
    /// given is the highest centre, as the jitter only adds to it. The seeds are fixed, so rock and
    /// stump get the same bumps at a different spacing.
    /// </summary>
    private static void MossCap(SKCanvas c, float x, float y, float w)
    {
        using var moss = Fill(WithAlpha(Moss, 0.85f));
        for (int i = 0; i < 7; i++) c.DrawCircle(x - w / 2 + i * w / 6, y + Hash(1101, i) * 6, 5 + Hash(1102, i) * 3, moss);
    }

    /// <summary>A conifer: three tiers of drooping boughs over a short trunk.</summary>
    private static void PineTree(SKCanvas c)
    {
        ShadowEllipse(c, 50, 184, 34, 6);
        // Drawn before the boughs, which reach down to about y 176 and leave only the last 10 px
        // or so of the trunk in view.
        VerticalGradient(c, new SKRect(44, 150, 56, 186), Shade(Timber, -0.2f), Shade(Timber, -0.5f), 3);
        for (int i = 0; i < 4; i++)
        {
            // Four tiers from the tip down: the first spans y 8 to 72 with half-width 22, the last
            // y 110 to 174 with half-width 55. Each is 64 px high but starts just 34 below the one
            // before, so it covers that tier's lower 30 px.
            float top = 8 + i * 34, w = 22 + i * 11, bottom = top + 64;
            using var tier = Poly(50, top, 50 + w, bottom, 50 + w * 0.3f, bottom - 6, 50, bottom + 2, 50 - w * 0.3f, bottom - 6, 50 - w, bottom);
            Solid(c, tier, Shade(Pine, 0.18f - i * 0.04f), Shade(Pine, -0.35f), Shade(Pine, -0.65f));
        }
    }

    private static void OakTree(SKCanvas c)
    {
        ShadowEllipse(c, 75, 162, 54, 8);
        VerticalGradient(c, new SKRect(66, 100, 84, 164), Shade(Timber, -0.15f), Shade(Timber, -0.5f), 4);
        Canopy(c, new (float, float, float)[] { (75, 60, 48), (40, 82, 34), (110, 80, 34), (58, 34, 32), (94, 36, 30), (75, 96, 32) }, Oak);
        using var blossom = Fill(WithAlpha(SKColors.White, 0.8f));
        // Dots fall within x 36 to 114 and y 30 to 100, and must follow the canopy to show on it.
        for (int i = 0; i < 10; i++) c.DrawCircle(36 + Hash(1111, i) * 78, 30 + Hash(1112, i) * 70, 2.2f, blossom);
    }

    /// <summary>A whitewashed cottage under a deep thatch, smoke from the chimney, a lit window.</summary>
    private static void Cottage(SKCanvas c)
    {
        ShadowEllipse(c, 90, 154, 80, 8);
        using var wall = Poly(28, 154, 28, 84, 152, 84, 152, 154);
        Solid(c, wall, Whitewash, Shade(Whitewash, -0.2f), Shade(Timber, -0.6f));
        using var beam = Stroke(Shade(Timber, -0.3f), 5);
        c.DrawLine(28, 86, 152, 86, beam);
        LitWindow(c, 44, 100, 26, 22);
        LitWindow(c, 112, 100, 26, 22);
        Door(c, 78, 112, 26, 42);
        // The chimney goes in before the roof, whose edge passes near y 45 here and so hides the
        // chimney's foot at y 60.
        VerticalGradient(c, new SKRect(120, 26, 136, 60), Shade(Stone, 0.1f), Shade(Stone, -0.35f));
        Steam(c, 130, 16, 10, 0.5f);
        using var roof = new SKPath();
        // Two mirrored curves meet at the ridge (90, 30), and Close draws the straight eaves at y
        // 92. The eaves reach 18 px past the wall on both sides and hang over its top edge at y
        // 84.
        roof.MoveTo(10, 92); roof.QuadTo(20, 50, 90, 30); roof.QuadTo(160, 50, 170, 92); roof.Close();
        Solid(c, roof, Shade(Thatch, 0.2f), Shade(Thatch, -0.3f), Shade(Thatch, -0.6f));
        using var straw = Stroke(WithAlpha(Shade(Thatch, -0.4f), 0.6f), 1.4f);
        for (int i = 0; i < 30; i++)
        {
            float x = 20 + Hash(1121, i) * 140, y = 46 + Hash(1122, i) * 40;
            c.DrawLine(x, y, x + 2, y + 9, straw);
        }
        using var flowers = Fill(new SKColor(0xE0, 0x60, 0x80));
        // Centres run from x 32 to 74, so with a radius of 3 the last flower ends at 77, just
        // short of the door at 78.
        for (int i = 0; i < 8; i++) c.DrawCircle(32 + i * 6, 150 - Hash(1123, i) * 4, 3, flowers);
    }

    /// <summary>A stone watermill with a timber upper floor and its big paddle wheel on the side.</summary>
    private static void Mill(SKCanvas c)
    {
        ShadowEllipse(c, 100, 194, 94, 8);
        using var wall = Poly(20, 194, 20, 96, 140, 96, 140, 194);
        Solid(c, wall, Shade(Stone, 0.15f), Shade(Stone, -0.35f), Shade(Stone, -0.65f));
        using var joint = Stroke(WithAlpha(Shade(Stone, -0.5f), 0.6f), 1.3f);
        // Seven courses, from y 108 to 192. The door is painted later and covers the joints behind
        // it.
        for (float y = 108; y < 194; y += 14) c.DrawLine(22, y, 138, y, joint);
        // Reaches 2 px below the top of the stone wall at y 96, so no gap opens between the
        // floors. The roof, based at y 66, in turn covers the top 4 px.
        var upper = new SKRect(26, 62, 134, 98);
        VerticalGradient(c, upper, Shade(Timber, 0.2f), Shade(Timber, -0.3f), 2);
        LitWindow(c, 40, 70, 22, 20);
        LitWindow(c, 98, 70, 22, 20);
        Door(c, 64, 146, 30, 48);
        using var roof = Poly(12, 66, 80, 18, 148, 66);
        Solid(c, roof, Shade(new SKColor(0x6A, 0x4A, 0x3A), 0.2f), new SKColor(0x4A, 0x30, 0x24), Oil);
        // The paddle wheel, turning in the mill race.
        const float wx = 168, wy = 148, r = 40;
        using var tyre = Stroke(Shade(Timber, -0.2f), 6);
        c.DrawCircle(wx, wy, r, tyre);
        c.DrawCircle(wx, wy, r * 0.55f, tyre);
        for (int i = 0; i < 10; i++)
        {
            // Ten steps of 36 degrees make one full turn without repeating the first spoke.
            float a = i * MathF.PI / 5;
            using var spoke = Stroke(Shade(Timber, -0.35f), 3);
            c.DrawLine(wx, wy, wx + MathF.Cos(a) * r, wy + MathF.Sin(a) * r, spoke);
            // A 10 px paddle centred on the rim and kept upright, not turned with the spoke. It
            // follows its spoke so that it hides the spoke's end.
            Plate(c, new SKRect(wx + MathF.Cos(a) * r - 5, wy + MathF.Sin(a) * r - 5, wx + MathF.Cos(a) * r + 5, wy + MathF.Sin(a) * r + 5), Timber, 1, 1);
        }
        // The hub comes after the loop to cover the point where the spokes meet.
        Rivet(c, wx, wy, 6, Iron);
        using var splash = Fill(WithAlpha(new SKColor(0xC8, 0xE8, 0xF8), 0.8f));
        for (int i = 0; i < 6; i++) c.DrawCircle(wx - 30 + i * 12, 190 - Hash(1131, i) * 6, 4, splash);
    }

    private static void Reeds(SKCanvas c)
    {
        ShadowEllipse(c, 40, 64, 30, 4, 0.25f);
        for (int i = 0; i < 12; i++)
        {
            // The jitter of up to 4 px is less than the step of 5, so the reeds keep their order
            // from left to right. Heights run from 34 to 58, which puts the tips between y 30 and
            // y 6.
            float x = 12 + i * 5 + Hash(1141, i) * 4, h = 34 + Hash(1142, i) * 24;
            using var stem = Stroke(Lerp(Shade(Moss, -0.2f), Oak, Hash(1143, i)), 2);
            c.DrawLine(x, 64, x + (Hash(1144, i) - 0.5f) * 8, 64 - h, stem);
            if (i % 3 == 0)
            {
                using var head = Fill(new SKColor(0x6A, 0x4A, 0x2C));
                // Reuses the stem's own lean value, so the head stays on its stem. The factor is 7
                // and not 8 because the head's centre lies 5 px below the tip, where the stem has
                // leaned less: at a height of 40 that is exactly 7/8 of the way up.
                c.DrawRoundRect(new SKRect(x - 2.5f + (Hash(1144, i) - 0.5f) * 7, 64 - h - 2, x + 2.5f + (Hash(1144, i) - 0.5f) * 7, 64 - h + 12), 2, 2, head);
            }
        }
    }

    private static void FlowerBush(SKCanvas c)
    {
        ShadowEllipse(c, 48, 64, 40, 6);
        Canopy(c, new (float, float, float)[] { (30, 46, 18), (52, 38, 22), (72, 48, 18), (48, 54, 18) }, Oak);
        SKColor[] cols = { new(0xF0, 0x80, 0xA0), SKColors.White, new(0xF0, 0xD0, 0x50) };
        for (int i = 0; i < 12; i++)
        {
            // Cycles through the three colours, giving four flowers of each.
            using var f = Fill(cols[i % 3]);
            c.DrawCircle(18 + Hash(1151, i) * 60, 26 + Hash(1152, i) * 30, 3, f);
        }
    }

    private static void Stump(SKCanvas c)
    {
        ShadowEllipse(c, 35, 48, 28, 5);
        VerticalGradient(c, new SKRect(14, 20, 56, 48), Shade(Timber, -0.05f), Shade(Timber, -0.5f), 6);
        using var top = Fill(Shade(Thatch, -0.05f));
        // The oval is as wide as the trunk and centred on its top edge at y 20, so its lower half
        // forms the rounded front rim. Both rings share that centre.
        c.DrawOval(new SKRect(14, 12, 56, 28), top);
        using var ring = Stroke(WithAlpha(Shade(Timber, -0.3f), 0.7f), 1.4f);
        c.DrawOval(new SKRect(22, 15, 48, 25), ring);
        c.DrawOval(new SKRect(29, 18, 41, 22), ring);
        MossCap(c, 35, 40, 30);
    }
}
