/*
 * Builds the build menu under a canvas with five offer buttons and hands the parts to the
 * UIBuildMenu component, whose Start wires the clicks. The offers hang from an anchor that follows
 * the build point, while the tooltip hangs from the root and is placed on its own. ArrangeButtons
 * runs from OnBuild, after the offers for the point have been shown or hidden.
 */
using Scrapfront.Engine;

namespace Scrapfront.Game;

public sealed partial class UIBuildMenu
{
    public static UIBuildMenu Create(Transform canvas)
    {
        var root = UIFactory.Fill(canvas, "UIBuildMenu");
        var anchor = MenuLayout.Anchor(root.transform);
        var parent = UIFactory.Fill(anchor.transform, "Buttons");
        var buttons = new List<UIButton>();
        var golds = new List<Image>();
        for (int i = 0; i < 5; i++)
        {
            var (b, g) = MenuLayout.Offer(parent.transform, "BuildButton" + i, ControlList.KeyName(ControlList.OfferKey(i)));
            buttons.Add(b);
            golds.Add(g);
        }
        var hint = MenuLayout.Hint(anchor.transform, "TapToConfirm", "再次点击确认建造", "再按一次 A 建造", 160f);
        var tip = MenuLayout.Tooltip(root.transform);
        var menu = root.gameObject.AddComponent<UIBuildMenu>();
        menu.buttonAnchorT = anchor;
        menu.buttonParentObj = parent.gameObject;
        menu.buildButtonList = buttons;
        menu.goldIconList = golds;
        menu.tapToConfirmObj = hint;
        (menu.tooltipObj, menu.tooltipRectT, menu.tooltipTitle, menu.tooltipText) = tip;
        return menu;
    }

    private void ArrangeButtons()
    {
        MenuLayout.Arrange(buildButtonList);
        // Counts shown offers, not list slots, in step with TapByKey: when only slot 4 is shown,
        // its caption is OfferKey(0).
        int n = 0;
        for (int i = 0; i < buildButtonList.Count; i++)
        {
            var alt = buildButtonList[i].labelAlt;
            if (alt == null) continue;
            // The pad has no offer keys: A presses the offer the cursor is on.
            alt.text = buildButtonList[i].rootObj.activeSelf && !Input.padInUse ? ControlList.KeyName(ControlList.OfferKey(n++)) : "";
        }
    }
}
