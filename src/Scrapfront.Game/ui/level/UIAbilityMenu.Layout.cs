/*
 * Create builds the node tree and fills the fields that Setup, TickCooldowns and RefreshButtons
 * use later, so it has to finish before Setup runs. AbilityButton makes one button and hands back
 * the two images that the menu tracks itself. Button, gold icon and ring are stored in parallel
 * lists whose index is also the ability's index. Positions have y pointing down, so a negative y
 * lifts a node from the bottom edge.
 */
using System.Numerics;
using Scrapfront.Engine;

namespace Scrapfront.Game;

/// <summary>Builds the ability bar in the bottom-left of the bottom band, its tooltip above it and the tap hint at the bottom centre.</summary>
public sealed partial class UIAbilityMenu
{
    /// <summary>
    /// Setup hides buttons beyond the number of abilities. A higher count also needs a key choice
    /// in AbilityButton, which gives every index but 0 the Artillery key.
    /// </summary>
    public const int ButtonCount = 2;
    public static readonly Vector2 buttonSize = new(128f, 112f);
    public const float margin = 6f, spacing = 8f;
    private const float ringSize = 68f;
    /// <summary>
    /// Two buttons give 2 × 128 + 8 + 2 × 6 = 276. Static fields initialise in textual order, so
    /// this must stay below buttonSize, which would otherwise still be zero here.
    /// </summary>
    public static readonly float BarWidth = ButtonCount * buttonSize.X + (ButtonCount - 1) * spacing + 2 * margin;

    public static UIAbilityMenu Create(Transform canvas)
    {
        var root = UIFactory.Fill(canvas, "UIAbilityMenu");
        var t = root.transform;
        var bar = UIFactory.Panel(t, "Bar", UIFactory.bottomLeft, new Vector2(12f, -6f), new Vector2(BarWidth, buttonSize.Y + 2 * margin)).transform;

        var menu = root.gameObject.AddComponent<UIAbilityMenu>();
        for (int i = 0; i < ButtonCount; i++)
        {
            // Button 0 starts at x = 6 and button 1 at 6 + 136 = 142. They must stay direct
            // children of the bar, because Setup hides the first button's parent when there are no
            // abilities.
            var pos = new Vector2(margin + i * (buttonSize.X + spacing), 0f);
            var (button, gold, ring) = AbilityButton(bar, i, pos);
            menu.abilityButtonList.Add(button);
            menu.buttonGoldIcon.Add(gold);
            menu.ringList.Add(ring);
        }

        var tip = MenuLayout.Tooltip(t);
        tip.rect.anchorMin = tip.rect.anchorMax = UIFactory.bottomLeft;
        // The shared tooltip is centred on its position; a bottom-left pivot makes it grow upwards
        // when TooltipFit changes its height, so it does not cover the bar.
        tip.rect.pivot = UIFactory.bottomLeft;
        // The bar's top is 6 + 124 = 130 above the bottom edge and the tooltip starts at 142, a
        // gap of 12.
        tip.rect.anchoredPosition = new Vector2(12f, -(buttonSize.Y + 2 * margin + 18f));
        tip.rect.sizeDelta = new Vector2(460f, 136f);
        (menu.tooltipObj, _, menu.tooltipTitle, menu.tooltipText) = tip;

        var hint = UIFactory.Node(t, "TapHint", UIFactory.bottom, new Vector2(0f, -34f), new Vector2(560f, 54f));
        UIFactory.AddImage(hint, SpriteIds.Panel, Vector4.One, false, true).sliceBorder = 18f;
        menu.lbMsg = UIFactory.FillLabel(hint.transform, "Text", "", UITheme.body);
        menu.lbMsg.color = UITheme.gold;
        menu.msgObj = hint.gameObject;
        return menu;
    }

    // A button: the ring gauge around the icon with the price or "准备" on a plaque at its foot, the name below, the key
    // in the ring's gap; over them the highlight, hover and disabled overlays, the selection frame and, last, the padlock.
    private static (UIButton button, Image gold, Image ring) AbilityButton(Transform bar, int i, Vector2 pos)
    {
        // The callback below assigns these while UIFactory.Button runs; they are read only after
        // it returns.
        Image icon = null!, ring = null!, gold = null!;
        Text price = null!;
        var root = UIFactory.Button(bar, "AbilityButton" + i, UIFactory.left, pos, buttonSize, "", "", UITheme.small, rt =>
        {
            var name = rt.Find("Text")!.GetComponent<RectTransform>()!;
            name.anchorMin = name.anchorMax = name.pivot = UIFactory.bottom;
            name.anchoredPosition = new Vector2(0f, -4f);
            name.sizeDelta = new Vector2(buttonSize.X - 4f, 28f);

            var gauge = UIFactory.Node(rt, "Gauge", UIFactory.top, new Vector2(0f, 4f), new Vector2(ringSize, ringSize)).transform;
            var back = UIFactory.AddImage(UIFactory.Fill(gauge, "RingBack"), "ui/ability_ring", new Vector4(0.1f, 0.1f, 0.12f, 0.85f));
            back.fillMethod = FillMethod.Radial;
            // The track stays at RingFull, leaving the gap free for the key, while the ring over
            // it fills up to the same share: half a cooldown gives 0.5 × 0.82 = 0.41.
            back.fillAmount = RingFull;
            ring = UIFactory.AddImage(UIFactory.Fill(gauge, "Ring"), "ui/ability_ring", UITheme.brass);
            ring.fillMethod = FillMethod.Radial;
            icon = UIFactory.Picture(gauge, "Icon", UIFactory.center, new Vector2(0f, -2f), new Vector2(48f, 48f), "");

            var plaqueRt = UIFactory.Node(rt, "Price", UIFactory.top, new Vector2(0f, 52f), new Vector2(104f, 26f));
            UIFactory.AddImage(plaqueRt, SpriteIds.Panel, Vector4.One, false, true).sliceBorder = 10f;
            var plaque = plaqueRt.transform;
            // ShowPlaque toggles this label's parent, so the price must sit directly on the plaque
            // for the panel and gold icon to hide with it.
            price = UIFactory.Label(plaque, "TextAlt", UIFactory.right, new Vector2(-2f, 0f), new Vector2(78f, 26f), "", UITheme.small,
                TextAlign.Center, UITheme.gold, wrap: false);
            gold = UIFactory.Picture(plaque, "GoldIcon", UIFactory.left, new Vector2(4f, 0f), new Vector2(20f, 20f), SpriteIds.Gold);
            KeyHint.Attach(UIFactory.Label(rt, "KeyHint", UIFactory.topLeft, new Vector2(8f, 4f), new Vector2(26f, 26f), "",
                UITheme.small, TextAlign.Left, UITheme.ivory), i == 0 ? KeyBindings.Reinforcement : KeyBindings.Artillery);
        });
        var frame = UIFactory.Overlay(root.transform, "ImageAlt", UITheme.gold, "ui/select_frame");
        frame.sliceBorder = 18f;
        var locked = UIFactory.Picture(root.transform, "Locked", UIFactory.center, new Vector2(0f, -10f), new Vector2(44f, 44f), SpriteIds.Padlock);

        var button = new UIButton(root);
        button.Init(false);
        button.imgIcon = icon;
        button.labelAlt = price;
        button.imgLocked = locked;
        return (button, gold, ring);
    }
}
