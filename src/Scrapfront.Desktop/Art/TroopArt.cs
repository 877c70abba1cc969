using Scrapfront.Game;
using SkiaSharp;

namespace Scrapfront.Desktop;

/// <summary>
/// Troop sprites: every clip frame of every soldier kind ("troop/&lt;kind&gt;/&lt;clip&gt;/&lt;n&gt;", facing left, feet on the
/// bottom edge), the ground shadow and the spawn and relocation flashes. Walking bobs and swings the legs, attacking
/// thrusts the weapon (or fires with a muzzle puff), a hit flashes white, death sinks and fades in steam.
/// </summary>
internal sealed class TroopArt : IArtPainter
{
    public void Paint(ArtBuilder b)
    {
        b.Add(TroopLooks.ShadowSprite, 48, 18, c => ArtKit.ShadowEllipse(c, 24, 9, 20, 6, 0.5f));
        int w = ArtBuilder.Px(TroopLooks.Size.X), h = ArtBuilder.Px(TroopLooks.Size.Y);
        foreach (var kind in TroopLooks.Kinds)
        {
            var figure = TroopArtFigures.Of(kind);
            foreach (var (clip, frames, _) in TroopLooks.Clips)
                for (int i = 0; i < frames; i++)
                {
                    var pose = FigurePose.Of(clip, i, frames, 0.04f, 0.02f, 0.45f, CreepArt.HitFlash);
                    b.Add(TroopLooks.Frame(kind, clip, i), w, h, c => PaintFrame(c, w, h, figure, pose));
                }
        }
    }

    private static void PaintFrame(SKCanvas c, int w, int h, TroopArtFigures.Figure figure, FigurePose pose)
    {
        float dying = Math.Max(0, pose.death);
        ArtKit.FigureFrame(c, w, h, pose.bob, pose.flash, dying, 70f, 0.1f, 0.5f, body => TroopArtParts.Paint(body, w, h, figure, pose));
        if (dying > 0) ArtKit.Steam(c, w * 0.5f, h * (0.75f - dying * 0.3f), w * 0.16f * (0.5f + dying), 0.6f * dying);
    }
}
