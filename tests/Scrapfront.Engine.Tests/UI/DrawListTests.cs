/*
 * Builds small canvases on a headless host, runs frames and checks what UIRoot.CollectDrawList
 * puts into the caller's list. One test covers order, omissions, pixel rectangles and final
 * colours; the other covers hover and the absence of allocations. A frame has to run between
 * changing the scene or input and collecting the list.
 */
using System.Numerics;

namespace Scrapfront.Engine.Tests.UI;

public class DrawListTests
{
    [Fact]
    public void ListsVisibleGraphicsInDrawOrderWithFinalColours()
    {
        // 1440/1920 and 810/1080 both give a scale of 0.75, so the panel at (100, 100) sized 400 x
        // 200 lands at (75, 75) sized 300 x 150.
        var host = UIFixture.Host(1440, 810);
        // Created before the other canvas but given the higher order, so creation order alone
        // would put "back" last and fail the test.
        var top = Canvas.Create("top", sortingOrder: 1);
        var bottom = Canvas.Create("bottom");
        var panel = UIFixture.Box("panel", top.transform, new(100, 100), new(400, 200));
        panel.color = new Vector4(0.5f, 0.5f, 0.5f, 1f);
        // The group's alpha also reaches the label inside the panel, while the disabled tint set
        // next colours only the panel.
        panel.gameObject.AddComponent<CanvasGroup>().alpha = 0.5f;
        panel.gameObject.AddComponent<Button>().interactable = false;
        var label = UIFixture.Element("label", panel.transform, Vector2.Zero, Vector2.One, new(.5f, .5f), Vector2.Zero, Vector2.Zero)
            .gameObject.AddComponent<Text>();
        label.text = "开始";
        label.fontSize = 40;
        // Neither this inactive box nor the next one, with alpha 0, may appear in the list.
        UIFixture.Box("hidden", top.transform, Vector2.Zero, new(10, 10)).gameObject.SetActive(false);
        UIFixture.Box("clear", top.transform, Vector2.Zero, new(10, 10)).color = new Vector4(1, 1, 1, 0);
        UIFixture.Box("back", bottom.transform, Vector2.Zero, new(1920, 1080));
        host.Frame();

        var items = new List<UIDrawItem>();
        UIRoot.CollectDrawList(items);

        Assert.Equal(new[] { "back", "panel", "label" }, items.ConvertAll(i => (i.image ?? (Graphic)i.text!).name));
        Assert.Equal(new Rect(75, 75, 300, 150), items[1].rect);
        Assert.Equal(0.75f, items[1].pixelScale);
        // Read from a fresh button, so the test follows the default tint. The panel's alpha is its
        // own 1 times the tint's alpha times the group's 0.5.
        var disabled = new Button().disabledColor;
        Assert.Equal(new Vector4(0.5f * disabled.X, 0.5f * disabled.Y, 0.5f * disabled.Z, disabled.W * 0.5f), items[1].color);
        Assert.Equal(new Vector4(1, 1, 1, 0.5f), items[2].color);
        Assert.Same(label, items[2].text);
    }

    [Fact]
    public void HoverTintIsClampedAndRoutingAndTheListAllocateNothingOnceWarm()
    {
        var host = UIFixture.Host();
        var canvas = Canvas.Create("c");
        // Each button adds its image and its text, hence the 40 items expected below.
        for (int i = 0; i < 20; i++)
        {
            var b = UIFixture.ButtonAt("b" + i, canvas.transform, new(i * 60, 0), new(50, 50));
            var t = UIFixture.Element("t", b.transform, Vector2.Zero, Vector2.One, new(.5f, .5f), Vector2.Zero, Vector2.Zero)
                .gameObject.AddComponent<Text>();
            t.SetNumber(i);
        }
        var script = new InputScript(host);
        script.MoveTo(script.NextFrame, new(25, 25)).Frames(2);

        var items = new List<UIDrawItem>();
        UIRoot.CollectDrawList(items);
        Assert.Equal(Vector4.One, items[0].color);                 // white brightened stays white
        Assert.Equal(40, items.Count);

        void Sweep()
        {
            for (int i = 0; i < 100; i++)
            {
                // Steps of 12 across buttons 60 apart keep the pointer on each for five frames, at
                // offsets 0 to 48 of its 50 width. Pressing on every third frame brings presses
                // and releases into the measurement.
                InputState.Feed(new Vector2(i * 12 % 1200, 25), i % 3 == 0 ? InputState.Primary : 0, ReadOnlySpan<Key>.Empty);
                host.Frame();
                UIRoot.CollectDrawList(items);
            }
        }
        // The first sweep lets one-time allocations happen, such as buffers growing, before
        // measuring. The counter is per thread, so tests running in parallel do not disturb it.
        Sweep();
        long before = GC.GetAllocatedBytesForCurrentThread();
        Sweep();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
