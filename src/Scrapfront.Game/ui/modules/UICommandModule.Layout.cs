/*
 * Builds the module shop's whole node tree in code and wires it to the component that runs it.
 * Create makes the bank, the three groups, their items and the details panel, then adds the
 * component, hands it the references, calls Bind for the click handlers and hides the screen.
 * Texts and icons start empty or as placeholders; Show fills them through Refresh and OnItem
 * before opening the shop.
 */
using System.Numerics;
using Scrapfront.Engine;

namespace Scrapfront.Game;

// The shop's layout: the tower group above the ability and base groups on the left, the selected module's details on
// the right, the scrap bank at the top right.
public sealed partial class UICommandModule
{
    public const string TitleText = "模块商店", BankText = "废料", TowerGroup = "炮塔模块", AbilityGroup = "技能模块", BaseGroup = "基地模块",
        BuyText = "购买", BackText = "返回", CheatText = "+1000 废料";
    /// <summary>
    /// Must agree with the index ranges in ModuleOf and in Create's item loop: 0 to 7 tower, 8 to
    /// 11 ability, 12 to 15 base.
    /// </summary>
    public const int ItemCount = 16;
    private const float DetailsWidth = 510f;
    /// <summary>
    /// Distance from one item's corner to the next, gap included: 292 + 16 = 308 across and 178 +
    /// 14 = 192 down.
    /// </summary>
    private const float Step = UIModuleItem.ItemWidth + 16f, RowStep = UIModuleItem.ItemHeight + 14f;

    public Image detailIcon = null!;
    /// <summary>
    /// Kept as a GameObject because OnItem only switches it on or off: it is hidden when the
    /// selected module is capped and there is no price to show.
    /// </summary>
    public GameObject costIcon = null!;

    /// <summary>
    /// Show calls this only while no instance exists. The caller still has to run Refresh, OnItem
    /// and Open on the result, as nothing here reads module data.
    /// </summary>
    public static UICommandModule Create(Transform canvas)
    {
        var root = UIFactory.Fill(canvas, "UICommandModule");
        UIFactory.AddImage(root, "ui/menu_bg", new Vector4(0.42f, 0.42f, 0.45f, 1f), true);
        var frame = DesignFrame.Create(root.transform);
        UIFactory.Label(frame, "Title", UIFactory.top, new Vector2(0f, 28f), new Vector2(900f, 70f), TitleText, UITheme.title + 4,
            TextAlign.Center, UITheme.brass, wrap: false);

        var bank = UIFactory.Panel(frame, "Bank", UIFactory.topRight, new Vector2(-60f, 26f), new Vector2(360f, 76f)).transform;
        UIFactory.Label(bank, "Caption", UIFactory.left, new Vector2(24f, 0f), new Vector2(90f, 40f), BankText, UITheme.body, TextAlign.Left, UITheme.muted);
        UIFactory.Picture(bank, "ScrapIcon", UIFactory.left, new Vector2(110f, 0f), new Vector2(48f, 48f), SpriteIds.Scrap);
        var scrap = UIFactory.Label(bank, "Scrap", UIFactory.left, new Vector2(168f, 0f), new Vector2(170f, 50f), "0", UITheme.large + 4, TextAlign.Left,
            UITheme.scrap, wrap: false);

        // wide is 4 × 308 + 32 = 1264. Two half panels of 626 with a 12 gap fill that same width,
        // so the lower groups line up with the tower group above.
        const float wide = 4 * Step + 32f, half = (wide - 12f) / 2f;
        var (towerT, towerIcon) = Group(frame, "Tower", new Vector2(60f, 120f), wide, 4, 2, TowerGroup, "module/family_tower",
            ModuleLook.towerColor);
        var (abilityT, abilityIcon) = Group(frame, "Ability", new Vector2(60f, 600f), half, 2, 2, AbilityGroup, "module/family_ability",
            ModuleLook.abilityColor);
        // x is 60 + half + 12 = 698, so the right edge falls at 698 + 626 = 1324, the same as the
        // tower group's 60 + 1264.
        var (baseT, baseIcon) = Group(frame, "Base", new Vector2(72f + half, 600f), half, 2, 2, BaseGroup, "module/family_base",
            ModuleLook.baseColor);

        var items = new List<UIModuleItem>(ItemCount);
        for (int i = 0; i < ItemCount; i++)
        {
            // Turns the flat index into a container, a cell within it and that group's column
            // count. Index 5 is tower cell 5, so column 1, row 1, at (308, 192); index 13 is base
            // cell 1, at (308, 0).
            var (parent, cell, columns) = i <= 7 ? (towerT, i, 4) : i <= 11 ? (abilityT, i - 8, 2) : (baseT, i - 12, 2);
            items.Add(UIModuleItem.Create(parent, i == 0 ? "ModuleItem" : "ModuleItem" + (i + 1), new Vector2(cell % columns * Step, cell / columns * RowStep)));
        }

        var details = UIFactory.Panel(frame, "Details", UIFactory.topRight, new Vector2(-60f, 120f), new Vector2(DetailsWidth, 920f)).transform;
        var icon = UIFactory.Picture(details, "Icon", UIFactory.top, new Vector2(0f, 34f), new Vector2(170f, 170f), "");
        var name = UIFactory.Label(details, "Name", UIFactory.top, new Vector2(0f, 214f), new Vector2(DetailsWidth - 40f, 60f), "", UITheme.large + 8, TextAlign.Center,
            UITheme.ivory, wrap: false);
        var level = UIFactory.Label(details, "Level", UIFactory.top, new Vector2(0f, 278f), new Vector2(DetailsWidth - 40f, 34f), "", UITheme.body, TextAlign.Center,
            UITheme.muted, wrap: false);
        var despTitle = UIFactory.Label(details, "DespTitle", UIFactory.top, new Vector2(0f, 340f), new Vector2(DetailsWidth - 50f, 32f), "", UITheme.body,
            TextAlign.Left, UITheme.brass, wrap: false);
        var desp = UIFactory.Label(details, "Desp", UIFactory.top, new Vector2(0f, 380f), new Vector2(DetailsWidth - 50f, 220f), "", UITheme.body + 2, TextAlign.Left);
        // Descriptions vary in length, so the text starts right under its heading instead of
        // shifting with the line count.
        desp.verticalAlignment = TextVAlign.Top;
        var costIcon = UIFactory.Picture(details, "CostIcon", UIFactory.top, new Vector2(-70f, 626f), new Vector2(52f, 52f), SpriteIds.Scrap);
        var cost = UIFactory.Label(details, "Cost", UIFactory.top, new Vector2(60f, 626f), new Vector2(200f, 52f), "", UITheme.large + 6, TextAlign.Left,
            UITheme.scrap, wrap: false);
        var buy = UIFactory.TextButton(details, "ButtonBuy", new Vector2(0f, 270f), new Vector2(400f, 92f), BuyText, UITheme.large + 4);
        var back = UIFactory.TextButton(details, "ButtonBack", new Vector2(110f, 380f), new Vector2(260f, 76f), BackText);
        var cheat = UIFactory.TextButton(details, "ButtonCheat", new Vector2(-140f, 380f), new Vector2(200f, 76f), CheatText, UITheme.body);

        var shop = root.gameObject.AddComponent<UICommandModule>();
        (shop.dummyIcon1, shop.dummyIcon2, shop.dummyIcon3) = (abilityIcon, baseIcon, towerIcon);
        shop.lbScrap = scrap;
        shop.itemList = items;
        shop.parentTAbility = abilityT;
        shop.parentTBase = baseT;
        shop.detailIcon = icon;
        shop.costIcon = costIcon.gameObject;
        (shop.lbName, shop.lbLevel, shop.lbDespTitle, shop.lbDesp, shop.lbCost) = (name, level, despTitle, desp, cost);
        (shop.buttonBuy, shop.buttonBack, shop.cheatButton) = (buy, back, cheat);
        // Has to follow the assignments above, since Bind walks itemList and uses the three
        // buttons.
        shop.Bind();
        shop._Hide(true);
        return shop;
    }

    /// <summary>A group panel with its heading and placeholder icon; answers the item container and the icon.</summary>
    private static (Transform items, Image icon) Group(Transform parent, string name, Vector2 pos, float width, int columns, int rows, string title,
        string icon, Vector4 color)
    {
        // The 66 beyond the rows is 58 for the heading and 8 below the items, so two rows give 2 ×
        // 192 + 66 = 450.
        var size = new Vector2(width, rows * RowStep + 66f);
        var panel = UIFactory.Panel(parent, name + "Group", UIFactory.topLeft, pos, size).transform;
        var img = UIFactory.Picture(panel, "GroupIcon", UIFactory.topLeft, new Vector2(22f, 10f), new Vector2(40f, 40f), icon);
        UIFactory.Label(panel, "Title", UIFactory.topLeft, new Vector2(72f, 12f), new Vector2(400f, 38f), title, UITheme.large, TextAlign.Left, color,
            wrap: false);
        // Centres the columns; the last one has no gap after it, hence the − 16. The tower group
        // gets (1264 − 1216) / 2 = 24, a half group (626 − 600) / 2 = 13.
        float inset = (width - (columns * Step - 16f)) / 2f;
        var items = UIFactory.Node(panel, "Items", UIFactory.topLeft, new Vector2(inset, 58f), size - new Vector2(2f * inset, 66f));
        return (items.transform, img);
    }

    private void Bind()
    {
        for (int i = 0; i < itemList.Count; i++)
        {
            // A copy for each pass: the lambda would otherwise capture the shared loop variable,
            // and every click would pass its final value, itemList.Count.
            int idx = i;
            itemList[i].OnClick(() => OnItem(idx));
        }
        buttonBuy.OnClick(OnBuyButton);
        buttonBack.OnClick(OnBackButton);
        cheatButton.OnClick(OnCheatButton);
        // Update shows it on Ctrl+Shift+K and then stops checking for the keys; nothing in this
        // class hides it again.
        cheatButton.SetActive(false);
    }
}
