/*
 * Lays out the credits panel and opens or closes it as a screen. Create builds the labels from top
 * to bottom, adds the component to the root and then fills in buttonBack, which Start needs when
 * it attaches the click. OnScreenAwake puts the screen in instance, the place Show opens it from.
 */
using System.Numerics;
using Scrapfront.Engine;

namespace Scrapfront.Game;

/// <summary>The credits: who made the game and the libraries and font it is built with, with their licences.</summary>
public sealed class UICredits : UIScreen
{
    public static UICredits? instance { get => SceneSlot<UICredits>.Value; private set => SceneSlot<UICredits>.Value = value; }

    /// <summary>
    /// The last line is the heading of the library list that Create sets right beneath it, and
    /// explains its marks: the licence in brackets, a · for an item supplied with the one above.
    /// Keep it last, and in step with the lines ThirdPartyNotices.Read returns.
    /// </summary>
    public const string Body =
        "设计、程序、美术、音乐与音效：废铁前线开发组\n所有图像均由程序绘制，所有声音均由程序合成。\n\n使用的程序库与字体（括号内为许可证，带 · 的随上一项一同提供）";

    /// <summary>Under the list: where the full texts are.</summary>
    public const string NoticesHint = "许可证全文见游戏目录中的第三方软件声明文件";

    public const string Thanks = "感谢每一位守住边境的指挥官。";

    public UIButton buttonBack = null!;

    public override bool coversBelow => false;

    protected override void OnScreenAwake() => instance = this;


    protected override void Start()
    {
        buttonBack.OnClick(() => Close());
        // Show may have opened the screen before Start runs; without the check it would be hidden
        // again.
        if (!IsOpen) _Hide(true);
    }

    public static void Show() => instance?.Open();

    public static UICredits Create(Transform canvas)
    {
        var root = UIFactory.Fill(canvas, "UICredits");
        UIFactory.AddImage(root, "", UITheme.shade, true);
        var panel = UIFactory.Panel(root.transform, "Panel", UIFactory.center, Vector2.Zero, new Vector2(1160f, 890f)).transform;
        UIFactory.Label(panel, "Title", UIFactory.top, new Vector2(0f, 30f), new Vector2(600f, 64f), "制作名单", UITheme.title, TextAlign.Center, UITheme.brass);
        UIFactory.Label(panel, "Game", UIFactory.top, new Vector2(0f, 96f), new Vector2(1000f, 56f), UIMainMenu.Title, UITheme.large + 6,
            TextAlign.Center, UITheme.gold, wrap: false);
        // The blocks are stacked by hand, each offset counted from the panel's top: this one ends
        // at 156 + 164 = 320 and the list starts at 322. A taller block means moving those below
        // it.
        var body = UIFactory.Label(panel, "Body", UIFactory.top, new Vector2(0f, 156f), new Vector2(1000f, 164f), Body, UITheme.body, TextAlign.Center);
        body.verticalAlignment = TextVAlign.Top;
        body.lineSpacing = 1.3f;
        // The libraries and the font by their own names and licences, the same in every language, from the notices file.
        var list = UIFactory.Label(panel, "Libraries", UIFactory.top, new Vector2(0f, 322f), new Vector2(1040f, 392f), "", UITheme.small + 2,
            TextAlign.Center, UITheme.muted);
        list.verticalAlignment = TextVAlign.Top;
        list.lineSpacing = 1.1f;
        list.localize = false;
        list.text = string.Join("\n", ThirdPartyNotices.Read(GameContent.Root));
        UIFactory.Label(panel, "Notices", UIFactory.top, new Vector2(0f, 716f), new Vector2(1040f, 36f), NoticesHint, UITheme.small + 2, TextAlign.Center,
            UITheme.muted);
        UIFactory.Label(panel, "Thanks", UIFactory.top, new Vector2(0f, 754f), new Vector2(1000f, 44f), Thanks, UITheme.body, TextAlign.Center, UITheme.brass);
        var screen = root.gameObject.AddComponent<UICredits>();
        screen.buttonBack = UIFactory.TextButton(panel, "ButtonBack", new Vector2(0f, 400f), new Vector2(260f, 76f), "返回");
        return screen;
    }
}
