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

    private void Spark(Vector2 p, float radius, System.Numerics.Vector4 color, float alpha)
    {
        if (alpha <= 0f || radius <= 0f) return;
        var tex = ctx.Sprite(RenderArt.Spark, false, out var src, out _);
        ctx.batch.Draw(tex, p, src, DrawContext.Premultiplied(color with { W = color.W * alpha }), 0f,
            new Vector2(src.Width / 2f, src.Height / 2f), 2 * radius / src.Width, SpriteEffects.None, 0f);
    }
}
