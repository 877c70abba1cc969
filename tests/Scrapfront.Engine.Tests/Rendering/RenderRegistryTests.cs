/*
 * Checks that renderers enter and leave the static RenderRegistry lists as their objects are
 * switched, destroyed or cloned, and that WorldText and ParticleBurst keep the right content and
 * timing. AssertListed compares all five lists through AssertSame, which ignores list order. As
 * the registry is shared static state, the exact counts need it to hold nothing from elsewhere;
 * each test creates its HeadlessHost before any object.
 */
using System.Numerics;

namespace Scrapfront.Engine.Tests.Rendering;

public class RenderRegistryTests
{
    [Fact]
    public void RenderersLeaveOnSwitchOffAndRemovalAndComeBack()
    {
        var host = new HeadlessHost();
        var objs = new List<GameObject>();
        for (int i = 0; i < 4; i++)
        {
            var go = new GameObject("o" + i);
            go.AddComponent<SpriteRenderer>();
            go.AddComponent<LineRenderer>();
            go.AddComponent<ShapeRenderer>();
            go.AddComponent<WorldText>();
            go.AddComponent<ParticleBurst>();
            objs.Add(go);
        }
        // Switching off takes effect at once while Destroy is deferred, so before the frame ends
        // the count is 4 − 1 = 3, with objs[2] still listed.
        objs[0].SetActive(false);
        GameObject.Destroy(objs[2]);
        Assert.Equal(3, RenderRegistry.Sprites.Count); // removal waits for the end of the frame
        host.Frame();

        AssertListed(objs[1], objs[3]);
        // Coming back needs no frame either. Disabling one component removes that renderer alone:
        // objs[3] leaves the sprites but stays among the lines and shapes.
        objs[0].SetActive(true);
        objs[3].GetComponent<SpriteRenderer>()!.enabled = false;
        Assert.Equal(2, RenderRegistry.Sprites.Count);
        Assert.Equal(3, RenderRegistry.Lines.Count);
        AssertSame(RenderRegistry.Shapes, objs[0], objs[1], objs[3]);
    }

    private static void AssertListed(params GameObject[] expected)
    {
        AssertSame(RenderRegistry.Sprites, expected);
        AssertSame(RenderRegistry.Lines, expected);
        AssertSame(RenderRegistry.Shapes, expected);
        AssertSame(RenderRegistry.Texts, expected);
        AssertSame(RenderRegistry.Bursts, expected);
    }

    private static void AssertSame<T>(LiveList<T> list, params GameObject[] expected) where T : Renderer
    {
        var got = new List<GameObject>();
        foreach (var r in list) got.Add(r.gameObject);
        // Sorting by name makes the check independent of the order in the list, so callers must
        // pass the expected objects in name order.
        got.Sort((a, b) => string.CompareOrdinal(a.name, b.name));
        Assert.Equal(expected, got);
    }

    [Fact]
    public void ClonesRegisterAndOwnTheirLinePoints()
    {
        new HeadlessHost();
        // A template's renderer stays out of the registry, and only its clones are listed. Each
        // clone needs its own points array, or moving one beam would bend the others and the
        // template.
        var template = GameObject.CreateTemplate("beam");
        var line = template.AddComponent<LineRenderer>();
        line.SetPositions(Vector3.Zero, Vector3.UnitX);
        Assert.Empty(RenderRegistry.Lines);

        var a = GameObject.Instantiate(template, Vector3.Zero, Quaternion.Identity).GetComponent<LineRenderer>()!;
        var b = GameObject.Instantiate(template, Vector3.Zero, Quaternion.Identity).GetComponent<LineRenderer>()!;
        a.points[1] = new Vector3(5, 0, 0);
        Assert.Equal(2, RenderRegistry.Lines.Count);
        Assert.Equal(Vector3.UnitX, b.points[1]);
        Assert.Equal(Vector3.UnitX, line.points[1]);
    }

    /// <summary>
    /// int.MinValue is the edge case: its magnitude does not fit in an int, so negating it before
    /// writing the digits would overflow.
    /// </summary>
    [Theory]
    [InlineData(0, "", "0")]
    [InlineData(-1205, "", "-1205")]
    [InlineData(25, "+", "+25")]
    [InlineData(int.MinValue, "", "-2147483648")]
    public void WorldTextWritesNumbersIntoABuffer(int value, string prefix, string expected)
    {
        new HeadlessHost();
        var t = new GameObject("t").AddComponent<WorldText>();
        t.SetNumber(value, prefix);
        Span<char> buf = stackalloc char[32];
        Assert.Equal(expected.Length, t.Length);
        // CopyTo returns the number of characters written. Slicing by it matters when the buffer
        // is reused below, where the tail of the longer number is still in place.
        Assert.Equal(expected, new string(buf[..t.CopyTo(buf)]));
        Assert.Equal(expected, t.text);
        t.text = "金币";
        Assert.Equal("金币", new string(buf[..t.CopyTo(buf)]));
    }

    [Fact]
    public void ParticleBurstPlaysForItsDurationInGameTime()
    {
        var host = new HeadlessHost(frameTime: 0.1f);
        var fx = new GameObject("fx").AddComponent<ParticleBurst>();
        fx.duration = 0.5f;
        Assert.True(fx.isPlaying);
        Time.timeScale = 0f;
        host.Frames(10);
        Assert.True(fx.isPlaying);
        Time.timeScale = 1f;
        // Six frames of 0.1 s make 0.6 s, one frame beyond the duration, so float rounding cannot
        // decide the result. The ten frames at scale 0 must add nothing.
        host.Frames(6);
        Assert.False(fx.isPlaying);
        fx.Play();
        Assert.True(fx.isPlaying);
        Assert.Equal(0f, fx.elapsed);
    }
}
