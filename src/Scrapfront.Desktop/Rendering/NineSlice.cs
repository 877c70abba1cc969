/*
 * Draws a bordered sprite as up to nine quads by cutting source and destination at four matching x
 * and y positions and pairing the cells.
 */
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Scrapfront.Desktop;

/// <summary>A 9-slice draw: corners keep their size, edges stretch one way, the middle both ways.</summary>
internal static class NineSlice
{
    public static void Draw(QuadBatch batch, Texture2D tex, Rectangle src, int srcBorder, RectangleF dest, float destBorder, Color color)
    {
        var d = UiRenderer.Snap(dest);
        // Half the shorter side is the limit, so the source cuts cannot cross.
        int b = Math.Clamp(srcBorder, 0, Math.Min(src.Width, src.Height) / 2);
        int db = (int)MathF.Round(Math.Clamp(destBorder, 0, Math.Min(d.Width, d.Height) / 2f));
        Span<int> sx = stackalloc int[] { src.X, src.X + b, src.Right - b, src.Right };
        Span<int> sy = stackalloc int[] { src.Y, src.Y + b, src.Bottom - b, src.Bottom };
        Span<int> dx = stackalloc int[] { d.X, d.X + db, d.Right - db, d.Right };
        Span<int> dy = stackalloc int[] { d.Y, d.Y + db, d.Bottom - db, d.Bottom };
        for (int row = 0; row < 3; row++)
            for (int col = 0; col < 3; col++)
            {
                var to = new Rectangle(dx[col], dy[row], dx[col + 1] - dx[col], dy[row + 1] - dy[row]);
                var from = new Rectangle(sx[col], sy[row], sx[col + 1] - sx[col], sy[row + 1] - sy[row]);
                // Rounding can make destination cuts cross: a width of 7 with a border limited to
                // 3.5 gives db 4 and cuts at 0, 4, 3 and 7, so the middle is -1 wide and is
                // skipped.
                if (to.Width <= 0 || to.Height <= 0 || from.Width <= 0 || from.Height <= 0) continue;
                batch.Draw(tex, to, from, color);
            }
    }
}
