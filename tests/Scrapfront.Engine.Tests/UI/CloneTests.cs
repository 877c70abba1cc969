/*
 * Instantiates one button template twice under a canvas and checks that the copies share no text,
 * rectangle or click listener with each other or with the template. The copies are changed first,
 * then their characters and rectangles are read, and last a scripted click goes through the host
 * to see which listener answers.
 */
using System.Numerics;

namespace Scrapfront.Engine.Tests.UI;

public class CloneTests
{
    [Fact]
    public void ClonedListItemsAreIndependentAndBindTheirOwnClicks()
    {
        var host = UIFixture.Host();
        var canvas = Canvas.Create("c");
        var template = GameObject.CreateTemplate("item");
        var rt = template.AddComponent<RectTransform>();
        rt.anchorMin = rt.anchorMax = rt.pivot = Vector2.Zero;
        rt.sizeDelta = new Vector2(200, 50);
        template.AddComponent<Image>();
        var button = template.AddComponent<Button>();
        button.onClick += () => throw new InvalidOperationException("template listener must not follow clones");
        var label = GameObject.CreateChild("Text", template.transform).AddComponent<Text>();
        label.SetNumber(0, "第 ");
        _ = label.rectTransform;                    // cache the template's rectangle reference

        var clicks = new List<int>();
        var items = new List<GameObject>();
        for (int i = 0; i < 2; i++)
        {
            var copy = GameObject.Instantiate(template, canvas.transform);
            copy.GetComponent<RectTransform>()!.anchoredPosition = new Vector2(0, i * 60);
            // Closures in a for loop share the loop variable, so each listener captures a copy of
            // it; with i itself, both would add 2.
            int index = i;
            copy.GetComponent<Button>()!.onClick += () => clicks.Add(index);
            copy.GetComponentInChildren<Text>()!.SetNumber(i + 1, "第 ");
            items.Add(copy);
        }

        var texts = items.ConvertAll(g => g.GetComponentInChildren<Text>()!);
        Assert.Equal("第 1", texts[0].chars.ToString());
        Assert.Equal("第 2", texts[1].chars.ToString());
        Assert.Equal("第 0", label.chars.ToString());
        Assert.Same(texts[1].GetComponent<RectTransform>(), texts[1].rectTransform);
        Assert.Equal(new Rect(0, 60, 200, 50), items[1].GetComponent<Image>()!.rectTransform.rect);

        var script = new InputScript(host);
        // The copies span y 0 to 50 and y 60 to 110, so a click at y 80 lands on the second one
        // and adds index 1.
        script.Click(script.NextFrame, new Vector2(100, 80)).Frames(2);
        Assert.Equal(new[] { 1 }, clicks);
    }
}
