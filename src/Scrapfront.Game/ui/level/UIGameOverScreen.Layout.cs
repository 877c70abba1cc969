/*
 * Builds the result screen in code: a shade over the canvas, then a panel with title, stars,
 * breakdown rows, total and buttons. Create makes the nodes first, then adds the component and
 * stores in its fields the ones that change later. Start wires the buttons and hides the screen,
 * while Show and ResultRoutine fill in the results, so the texts set here are fixed captions or
 * starting values.
 */
using System.Numerics;
using Scrapfront.Engine;

namespace Scrapfront.Game;

public sealed partial class UIGameOverScreen
{
    public static UIGameOverScreen Create(Transform canvas)
    {
        var root = UIFactory.Fill(canvas, "UIGameOverScreen");
        UIFactory.AddImage(root, "", UITheme.shade, true);
        var panel = UIFactory.Panel(root.transform, "Panel", UIFactory.center, Vector2.Zero, new Vector2(860f, 700f)).transform;
        var title = UIFactory.Label(panel, "Title", UIFactory.top, new Vector2(0f, 30f), new Vector2(700f, 70f), "", UITheme.title + 8,
            TextAlign.Center, UITheme.brass);

        var stars = new List<GameObject>();
        for (int i = 0; i < 3; i++)
        {
            // The middle star sits 16 px nearer the top edge than its neighbours: (-120, 112), (0,
            // 96), (120, 112).
            var at = new Vector2((i - 1) * 120f, 112f - (i == 1 ? 16f : 0f));
            UIFactory.Picture(panel, "StarSlot" + i, UIFactory.top, at, new Vector2(100f, 100f), SpriteIds.Star).color = new Vector4(0.2f, 0.2f, 0.22f, 0.9f);
            // The grey slot at the same spot stays out of the list and so stays in view as the
            // place of a star not earned. ResultRoutine lights the first difficulty + 1 entries,
            // so list order is left to right.
            stars.Add(UIFactory.Picture(panel, "Star" + i, UIFactory.top, at, new Vector2(100f, 100f), SpriteIds.Star).gameObject);
        }
        var starMsg = UIFactory.Label(panel, "StarMsg", UIFactory.top, new Vector2(0f, 226f), new Vector2(700f, 36f),
            StarHint, UITheme.small, TextAlign.Center, UITheme.muted);

        Row(panel, "CollectedT", true, 290f, "收集的废料:", UITheme.ivory);
        var collected = Row(panel, "Collected", false, 290f, "0", UITheme.scrap);
        // Kept, unlike the caption for collected scrap, because ResultRoutine words it by the life
        // bonus step.
        var lifeT = Row(panel, "LifeT", true, 340f, "", UITheme.ivory);
        var life = Row(panel, "Life", false, 340f, "", UITheme.good);
        var diffT = Row(panel, "DiffT", true, 390f, "+ 难度奖金:", UITheme.ivory);
        var diff = Row(panel, "Diff", false, 390f, "", UITheme.good);
        UIFactory.Label(panel, "TotalT", UIFactory.top, new Vector2(-120f, 456f), new Vector2(300f, 60f), "废料总计:", UITheme.large,
            TextAlign.Left, UITheme.brass);
        UIFactory.Picture(panel, "ScrapIcon", UIFactory.top, new Vector2(70f, 456f), new Vector2(56f, 56f), SpriteIds.Scrap);
        var totalLabel = UIFactory.Label(panel, "Total", UIFactory.top, new Vector2(190f, 452f), new Vector2(180f, 64f), "0",
            UITheme.title, TextAlign.Left, UITheme.scrap);

        // Restart, report, replay, shop and continue side by side, 10 px apart, inside the panel's 860 px.
        var buttonSize = new Vector2(158f, 80f);
        var restart = UIFactory.TextButton(panel, "ButtonRestart", new Vector2(-336f, 270f), buttonSize, "重新开始");
        var report = UIFactory.TextButton(panel, "ButtonReport", new Vector2(-168f, 270f), buttonSize, "战报");
        var replay = UIFactory.TextButton(panel, "ButtonReplay", new Vector2(0f, 270f), buttonSize, "回放");
        var shop = UIFactory.TextButton(panel, "ButtonShop", new Vector2(168f, 270f), buttonSize, "商店");
        var cont = UIFactory.TextButton(panel, "ButtonContinue", new Vector2(336f, 270f), buttonSize, "继续");

        // Start uses these fields without null checks, so they must be filled before it runs.
        var screen = root.gameObject.AddComponent<UIGameOverScreen>();
        screen.lbTitle = title;
        screen.starObjList = stars; screen.starObjMsg = starMsg.gameObject;
        screen.lbScrapCollected = collected;
        screen.lbScrapMultiplierLife = lifeT; screen.lbScrapMultiplier = life;
        screen.lbScrapMultiplierDiffT = diffT; screen.lbScrapMultiplierDiff = diff;
        screen.lbScrap = totalLabel;
        screen.buttonContinue = cont; screen.buttonRestart = restart; screen.buttonShop = shop; screen.buttonReport = report; screen.buttonReplay = replay;
        return screen;
    }

    // One line of the breakdown: captions on the left half, figures right-aligned on the right half.
    private static Text Row(Transform panel, string name, bool caption, float y, string text, Vector4 color)
    {
        // The inset changes sign with the anchor: 100 px in from either edge plus a width of 330
        // reaches 430, the middle of the 860 px panel, so caption and figure meet without
        // overlapping.
        var anchor = caption ? UIFactory.topLeft : UIFactory.topRight;
        return UIFactory.Label(panel, name, anchor, new Vector2(caption ? 100f : -100f, y), new Vector2(330f, 44f), text,
            UITheme.body, caption ? TextAlign.Left : TextAlign.Right, color);
    }
}
