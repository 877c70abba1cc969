/*
 * Lays out the command center window and hands its parts to the UICommandMenu component. Create
 * places a backdrop button, then the panel with the power ring on the left, three perk rows on the
 * right and a tooltip strip below; PerkButton makes each perk. Positions are fixed numbers in
 * reference px, with y growing downwards, so moving one block means checking its neighbours. Texts
 * left empty or at "0" here are filled by the component at run time.
 */
using System.Numerics;
using Scrapfront.Engine;

namespace Scrapfront.Game;

public sealed partial class UICommandMenu
{
    public static UICommandMenu Create(Transform canvas)
    {
        var root = UIFactory.Fill(canvas, "UICommandMenu");
        // Created before the panel so that it lies behind it. It covers the whole canvas and Start
        // wires it to Hide, so a click beside the panel closes the menu.
        var bg = UIFactory.TextButton(root.transform, "ButtonCloseBG", Vector2.Zero, Vector2.Zero, "");
        UIFactory.Stretch(bg.rectT!);
        if (bg.imgRoot != null) { bg.imgRoot.sprite = ""; bg.imgRoot.color = UITheme.shade; }
        var panel = UIFactory.Panel(root.transform, "Panel", UIFactory.center, Vector2.Zero, new Vector2(1180f, 760f)).transform;
        UIFactory.Label(panel, "Title", UIFactory.top, new Vector2(0f, 24f), new Vector2(700f, 60f), "指挥中心", UITheme.title,
            TextAlign.Center, UITheme.brass);
        var close = UIFactory.TextButton(panel, "ButtonClose", new Vector2(540f, -330f), new Vector2(64f, 64f), "×");

        var ring = UIFactory.Node(panel, "PowerRing", UIFactory.left, new Vector2(50f, -40f), new Vector2(200f, 200f));
        // The dark ring and the brass one fill the same rectangle. The brass one comes second and
        // is filled radially by UpdateDisplay, so the dark ring shows through where power is still
        // missing.
        UIFactory.AddImage(UIFactory.Fill(ring.transform, "RingBack"), SpriteIds.Ring, new Vector4(0.2f, 0.2f, 0.22f, 1f));
        var power = UIFactory.AddImage(UIFactory.Fill(ring.transform, "PowerBar"), SpriteIds.Ring, UITheme.brass);
        power.fillMethod = FillMethod.Radial;
        UIFactory.Picture(ring.transform, "Icon", UIFactory.center, Vector2.Zero, new Vector2(110f, 110f), SpriteIds.CommandCenter);
        var powerLabel = UIFactory.Label(panel, "PowerCaption", UIFactory.left, new Vector2(26f, 94f), new Vector2(250f, 64f), "",
            UITheme.body, TextAlign.Center, UITheme.muted);
        var marks = new List<GameObject>();
        // Three marks at x = 80, 130 and 180; their list order decides the power at which
        // UpdateDisplay lights each one.
        for (int i = 0; i < 3; i++)
            marks.Add(UIFactory.Picture(panel, "LevelMark" + i, UIFactory.left, new Vector2(80f + i * 50f, 140f), new Vector2(40f, 16f), "ui/pip").gameObject);

        var rows = new List<UIButton>[3];
        var costs = new List<Text>();
        for (int r = 0; r < 3; r++)
        {
            // Rows start at y = 120, 270 and 420. Perks are 120 high, which leaves 30 between rows
            // and ends the last row at 540, while the tooltip starts at 760 - 20 - 150 = 590.
            float y = 120f + r * 150f;
            UIFactory.Label(panel, "RowTitle" + r, UIFactory.topLeft, new Vector2(290f, y + 10f), new Vector2(130f, 40f), "等级 " + (r + 1),
                UITheme.large, TextAlign.Left, UITheme.ivory);
            UIFactory.Picture(panel, "RowGold" + r, UIFactory.topLeft, new Vector2(290f, y + 62f), new Vector2(34f, 34f), SpriteIds.Gold);
            // The cost at list index r belongs to level r + 1, and UpdateDisplay passes that same
            // index to Command.GetUpgradeCost.
            costs.Add(UIFactory.Label(panel, "Cost" + r, UIFactory.topLeft, new Vector2(330f, y + 58f), new Vector2(100f, 40f), "0",
                UITheme.body, TextAlign.Left, UITheme.gold));
            rows[r] = new List<UIButton>();
            // Columns start at x = 440, 680 and 920. With a width of 224 the last one ends at
            // 1144, inside the 1180 panel.
            for (int i = 0; i < 3; i++) rows[r].Add(PerkButton(panel, r, i, new Vector2(440f + i * 240f, y)));
        }

        var tip = UIFactory.Node(panel, "Tooltip", UIFactory.bottom, new Vector2(0f, -20f), new Vector2(1120f, 150f));
        UIFactory.AddImage(tip, SpriteIds.Panel, new Vector4(0.7f, 0.7f, 0.7f, 1f), false, true);
        var name = UIFactory.Label(tip.transform, "Name", UIFactory.topLeft, new Vector2(24f, 10f), new Vector2(1060f, 36f), "",
            UITheme.large, TextAlign.Left, UITheme.brass);
        var desp = UIFactory.Label(tip.transform, "Desp", UIFactory.topLeft, new Vector2(24f, 52f), new Vector2(1060f, 86f), "",
            UITheme.body, TextAlign.Left);
        // Top alignment keeps the description right under the name, whether or not a lock reason
        // is added as a further line.
        desp.verticalAlignment = TextVAlign.Top;

        // A child of the tooltip, so hiding the tooltip hides the hint too; it starts inactive
        // until a perk that can be confirmed is selected.
        var hint = UIFactory.Node(tip.transform, "TapToConfirm", UIFactory.topRight, new Vector2(-200f, -30f), new Vector2(360f, 44f));
        UIFactory.AddImage(hint, SpriteIds.Panel, Vector4.One, false, true);
        var hintLabel = UIFactory.FillLabel(hint.transform, "Text", "再次点击确认", UITheme.small);
        hintLabel.color = UITheme.gold;
        PadCaption.Attach(hintLabel, "再按一次 A 确认");
        hint.gameObject.SetActive(false);

        var menu = root.gameObject.AddComponent<UICommandMenu>();
        menu.tapToConfirmObj = hint.gameObject;
        // These lists must be in place before Start, which wires the clicks through them. rows[0]
        // is level 1, as Row expects.
        menu.perkButtonList1 = rows[0]; menu.perkButtonList2 = rows[1]; menu.perkButtonList3 = rows[2];
        menu.costTextList = costs;
        menu.levelBarObjList = marks;
        menu.tooltipObj = tip.gameObject; menu.tooltipTextName = name; menu.tooltipTextDesp = desp;
        menu.powerBar = power;
        menu.powerLabel = powerLabel;
        menu.buttonClose = close; menu.buttonCloseBG = bg;
        return menu;
    }

    private static UIButton PerkButton(Transform panel, int row, int idx, Vector2 pos)
    {
        var root = UIFactory.Button(panel, "Perk" + row + idx, UIFactory.topLeft, pos, new Vector2(224f, 120f), "", "", UITheme.body);
        var rt = root.transform;
        UIFactory.Picture(rt, "ImageAlt", UIFactory.topRight, new Vector2(-8f, 8f), new Vector2(34f, 34f), SpriteIds.Check).gameObject.SetActive(false);
        UIFactory.SelectedOverlay(rt, "ImageAlt2");
        var locked = UIFactory.Picture(rt, "Locked", UIFactory.topLeft, new Vector2(8f, 8f), new Vector2(34f, 34f), SpriteIds.Padlock);
        // The name keeps under the padlock and the check mark in the top corners.
        var name = rt.Find("Text")!.GetComponent<RectTransform>()!;
        // On a label stretched over the 224 by 120 button this leaves 212 by 72. Shifted down by
        // 20, it spans y = 44 to 116, just under the icons that end at 8 + 34 = 42.
        name.sizeDelta = new Vector2(-12f, -48f);
        name.anchoredPosition = new Vector2(0f, 20f);
        // Wrapped only after the check mark and overlay exist under the root; the padlock is then
        // assigned by hand.
        var b = new UIButton(root);
        b.Init();
        b.imgLocked = locked;
        return b;
    }
}
