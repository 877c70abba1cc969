/*
 * Builds the settings screen and hands its controls to the fields that the rest of UISetting works
 * with. Create goes down the left column by Row, where SliderRow and CaptionedButton put a caption
 * and a control on one line, then fills the key panel on the right through KeyCell. No click
 * handlers are attached here: Start does that, and Load, run by Show, writes the stored options
 * into the controls. Both read the fields without null checks, so Create has to assign them first.
 */
using System.Numerics;
using Scrapfront.Engine;

namespace Scrapfront.Game;

public sealed partial class UISetting
{
    /// <summary>
    /// Captions start at RowX and controls at ControlX, measured from the panel's top left. The
    /// pitch of 76 leaves 10 between buttons 66 tall.
    /// </summary>
    private const float RowX = 60f, ControlX = 340f, FirstRow = 120f, RowPitch = 76f;

    /// <summary>
    /// VSyncX is a shift added to both RowX and ControlX, not a position: the caption lands at 780
    /// and the button at 1060. VSyncRow is 20 below the controls panel, which ends at 120 + 560 =
    /// 680.
    /// </summary>
    private const float VSyncX = 720f, VSyncRow = 700f;

    private static float Row(int i) => FirstRow + i * RowPitch;

    /// <summary>Builds the settings panel over a shade that dims whatever it was opened from.</summary>
    public static UISetting Create(Transform canvas)
    {
        var root = UIFactory.Fill(canvas, "UISetting");
        UIFactory.AddImage(root, "", UITheme.shade, true);
        var panel = UIFactory.Panel(DesignFrame.Create(root.transform), "Panel", UIFactory.center, Vector2.Zero, new Vector2(1400f, 900f)).transform;
        UIFactory.Label(panel, "Title", UIFactory.top, new Vector2(0f, 30f), new Vector2(600f, 64f), "设置", UITheme.title, TextAlign.Center, UITheme.brass);
        var close = UIFactory.TextButton(panel, "ButtonClose", new Vector2(650f, -400f), new Vector2(64f, 64f), "X");

        var music = SliderRow(panel, "Music", "音乐", Row(0), out var lbMusic);
        var sfx = SliderRow(panel, "Sfx", "音效", Row(1), out var lbSfx);
        // The values passed as button captions from here on last only until Load calls
        // RefreshLabels, which overwrites them with the stored options. The tutorial reset button
        // keeps its caption.
        var tutorial = CaptionedButton(panel, "Tutorial", "教程提示", Row(2), 150f, On);
        // Shares row 2 with the tutorial switch: that button ends at 340 + 150 = 490 and this one
        // runs from 510 to 730, short of the controls panel at 776.
        var reset = RowButton(panel, "ButtonTutorialReset", Row(2), 170f, new Vector2(220f, 66f), "重置教程");
        var fullscreen = CaptionedButton(panel, "Fullscreen", "全屏", Row(3), 150f, Off);
        var scale = CaptionedButton(panel, "Scale", "界面缩放", Row(4), 150f, "100%");
        var language = CaptionedButton(panel, "Language", "语言", Row(5), 220f, LanguageNames[0]);
        var focusPause = CaptionedButton(panel, "FocusPause", "后台时暂停", Row(6), 150f, On);
        var frameCap = CaptionedButton(panel, "FrameCap", "帧率上限", Row(7), 150f, Off);
        var status = UIFactory.Label(panel, "Status", UIFactory.topLeft, new Vector2(RowX, Row(8)), new Vector2(660f, 40f), "", UITheme.body,
            TextAlign.Left, UITheme.good, wrap: false);

        var controls = UIFactory.Panel(panel, "Controls", UIFactory.topRight, new Vector2(-40f, 120f), new Vector2(ControlsWidth, ControlsHeight)).transform;
        UIFactory.Label(controls, "Caption", UIFactory.top, new Vector2(0f, 18f), new Vector2(ControlsWidth - 40f, 44f), "操作说明", UITheme.large, TextAlign.Center, UITheme.brass);
        // The array index is the action's index in KeyBindings; Start and RefreshLabels rely on
        // that order.
        var keys = new UIButton[KeyBindings.Count];
        for (int a = 0; a < KeyBindings.Count; a++) keys[a] = KeyRow(controls, a);
        // The reset takes the cell right after the last action, so the actions and the reset
        // together must fit the 16 cells of two columns.
        var keysReset = new UIButton(UIFactory.Button(controls, "ButtonKeysReset", UIFactory.topLeft, KeyCell(KeyBindings.Count),
            new Vector2(KeyColumn - 10f, KeyHeight), KeysResetCaption, "", UITheme.body));
        keysReset.Init();
        UIFactory.Label(controls, "Fixed", UIFactory.topLeft, new Vector2(KeyLeft, FixedTop), new Vector2(ControlsWidth - 40f, ControlsHeight - FixedTop - 4f),
            ControlList.FixedLines(), UITheme.small, TextAlign.Left, UITheme.muted).verticalAlignment = TextVAlign.Top;
        // V-sync sits under the controls, on the right.
        var vsync = CaptionedButton(panel, "VSync", "垂直同步", VSyncRow, 150f, On, VSyncX);

        var back = UIFactory.TextButton(panel, "ButtonBack", new Vector2(-170f, 370f), new Vector2(260f, 76f), "返回");
        var confirm = UIFactory.TextButton(panel, "ButtonConfirm", new Vector2(170f, 370f), new Vector2(260f, 76f), "确定");

        var screen = root.gameObject.AddComponent<UISetting>();
        screen.sliderMusic = music; screen.sliderSfx = sfx; screen.lbMusic = lbMusic; screen.lbSfx = lbSfx; screen.lbStatus = status;
        screen.buttonConfirm = confirm; screen.buttonBack = back; screen.buttonClose = close;
        screen.buttonTutorial = tutorial; screen.buttonTutorialReset = reset; screen.buttonFullscreen = fullscreen;
        screen.buttonScale = scale; screen.buttonLanguage = language;
        screen.buttonFocusPause = focusPause; screen.buttonFrameCap = frameCap; screen.buttonVSync = vsync;
        screen.keyButtons = keys; screen.buttonKeysReset = keysReset;
        return screen;
    }

    // Two columns of keys, each wide enough for the longest English action name at the 14 px floor of an 800x600 window;
    // eight rows (the level's and the dialogue's actions and the reset) over the fixed keys' two lines, which at the 14 px
    // floor of an 800x600 window stand about 92 px of the design tall.
    private const float KeyLeft = 20f, KeyTop = 62f, KeyColumn = 272f, KeyPitch = 49f, KeyHeight = 44f, KeyWidth = 92f;
    private const float ControlsWidth = 2f * KeyLeft + 2f * KeyColumn, ControlsHeight = 560f, FixedTop = KeyTop + KeyRows * KeyPitch + 4f;
    private const int KeyRows = 8;

    /// <summary>
    /// Fills the first column downwards, then the next; the integer division picks the column. Cell
    /// 9 is column 1, row 1, at (292, 111).
    /// </summary>
    private static Vector2 KeyCell(int i) => new(KeyLeft + i / KeyRows * KeyColumn, KeyTop + i % KeyRows * KeyPitch);

    /// <summary>An action's cell in the controls: the button with its key (click, then press the new key) and its name.</summary>
    private static UIButton KeyRow(Transform controls, int action)
    {
        // The caption stays empty until RefreshLabels writes the bound key. Button, gap and name
        // take 92 + 6 + 166 = 264 of the 272 wide column, so 8 stay free before the next one.
        var at = KeyCell(action);
        var b = new UIButton(UIFactory.Button(controls, "ButtonKey" + action, UIFactory.topLeft, at, new Vector2(KeyWidth, KeyHeight), "", "", UITheme.body));
        b.Init();
        UIFactory.Label(controls, "KeyName" + action, UIFactory.topLeft, at + new Vector2(KeyWidth + 6f, 0f), new Vector2(KeyColumn - KeyWidth - 14f, KeyHeight),
            KeyBindings.Names[action], UITheme.small, TextAlign.Left, UITheme.ivory, wrap: false);
        return b;
    }

    /// <summary>
    /// The width stops the caption 10 short of the control; dx shifts both alike, so the gap holds
    /// in a shifted row.
    /// </summary>
    private static void RowLabel(Transform panel, string name, string caption, float y, float dx = 0f) =>
        UIFactory.Label(panel, name, UIFactory.topLeft, new Vector2(RowX + dx, y), new Vector2(ControlX - RowX - 10f, 60f), caption, UITheme.large, TextAlign.Left,
            UITheme.ivory, wrap: false);

    private static Slider SliderRow(Transform panel, string name, string caption, float y, out Text value)
    {
        RowLabel(panel, name + "Caption", caption, y);
        // The slider is 24 tall, so the 18 puts its middle at y + 30, level with the 60 tall
        // caption and value.
        var slider = UIFactory.Slider(panel, "Slider" + name, UIFactory.topLeft, new Vector2(ControlX, y + 18f), new Vector2(260f, 24f));
        value = UIFactory.Label(panel, name + "Value", UIFactory.topLeft, new Vector2(ControlX + 290f, y), new Vector2(110f, 60f), "", UITheme.large,
            TextAlign.Left, UITheme.gold, wrap: false);
        return slider;
    }

    private static UIButton CaptionedButton(Transform panel, string name, string caption, float y, float width, string value, float dx = 0f)
    {
        RowLabel(panel, name + "Caption", caption, y, dx);
        return RowButton(panel, "Button" + name, y, dx, new Vector2(width, 66f), value);
    }

    private static UIButton RowButton(Transform panel, string name, float y, float dx, Vector2 size, string caption)
    {
        // Raised by 3 because the 66 tall buttons are 6 taller than the captions, which keeps both
        // centred at y + 30.
        var b = new UIButton(UIFactory.Button(panel, name, UIFactory.topLeft, new Vector2(ControlX + dx, y - 3f), size, caption, "", UITheme.large));
        b.Init();
        return b;
    }
}
