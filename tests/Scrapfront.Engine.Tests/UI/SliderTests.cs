/*
 * Drags a slider with a scripted pointer and checks the reported values and the fill rectangle,
 * then sets the value from code.
 */
using System.Numerics;

namespace Scrapfront.Engine.Tests.UI;

public class SliderTests
{
    [Fact]
    public void PressAndDragSetTheValueFromThePointerAndMoveFillAndHandle()
    {
        var host = UIFixture.Host();
        var canvas = Canvas.Create("c");
        var track = UIFixture.Box("track", canvas.transform, new(100, 100), new(400, 40));
        var slider = track.gameObject.AddComponent<Slider>();
        slider.fillRect = UIFixture.Element("fill", track.transform, Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero, Vector2.Zero);
        var changes = new List<float>();
        slider.onValueChanged += changes.Add;
        var script = new InputScript(host);

        int f = script.NextFrame;
        // The track runs from x 100 to 500, so x 200 gives 100 / 400 = 0.25 and x 400 gives 0.75,
        // while x 900 is clamped to 1. The release changes nothing and adds no fourth entry.
        script.MoveTo(f, new(200, 120)).Press(f).MoveTo(f + 1, new(400, 120)).MoveTo(f + 2, new(900, 120)).Release(f + 3).Frames(4);
        Assert.Equal(new[] { 0.25f, 0.75f, 1f }, changes);
        Assert.Equal(new Rect(100, 100, 400, 40), slider.fillRect.rect);

        // After the release the pointer no longer drags it; code can set the value without notifying.
        script.MoveTo(script.NextFrame, new(100, 120)).Frame();
        slider.SetValueWithoutNotify(0.5f);
        Assert.Equal(3, changes.Count);
        // Half of the 400 px track.
        Assert.Equal(200f, slider.fillRect.rect.width, 3);
        // NaN must not be stored; it becomes 0.
        slider.value = float.NaN;
        Assert.Equal(0f, slider.value);
    }
}
