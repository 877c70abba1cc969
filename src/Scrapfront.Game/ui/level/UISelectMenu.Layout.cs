/*
 * Builds the object tree of the tower menu and positions its buttons. Create makes a root holding
 * an anchor that is moved to the selected tower; the ring and all buttons hang from a "Buttons"
 * node under it, so one switch hides them together, while the hints and the priority label sit
 * beside that node. LayoutButtons runs on each selection, after the offers have been shown or
 * hidden, because the place of the first upgrade depends on which ones are active.
 */
using System.Numerics;
using Scrapfront.Engine;

namespace Scrapfront.Game;

public sealed partial class UISelectMenu
{
    public static UISelectMenu Create(Transform canvas)
    {
        var root = UIFactory.Fill(canvas, "UISelectMenu");
        var anchor = MenuLayout.Anchor(root.transform);
        var parent = UIFactory.Fill(anchor.transform, "Buttons");
        var p = parent.transform;
        var bg = UIFactory.Picture(p, "Background", UIFactory.center, Vector2.Zero, new Vector2(300f, 300f), SpriteIds.Ring);
        bg.color = new Vector4(0.8f, 0.63f, 0.34f, 0.5f);

        var (up1, gold1) = MenuLayout.Offer(p, "ButtonUpgrade1", ControlList.KeyName(UpgradeKey));
        // Only the first upgrade has a key, as HandleKeys taps index 0 alone, so this one gets an
        // empty key text.
        var (up2, gold2) = MenuLayout.Offer(p, "ButtonUpgrade2", "");
        var perks = new List<UIButton>();
        for (int i = 0; i < 3; i++)
        {
            // The second part of the offer is dropped for perks and the sale; only the upgrades
            // keep theirs, which ShowUpgrades hides when the upgrade is free.
            var (perk, _) = MenuLayout.Offer(p, "ButtonPerk" + i, "", true);
            perks.Add(perk);
        }
        var (sell, _) = MenuLayout.Offer(p, "ButtonSell", ControlList.KeyName(SellKey));
        if (sell.imgIcon != null) sell.imgIcon.sprite = "icon/sell";
        var renz = SmallButton(p, "ButtonRendezvous", new Vector2(-128f, 100f), "icon/flag");
        var target = SmallButton(p, "ButtonTarget", new Vector2(128f, 100f), "icon/target", keyFoot: true);
        KeyHint.Attach(UIFactory.Label(target.rootObj.transform, "TextAlt", UIFactory.bottom, new Vector2(0f, -2f), new Vector2(76f, 26f), "",
            UITheme.small, TextAlign.Center, UITheme.ivory), KeyBindings.TargetPriority);
        if (up1.labelAlt != null) KeyHint.Attach(up1.labelAlt, KeyBindings.Upgrade);
        if (sell.labelAlt != null) KeyHint.Attach(sell.labelAlt, KeyBindings.Sell);
        // The current priority, under the button on a plate of its own.
        var captionNode = UIFactory.Node(target.rootObj.transform, "Priority", UIFactory.bottom, new Vector2(0f, 40f), new Vector2(110f, 34f));
        UIFactory.AddImage(captionNode, SpriteIds.Panel, Vector4.One, false, true);
        var caption = UIFactory.FillLabel(captionNode.transform, "Text", "", UITheme.small);

        // Parented to the anchor rather than to "Buttons", so the label can finish fading after
        // the buttons have been hidden.
        var labelNode = UIFactory.Node(anchor.transform, "TargetLabel", UIFactory.center, new Vector2(0f, 200f), new Vector2(260f, 44f));
        UIFactory.AddImage(labelNode, SpriteIds.Panel, Vector4.One, false, true);
        var targetLabel = UIFactory.FillLabel(labelNode.transform, "Text", "", UITheme.body);
        var targetCg = labelNode.gameObject.AddComponent<CanvasGroup>();
        // The label stays active even at alpha 0, so it must let taps through or it would block
        // the level below the tower.
        targetCg.blocksRaycasts = false;

        var confirm = MenuLayout.Hint(anchor.transform, "TapToConfirm", "再次点击确认", "再按一次 A 确认", 250f);
        var deploy = MenuLayout.Hint(anchor.transform, "Deployment", "点击道路设置集结点", "在道路上按 A 设置集结点", 0f);
        var tip = MenuLayout.Tooltip(root.transform);

        var menu = root.gameObject.AddComponent<UISelectMenu>();
        menu.imgBGObj = bg.gameObject;
        menu.buttonAnchorT = anchor;
        menu.buttonParentObj = parent.gameObject;
        menu.buttonUpgrade1 = up1; menu.buttonUpgrade2 = up2;
        // Same objects and order as buttonUpgrade1 and buttonUpgrade2. The position in this list
        // is the upgrade index passed to the tower, and goldIconList runs parallel to it.
        menu.upgradeButtonList = new List<UIButton> { up1, up2 };
        menu.goldIconList = new List<Image> { gold1, gold2 };
        menu.perkButtonList = perks;
        menu.buttonSell = sell; menu.buttonRendezvous = renz; menu.buttonTarget = target;
        menu.tapToConfirmObj = confirm; menu.deploymentObj = deploy;
        menu.targetLabel = targetLabel; menu.targetLabelCG = targetCg; menu.targetCaption = caption;
        (menu.tooltipObj, menu.tooltipRectT, menu.tooltipTitle, menu.tooltipText) = tip;
        return menu;
    }

    /// <summary>A square button with its icon in the middle, or above a key hint at its foot (<paramref name="keyFoot"/>).</summary>
    private static UIButton SmallButton(Transform parent, string name, Vector2 pos, string icon, bool keyFoot = false)
    {
        var b = new UIButton(UIFactory.Button(parent, name, UIFactory.center, pos, new Vector2(76f, 76f), "", icon));
        b.Init();
        var rt = b.imgIcon?.GetComponent<RectTransform>();
        if (rt == null) return b;
        // Anchors and pivot all go to the centre so that the position below is measured from the
        // button's middle to the icon's middle.
        rt.anchorMin = rt.anchorMax = rt.pivot = UIFactory.center;
        // Negative y is up. With a key foot the 40-unit icon spans -33 to 7 in a button reaching
        // from -38 to 38, which leaves 31 units below it for the 26-unit key hint.
        rt.anchoredPosition = keyFoot ? new Vector2(0f, -13f) : Vector2.Zero;
        if (keyFoot) rt.sizeDelta = new Vector2(40f, 40f);
        return b;
    }

    // Upgrades sit above the tower, perks in an arc above it, the sale below.
    private void LayoutButtons()
    {
        Place(buttonUpgrade1, new Vector2(-74f, -96f));
        Place(buttonUpgrade2, new Vector2(74f, -96f));
        // Reads the active flags set by ShowUpgrades or ShowPerks, so those must run first. A lone
        // upgrade moves to the middle; on an advanced tower both are hidden and this is false.
        bool one = upgradeButtonList[0].rootObj.activeSelf && !upgradeButtonList[1].rootObj.activeSelf;
        if (one) Place(buttonUpgrade1, new Vector2(0f, -120f));
        // Perks 0, 1 and 2 land at (-132, -90), (0, -140) and (132, -90); the middle one is raised
        // to form the arc. The formula is centred on index 1, so a fourth perk would need a new
        // one.
        for (int i = 0; i < perkButtonList.Count; i++) Place(perkButtonList[i], new Vector2((i - 1) * 132f, i == 1 ? -140f : -90f));
        Place(buttonSell, new Vector2(0f, 124f));
    }

    private static void Place(UIButton b, Vector2 pos)
    {
        if (b.rectT != null) b.rectT.anchoredPosition = pos;
    }
}
