using System.Numerics;

namespace Scrapfront.Engine.Tests.UI;

public class LayoutTests
{
    // Screens: 1920x1080 and 1280x720 (16:9, reference height 1080) and 1024x768 (4:3: the smallest canvas, 1600 x 1200,
    // at a scale of 0.64 that keeps the smallest type near the floor).
    public static TheoryData<int, int, float[], float[]> Cases => new()
    {
        // centred 200x100 box: anchors and pivot in the middle
        { 1920, 1080, new[] { .5f, .5f, .5f, .5f, .5f, .5f, 0f, 0f, 200f, 100f }, new[] { 860f, 490f, 200f, 100f } },
        { 1280, 720, new[] { .5f, .5f, .5f, .5f, .5f, .5f, 0f, 0f, 200f, 100f }, new[] { 573.333f, 326.667f, 133.333f, 66.667f } },
        { 1024, 768, new[] { .5f, .5f, .5f, .5f, .5f, .5f, 0f, 0f, 200f, 100f }, new[] { 448f, 352f, 128f, 64f } },
        // stretched with a 10 px margin
        { 1920, 1080, new[] { 0f, 0f, 1f, 1f, .5f, .5f, 0f, 0f, -20f, -20f }, new[] { 10f, 10f, 1900f, 1060f } },
        { 1024, 768, new[] { 0f, 0f, 1f, 1f, .5f, .5f, 0f, 0f, -20f, -20f }, new[] { 6.4f, 6.4f, 1011.2f, 755.2f } },
        // bottom-right corner, pivot bottom-right, 30 px in from the corner (y down: -30 moves up)
        { 1920, 1080, new[] { 1f, 1f, 1f, 1f, 1f, 1f, -30f, -30f, 300f, 120f }, new[] { 1590f, 930f, 300f, 120f } },
        { 1024, 768, new[] { 1f, 1f, 1f, 1f, 1f, 1f, -30f, -30f, 300f, 120f }, new[] { 812.8f, 672f, 192f, 76.8f } },
        // top stretch bar, 80 px tall, pivot at its top
        { 1024, 768, new[] { 0f, 0f, 1f, 0f, .5f, 0f, 0f, 0f, 0f, 80f }, new[] { 0f, 0f, 1024f, 51.2f } },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void RectFollowsAnchorsPivotAndScreenSize(int w, int h, float[] p, float[] expected)
    {
        UIFixture.Host(w, h);
        var canvas = Canvas.Create("c");
        var rt = UIFixture.Element("e", canvas.transform, new(p[0], p[1]), new(p[2], p[3]), new(p[4], p[5]), new(p[6], p[7]), new(p[8], p[9]));
        var r = rt.rect;
        Assert.Equal(expected, new[] { r.x, r.y, r.width, r.height }, (a, b) => MathF.Abs(a - b) < 0.01f);
    }

    [Fact]
    public void TheCanvasFollowsTheAspectAndTheScaleKeepsTheSmallestTypeReadable()
    {
        UIFixture.Host(1024, 768);
        Assert.Equal(1600f, UIRoot.referenceWidth, 3);
        Assert.Equal(1200f, UIRoot.referenceHeight, 3);
        Assert.Equal(0.64f, UIRoot.scale, 5);

        // A smaller interface scale shrinks the interface until the smallest type meets the floor, and no further.
        UIFixture.Host(1920, 1080);
        UIRoot.userScale = 0.75f;
        Assert.Equal(0.75f, UIRoot.scale, 5);
        UIFixture.Host(1280, 720);
        UIRoot.userScale = 0.75f;
        Assert.Equal(UIRoot.readableScale, UIRoot.scale, 5);
        Assert.Equal(UIRoot.minTextPixels, UIRoot.FontPixels(UIRoot.smallestFontSize, UIRoot.scale));
        // A larger one never leaves a canvas under 1600 x 900.
        UIRoot.userScale = 1.5f;
        Assert.Equal(0.8f, UIRoot.scale, 5);
    }

    [Fact]
    public void ChildrenLayOutInsideTheirParentAndFollowItsScale()
    {
        UIFixture.Host();
        var canvas = Canvas.Create("c");
        var panel = UIFixture.Element("panel", canvas.transform, Vector2.Zero, Vector2.Zero, Vector2.Zero, new(100, 200), new(400, 300));
        var child = UIFixture.Element("child", panel.transform, Vector2.One, Vector2.One, Vector2.One, new(-10, -10), new(50, 40));
        Assert.Equal(new Rect(440, 450, 50, 40), child.rect);

        // Scaling the panel about its top-left pivot scales the child's offset and size with it.
        panel.transform.localScale = new Vector3(2, 2, 1);
        Assert.Equal(new Rect(100, 200, 800, 600), panel.rect);
        Assert.Equal(new Rect(780, 700, 100, 80), child.rect);

        // A plain object without a rectangle passes its parent's rectangle through.
        var holder = new GameObject("holder");
        holder.transform.SetParent(panel.transform, false);
        child.transform.SetParent(holder.transform, false);
        Assert.Equal(new Rect(780, 700, 100, 80), child.rect);
    }

    [Fact]
    public void SiblingOrderCanBeChanged()
    {
        UIFixture.Host();
        var canvas = Canvas.Create("c");
        var a = UIFixture.Box("a", canvas.transform, Vector2.Zero, new(10, 10));
        var b = UIFixture.Box("b", canvas.transform, Vector2.Zero, new(10, 10));
        a.rectTransform.SetAsLastSibling();
        Assert.Same(a.transform, canvas.transform.GetChild(1));
        a.rectTransform.SetAsFirstSibling();
        Assert.Same(b.transform, canvas.transform.GetChild(1));
    }
}
