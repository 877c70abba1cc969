using System.Numerics;
using Scrapfront.Engine;
using Scrapfront.Game;

namespace Scrapfront.Game.Tests.Editor;

public class LayoutWarningsTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void The_sample_level_has_no_warning_on_its_points()
    {
        var warnings = LayoutWarnings.Of(EditorDocumentTests.Sample());
        Assert.DoesNotContain(warnings, w => w.item.kind is EditorItemKind.BuildPoint or EditorItemKind.Rally or EditorItemKind.CommandCenter);
    }

    /// <summary>A point moved where the layout rules forbid it is warned about, on that point, with the reason; moved back
    /// the warning goes.</summary>
    [Theory]
    [InlineData(EditorItemKind.BuildPoint, 0, -4f, 1.2f, "on the road")]
    [InlineData(EditorItemKind.BuildPoint, 0, -8f, 4.3f, "overlaps props[0]")]
    [InlineData(EditorItemKind.BuildPoint, 1, 3f, 6.2f, "HUD bands")]
    [InlineData(EditorItemKind.BuildPoint, 1, 3f, -6.3f, "HUD bands")]
    [InlineData(EditorItemKind.BuildPoint, 1, -3.6f, 3.2f, "overlaps buildPoints[0]")]
    [InlineData(EditorItemKind.Rally, 0, -4f, 5f, "off every road")]
    [InlineData(EditorItemKind.CommandCenter, 0, 8f, 6.5f, "clear of the HUD bands")]
    [InlineData(EditorItemKind.Juggernaut, 0, 0f, 4f, "off every road")]
    public void A_point_in_a_forbidden_place_is_shown_with_the_reason(EditorItemKind kind, int index, float x, float z, string reason)
    {
        var doc = new EditorDocument(EditorDocumentTests.Sample());
        var item = new EditorItem(kind, index);
        var home = LevelEdits.PositionOf(doc.level, item)!.Value;
        doc.Edit(l => LevelEdits.Move(l, item, new Vector2(x, z)));

        var warning = Assert.Single(LayoutWarnings.Of(doc.level), w => LayoutWarnings.Concerns(w, item) && w.error.message.Contains(reason));
        Assert.Equal(item, warning.item);

        doc.Undo();
        Assert.Equal(home, LevelEdits.PositionOf(doc.level, item));
        Assert.DoesNotContain(LayoutWarnings.Of(doc.level), w => LayoutWarnings.Concerns(w, item));
    }

    [Fact]
    public void A_road_that_stops_short_or_starts_in_view_is_warned_on_its_waypoints()
    {
        var level = EditorDocumentTests.Sample();
        LevelEdits.Delete(level, new EditorItem(EditorItemKind.Waypoint, 0, 2));   // no longer reaches the command center
        LevelEdits.Move(level, new EditorItem(EditorItemKind.Waypoint, 0, 0), new Vector2(-5f, 0f));
        int lone = LevelEdits.AddPath(level, new Vector2(-15f, 3f), flying: false);

        var warnings = LayoutWarnings.Of(level);
        var first = new EditorItem(EditorItemKind.Waypoint, 0, 1);
        Assert.Contains(warnings, w => LayoutWarnings.Concerns(w, first) && w.error.message.Contains("command center"));
        Assert.Contains(warnings, w => LayoutWarnings.Concerns(w, first) && w.error.message.Contains("start outside the view"));
        Assert.Contains(warnings, w => w.item == new EditorItem(EditorItemKind.Waypoint, lone) && w.error.message.Contains("3k + 1 points"));
    }
}
