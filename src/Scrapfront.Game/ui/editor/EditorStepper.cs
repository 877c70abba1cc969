using System.Numerics;
using Scrapfront.Engine;

namespace Scrapfront.Game;

/// <summary>A number the editor steps with a minus and a plus button, its value shown between them.</summary>
public sealed class EditorStepper
{
    public const float ButtonSize = 44f, ValueWidth = 72f, Width = ButtonSize * 2 + ValueWidth + 8f;

    public UIButton minus = null!, plus = null!;
    public Text value = null!;

    /// <summary>A stepper whose left edge sits at <paramref name="pos"/> (top-left anchored); a click calls
    /// <paramref name="step"/> with -1 or +1.</summary>
    public static EditorStepper Create(Transform parent, string name, Vector2 pos, Action<int> step)
    {
        var s = new EditorStepper();
        s.minus = new UIButton(UIFactory.Button(parent, name + "Minus", UIFactory.topLeft, pos, new Vector2(ButtonSize, ButtonSize), "-"));
        s.minus.Init();
        s.value = UIFactory.Label(parent, name + "Value", UIFactory.topLeft, pos + new Vector2(ButtonSize + 4f, 0f), new Vector2(ValueWidth, ButtonSize), "",
            UITheme.body, TextAlign.Center, UITheme.ivory, wrap: false);
        s.plus = new UIButton(UIFactory.Button(parent, name + "Plus", UIFactory.topLeft, pos + new Vector2(ButtonSize + ValueWidth + 8f, 0f),
            new Vector2(ButtonSize, ButtonSize), "+"));
        s.plus.Init();
        s.minus.OnClick(() => step(-1));
        s.plus.OnClick(() => step(1));
        return s;
    }

    public void SetActive(bool on)
    {
        minus.SetActive(on);
        plus.SetActive(on);
        value.gameObject.SetActive(on);
    }

    public void Show(float v, string format = "0.#") => value.text = v.ToString(format, System.Globalization.CultureInfo.InvariantCulture);
}
