/*
 * Builds the level map's objects in code and hands them to the UILevelSelect component. Create
 * makes the map with its glow and spots, then the top bar and the loose buttons, and adds the
 * component before BuildPopup, which writes the pop-up's parts straight into it. The order of
 * creation is also the order of drawing, so later siblings lie over earlier ones. Positions count
 * from the named anchor with y running down. Nothing here attaches a click; the buttons are only
 * stored in the screen's fields.
 */
using System.Numerics;
using Scrapfront.Engine;

namespace Scrapfront.Game;

public sealed partial class UILevelSelect
{
    public const string MapSprite = "map/frontier", SpotSprite = "map/spot", SpotLockedSprite = "map/spot_locked";
    public const string StarSprite = "icon/star", StarSlotSprite = "map/star_slot";
    private const float SpotSize = 92f;

    /// <summary>Builds the map screen: the painted frontier with a spot per campaign level, the top bar and the confirm pop-up.</summary>
    public static UILevelSelect Create(Transform canvas)
    {
        var root = UIFactory.Fill(canvas, "UILevelSelect");
        UIFactory.AddImage(root, "", new Vector4(0.07f, 0.07f, 0.08f, 1f), true);
        var map = UIFactory.Node(root.transform, "Map", UIFactory.center, Vector2.Zero, new Vector2(CampaignMap.Width, CampaignMap.Height));
        UIFactory.AddImage(map, MapSprite, Vector4.One);
        map.gameObject.AddComponent<MainMenuBackdrop>().cover = false;

        // Created ahead of the spots so that the glow lies beneath them. It starts at the map's
        // centre and is reached later through nextMarker.
        var marker = UIFactory.Node(map.transform, "NextMarker", UIFactory.center, Vector2.Zero, new Vector2(170f, 170f));
        marker.pivot = UIFactory.center;
        UIFactory.AddImage(marker, "ui/glow", new Vector4(1f, 0.85f, 0.5f, 1f));
        var osc = marker.gameObject.AddComponent<OscImageAlpha>();
        osc.min = 0.35f; osc.max = 1f; osc.freq = 1.2f;

        var items = new List<UILevelItem>();
        for (int i = 0; i < CampaignMap.LevelCount; i++) items.Add(Spot(map.transform, i));

        // The bar spans the canvas, whose width runs from 1600 to 2560: the counters keep to the left and the buttons to
        // the right, with room between them at the narrowest.
        var barRect = UIFactory.Panel(root.transform, "TopBar", UIFactory.top, Vector2.Zero, new Vector2(0f, 98f)).rectTransform;
        // Anchoring to both top corners makes the bar as wide as the canvas; the width of 0 given
        // above then means nothing is added to that, while 98 stays the height.
        barRect.anchorMin = UIFactory.topLeft;
        barRect.anchorMax = UIFactory.topRight;
        var bar = barRect.transform;
        UIFactory.Label(bar, "Title", UIFactory.left, new Vector2(30f, 1f), new Vector2(330f, 60f), "边境战役", UITheme.title - 4,
            TextAlign.Left, UITheme.brass, wrap: false);
        UIFactory.Picture(bar, "StarIcon", UIFactory.left, new Vector2(366f, 1f), new Vector2(46f, 46f), StarSprite);
        var stars = UIFactory.Label(bar, "Stars", UIFactory.left, new Vector2(420f, 1f), new Vector2(110f, 50f), "0 / 36", UITheme.large,
            TextAlign.Left, UITheme.gold, wrap: false);
        UIFactory.Picture(bar, "ScrapIcon", UIFactory.left, new Vector2(536f, 1f), new Vector2(46f, 46f), "icon/scrap");
        var scrap = UIFactory.Label(bar, "Scrap", UIFactory.left, new Vector2(590f, 1f), new Vector2(110f, 50f), "0", UITheme.large,
            TextAlign.Left, UITheme.scrap, wrap: false);

        // Under the bank on a plate of its own, while the first module is still out of reach.
        var plate = UIFactory.Panel(root.transform, "ScrapNeeded", UIFactory.topLeft, new Vector2(524f, 100f), new Vector2(430f, 50f));
        // The plate lies over the map just below the bar, from 100 to 150, and must let clicks
        // through to what is under it.
        plate.raycastTarget = false;
        var needed = UIFactory.FillLabel(plate.transform, "Text", "", UITheme.body);
        needed.color = UITheme.scrap;

        // Each x is the gap from the bar's right end to the button's right edge. This button's
        // left edge is at 620 + 220 = 840 from that end, or 760 on a canvas of 1600, while the
        // scrap counter ends at 590 + 110 = 700: 60 units remain for a wider caption or another
        // counter.
        var difficulty = BarButton(bar, "ButtonDifficulty", -620f, new Vector2(220f, 70f), "难度：简单");
        var cmd = BarButton(bar, "ButtonCmdConfig", -388f, new Vector2(220f, 70f), "指挥配置");
        var extra = BarButton(bar, "ButtonExtra", -206f, new Vector2(170f, 70f), "设置");
        var home = BarButton(bar, "ButtonHome", -24f, new Vector2(170f, 70f), "主菜单");

        UICommandModuleDisplay.Create(root.transform, UIFactory.bottomRight, new Vector2(-190f, -16f), backed: true);
        var clear = UIFactory.TextButton(root.transform, "ButtonClearSave", new Vector2(-780f, 470f), new Vector2(260f, 64f), "清除存档", UITheme.body);
        var cheat = UIFactory.TextButton(root.transform, "ButtonCheat", new Vector2(-500f, 470f), new Vector2(260f, 64f), "开放全部关卡", UITheme.body);

        var screen = root.gameObject.AddComponent<UILevelSelect>();
        // Built after the map, the bar and the loose buttons, so that its shade covers them all.
        BuildPopup(root.transform, screen);
        // Three lists with one index: entry i of each is level i of CampaignMap. The names and
        // points are copies, so a change to these lists leaves the campaign's own tables alone.
        screen.lvlButtonList = items;
        screen.lvlNameList = new List<string>(CampaignMap.sceneNames);
        screen.lvlRefPoints = new List<Vector2>(CampaignMap.spots);
        screen.buttonDifficulty = difficulty; screen.buttonCmdConfig = cmd; screen.buttonExtra = extra; screen.buttonHome = home;
        screen.buttonClearSave = clear; screen.buttonCheat = cheat;
        screen.lbStars = stars; screen.lbScrap = scrap; screen.lbScrapNeeded = needed;
        screen.nextMarker = marker.gameObject;
        return screen;
    }

    /// <summary>
    /// Makes a button hung from the bar's right end, so x is negative. Init is called here because
    /// the UIButton is constructed directly.
    /// </summary>
    private static UIButton BarButton(Transform bar, string name, float x, Vector2 size, string caption)
    {
        var b = new UIButton(UIFactory.Button(bar, name, UIFactory.right, new Vector2(x, -1f), size, caption, "", UITheme.large - 2));
        b.Init();
        return b;
    }

    /// <summary>A level's spot, centred on its point of the map: medallion, number, star slots, stars and the locked cover.</summary>
    private static UILevelItem Spot(Transform map, int i)
    {
        // The point becomes a fraction of the map, so a spot at half the width gets an anchor of
        // 0.5 and keeps its place on the picture if the map's rectangle changes size.
        // CampaignMap.spots needs an entry for each level up to LevelCount.
        var p = CampaignMap.spots[i];
        var anchor = new Vector2(p.X / CampaignMap.Width, p.Y / CampaignMap.Height);
        var rt = UIFactory.Node(map, "Level_" + (i + 1), anchor, Vector2.Zero, new Vector2(SpotSize, SpotSize));
        // Puts the medallion's middle on the point, rather than an edge or corner.
        rt.pivot = UIFactory.center;
        UIFactory.AddImage(rt, SpotSprite, Vector4.One, true);
        var button = rt.gameObject.AddComponent<Button>();
        UIFactory.Label(rt.transform, "Text", UIFactory.center, new Vector2(0f, -2f), new Vector2(SpotSize, SpotSize), (i + 1).ToString(),
            UITheme.large + 4, TextAlign.Center, UITheme.ivory, wrap: false);

        // Slots and stars are separate nodes because they switch separately: SetInteractable shows
        // or hides all the slots at once, SetStar each star.
        var slots = UIFactory.Node(rt.transform, "StarsBG", UIFactory.bottom, new Vector2(0f, 40f), new Vector2(120f, 40f));
        var stars = UIFactory.Node(rt.transform, "Stars", UIFactory.bottom, new Vector2(0f, 40f), new Vector2(120f, 40f));
        // Child order of "Stars": first star (left), third star (right), second star (middle).
        float[] xs = { -38f, 38f, 0f };
        float[] ys = { 4f, 4f, -4f };
        // The slots run left, middle, right, but the stars follow the child order that
        // UILevelItem.Init reads. With two stars, SetStar shows star1 (child 0, left) and star2
        // (child 2, middle). The middle one sits 8 units higher, at -4 against 4, in both rows, so
        // change the two sets of positions together.
        for (int k = 0; k < 3; k++)
        {
            UIFactory.Picture(slots.transform, "Slot" + k, UIFactory.center, new Vector2(new[] { -38f, 0f, 38f }[k], k == 1 ? -4f : 4f),
                new Vector2(36f, 36f), StarSlotSprite);
            UIFactory.Picture(stars.transform, "Star" + k, UIFactory.center, new Vector2(xs[k], ys[k]), new Vector2(40f, 40f), StarSprite);
        }

        button.hoverOverlay = Disc(rt.transform, "Hovered", "map/spot_hover", new Vector4(1f, 1f, 1f, 0.5f)).gameObject;
        // Comes after the number and stars so that it covers them. The padlock is its child and
        // therefore appears and disappears with it.
        var locked = Disc(rt.transform, "Disabled", SpotLockedSprite, Vector4.One);
        UIFactory.Picture(locked.transform, "Padlock", UIFactory.center, Vector2.Zero, new Vector2(46f, 46f), "icon/padlock");
        var item = new UILevelItem(rt.gameObject);
        // Must follow the building of the children: Init finds "StarsBG", "Stars" and "Disabled"
        // by name. If one is renamed or made later, its field stays null and SetStar or
        // SetInteractable silently skips it.
        item.Init();
        return item;
    }

    /// <summary>
    /// A picture that fills its parent and starts hidden; the locked cover appears once
    /// SetInteractable(false) is called.
    /// </summary>
    private static Image Disc(Transform parent, string name, string sprite, Vector4 color)
    {
        var img = UIFactory.AddImage(UIFactory.Fill(parent, name), sprite, color);
        img.gameObject.SetActive(false);
        return img;
    }

    /// <summary>
    /// Builds the confirm pop-up for whichever level is chosen and stores its parts in the screen,
    /// which must therefore exist already.
    /// </summary>
    private static void BuildPopup(Transform root, UILevelSelect screen)
    {
        var popup = UIFactory.Fill(root, "Popup");
        UIFactory.AddImage(popup, "", UITheme.shade, true);
        var box = UIFactory.Panel(popup.transform, "Box", UIFactory.center, Vector2.Zero, new Vector2(820f, 440f)).transform;
        var frame = UIFactory.Panel(box, "PreviewFrame", UIFactory.left, new Vector2(36f, -30f), new Vector2(340f, 250f)).transform;
        // 312 by 222 inside 340 by 250 leaves a border of 14 all round.
        var preview = UIFactory.Picture(frame, "Preview", UIFactory.center, Vector2.Zero, new Vector2(312f, 222f), PreviewSprite(0));
        var name = UIFactory.Label(box, "Text", UIFactory.topLeft, new Vector2(410f, 50f), new Vector2(380f, 70f), "", UITheme.title,
            TextAlign.Left, UITheme.brass, wrap: false);
        var info = UIFactory.Label(box, "Info", UIFactory.topLeft, new Vector2(410f, 130f), new Vector2(380f, 40f), "", UITheme.body,
            TextAlign.Left, UITheme.ivory, wrap: false);
        // These run from left to right, so popupStars[k] is star k + 1, unlike the child order on
        // the map's spots.
        var stars = new List<GameObject>();
        for (int k = 0; k < 3; k++)
        {
            UIFactory.Picture(box, "StarSlot" + k, UIFactory.topLeft, new Vector2(410f + k * 64f, 190f), new Vector2(52f, 52f), StarSlotSprite);
            stars.Add(UIFactory.Picture(box, "Star" + k, UIFactory.topLeft, new Vector2(410f + k * 64f, 188f), new Vector2(56f, 56f), StarSprite).gameObject);
        }
        // These offsets count from the box's centre. The stars end 24 below it, the replay button
        // takes 38 to 94 and this row 112 to 188, inside the half height of 220.
        var cancel = UIFactory.TextButton(box, "ButtonCancel", new Vector2(-150f, 150f), new Vector2(240f, 76f), "取消");
        var confirm = UIFactory.TextButton(box, "ButtonConfirm", new Vector2(150f, 150f), new Vector2(240f, 76f), "出征");
        // Under the stars, when the level has a kept recording.
        var replay = UIFactory.TextButton(box, "ButtonReplay", new Vector2(100f, 66f), new Vector2(200f, 56f), "回放", UITheme.body);
        screen.popupObj = popup.gameObject;
        screen.popupText = name;
        screen.popupInfo = info;
        screen.popupPreview = preview;
        screen.popupStars = stars;
        screen.popupButtonCancel = cancel;
        screen.popupButtonConfirm = confirm;
        screen.popupButtonReplay = replay;
    }
}
