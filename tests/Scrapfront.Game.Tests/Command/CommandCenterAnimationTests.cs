/*
 * Steps the command center's change of looks through 1.5 seconds: the stationed sprite fades in on
 * top of the opaque mobile one, which fades out afterwards.
 */
using Scrapfront.Engine;
using Scrapfront.Game;

namespace Scrapfront.Game.Tests;

public class CommandCenterAnimationTests
{
    [Fact]
    public void The_stationed_look_fades_in_over_the_mobile_one_which_then_goes()
    {
        var host = new HeadlessHost(frameTime: 0.02f);
        host.World.MakeCurrent();
        var body = new GameObject("Body");
        var stationed = body.AddComponent<SpriteRenderer>();
        var anim = CommandCenterAnimation.AddTo(body, stationed, "mobile");
        var mobile = anim.rendererMobile!;

        host.RunSeconds(0.2f);
        Assert.Equal((1f, 0f), (mobile.color.W, stationed.color.W));
        host.RunSeconds(0.3f);
        Assert.InRange(stationed.color.W, 0.3f, 0.7f);
        // The mobile look stays opaque while the other is half faded in, so the background never
        // shows through the pair.
        Assert.Equal(1f, mobile.color.W);
        host.RunSeconds(0.5f);
        Assert.InRange(mobile.color.W, 0.3f, 0.9f);
        host.RunSeconds(0.5f);
        Assert.Equal(1f, stationed.color.W);
        Assert.False(mobile.visible);
        Assert.True(stationed.visible);
    }
}
