/*
 * Checks the draw order that RenderRegistry.SortSprites gives and how a sprite's flip is worked
 * out. Sprite creates a renderer whose sprite id doubles as its label, and Order joins the sorted
 * ids into one string, with the sprite drawn first on the left. A test therefore reads as a scene
 * followed by its expected order.
 */
using System.Numerics;

namespace Scrapfront.Engine.Tests.Rendering;

public class SpriteSortTests
{
    private static SpriteRenderer Sprite(string id, Vector3 at, int layer = SortingLayer.Units, int order = 0, Transform? parent = null)
    {
        var go = new GameObject(id);
        if (parent != null) go.transform.SetParent(parent, false);
        go.transform.position = at;
        var s = go.AddComponent<SpriteRenderer>();
        s.sprite = id;
        s.sortingLayer = layer;
        s.sortingOrder = order;
        return s;
    }

    private static string Order()
    {
        var sorted = RenderRegistry.SortSprites();
        var ids = new string[sorted.Count];
        for (int i = 0; i < ids.Length; i++) ids[i] = sorted[i].sprite;
        return string.Join(" ", ids);
    }

    [Fact]
    public void SortsByLayerThenOrderThenDepthBackToFront()
    {
        new HeadlessHost();
        Sprite("fx", new Vector3(0, 0, 9), SortingLayer.Effects);
        Sprite("near", new Vector3(0, 0, 1));
        Sprite("far", new Vector3(0, 0, 5));
        Sprite("flying", new Vector3(0, 3, 5));       // z − y = 2: in front of "far", behind "near"
        Sprite("road", new Vector3(0, 0, -5), SortingLayer.Roads);
        Sprite("top", new Vector3(0, 0, 9), order: 1);
        Sprite("under", new Vector3(0, 0, -9), order: -1);
        // Layer beats order and order beats depth: "under" has the nearest z but order −1 puts it
        // first among the units, while "top" is the farthest and still comes last of them.
        Assert.Equal("road under far flying near top fx", Order());
    }

    [Fact]
    public void GroupedSpritesSortAtTheGroupsDepthAndOrderTogether()
    {
        new HeadlessHost();
        var unit = new GameObject("unit");
        unit.transform.position = new Vector3(0, 0, 3);
        var group = unit.AddComponent<SortingGroup>();
        Sprite("body", new Vector3(0, 0, 10), parent: unit.transform);
        Sprite("weapon", new Vector3(0, 0, -10), order: 1, parent: unit.transform);
        Sprite("behind", new Vector3(0, 0, 4));
        Sprite("infront", new Vector3(0, 0, 2));
        // The group's z of 3 places both members between 4 and 2, whatever their own z of 10 and
        // −10. Within the group, their own order puts body before weapon.
        Assert.Equal("behind body weapon infront", Order());

        // The group's order replaces that of its members towards the outside, so the whole unit
        // moves past the sprites of order 0.
        group.sortingOrder = 1;
        Assert.Equal("behind infront body weapon", Order());
        group.enabled = false;
        Assert.Equal("body behind infront weapon", Order()); // each falls back to its own order and depth
    }

    [Fact]
    public void FlipComesFromTheFlagOrANegativeScale()
    {
        new HeadlessHost();
        var parent = new GameObject("anim");
        var s = Sprite("s", Vector3.Zero, parent: parent.transform);
        Assert.False(s.IsFlipped);
        parent.transform.localScale = new Vector3(-2f, 1.5f, 1f);
        Assert.True(s.IsFlipped);
        // DrawScale drops the sign, so IsFlipped alone carries the mirroring.
        Assert.Equal(new Vector2(2f, 1.5f), s.DrawScale);
        // The flag and a negative scale cancel each other out, as two mirrorings do.
        s.flipX = true;
        Assert.False(s.IsFlipped);
    }
}
