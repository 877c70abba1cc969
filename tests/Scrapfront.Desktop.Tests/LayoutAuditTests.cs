/*
 * Measures UI layouts with the drawing's own font and checks what LayoutAudit reports about them.
 * The first test builds a canvas by hand, with one label meant to pass and one element or pair for
 * each fault, runs the host, collects the draw list and looks for each problem by element and
 * wording. The second hands the game's screens to LayoutMatrix in two window sizes per language
 * and expects no problems. Both need the content root, because the font is loaded from there.
 */
using System.Numerics;
using FontStashSharp;
using Scrapfront.Desktop;
using Scrapfront.Engine;
using Scrapfront.Game;

namespace Scrapfront.Desktop.Tests;

/// <summary>The layout and type audit, measuring with the drawing's font: it finds each kind of fault in a made-up screen, and
/// the game's screens pass it.</summary>
public sealed class LayoutAuditTests : IDisposable
{
    private static readonly string Root = GameContent.FindRoot(AppContext.BaseDirectory);
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so each test loads its own font
    /// system and Dispose releases it afterwards.
    /// </summary>
    private readonly FontSystem fonts = FontLoader.Load(Root);

    public void Dispose() => fonts.Dispose();

    [Fact]
    public void EachFaultIsFoundAndNamed()
    {
        using var host = new HeadlessHost();
        Screen.SetSize(1280, 720);
        var canvas = UIFactory.Canvas("Canvas", 0).transform;
        var panel = UIFactory.Panel(canvas, "Panel", UIFactory.topLeft, new Vector2(100f, 100f), new Vector2(600f, 400f)).transform;
        // The control: a label with room to spare, which must not be reported at all.
        UIFactory.Label(panel, "Fits", UIFactory.topLeft, new Vector2(20f, 20f), new Vector2(300f, 40f), "补给充足", UITheme.body);
        // With wrapping off, the caption has to stay on one line, so a 60-unit box is too narrow
        // for it. The next label may wrap, but its single word has no place to break within 70
        // units.
        UIFactory.Label(panel, "Wide", UIFactory.topLeft, new Vector2(20f, 80f), new Vector2(60f, 40f), "A long caption", UITheme.body, wrap: false);
        UIFactory.Label(panel, "Word", UIFactory.topLeft, new Vector2(20f, 140f), new Vector2(70f, 200f), "Unbreakable", UITheme.body);
        UIFactory.Label(panel, "Dim", UIFactory.topLeft, new Vector2(320f, 20f), new Vector2(200f, 40f), "42", UITheme.body, TextAlign.Left,
            new Vector4(0.45f, 0.12f, 0.1f, 1f));
        UIFactory.Label(panel, "Tiny", UIFactory.topLeft, new Vector2(320f, 80f), new Vector2(200f, 40f), "小字", 16);
        // Under spans x 300 to 500 and Over 320 to 520 at the same height, so they share a strip
        // 180 units wide.
        UIFactory.Label(panel, "Under", UIFactory.topLeft, new Vector2(300f, 300f), new Vector2(200f, 40f), "重叠", UITheme.body);
        UIFactory.Label(panel, "Over", UIFactory.topLeft, new Vector2(320f, 300f), new Vector2(200f, 40f), "重叠", UITheme.body);
        // The box runs from 560 to 760 in a panel 600 wide. Right alignment pushes the short text
        // to the far end, wholly outside the panel; the box alone crossing the edge would not put
        // the text there.
        UIFactory.Label(panel, "Spill", UIFactory.topLeft, new Vector2(560f, 200f), new Vector2(200f, 40f), "出界", UITheme.body, TextAlign.Right);
        UIFactory.Picture(panel, "Icon", UIFactory.topLeft, new Vector2(20f, 300f), new Vector2(48f, 48f), SpriteIds.Gold);
        // The icon covers x 20 to 68, and this left-aligned text starts at 50, so its first glyph
        // lands on the picture.
        UIFactory.Label(panel, "OnIcon", UIFactory.topLeft, new Vector2(50f, 310f), new Vector2(200f, 40f), "金币", UITheme.body, TextAlign.Left);
        UIFactory.Panel(canvas, "Offside", UIFactory.topLeft, new Vector2(1800f, 900f), new Vector2(400f, 100f));
        host.Frames(2);

        var audit = new LayoutAudit(new FontTextMeasurer(fonts));
        var items = new List<UIDrawItem>();
        UIRoot.CollectDrawList(items);
        audit.Check("test", items);
        var found = audit.Problems.ToList();

        Assert.DoesNotContain(found, p => p.Contains("/Fits", StringComparison.Ordinal));
        // Element and wording must occur in the same problem, so a fault reported against the
        // wrong element does not count. Further problems are tolerated, since one element may show
        // several faults.
        foreach (var (element, what) in new[]
        {
            ("Panel/Wide", "text wider than its box"),
            ("Panel/Word", "a word is cut across lines"),
            ("Panel/Dim", "contrast against Panel"),
            ("Panel/Tiny", "set under the smallest type"),
            ("Panel/Under", "overlaps its sibling Over"),
            ("Panel/Spill", "text spills out of Panel"),
            ("Canvas/Offside", "box reaches past the view"),
            ("Panel/OnIcon", "text lies over the picture Icon"),
        })
            Assert.True(found.Exists(p => p.Contains(element, StringComparison.Ordinal) && p.Contains(what, StringComparison.Ordinal)),
                element + ": " + what + " not found in\n" + string.Join("\n", found));
        // The label set at 16 does not pull this below the floor: the audit records the size in
        // pixels after the minimum has been applied.
        Assert.Equal(UIRoot.minTextPixels, audit.smallestTextPixels);
    }

    [Fact]
    public void EveryScreenPassesAtTheCommonAndTheSmallestWindowInBothLanguages()
    {
        // 800x600: the floor sets texts up to 1.6 times the designs' size, so layouts are tightest there.
        var cases = TextTable.Languages.SelectMany(l => new[] { new LayoutMatrix.Case(1280, 720, 1f, l), new LayoutMatrix.Case(800, 600, 1f, l) });
        foreach (var o in LayoutMatrix.Run(() => new FontTextMeasurer(FontLoader.Load(Root)), Root, cases))
        {
            Assert.True(o.problems.Count == 0, o.Summary + "\n" + string.Join("\n", o.problems));
            // An empty problem list means little if few screens were visited, so each case must
            // also have covered more than 100.
            Assert.True(o.screens > 100, o.Summary);
            // Chinese texts have a higher floor: their glyphs ink smaller than Latin ones at the same size.
            Assert.Equal(o.at.language == "zh-CN" ? TextTable.ChineseTextPixels : UIRoot.minTextPixels, o.smallestTextPixels);
        }
    }
}
