using System.Numerics;
using Scrapfront.Engine;

namespace Scrapfront.Game;

/// <summary>The "more" menu of the title: settings, the encyclopedia, the credits, the custom levels, the workshop and back.</summary>
public sealed class UIExtra : UIScreen
{
    public static UIExtra? instance { get => SceneSlot<UIExtra>.Value; private set => SceneSlot<UIExtra>.Value = value; }

    public UIButton buttonSetting = null!, buttonEncylopedia = null!, buttonCredits = null!, buttonCustomLevels = null!, buttonWorkshop = null!,
        buttonBack = null!;

    public override bool coversBelow => false;

    protected override void OnScreenAwake() => instance = this;


    protected override void Start()
    {
        buttonSetting.OnClick(UISetting.Show);
        buttonEncylopedia.OnClick(UIEncyclopedia.Show);
        buttonCredits.OnClick(UICredits.Show);
        buttonCustomLevels.OnClick(UICustomLevels.Show);
        buttonWorkshop.OnClick(Workshop.Open);
        buttonBack.OnClick(() => Close());
        if (!IsOpen) _Hide(true);
    }

    public static void Show() => instance?.Open();
    public static void Hide() => instance?.Close();

    public static UIExtra Create(Transform canvas)
    {
        var root = UIFactory.Fill(canvas, "UIExtra");
        UIFactory.AddImage(root, "", UITheme.shade, true);
        // In the place of the title's buttons, clear of the title, its subtitle and its emblem (laid out on the same
        // canvas, so it keeps clear at every canvas size) and inside the smallest canvas: three rows of two, back at the
        // bottom right.
        var panel = UIFactory.Panel(root.transform, "Panel", UIFactory.center, UIMainMenu.PopUpCentre + new Vector2(0f, 46f),
            new Vector2(820f, 370f)).transform;
        UIFactory.Label(panel, "Title", UIFactory.top, new Vector2(0f, 16f), new Vector2(440f, 60f), "更多", UITheme.title, TextAlign.Center, UITheme.brass);
        var size = new Vector2(360f, 78f);
        var screen = root.gameObject.AddComponent<UIExtra>();
        screen.buttonSetting = UIFactory.TextButton(panel, "ButtonSetting", new Vector2(-190f, -62f), size, "设置", 36);
        screen.buttonEncylopedia = UIFactory.TextButton(panel, "ButtonEncyclopedia", new Vector2(190f, -62f), size, "图鉴", 36);
        screen.buttonCredits = UIFactory.TextButton(panel, "ButtonCredits", new Vector2(-190f, 32f), size, "制作名单", 36);
        screen.buttonCustomLevels = UIFactory.TextButton(panel, "ButtonCustomLevels", new Vector2(190f, 32f), size, "自定义关卡", 36);
        screen.buttonWorkshop = UIFactory.TextButton(panel, "ButtonWorkshop", new Vector2(-190f, 126f), size, "工坊", 36);
        screen.buttonBack = UIFactory.TextButton(panel, "ButtonBack", new Vector2(190f, 126f), size, "返回", 36);
        return screen;
    }
}
