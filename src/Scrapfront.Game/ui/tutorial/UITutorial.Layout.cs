using System.Numerics;
using Scrapfront.Engine;

namespace Scrapfront.Game;

public sealed partial class UITutorial
{
    /// <summary>
    /// Must stay at least 1, since Create takes the first button from the list.
    /// </summary>
    public const int CreepButtonCount = 3;
    public const string CreepButtonCaption = "新敌人";

    // The creep buttons stand in the bottom band right of the ability bar: levels keep that band clear of build points and roads.
    private const float CreepButtonSize = 124f;
    private static readonly float CreepButtonsLeft = 12f + UIAbilityMenu.BarWidth + 16f;
    /// <summary>The right edge of the last creep button, from the canvas's left edge.</summary>
    public static readonly float CreepButtonsRight = CreepButtonsLeft + CreepButtonCount * CreepButtonSize + (CreepButtonCount - 1) * UIAbilityMenu.spacing;

    /// <summary>Builds the tutorial: its pages on <paramref name="pageCanvas"/>, the creep buttons in the HUD's bottom band.</summary>
    public static UITutorial Create(Transform pageCanvas, Transform hud)
    {
        var t = new GameObject("UITutorial").AddComponent<UITutorial>();
        t.puCommand = UITutPopUp.Create(pageCanvas, TutorialPages.Command);
        t.puStartGame = UITutPopUp.Create(pageCanvas, TutorialPages.StartGame);
        t.puGoldMine = UITutPopUp.Create(pageCanvas, TutorialPages.GoldMine);
        t.puAbility = UITutPopUp.Create(pageCanvas, TutorialPages.Ability);
        t.puCCLevelReached = UITutPopUp.Create(pageCanvas, TutorialPages.CCLevelReached);
        t.puNewCreep = UITutPopUp.Create(pageCanvas, TutorialPages.NewCreep);
        NewCreepLayout(t);
        for (int i = 0; i < CreepButtonCount; i++)
        {
            var pos = new Vector2(CreepButtonsLeft + i * (CreepButtonSize + UIAbilityMenu.spacing), -6f);
            var b = new UIButton(UIFactory.Button(hud, "ButtonCreep" + i, UIFactory.bottomLeft, pos,
                new Vector2(CreepButtonSize, CreepButtonSize), "", NeutralFrame, UITheme.small,
                content: static p => UIFactory.Label(p, "Badge", UIFactory.topRight, new Vector2(-6f, 4f), new Vector2(100f, 26f),
                    CreepButtonCaption, UITheme.small, TextAlign.Right, UITheme.gold, wrap: false)));
            b.Init();
            t.creepButtonList.Add(b);
        }
        t.creepButton = t.creepButtonList[0];
        return t;
    }

    // The new-creep page: the description under the name, the figures in two columns, what is special about it below.
    private static void NewCreepLayout(UITutorial t)
    {
        var page = t.puNewCreep;
        // The new labels go under the description's own parent, so they share its coordinates and
        // show and hide with it.
        var panel = page.label.transform.parent!;
        var text = page.label.GetComponent<RectTransform>()!;
        // The rows are stacked by hand: the description ends at 120 + 84 = 204, the figures run
        // from 214 to 380 and the notes start at 384. Changing one height means moving the rows
        // below.
        text.anchoredPosition = new Vector2(520f, 120f);
        text.sizeDelta = new Vector2(680f, 84f);
        t.lbCreepFigures1 = Figures(panel, "Figures1", 520f);
        // The first column ends at 520 + 330 = 850, which leaves 10 before the second.
        t.lbCreepFigures2 = Figures(panel, "Figures2", 860f);
        t.lbCreepNotes = UIFactory.Label(panel, "Notes", UIFactory.topLeft, new Vector2(520f, 384f), new Vector2(680f, 84f), "", UITheme.body,
            TextAlign.Left, UITheme.gold);
        t.lbCreepNotes.verticalAlignment = TextVAlign.Top;
    }

    private static Text Figures(Transform panel, string name, float x)
    {
        var l = UIFactory.Label(panel, name, UIFactory.topLeft, new Vector2(x, 214f), new Vector2(330f, 166f), "", UITheme.body,
            TextAlign.Left, UITheme.ivory, wrap: false);
        // Columns may differ by a line, so both hang from the top to keep their rows level.
        l.verticalAlignment = TextVAlign.Top;
        l.lineSpacing = 1.35f;
        return l;
    }
}
