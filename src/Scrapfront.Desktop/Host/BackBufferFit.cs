using Microsoft.Xna.Framework;

namespace Scrapfront.Desktop;

/// <summary>
/// Keeps the back buffer the size of the window's drawable. A fullscreen toggle or a resize asks for a new buffer size, but
/// the window may never take it (no window manager, a refused mode): then the picture would be drawn for a size the window
/// does not have and be cropped. Once the two have differed for <see cref="SettleFrames"/> frames in a row (a window
/// manager takes a few frames to resize), the window's size is the one to draw at.
/// </summary>
internal sealed class BackBufferFit
{
    /// <summary>Frames a difference may last while the window is still resizing.</summary>
    public const int SettleFrames = 20;

    private int differingFrames;

    /// <summary>Called every frame; answers true (with the size to adopt) when the back buffer must follow the window.</summary>
    public bool Check(Point window, Point backBuffer, out Point adopt)
    {
        adopt = window;
        bool differs = window.X > 0 && window.Y > 0 && window != backBuffer;
        differingFrames = differs ? differingFrames + 1 : 0;
        if (differingFrames < SettleFrames) return false;
        differingFrames = 0;
        return true;
    }
}
