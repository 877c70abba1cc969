using System.Numerics;
using Scrapfront.Engine;
using Scrapfront.Game;
using Rect = Scrapfront.Engine.Rect;

namespace Scrapfront.Game.Tests.UI;

/// <summary>The areas the level layout check keeps clear (<see cref="HudZone"/>) are where the built HUD draws its panels,
/// at every view shape the window allows and every interface scale.</summary>
public class HudZoneTests
{
    public static IEnumerable<object[]> Views()
    {
        foreach (float aspect in new[] { LayoutView.NarrowestAspect, 16f / 9f, LayoutView.WidestAspect })
            foreach (float scale in new[] { UIRoot.minUserScale, 1f, UIRoot.maxUserScale })
                yield return new object[] { aspect, scale };
    }

    [Theory]
    [MemberData(nameof(Views))]
    public void Every_zone_lies_where_the_hud_draws_its_panel(float aspect, float userScale)
    {
        var f = new LevelUiFixture();
        Screen.SetSize((int)MathF.Round(1080 * aspect), 1080);
        UIRoot.userScale = userScale;
        var hud = UIHUD.instance!;
        var menu = UIAbilityMenu.instance!;
        menu.tooltipObj.SetActive(true);
        foreach (var b in UITutorial.instance!.creepButtonList) b.SetActive(true);
        f.host.Frame();

        // The canvas at this scale, in reference pixels, and how many screen pixels one of them takes.
        float scale = UIRoot.scale;
        var canvas = new Vector2(Screen.width / scale, Screen.height / scale);
        Rect Zone(HudZone z)
        {
            var r = z.On(canvas) * scale;
            return new Rect(r.X, r.Y, r.Z - r.X, r.W - r.Y);
        }
        static Rect Of(GameObject go) => go.GetComponent<RectTransform>()!.rect;

        // Panels the zone is cut to, edge for edge.
        var exact = new (HudZone zone, GameObject panel)[]
        {
            (HudZone.TopLeft, hud.lbGold.transform.parent!.gameObject),
            (HudZone.TopRight, hud.buttonPause.rootObj.transform.parent!.gameObject),
            (HudZone.NextWave, hud.buttonSpawn.rootObj),
            (HudZone.BossBar, hud.transform.parent!.Find("BossBar")!.gameObject),
        };
        foreach (var (zone, panel) in exact) AssertEdges(Zone(zone), Of(panel), zone.name, true);

        // The ability bar's zone holds the bar and the new-enemy cards beside it; the tooltip's holds the tooltip at its
        // least height, standing on the same edges.
        var abilities = Zone(HudZone.Abilities);
        AssertInside(abilities, Of(menu.transform.Find("Bar")!.gameObject), "the ability bar");
        foreach (var card in UITutorial.instance.creepButtonList) AssertInside(abilities, Of(card.rootObj), "a new-enemy card");
        AssertEdges(Zone(HudZone.AbilityTooltip), Of(menu.tooltipObj), HudZone.AbilityTooltip.name, false);
    }

    private static void AssertEdges(Rect zone, Rect drawn, string name, bool top)
    {
        const float px = 1f;
        Assert.True(MathF.Abs(zone.xMin - drawn.xMin) < px && MathF.Abs(zone.xMax - drawn.xMax) < px && MathF.Abs(zone.yMax - drawn.yMax) < px
            && (!top || MathF.Abs(zone.yMin - drawn.yMin) < px), $"{name}: zone {zone}, drawn {drawn}");
    }

    private static void AssertInside(Rect zone, Rect drawn, string name) =>
        Assert.True(drawn.xMin >= zone.xMin - 1 && drawn.xMax <= zone.xMax + 1 && drawn.yMin >= zone.yMin - 1 && drawn.yMax <= zone.yMax + 1,
            $"{name}: drawn {drawn} outside its zone {zone}");
}
