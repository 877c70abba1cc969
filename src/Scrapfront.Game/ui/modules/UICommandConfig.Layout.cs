/*
 * Builds the module configuration screen in code and wires its buttons to the screen's handlers.
 * Create lays out the panels, hands the widgets to the new component's fields, then calls Bind and
 * hides the result; Show runs it when there is no instance yet and fills the slots and list
 * afterwards. A list button's index in eqButtonList is also its module's index in the selected
 * slot's list, so the order made here must be kept.
 */
using System.Numerics;
using Scrapfront.Engine;

namespace Scrapfront.Game;

// The configuration screen's layout: the slot column on the left, the module list on the right, the advisor and the
// shop and continue buttons below.
public sealed partial class UICommandConfig
{
    public const string TitleText = "指挥配置", SlotsTitle = "模块槽位", ListTitle = "可装备模块",
        ListHint = "选择左侧的槽位，再点击模块将其装入", NoItemText = "还没有可装入此槽位的模块\n前往模块商店用废料购买",
        DetailHint = "将指针移到模块上查看它的效果", ShopText = "模块商店", ContinueText = "继续", AdvisorText = "指挥官，出发前选好模块。\n每个模块只能装在一个槽位。";
    /// <summary>
    /// Read by position in Create, so it needs five entries in the same order as the kinds array
    /// there.
    /// </summary>
    public static readonly string[] SlotCaptions = { "炮塔槽 1", "炮塔槽 2", "技能槽", "基地槽", "通用槽 (任意模块)" };
    /// <summary>List buttons: entry 0 (never shown) and one per catalogue number.</summary>
    public const int ListButtonCount = 19;
    /// <summary>
    /// Four columns of 228 with gaps of 12 take 948 of the 950 wide item area. ListCell(5) is
    /// column 1, row 1, at (240, 104).
    /// </summary>
    private const int ListColumns = 4;
    private static readonly Vector2 ListButtonSize = new(228f, 92f);
    // The slot buttons hold a name over two lines of description at the 14 px floor of an 800x600 window.
    private const float SlotHeight = 122f, SlotPitch = 140f, PanelHeight = 770f;

    public static UICommandConfig Create(Transform canvas)
    {
        var root = UIFactory.Fill(canvas, "UICommandConfig");
        UIFactory.AddImage(root, "ui/menu_bg", new Vector4(0.42f, 0.42f, 0.45f, 1f), true);
        var frame = DesignFrame.Create(root.transform);
        UIFactory.Label(frame, "Title", UIFactory.top, new Vector2(0f, 28f), new Vector2(900f, 70f), TitleText, UITheme.title + 4,
            TextAlign.Center, UITheme.brass, wrap: false);

        var slotsPanel = UIFactory.Panel(frame, "Slots", UIFactory.topLeft, new Vector2(60f, 120f), new Vector2(760f, PanelHeight)).transform;
        UIFactory.Label(slotsPanel, "Title", UIFactory.top, new Vector2(0f, 14f), new Vector2(700f, 40f), SlotsTitle, UITheme.large, TextAlign.Center,
            UITheme.brass);
        // The index here is only the place in the column; the handlers pass CommandModule's slot
        // constants to SelectSlot instead.
        var slots = new UIButton[5];
        var kinds = new[] { _CmdSlotType.Tower, _CmdSlotType.Tower, _CmdSlotType.Ability, _CmdSlotType.Base, _CmdSlotType.Omni };
        for (int i = 0; i < 5; i++)
        {
            // The last slot (i = 4) has its caption at 618 and its button from 644 to 766, just
            // inside the 770 high panel, so a larger pitch or height needs a taller panel.
            float y = 58f + i * SlotPitch;
            UIFactory.Label(slotsPanel, "Caption" + i, UIFactory.topLeft, new Vector2(34f, y), new Vector2(500f, 24f), SlotCaptions[i], UITheme.small,
                TextAlign.Left, ModuleLook.ColorOf(kinds[i]), wrap: false);
            slots[i] = ModuleLook.SlotButton(slotsPanel, "Slot" + i, UIFactory.topLeft, new Vector2(30f, y + 26f), new Vector2(700f, SlotHeight));
            // Slot tints are set once, as a slot's kind never changes; list buttons are tinted
            // again by each RefreshList.
            slots[i].imgRoot!.color = ModuleLook.ColorOf(kinds[i]);
        }

        var listPanel = UIFactory.Panel(frame, "List", UIFactory.topRight, new Vector2(-60f, 120f), new Vector2(1000f, PanelHeight)).transform;
        UIFactory.Label(listPanel, "Title", UIFactory.top, new Vector2(0f, 14f), new Vector2(900f, 40f), ListTitle, UITheme.large, TextAlign.Center,
            UITheme.brass);
        UIFactory.Label(listPanel, "Hint", UIFactory.top, new Vector2(0f, 54f), new Vector2(900f, 30f), ListHint, UITheme.small, TextAlign.Center,
            UITheme.muted, wrap: false);
        var area = UIFactory.Node(listPanel, "Items", UIFactory.topLeft, new Vector2(25f, 96f), new Vector2(950f, 420f));
        var list = new List<UIButton>(ListButtonCount);
        for (int k = 0; k < ListButtonCount; k++)
        {
            // Entries 0 and 1 both start in the first cell. RefreshList hides entry 0 and packs
            // the owned modules into cells without gaps.
            list.Add(ModuleLook.ListButton(area.transform, k == 0 ? "Item" : "Item" + (k + 1), ListCell(Math.Max(0, k - 1)), ListButtonSize));
        }
        var detailBox = UIFactory.Panel(listPanel, "Detail", UIFactory.bottom, new Vector2(0f, -24f), new Vector2(930f, 170f)).transform;
        var detail = UIFactory.Label(detailBox, "Text", UIFactory.center, Vector2.Zero, new Vector2(880f, 140f), "", UITheme.body, TextAlign.Left);
        var noItem = UIFactory.Label(listPanel, "NoItem", UIFactory.center, new Vector2(0f, -80f), new Vector2(800f, 120f), NoItemText, UITheme.large,
            TextAlign.Center, UITheme.muted);

        var advisor = UIFactory.Node(frame, "Advisor", UIFactory.bottomLeft, new Vector2(50f, -6f), new Vector2(760f, 186f));
        UIFactory.Picture(advisor.transform, "Portrait", UIFactory.bottomLeft, Vector2.Zero, new Vector2(176f, 186f), "ui/advisor");
        var bubble = UIFactory.Panel(advisor.transform, "Bubble", UIFactory.left, new Vector2(186f, -6f), new Vector2(560f, 132f)).transform;
        UIFactory.Label(bubble, "Text", UIFactory.center, Vector2.Zero, new Vector2(520f, 114f), AdvisorText, UITheme.body, TextAlign.Left);

        var shop = UIFactory.TextButton(frame, "ButtonShop", new Vector2(380f, 440f), new Vector2(340f, 86f), ShopText);
        var cont = UIFactory.TextButton(frame, "ButtonContinue", new Vector2(760f, 440f), new Vector2(300f, 86f), ContinueText);

        // The fields are filled only after the component is added, so code that runs while it
        // wakes must not use them.
        var screen = root.gameObject.AddComponent<UICommandConfig>();
        (screen.buttonTower1, screen.buttonTower2, screen.buttonAbility, screen.buttonBase, screen.buttonOmni) =
            (slots[0], slots[1], slots[2], slots[3], slots[4]);
        screen.eqButtonsObj = area.gameObject;
        screen.eqButtonList = list;
        screen.noItemObj = noItem.gameObject;
        screen.lbDetail = detail;
        screen.buttonUnlockItem = shop;
        screen.buttonContinueGame = cont;
        // The whole advisor node, so hiding it takes the portrait and speech bubble together.
        screen.characterSpriteObj = advisor.gameObject;
        // Must follow the assignments above, because Bind uses every button field and the list.
        screen.Bind();
        screen._Hide(true);
        return screen;
    }

    /// <summary>Where the n-th shown module of the list sits: left to right, then down.</summary>
    private static Vector2 ListCell(int n) => new(n % ListColumns * (ListButtonSize.X + 12f), n / ListColumns * (ListButtonSize.Y + 12f));

    private void Bind()
    {
        buttonTower1.OnClick(OnButtonTower1);
        buttonTower2.OnClick(OnButtonTower2);
        buttonAbility.OnClick(OnButtonAbility);
        buttonBase.OnClick(OnButtonBase);
        buttonOmni.OnClick(OnButtonOmni);
        for (int k = 0; k < eqButtonList.Count; k++)
        {
            // Each handler needs its own copy: a for loop has one k, which would equal the list's
            // count by the time of a click.
            int idx = k;
            eqButtonList[k].OnClick(() => OnEqButton(idx));
            // OnEqHover gets the button's object, not its index, and looks the index up in
            // eqButtonList. Its text stays until another hover or RefreshList replaces it.
            eqButtonList[k].SetCallback(OnEqHover, null, null, null);
        }
        buttonUnlockItem.OnClick(OnUnlockItem);
        buttonContinueGame.OnClick(OnContinueButton);
    }
}
