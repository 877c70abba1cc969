/*
 * Builds the HUD's nodes in code: the lost-life flash, the top bar's counters, the countdown
 * plate, the right bar with speed, buttons and power ring, and the call-wave button. Create makes
 * them first, then adds the component and stores the parts that change in its fields. Start wires
 * the clicks, and Update refreshes the figures, flash and glow, so the texts and alphas set here
 * hold just until then.
 */
using System.Numerics;
using Scrapfront.Engine;

namespace Scrapfront.Game;

/// <summary>Builds the HUD inside the top band (90 reference px) and the call-wave button in the bottom band.</summary>
public sealed partial class UIHUD
{
    /// <summary>
    /// Taken from LevelLayoutCheck so that the HUD and that check share the same band heights.
    /// </summary>
    public const float topBand = LevelLayoutCheck.TopBandPx, bottomBand = LevelLayoutCheck.BottomBandPx;
    /// <summary>The next-wave button's caption around its key.</summary>
    public const string SpawnCaption = "下一波  [{0}]";
    // The ring and its glow stay inside the right bar (74 tall) with a margin.
    private const float ringRadius = 25f;

    public static UIHUD Create(Transform canvas)
    {
        var root = UIFactory.Fill(canvas, "UIHUD");
        var t = root.transform;

        var flash = UIFactory.Fill(t, "LostLifeFlash");
        UIFactory.AddImage(flash, "ui/vignette", new Vector4(0.9f, 0.1f, 0.08f, 0.55f));
        // The vignette fills the canvas, so it must not block clicks meant for the level or the
        // buttons. LostLife sets the flash to 1 and Update lowers it by 0.8 per second, which
        // makes it fade in 1.25 s.
        var flashCg = flash.gameObject.AddComponent<CanvasGroup>();
        flashCg.alpha = 0f;
        flashCg.blocksRaycasts = false;

        var bar = UIFactory.Panel(t, "TopBar", UIFactory.topLeft, new Vector2(12f, 8f), new Vector2(700f, 74f)).transform;
        // Each figure gets room for its longest value on one line (gold runs to seven digits).
        var lbLife = Counter(bar, "Life", 16f, 70f, SpriteIds.Life, UITheme.life);
        var lbGold = Counter(bar, "Gold", 150f, 150f, SpriteIds.Gold, UITheme.gold);
        var lbScrap = Counter(bar, "Scrap", 364f, 90f, SpriteIds.Scrap, UITheme.scrap);
        var lbWave = Counter(bar, "Wave", 518f, 116f, "icon/wave", UITheme.ivory);

        // The countdown stands on its own plate beside the top bar (clear of the right bar on the narrowest canvas).
        var timerPlate = UIFactory.Panel(t, "SpawnTimer", UIFactory.topLeft, new Vector2(724f, 14f), new Vector2(330f, 60f));
        timerPlate.raycastTarget = false;
        // The label must stay a direct child of the plate: RefreshFigures shows and hides the
        // countdown by switching the label's parent.
        var lbSpawnTimer = UIFactory.FillLabel(timerPlate.transform, "Text", "", UITheme.body);
        lbSpawnTimer.color = UITheme.brass;
        timerPlate.gameObject.SetActive(false);

        var right = UIFactory.Panel(t, "RightBar", UIFactory.topRight, new Vector2(-12f, 8f), new Vector2(420f, 74f)).transform;
        var lbSpeed = UIFactory.Label(right, "Speed", UIFactory.left, new Vector2(14f, 0f), new Vector2(90f, 50f), "1×",
            UITheme.large, TextAlign.Center, UITheme.brass);
        var ff = Button(right, "ButtonFF", new Vector2(116f, 0f), ">");
        var pause = Button(right, "ButtonPause", new Vector2(196f, 0f), "II");

        // The node is 2 * 25 + 12 = 62 px square, which leaves 6 px above and below in the 74 px
        // bar.
        var ringNode = UIFactory.Node(right, "PowerRing", UIFactory.left, new Vector2(300f, 0f), new Vector2(2f * ringRadius + 12f, 2f * ringRadius + 12f));
        var glow = UIFactory.AddImage(UIFactory.Fill(ringNode.transform, "UpgradeReady"), "ui/glow", UITheme.gold);
        // A group of its own lets RefreshUpgradeGlow pulse the glow's alpha without touching the
        // ring, and keeps the glow from taking the command button's clicks.
        var glowCg = glow.gameObject.AddComponent<CanvasGroup>();
        glowCg.alpha = 0f;
        glowCg.blocksRaycasts = false;
        UIFactory.AddImage(UIFactory.Fill(ringNode.transform, "RingBack"), SpriteIds.Ring, new Vector4(0.2f, 0.2f, 0.22f, 1f));
        var power = UIFactory.AddImage(UIFactory.Fill(ringNode.transform, "PowerBar"), SpriteIds.Ring, UITheme.brass);
        // UpdatePowerBar sets the fill to tower power divided by the third raise requirement,
        // clamped to 0..1, so a full ring means that requirement is met.
        power.fillMethod = FillMethod.Radial;
        power.fillAmount = 0f;
        // Both marks start at the ring's centre. PlaceSeparators moves them out on the first
        // Update, when the third requirement is above zero.
        var sep1 = Mark(ringNode.transform, "Separator1");
        var sep2 = Mark(ringNode.transform, "Separator2");
        var cmd = new UIButton(UIFactory.Button(ringNode.transform, "ButtonCommand", UIFactory.center, Vector2.Zero,
            new Vector2(42f, 42f), "", SpriteIds.CommandCenter));
        cmd.Init();

        var spawn = new UIButton(UIFactory.Button(t, "ButtonSpawn", UIFactory.bottomRight, new Vector2(-24f, -20f),
            new Vector2(250f, 90f), "", "", UITheme.body));
        spawn.Init();
        // The button is made with an empty caption; its text comes from SpawnCaption and the key
        // bound to CallWave.
        KeyHint.Attach(spawn.label!, KeyBindings.CallWave, SpawnCaption);
        var cheat = new UIButton(UIFactory.Button(t, "ButtonCheat", UIFactory.bottomLeft, Vector2.Zero, new Vector2(10f, 10f), ""));
        cheat.Init();

        // Start reads the buttons and the power bar unchecked, so the fields below must be set
        // before it runs.
        var hud = root.gameObject.AddComponent<UIHUD>();
        hud.lbLife = lbLife; hud.lbGold = lbGold; hud.lbScrap = lbScrap; hud.lbWave = lbWave;
        hud.lbSpawnTimer = lbSpawnTimer; hud.lbSpeed = lbSpeed;
        hud.lostLifeFlashCanvas = flashCg;
        hud.buttonFF = ff; hud.buttonPause = pause; hud.buttonCommand = cmd; hud.buttonSpawn = spawn; hud.cheatButton = cheat;
        hud.canvasGCCUpgradeReady = glowCg;
        hud.powerBar = power;
        hud.separator1 = sep1; hud.separator2 = sep2;
        return hud;
    }

    /// <summary>
    /// The figure starts 56 px after the icon's left edge, 8 px clear of the 48 px icon. Gold at x
    /// = 150 with width 150 therefore runs from 206 to 356, and the next icon starts at 364;
    /// widening a counter means moving those after it.
    /// </summary>
    private static Text Counter(Transform bar, string name, float x, float width, string icon, Vector4 color)
    {
        UIFactory.Picture(bar, name + "Icon", UIFactory.left, new Vector2(x, 0f), new Vector2(48f, 48f), icon);
        return UIFactory.Label(bar, name, UIFactory.left, new Vector2(x + 56f, 0f), new Vector2(width, 50f), "0",
            UITheme.large, TextAlign.Left, color, wrap: false);
    }

    private static UIButton Button(Transform parent, string name, Vector2 pos, string caption)
    {
        // With a width of 66, the button at 116 ends at 182, 14 px before the one at 196.
        var b = new UIButton(UIFactory.Button(parent, name, UIFactory.left, pos, new Vector2(66f, 58f), caption, "", UITheme.large));
        b.Init();
        return b;
    }

    private static RectTransform Mark(Transform ring, string name)
    {
        // The centre anchor matters: PlaceMark writes an offset of ringRadius from the ring's
        // middle, so another anchor would put the dot off the ring.
        var rt = UIFactory.Node(ring, name, UIFactory.center, Vector2.Zero, new Vector2(10f, 10f));
        UIFactory.AddImage(rt, "ui/dot", UITheme.ivory);
        return rt;
    }
}
