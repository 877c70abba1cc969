using Microsoft.Xna.Framework;

namespace Scrapfront.Desktop;

/// <summary>
/// Where the game draws inside the back buffer, the same for every scene: the whole buffer while its shape lies between
/// 4:3 and 12:5, else the centred part of that shape, with black bars beside it (a very wide window) or above and below
/// it (a tall one). The engine's screen is this rectangle: projection, layout and input all work inside it.
/// </summary>
internal static class ViewRect
{
    public const float MinAspect = Scrapfront.Game.LayoutView.NarrowestAspect, MaxAspect = Scrapfront.Game.LayoutView.WidestAspect;

    public static Rectangle For(int width, int height)
    {
        if (width <= 0 || height <= 0) return new Rectangle(0, 0, Math.Max(1, width), Math.Max(1, height));
        float aspect = width / (float)height;
        if (aspect > MaxAspect)
        {
            int w = (int)MathF.Round(height * MaxAspect);
            return new Rectangle((width - w) / 2, 0, w, height);
        }
        if (aspect < MinAspect)
        {
            int h = (int)MathF.Round(width / MinAspect);
            return new Rectangle(0, (height - h) / 2, width, h);
        }
        return new Rectangle(0, 0, width, height);
    }
}
