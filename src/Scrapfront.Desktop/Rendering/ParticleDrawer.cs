using System.Runtime.CompilerServices;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Scrapfront.Engine;

namespace Scrapfront.Desktop;

/// <summary>
/// Particle bursts drawn procedurally from their kind and progress: each particle's path is a pure function
/// of the burst and its index, so nothing is simulated or stored.
/// </summary>
internal sealed class ParticleDrawer
{
    private readonly DrawContext ctx;

    public ParticleDrawer(DrawContext ctx) { this.ctx = ctx; }

    public void Draw(ParticleBurst pb, Vector2 at, float ppu)
    {
        float t = pb.progress;
        float size = MathF.Max(0.05f, pb.size) * ppu;
        int seed = RuntimeHelpers.GetHashCode(pb);
        var tint = pb.color;
        switch (pb.kind)
        {
            case "smoke":
            case "steam":
                for (int i = 0; i < 8; i++)
                {
                    float a = ArtKit.Hash(seed, i) * MathF.PI * 2, sp = 0.2f + ArtKit.Hash(seed, i + 50) * 0.3f;
                    var p = at + new Vector2(MathF.Cos(a) * sp * size * t, -size * (0.2f + 0.8f * t) * (0.6f + sp));
                    Spark(p, size * (0.25f + 0.35f * t), tint, (1f - t) * 0.5f);
                }
                break;
            case "explosion":
                Spark(at, size * (0.4f + 0.8f * t), new System.Numerics.Vector4(1f, 0.75f, 0.35f, 1f) * tint, (1f - t) * (1f - t));
                Sparks(at, size, t, seed, 14, tint, 1.1f);
                for (int i = 0; i < 5; i++)
                {
                    float a = ArtKit.Hash(seed, i + 90) * MathF.PI * 2;
                    var p = at + new Vector2(MathF.Cos(a), MathF.Sin(a) * 0.6f - 0.5f) * size * 0.5f * t;
                    Spark(p, size * (0.3f + 0.3f * t), new System.Numerics.Vector4(0.25f, 0.22f, 0.2f, 1f), (1f - t) * 0.6f);
                }
                break;
            case "ring":
                // A wave running out to the effect's radius (size is the radius) and fading.
                Ring(at, size * (0.15f + 0.85f * (1f - (1f - t) * (1f - t))), 28, size * 0.06f + 2f, tint, (1f - t) * 0.9f);
                Spark(at, size * 0.35f * (1f - t), tint, (1f - t) * 0.5f);
                break;
            case "rise":
                // Motes rising from the unit, with a soft glow where it stands.
                Spark(at - new Vector2(0, size * 0.3f), size * (0.5f + 0.2f * t), tint, (1f - t) * 0.45f);
                for (int i = 0; i < 9; i++)
                {
                    float x = (ArtKit.Hash(seed, i) - 0.5f) * size * 0.9f, lag = ArtKit.Hash(seed, i + 30) * 0.4f;
                    float k = Math.Clamp((t - lag) / (1f - lag), 0f, 1f);
                    var p = at + new Vector2(x, -size * (0.1f + 1.1f * k));
                    Spark(p, size * 0.09f, tint, k > 0 ? (1f - k) : 0f);
                }
                break;
            case "implode":
                // A ring closing in and sparks drawn in to the centre, then a flash: something pulled in and gulped.
                Ring(at - new Vector2(0, size * 0.4f), size * 0.9f * (1f - t), 18, size * 0.05f + 2f, tint, 0.3f + 0.6f * t);
                for (int i = 0; i < 12; i++)
                {
                    float a = ArtKit.Hash(seed, i) * MathF.PI * 2, r = size * (1f - t) * (0.6f + 0.4f * ArtKit.Hash(seed, i + 40));
                    Spark(at + new Vector2(MathF.Cos(a) * r, MathF.Sin(a) * r * 0.7f - size * 0.4f), size * 0.1f, tint, 0.4f + 0.6f * t);
                }
                Spark(at - new Vector2(0, size * 0.4f), size * 0.6f * t, tint with { W = 1f }, t * (1f - t) * 3f);
                break;
            case "regen":
                // A looping heal around a standing boss: a pulsing halo and green plus signs climbing its body.
                Ring(at, size * (0.55f + 0.08f * MathF.Sin(t * MathF.PI * 2)), 24, size * 0.04f + 2f, tint, 0.6f);
                Pluses(at, size, t, seed, 7);
                break;
            case "heal":
                // A one-shot heal: plus signs rising from the unit and fading.
                Pluses(at, size, t, seed, 6);
                break;
            case "static":
                // A jammed machine: sparks flickering to new places a dozen times a second over its body.
                int flick = (int)(pb.elapsed * 12f);
                for (int i = 0; i < 7; i++)
                {
                    float x = (ArtKit.Hash(seed + flick, i) - 0.5f) * size, y = ArtKit.Hash(seed + flick, i + 10) * size * 0.9f;
                    float r = size * (0.04f + 0.05f * ArtKit.Hash(seed + flick, i + 20));
                    Spark(at + new Vector2(x, -y), r, tint, 0.9f);
                    Spark(at + new Vector2(x + r * 2f, -y - r * 1.5f), r * 0.6f, tint, 0.7f);
                }
                Spark(at - new Vector2(0, size * 0.45f), size * 0.55f, tint, 0.18f);
                break;
            default:
                Sparks(at, size, t, seed, 10, tint, 1f);
                break;
        }
    }

    private void Sparks(Vector2 at, float size, float t, int seed, int count, System.Numerics.Vector4 tint, float reach)
    {
        for (int i = 0; i < count; i++)
        {
            float a = ArtKit.Hash(seed, i) * MathF.PI * 2, sp = 0.5f + ArtKit.Hash(seed, i + 20) * 0.5f;
            float d = sp * reach * size * (1f - (1f - t) * (1f - t));
            // Sparks fly out and fall a little under gravity.
            var p = at + new Vector2(MathF.Cos(a) * d, MathF.Sin(a) * d * 0.7f + size * 0.4f * t * t);
            Spark(p, size * 0.12f * (1f - t * 0.5f), tint, 1f - t);
        }
    }

    /// <summary>Plus signs that climb a unit of height <paramref name="size"/>, each on its own phase of the loop.</summary>
    private void Pluses(Vector2 at, float size, float t, int seed, int count)
    {
        var tex = ctx.Sprite(RenderArt.Plus, false, out var src, out _);
        for (int i = 0; i < count; i++)
        {
            float k = (t + ArtKit.Hash(seed, i)) % 1f, x = (ArtKit.Hash(seed, i + 60) - 0.5f) * size * 0.9f;
            float scale = size * (0.16f + 0.06f * ArtKit.Hash(seed, i + 70)) / src.Width;
            var color = new System.Numerics.Vector4(0.45f, 1f, 0.5f, MathF.Sin(k * MathF.PI));
            ctx.batch.Draw(tex, at + new Vector2(x, -size * (0.15f + 0.9f * k)), src, DrawContext.Premultiplied(color), 0f,
                new Vector2(src.Width / 2f, src.Height / 2f), new Vector2(scale), SpriteEffects.None, 0f);
        }
    }

    /// <summary>A ring of soft dots lying on the ground.</summary>
    private void Ring(Vector2 at, float radius, int dots, float dot, System.Numerics.Vector4 color, float alpha)
    {
        for (int i = 0; i < dots; i++)
        {
            float a = i * MathF.PI * 2 / dots;
            Spark(at + new Vector2(MathF.Cos(a) * radius, MathF.Sin(a) * radius), dot, color, alpha);
        }
    }

    private void Spark(Vector2 p, float radius, System.Numerics.Vector4 color, float alpha)
    {
        if (alpha <= 0f || radius <= 0f) return;
        var tex = ctx.Sprite(RenderArt.Spark, false, out var src, out _);
        ctx.batch.Draw(tex, p, src, DrawContext.Premultiplied(color with { W = color.W * alpha }), 0f,
            new Vector2(src.Width / 2f, src.Height / 2f), new Vector2(2 * radius / src.Width), SpriteEffects.None, 0f);
    }
}
