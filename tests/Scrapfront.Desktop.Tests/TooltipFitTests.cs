/*
 * Builds a tooltip in a headless host, lets the UI size it, then lays the same text out as the
 * drawing would and compares heights. The UI works in canvas units and TextLayout in pixels, so
 * UIRoot.scale converts between them.
 */
using FontStashSharp;
using Scrapfront.Desktop;
using Scrapfront.Engine;
using Scrapfront.Game;

namespace Scrapfront.Desktop.Tests;

/// <summary>A tooltip measured with the drawing's font holds its text, with no more than a line to spare, at any window size.</summary>
public sealed class TooltipFitTests : IDisposable
{
    private readonly FontSystem fonts = FontLoader.Load(GameContent.FindRoot(AppContext.BaseDirectory));

    public void Dispose() => fonts.Dispose();

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void TheBoxIsAsTallAsTheDrawnText(int width, int height)
    {
        using var host = new HeadlessHost();
        Screen.SetSize(width, height);
        // Replaces the measurer before the tooltip is built, so the box is sized with the real
        // font.
        UIRoot.measurer = new FontTextMeasurer(fonts);
        var canvas = UIFactory.Canvas("Canvas", 0);
        var (_, box, _, body) = MenuLayout.Tooltip(canvas.transform);
        body.text = "在小范围内伤害多个怪物。不能瞄准飞行的怪物。\n伤害  10\n每秒伤害  6\n攻速  0.57/秒\n射程  3.5\n溅射  1.15 (+15%)\n目标  仅限地面";
        host.Frames(2);

        float scale = UIRoot.scale;
        int px = UIRoot.FontPixels(body.fontSize, scale);
        var layout = new TextLayout();
        // The width is multiplied by the scale going in, and the resulting height is divided by it
        // coming out.
        layout.Update(body.chars, fonts.GetFont(px), px, body.rectTransform.sizeDelta.X * scale);
        float drawn = layout.LineCount * fonts.GetFont(px).LineHeight / scale;
        float line = drawn / layout.LineCount;
        // The body may not be shorter than its text, and may exceed it by one line at most.
        Assert.InRange(body.rectTransform.sizeDelta.Y, drawn, drawn + line);
        Assert.InRange(box.sizeDelta.Y, TooltipFit.BodyTop + drawn, TooltipFit.BodyTop + drawn + TooltipFit.Padding + line);
    }
}
