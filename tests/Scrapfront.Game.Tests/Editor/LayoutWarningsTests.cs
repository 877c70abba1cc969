/*
 * Checks which layout warnings a level gets, which editor item they hang on, and that their
 * reasons can be shown in the player's language. The tests take the sample level of
 * EditorDocumentTests, move or delete one of its parts and look for the expected warning in
 * LayoutWarnings.Of. A warning's error carries two texts: message, searched here for an English
 * reason, and shown, the Chinese text that AssertShownIn sends through the text table. That table
 * is shared, so the helper returns it to Chinese when it is done.
 */
using System.Numerics;
using Scrapfront.Engine;
using Scrapfront.Game;

namespace Scrapfront.Game.Tests.Editor;

public class LayoutWarningsTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public LayoutWarningsTests()
    {
        host.World.MakeCurrent();
        GameContent.LoadAll();
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void The_sample_level_has_no_warning_on_its_points()
    {
        var warnings = LayoutWarnings.Of(EditorDocumentTests.Sample());
        // Judges points alone; warnings on other items or on the level as a whole don't fail this
        // test.
        Assert.DoesNotContain(warnings, w => w.item.kind is EditorItemKind.BuildPoint or EditorItemKind.Rally or EditorItemKind.CommandCenter);
    }

    /// <summary>A point moved where the layout rules forbid it is warned about, on that point, with the reason in the
    /// player's language; moved back the warning goes.</summary>
    [Theory]
    [InlineData(EditorItemKind.BuildPoint, 0, -4f, 1.2f, "on the road", "The pad of build point 0 lies on road 0")]
    [InlineData(EditorItemKind.BuildPoint, 0, -8f, 4.3f, "overlaps props[0]", "Build point 0 overlaps prop 0")]
    [InlineData(EditorItemKind.BuildPoint, 1, 3f, 6.2f, "HUD bands", "Build point 1 must lie in view, clear of the HUD bands")]
    [InlineData(EditorItemKind.BuildPoint, 1, 3f, -6.3f, "HUD bands", "Build point 1 must lie in view, clear of the HUD bands")]
    [InlineData(EditorItemKind.BuildPoint, 1, -3.6f, 3.2f, "overlaps buildPoints[0]", "Build point 1 overlaps build point 0")]
    [InlineData(EditorItemKind.Rally, 0, -4f, 5f, "off every road", "The rally point of build point 0 lies off every road")]
    [InlineData(EditorItemKind.CommandCenter, 0, 8f, 6.5f, "clear of the HUD bands", "The command center must sit fully in view, clear of the HUD bands")]
    [InlineData(EditorItemKind.Juggernaut, 0, 0f, 4f, "off every road", "Juggernaut stop 0 lies off every road")]
    public void A_point_in_a_forbidden_place_is_shown_with_the_reason(EditorItemKind kind, int index, float x, float z, string reason, string english)
    {
        var doc = new EditorDocument(EditorDocumentTests.Sample());
        var item = new EditorItem(kind, index);
        // Taken before the move, to prove afterwards that the undo brought the point back.
        var home = LevelEdits.PositionOf(doc.level, item)!.Value;
        doc.Edit(l => LevelEdits.Move(l, item, new Vector2(x, z)));

        // Exactly one warning may match both the item and the reason. Others may exist, since a
        // misplaced point can break more than one rule.
        var warning = Assert.Single(LayoutWarnings.Of(doc.level), w => LayoutWarnings.Concerns(w, item) && w.error.message.Contains(reason));
        Assert.Equal(item, warning.item);
        AssertShownIn("en", warning.error.shown, english);

        doc.Undo();
        Assert.Equal(home, LevelEdits.PositionOf(doc.level, item));
        Assert.DoesNotContain(LayoutWarnings.Of(doc.level), w => LayoutWarnings.Concerns(w, item));
    }

    /// <summary>Reasons naming a part of the screen and a view (the drawn-layout rules, which need the measured art)
    /// translate those names too.</summary>
    [Fact]
    public void A_reason_naming_the_hud_and_the_view_is_translated_whole()
    {
        var errors = new DataErrors();
        // The values filling {1} and {2} are Chinese phrases themselves. Translating the sentence
        // pattern alone would leave them in Chinese inside the English text.
        errors.Add("x.json", "props[2]", "position", "", "道具 {0} 位于{1}下方（{2}）", 2, HudZone.TopBand.shown, LayoutView.All[0].Shown);
        AssertShownIn("en", errors.Items[0].shown, "Prop 2 lies under the top HUD band (" + LayoutView.All[0].Shown.Replace(" 画面", " view") + ")");
        // These names have no fixed English wording here; null asks just that no Chinese character
        // remains.
        foreach (var zone in HudZone.Panels) AssertShownIn("en", zone.shown, null);
        foreach (var view in LayoutView.All) AssertShownIn("en", view.Shown, null);
    }

    /// <summary>The table of <paramref name="language"/> has the reason: in Chinese as it is, in English as
    /// <paramref name="expected"/> (or at least without a Chinese character left).</summary>
    private static void AssertShownIn(string language, string shown, string? expected)
    {
        Assert.NotEqual("", shown);
        var table = TextTable.Current!;
        // The table is expected to be in Chinese on entry, where the text must come back
        // unchanged.
        Assert.Equal(shown, table.Localize(shown));
        table.Use(language);
        try
        {
            string text = table.Localize(shown);
            if (expected != null) Assert.Equal(expected, text);
            // The range is the block of common Chinese characters; Chinese punctuation lies
            // outside it and isn't caught.
            Assert.DoesNotContain(text, c => c >= 0x4E00 && c <= 0x9FFF);
            Assert.Empty(table.MissingIn(language));
        }
        finally { table.Use("zh-CN"); }
    }

    [Fact]
    public void A_road_that_stops_short_or_starts_in_view_is_warned_on_its_waypoints()
    {
        var level = EditorDocumentTests.Sample();
        // The road now ends at its former middle waypoint, (0, 1).
        LevelEdits.Delete(level, new EditorItem(EditorItemKind.Waypoint, 0, 2));   // no longer reaches the command center
        LevelEdits.Move(level, new EditorItem(EditorItemKind.Waypoint, 0, 0), new Vector2(-5f, 0f));
        // A road of a single waypoint. One point would fit 3k + 1 with k = 0, but the warning
        // expected below shows that a road needs at least one full segment.
        int lone = LevelEdits.AddPath(level, new Vector2(-15f, 3f), flying: false);

        var warnings = LayoutWarnings.Of(level);
        // In spite of its name this is waypoint 1 of road 0, the road's end now that waypoint 2 is
        // gone. The warning about the road's start must concern it too.
        var first = new EditorItem(EditorItemKind.Waypoint, 0, 1);
        Assert.Contains(warnings, w => LayoutWarnings.Concerns(w, first) && w.error.message.Contains("command center"));
        Assert.Contains(warnings, w => LayoutWarnings.Concerns(w, first) && w.error.message.Contains("start outside the view"));
        Assert.Contains(warnings, w => w.item == new EditorItem(EditorItemKind.Waypoint, lone) && w.error.message.Contains("3k + 1 points"));
    }
}
