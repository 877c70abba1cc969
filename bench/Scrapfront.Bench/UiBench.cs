/*
 * Measures what a frame of a crowded interface allocates and how long it takes. Run builds the
 * canvases once, then drives the local Frame through a warm-up, an allocation count and a timing
 * pass. Frame feeds the pointer, steps the host and then collects the draw list into one reused
 * list.
 */
using System.Numerics;
using Scrapfront.Engine;

namespace Scrapfront.Bench;

/// <summary>
/// A busy interface: four canvases with 400 buttons and labels, a radial bar and a slider; every frame the pointer
/// moves (with a click now and then), a hundred labels get new numbers, and the draw list is collected as the
/// desktop host does.
/// </summary>
public static class UiBench
{
    private sealed class Counter : Component
    {
        public Text? label;
        public Image? bar;
        private int n;

        protected override void Update()
        {
            n++;
            label?.SetNumber(n, "金币 ");
            // The integer remainder comes before the float division, so the fill runs from 0 to
            // 0.99: n = 250 gives 50 / 100f = 0.5.
            if (bar != null) bar.fillAmount = n % 100 / 100f;
        }
    }

    public static void Run(BenchReport report)
    {
        var host = new HeadlessHost(seed: 1);
        for (int c = 0; c < 4; c++)
        {
            var canvas = Canvas.Create("canvas" + c, c);
            canvas.gameObject.AddComponent<CanvasGroup>();
            for (int i = 0; i < 100; i++)
            {
                var go = new GameObject("button" + i);
                go.transform.SetParent(canvas.transform, false);
                var rt = go.AddComponent<RectTransform>();
                rt.anchorMin = rt.anchorMax = rt.pivot = Vector2.Zero;
                // Twenty columns by five rows: i = 47 is column 7, row 2, so x = 665 and y = 400;
                // canvas 3 adds 21 and 33.
                rt.anchoredPosition = new Vector2(i % 20 * 95 + c * 7, i / 20 * 200 + c * 11);
                rt.sizeDelta = new Vector2(90, 60);
                var img = go.AddComponent<Image>();
                img.sprite = "ui/button";
                img.fillMethod = FillMethod.Radial;
                go.AddComponent<Button>().onClick += () => { };
                var label = new GameObject("Text");
                label.transform.SetParent(go.transform, false);
                label.AddComponent<RectTransform>().Stretch();
                var text = label.AddComponent<Text>();
                if (c == 0) { var k = go.AddComponent<Counter>(); k.label = text; k.bar = img; }
                else text.text = "按钮";
            }
        }
        var items = new List<UIDrawItem>(1024);
        int frame = 0;
        void Frame()
        {
            frame++;
            var p = new Vector2(frame * 37 % 1920, frame * 23 % 1080);
            // Fed before the host steps; every seventh frame presses and the next feeds 0, which
            // ends the press.
            InputState.Feed(p, frame % 7 == 0 ? InputState.Primary : 0, ReadOnlySpan<Key>.Empty);
            host.Frame();
            UIRoot.CollectDrawList(items);
        }

        // Warm-up, so one-time costs such as growth of items stay out of the figure whose goal is
        // 0 bytes.
        for (int i = 0; i < 300; i++) Frame();
        long bytes = BenchMeter.Allocated(Frame, 600);
        report.Figure("ui.400_buttons.bytes_per_frame", bytes / 600.0, "B", 0);
        double ms = BenchMeter.BestMedianMs(Frame, 100, 300, 3);
        report.Figure("ui.400_buttons.frame_ms", ms, "ms", 0.14);
    }
}
