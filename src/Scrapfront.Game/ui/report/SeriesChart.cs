using System.Globalization;
using System.Numerics;
using Scrapfront.Engine;

namespace Scrapfront.Game;

/// <summary>
/// One figure of the run over game time, drawn as columns over a time axis: its name and unit on the left, the top of its
/// scale and 0 beside the value axis, the waves' starts as thin marks. Built once with the screen and filled when shown.
/// </summary>
public sealed class SeriesChart
{
    public const int Columns = 120;
    private static readonly Vector4 AxisColor = new(0.80f, 0.63f, 0.34f, 0.9f), WaveColor = new(0.1f, 0.1f, 0.12f, 0.55f);

    private readonly RectTransform area;
    private readonly Image[] columns = new Image[Columns];
    private readonly Image[] waves = new Image[BattleStats.MaxWaves];
    private readonly Text top;
    private readonly float width, height;

    public SeriesChart(Transform parent, string name, Vector2 pos, Vector2 size, string caption, string icon, Vector4 color)
    {
        width = size.X;
        height = size.Y;
        var frame = UIFactory.Node(parent, name, UIFactory.topLeft, pos, size);
        UIFactory.AddImage(frame, "", new Vector4(0f, 0f, 0f, 0.28f));
        area = frame;
        for (int c = 0; c < Columns; c++)
        {
            var rt = UIFactory.Node(frame.transform, "Column" + c, UIFactory.bottomLeft, new Vector2(c * width / Columns, 0f), new Vector2(width / Columns + 0.5f, 0f));
            columns[c] = UIFactory.AddImage(rt, "", color);
        }
        // The wave marks over the columns, so a full chart still shows them.
        for (int w = 0; w < waves.Length; w++)
        {
            waves[w] = UIFactory.AddImage(UIFactory.Node(frame.transform, "Wave" + w, UIFactory.bottomLeft, Vector2.Zero, new Vector2(2f, height)), "", WaveColor);
            waves[w].enabled = false;
        }
        UIFactory.AddImage(UIFactory.Node(frame.transform, "AxisY", UIFactory.bottomLeft, Vector2.Zero, new Vector2(3f, height)), "", AxisColor);
        UIFactory.AddImage(UIFactory.Node(frame.transform, "AxisX", UIFactory.bottomLeft, Vector2.Zero, new Vector2(width, 3f)), "", AxisColor);
        float middle = height / 2f;
        UIFactory.Picture(parent, name + "Icon", UIFactory.topLeft, pos + new Vector2(-150f, middle - 18f), new Vector2(36f, 36f), icon);
        UIFactory.Label(parent, name + "Caption", UIFactory.topLeft, pos + new Vector2(-108f, middle - 24f), new Vector2(100f, 48f), caption, UITheme.body,
            TextAlign.Left, color);
        top = UIFactory.Label(parent, name + "Top", UIFactory.topLeft, pos + new Vector2(-112f, -2f), new Vector2(100f, 32f), "0", UITheme.small,
            TextAlign.Right, UITheme.muted);
        UIFactory.Label(parent, name + "Zero", UIFactory.topLeft, pos + new Vector2(-112f, height - 30f), new Vector2(100f, 32f), "0", UITheme.small,
            TextAlign.Right, UITheme.muted);
    }

    public RectTransform Area => area;

    /// <summary>The columns: each the value of the last sample at or before its time, scaled to the run's highest value.</summary>
    public void Fill(BattleStats s, int[] values)
    {
        int max = 1;
        for (int i = 0; i < s.sampleCount; i++) max = Math.Max(max, values[i]);
        top.text = max.ToString(CultureInfo.InvariantCulture);
        float total = MathF.Max(s.GameSeconds, 1f);
        int sample = 0;
        for (int c = 0; c < Columns; c++)
        {
            float t = (c + 0.5f) * total / Columns;
            while (sample + 1 < s.sampleCount && s.SampleSeconds(sample + 1) <= t) sample++;
            int v = s.sampleCount > 0 ? values[sample] : 0;
            var rt = columns[c].GetComponent<RectTransform>()!;
            rt.sizeDelta = new Vector2(rt.sizeDelta.X, height * v / max);
        }
        for (int w = 0; w < waves.Length; w++)
        {
            waves[w].enabled = w < s.waveCount;
            if (w >= s.waveCount) continue;
            var rt = waves[w].GetComponent<RectTransform>()!;
            rt.anchoredPosition = new Vector2(width * (s.waveSteps[w] * GameClock.fixedDeltaTime) / total, 0f);
        }
    }

    /// <summary>Where game second <paramref name="seconds"/> of a run of <paramref name="total"/> seconds falls across the chart.</summary>
    public float X(float seconds, float total) => width * seconds / MathF.Max(total, 1f);
}
