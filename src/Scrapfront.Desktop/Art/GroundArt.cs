namespace Scrapfront.Desktop;

/// <summary>
/// Level grounds by theme ("ground/&lt;theme&gt;/…"): seamless base tiles, scattered decals, the road texture repeated
/// along each path, the plaza under the command center and the theme's ground strips (rivers, rails, bridges, chasms).
/// Each theme is its own <see cref="GroundTheme"/> in Art/Ground/.
/// </summary>
internal sealed class GroundArt : IArtPainter
{
    private static readonly GroundTheme[] themes =
    {
        new GroundTown(), new GroundOldCity(), new GroundFactory(), new GroundScrub(), new GroundValley(), new GroundPass(), new GroundDesert(), new GroundLava(), new GroundHarbour(), new GroundCave(), new GroundCrossroads(), new GroundLair(),
    };

    public void Paint(ArtBuilder b)
    {
        foreach (var t in themes) t.Paint(b);
    }
}
