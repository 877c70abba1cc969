using System.Numerics;
using Scrapfront.Engine;

namespace Scrapfront.Game;

/// <summary>
/// The layout and type check of one drawn frame, measured with the host's font: every text's size against the floor and
/// the type scale, its laid-out lines against its box (width, height, words cut), against the panel or button it sits on
/// and against the view; panels and buttons against the view; siblings that overlap, texts over pictures beside them
/// included; and text against its outline, the edge every glyph is drawn on, and against the face of its panel or button
/// (4.5:1 for body text and numbers, 3:1 for titles). Overlays that follow the battlefield are checked for size and
/// contrast only (they go where the battle is).
/// </summary>
public sealed class LayoutAudit
{
    /// <summary>Texts this large (reference pixels) are titles and need a contrast of 3:1; smaller ones 4.5:1.</summary>
    public const float TitleSize = 40f;
    private const float Slack = 1.5f;
    private const string OverlayCanvas = "OverlayCanvas";

    private readonly ITextMeasurer measurer;
    private readonly Dictionary<string, string> problems = new(StringComparer.Ordinal);
    private readonly Dictionary<Transform, List<Block>> siblings = new();
    private readonly Dictionary<Component, Block> blocks = new(ReferenceEqualityComparer.Instance);

    public LayoutAudit(ITextMeasurer measurer) { this.measurer = measurer; }

    /// <summary>Frames audited.</summary>
    public int screens { get; private set; }
    /// <summary>The smallest size a text was drawn at, in screen pixels.</summary>
    public int smallestTextPixels { get; private set; } = int.MaxValue;
    /// <summary>One line per problem found (the first frame it was seen in).</summary>
    public IEnumerable<string> Problems => problems.Values;
    public int ProblemCount => problems.Count;

    private enum Kind { Text, Box, Picture }

    private readonly record struct Block(Component part, Rect rect, Kind kind)
    {
        public bool isText => kind == Kind.Text;
    }

    /// <summary>Checks the frame <paramref name="items"/> (the draw list) shows, on the screen <paramref name="screen"/>.</summary>
    public void Check(string screen, List<UIDrawItem> items)
    {
        screens++;
        siblings.Clear();
        blocks.Clear();
        var view = new Rect(0f, 0f, Screen.width, Screen.height);
        foreach (var item in items)
        {
            if (item.text != null) CheckText(screen, item, view);
            else if (item.image != null && !OnOverlay(item.image))
            {
                if (IsBox(item.image))
                {
                    if (!Inside(item.rect, view)) Report(screen, item.image, "", "box reaches past the view", Describe(item.rect, view));
                    AddBlock(item.image, item.rect, Kind.Box);
                }
                else if (IsPicture(item.image, item.color)) AddBlock(item.image, item.rect, Kind.Picture);
            }
        }
        foreach (var (_, list) in siblings) CheckOverlaps(screen, list);
    }

    private void CheckText(string screen, in UIDrawItem item, Rect view)
    {
        var t = item.text!;
        var chars = t.chars;
        if (chars.IsEmpty || item.color.W < 0.05f || IsBlank(chars)) return;
        int px = UIRoot.FontPixels(t.fontSize, item.pixelScale);
        smallestTextPixels = Math.Min(smallestTextPixels, px);
        string shown = t.shown;
        if (t.fontSize < UIRoot.smallestFontSize - 0.01f)
            Report(screen, t, shown, "set under the smallest type", t.fontSize + " < " + UIRoot.smallestFontSize + " reference px");
        float need = t.fontSize >= TitleSize ? 3f : 4.5f;
        if (item.color.W >= 0.99f && t.outline)
        {
            float c = Contrast(item.color, t.outlineColor);
            if (c < need) Report(screen, t, shown, "contrast against its outline", c.ToString("0.0") + ":1 < " + need + ":1");
        }
        if (OnOverlay(t)) return;
        var r = item.rect;
        var e = measurer.Measure(chars, px, t.wrap ? r.width : 0f);
        var drawn = Drawn(t, r, e.width, e.lines, e.lineHeight, px);
        float height = drawn.height;
        if (e.brokenWord) Report(screen, t, shown, "a word is cut across lines", "box " + r.width.ToString("0") + " px wide");
        if (e.width > r.width + Slack) Report(screen, t, shown, "text wider than its box", e.width.ToString("0") + " > " + r.width.ToString("0") + " px");
        // A single line may stand taller than its own box (a placement line); what it must not do is leave its panel or
        // button or touch its siblings, checked below.
        if (e.lines > 1 && height > r.height + Slack) Report(screen, t, shown, "text taller than its box", e.lines + " lines, " + height.ToString("0") + " > " + r.height.ToString("0") + " px");
        if (!Inside(drawn, view)) Report(screen, t, shown, "text reaches past the view", Describe(drawn, view));
        var box = Container(t);
        if (box != null && blocks.TryGetValue(box, out var b) && !Inside(drawn, b.rect))
            Report(screen, t, shown, "text spills out of " + box.gameObject.name, Describe(drawn, b.rect));
        if (box != null && item.color.W >= 0.99f)
        {
            var face = (box.sprite == SpriteIds.Panel ? UITheme.panelFace : UITheme.buttonFace) * box.color;
            float c = Contrast(item.color, face);
            if (c < need) Report(screen, t, shown, "contrast against " + box.gameObject.name, c.ToString("0.0") + ":1 < " + need + ":1");
        }
        AddBlock(t, drawn, Kind.Text);
    }

    /// <summary>Where the glyphs go in the box: the widest line placed by the alignment, the lines by the vertical one,
    /// from the ink of the first line (<paramref name="px"/> tall, centred in its line) to the ink of the last.</summary>
    private static Rect Drawn(Text t, Rect r, float width, int lines, float lineHeight, int px)
    {
        float step = lineHeight * t.lineSpacing, block = lines * step;
        float x = t.alignment switch
        {
            TextAlign.Left => r.x,
            TextAlign.Right => r.xMax - width,
            _ => r.x + (r.width - width) * 0.5f,
        };
        float y = t.verticalAlignment switch
        {
            TextVAlign.Top => r.y,
            TextVAlign.Bottom => r.yMax - block,
            _ => r.y + (r.height - block) * 0.5f,
        };
        return new Rect(x, y + (lineHeight - px) * 0.5f, width, (lines - 1) * step + px);
    }

    private void AddBlock(Component part, Rect rect, Kind kind)
    {
        var parent = part.transform.parent;
        if (parent == null) return;
        var block = new Block(part, rect, kind);
        blocks[part] = block;
        if (!siblings.TryGetValue(parent, out var list)) siblings[parent] = list = new List<Block>();
        list.Add(block);
    }

    /// <summary>Siblings under one parent (in draw order): no two texts and no text and a panel or button share pixels, nor two
    /// panels or buttons, except a text wholly on a plate drawn before it; no text lies over a picture beside it (an icon,
    /// a portrait, a sprite), before or after it. Pictures may overlap each other and panels (a badge, a framed portrait).</summary>
    private void CheckOverlaps(string screen, List<Block> list)
    {
        for (int i = 0; i < list.Count; i++)
            for (int j = i + 1; j < list.Count; j++)
            {
                var a = list[i];
                var b = list[j];
                float w = MathF.Min(a.rect.xMax, b.rect.xMax) - MathF.Max(a.rect.x, b.rect.x);
                float h = MathF.Min(a.rect.yMax, b.rect.yMax) - MathF.Max(a.rect.y, b.rect.y);
                if (w <= 2f || h <= 2f) continue;
                if ((a.kind == Kind.Picture || b.kind == Kind.Picture) && !(a.isText || b.isText)) continue;
                if (Covers(a.part) || Covers(b.part)) continue;
                // A text wholly on a plate drawn before it (its backing) stands on it.
                if (!a.isText && b.isText && Inside(b.rect, a.rect)) continue;
                var text = a.isText ? (Text)a.part : b.isText ? (Text)b.part : null;
                if (a.kind == Kind.Picture || b.kind == Kind.Picture)
                {
                    var picture = a.kind == Kind.Picture ? a.part : b.part;
                    Report(screen, text!, text!.shown, "text lies over the picture " + picture.gameObject.name + " (" + ((Image)picture).sprite + ")",
                        w.ToString("0") + " × " + h.ToString("0") + " px");
                    continue;
                }
                Report(screen, a.part, text?.shown ?? "", "overlaps its sibling " + b.part.gameObject.name + (b.isText ? " \"" + Shorten(((Text)b.part).shown) + "\"" : ""),
                    w.ToString("0") + " × " + h.ToString("0") + " px");
            }
    }

    /// <summary>An element meant to lie over its siblings (a pop-up, a tooltip, a badge) says so by its name.</summary>
    private static bool Covers(Component c) => c.gameObject.name.StartsWith("Tooltip", StringComparison.Ordinal)
                                               || c.gameObject.name.StartsWith("Popup", StringComparison.Ordinal);

    /// <summary>The panel or button a text sits on: the nearest ancestor drawn with one of their sprites.</summary>
    private static Image? Container(Text t)
    {
        for (var p = t.transform.parent; p != null; p = p.parent)
        {
            var img = p.gameObject.GetComponent<Image>();
            if (img != null && img.enabled && IsBox(img)) return img;
        }
        return null;
    }

    private static bool IsBox(Image img) => img.sprite is SpriteIds.Panel or SpriteIds.Button;

    /// <summary>A picture set beside texts: a visible sprite that is neither a plain fill, a sliced plate or frame, nor a
    /// face or overlay filling its parent.</summary>
    private static bool IsPicture(Image img, Vector4 color)
    {
        if (img.sprite.Length == 0 || img.sliced || color.W < 0.05f) return false;
        var rt = img.rectTransform;
        return rt == null || rt.anchorMin != Vector2.Zero || rt.anchorMax != Vector2.One;
    }

    private static bool OnOverlay(Component c)
    {
        var t = c.transform;
        while (t.parent != null) t = t.parent;
        return t.gameObject.name == OverlayCanvas;
    }

    private static bool IsBlank(ReadOnlySpan<char> chars)
    {
        foreach (char c in chars) if (!char.IsWhiteSpace(c)) return false;
        return true;
    }

    private static bool Inside(Rect inner, Rect outer) => inner.x >= outer.x - Slack && inner.y >= outer.y - Slack
        && inner.xMax <= outer.xMax + Slack && inner.yMax <= outer.yMax + Slack;

    private static string Describe(Rect r, Rect outer)
    {
        float left = outer.x - r.x, top = outer.y - r.y, right = r.xMax - outer.xMax, bottom = r.yMax - outer.yMax;
        float worst = MathF.Max(MathF.Max(left, right), MathF.Max(top, bottom));
        string side = worst == left ? "left" : worst == right ? "right" : worst == top ? "top" : "bottom";
        return worst.ToString("0") + " px past the " + side + " edge";
    }

    /// <summary>The contrast ratio of two colours (relative luminance, 1:1 to 21:1).</summary>
    public static float Contrast(Vector4 a, Vector4 b)
    {
        float la = Luminance(a), lb = Luminance(b);
        return (MathF.Max(la, lb) + 0.05f) / (MathF.Min(la, lb) + 0.05f);
    }

    private static float Luminance(Vector4 c) => 0.2126f * Linear(c.X) + 0.7152f * Linear(c.Y) + 0.0722f * Linear(c.Z);

    private static float Linear(float v) => v <= 0.04045f ? v / 12.92f : MathF.Pow((v + 0.055f) / 1.055f, 2.4f);

    private void Report(string screen, Component part, string text, string what, string figure)
    {
        string path = PathOf(part.transform);
        string key = what + "|" + path + "|" + text;
        if (problems.ContainsKey(key)) return;
        problems[key] = screen + ": " + path + (text.Length > 0 ? " \"" + Shorten(text) + "\"" : "") + ": " + what + " (" + figure + ")";
    }

    private static string Shorten(string s)
    {
        s = s.Replace('\n', ' ');
        return s.Length <= 40 ? s : s[..40] + "…";
    }

    private static string PathOf(Transform t)
    {
        string path = t.gameObject.name;
        int depth = 0;
        for (var p = t.parent; p != null && depth < 3; p = p.parent, depth++) path = p.gameObject.name + "/" + path;
        return path;
    }
}
