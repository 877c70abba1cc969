namespace Scrapfront.Game;

/// <summary>The titles, texts and pictures of the tutorial's pages.</summary>
public static class TutorialPages
{
    /// <param name="keyCaps">Keys the picture shows: the game writes each cap's key over the painted cap, so it names the key
    /// bound now (or the pad's button while the pad is in use).</param>
    public readonly record struct Page(string name, string title, string text, string picture, KeyCap[]? keyCaps = null);

    /// <summary>A key cap on a page's picture: the action whose key it names and its box in the picture's pixels
    /// (<see cref="PictureSize"/> on a side, origin top-left).</summary>
    public readonly record struct KeyCap(int action, float left, float top, float width, float height);

    public const float PictureSize = 400f;
    public static readonly KeyCap[] AbilityKeyCaps = { new(KeyBindings.Reinforcement, 95, 250, 50, 50), new(KeyBindings.Artillery, 255, 250, 50, 50) };
    public static readonly KeyCap[] CallWaveKeyCaps = { new(KeyBindings.CallWave, 190, 110, 160, 50) };

    public static readonly Page Command = new("puCommand", "守住指挥中心",
        "这座冒着蒸汽的堡垒就是你的指挥中心。敌人沿着道路向它进发，每有一个敌人抵达，你就会失去生命值；生命值归零即告失败。\n\n道路旁闪烁的底座是建造点。点击一个建造点，再点击菜单中的塔楼（或按数字键 1–5）查看说明，然后再点击一次即可花费黄金建造。先建造一座塔楼吧！",
        "tut/build");
    public static readonly Page StartGame = new("puStartGame", "召唤第一波",
        "塔楼已经就位！点击右下角的“下一波”按钮，或按空格键，召唤第一波敌人。\n\n战斗中按 F 键切换四倍速，按 R 键显示所有塔楼的射程，按 Esc 暂停游戏。",
        "tut/start", CallWaveKeyCaps);
    public static readonly Page GoldMine = new("puGoldMine", "免费金矿",
        "第一波已被击退！被击毁的敌人会掉落废料，关卡结束时存入仓库，用来在战役地图上购买指挥模块。\n\n这一座金矿免费赠送：点击地图上闪烁的矿点，点击金矿图标，再点击一次确认即可建造。金矿会持续产出黄金。",
        "tut/mine");
    public static readonly Page Ability = new("puAbility", "指挥技能",
        "左下角解锁了两项技能：增援部队与火炮支援。按Q键或W键（也可以点击技能按钮）选中技能，再点击道路施放；按 Esc 或右键取消。\n\n施放后按钮上的圆环显示冷却进度，圆环填满时技能再次免费可用；冷却期间也可以按按钮上显示的价格花费黄金提前施放。",
        "tut/ability", AbilityKeyCaps);
    public static readonly Page CCLevelReached = new("puCCLevelReached", "指挥中心可以升级",
        "塔楼的总功率已经足够，指挥中心可以升级了！右上角的功率环已经发光。\n\n点击指挥中心或右上角的指挥按钮打开指挥菜单，升级后可以从三项指挥特权中选择一项。",
        "tut/cc_level");
    public static readonly Page Module1 = new("puModule1", "废料与指挥模块",
        "你从战场上带回了废料！地图左上角显示仓库里的废料数量。\n\n废料可以在模块商店里购买指挥模块。模块装进槽位后，会在之后的每一关强化你的塔楼、技能或基地。关闭本页将打开指挥配置，之后随时可以点击右上角的“指挥配置”按钮回来。",
        "tut/module_scrap");
    public static readonly Page Module2 = new("puModule2", "模块槽位",
        "左侧是五个模块槽位：两个炮塔槽、一个技能槽、一个基地槽，以及可以装入任意模块的通用槽。\n\n关闭本页将打开模块商店。在商店里点击一个模块查看效果和价格，点击“购买”即可花费废料买下它，买到的模块会自动装进空着的同类槽位；废料不够就多打几关再来。按Esc键或点击“返回”回到这里。",
        "tut/module_slots");
    public static readonly Page Module3 = new("puModule3", "装备模块",
        "想换模块时，先点击左侧的一个槽位，再点击右侧列表中的模块把它装进去；把指针移到模块上可以查看它的效果。\n\n每个模块只能装在一个槽位里。装好后点击“继续”或按Esc键返回战役地图。",
        "tut/module_equip");
    public static readonly Page NewCreep = new("puNewCreep", "", "", UITutorial.NeutralFrame);

    /// <summary>Where the pages name a key: the words around it ({0}) and the action whose key it is (-1: the offers).</summary>
    private static readonly (string words, int action)[] KeyMentions =
    {
        ("或按{0}键，召唤", KeyBindings.CallWave), ("按 {0} 键切换四倍速", KeyBindings.FastForward), ("按 {0} 键显示", KeyBindings.ShowRanges),
        ("按{0}键或", KeyBindings.Reinforcement), ("或{0}键（", KeyBindings.Artillery), ("按数字键 {0}）", -1),
    };

    /// <summary>A page's text with the keys the player bound (or the pad's buttons while the pad is in use) in place of the default ones.</summary>
    public static string WithBoundKeys(string text)
    {
        foreach (var (words, action) in KeyMentions)
        {
            string was = action < 0 ? "1–5" : ControlList.KeyName(KeyBindings.Default(action));
            string now = action < 0 ? ControlList.OfferKeyNames() : ControlList.HintOf(action, keyWithoutPad: true);
            if (action < 0 && now == "1-5") continue;
            if (was != now) text = text.Replace(words.Replace("{0}", was), words.Replace("{0}", now));
        }
        return text;
    }
}
