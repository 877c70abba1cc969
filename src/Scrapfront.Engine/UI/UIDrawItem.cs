using System.Numerics;

namespace Scrapfront.Engine;

/// <summary>
/// One visible UI element in draw order: the image or the text to draw, its rectangle in screen pixels, its
/// final colour (own colour × button tint × canvas-group alpha, clamped to 0..1) and its screen pixels per
/// reference pixel (for font sizes and slice borders). Exactly one of <see cref="image"/> and <see cref="text"/> is set.
/// </summary>
public readonly struct UIDrawItem
{
    public readonly Image? image;
    public readonly Text? text;
    public readonly Rect rect;
    public readonly Vector4 color;
    public readonly float pixelScale;

    public UIDrawItem(Image? image, Text? text, Rect rect, Vector4 color, float pixelScale)
    {
        this.image = image; this.text = text; this.rect = rect; this.color = color; this.pixelScale = pixelScale;
    }
}
