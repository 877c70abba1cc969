using System.Numerics;
using Scrapfront.Engine;

namespace Scrapfront.Game;

public sealed partial class UITutorial
{
    public const int CreepButtonCount = 3;
    public const string CreepButtonCaption = "新敌人";

    /// <summary>Builds the tutorial: its pages on <paramref name="pageCanvas"/>, the creep buttons down the left of the HUD.</summary>
    public static UITutorial Create(Transform pageCanvas, Transform hud)
    {
        var t = new GameObject("UITutorial").AddComponent<UITutorial>();
        t.puCommand = UITutPopUp.Create(pageCanvas, TutorialPages.Command);
        t.puBuildSpot = UITutPopUp.Create(pageCanvas, TutorialPages.BuildSpot);
        t.puStartGame = UITutPopUp.Create(pageCanvas, TutorialPages.StartGame);
        t.puGoldMine = UITutPopUp.Create(pageCanvas, TutorialPages.GoldMine);
        t.puAbility = UITutPopUp.Create(pageCanvas, TutorialPages.Ability);
        t.puFirstCreepKilled = UITutPopUp.Create(pageCanvas, TutorialPages.FirstCreepKilled);
        t.puFirstAbilityUsed = UITutPopUp.Create(pageCanvas, TutorialPages.FirstAbilityUsed);
        t.puCCLevelReached = UITutPopUp.Create(pageCanvas, TutorialPages.CCLevelReached);
        t.puNewCreep = UITutPopUp.Create(pageCanvas, TutorialPages.NewCreep);
        for (int i = 0; i < CreepButtonCount; i++)
        {
            var b = new UIButton(UIFactory.Button(hud, "ButtonCreep" + i, UIFactory.left, new Vector2(16f, -150f + 150f * i),
                new Vector2(140f, 140f), "", NeutralFrame, UITheme.small,
                content: static p => UIFactory.Label(p, "Badge", UIFactory.topRight, new Vector2(-6f, 4f), new Vector2(100f, 26f),
                    CreepButtonCaption, UITheme.small, TextAlign.Right, UITheme.gold, wrap: false)));
            b.Init();
            t.creepButtonList.Add(b);
        }
        t.creepButton = t.creepButtonList[0];
        return t;
    }
}
