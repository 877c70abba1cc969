using Scrapfront.Engine;

namespace Scrapfront.Game;

/// <summary>
/// The player's controls: every action with the keys that do it. The level's handlers read their keys here, and the
/// pause menu and the settings show the list made here, so what the game lists is what it answers to (and a change of
/// keys is made in one place). The list's lines are texts of the string tables ("空格  召唤下一波").
/// </summary>
public static class ControlList
{
    public const Key CallWave = Key.Space, FastForward = Key.F, ShowRanges = Key.R;
    public const Key Upgrade = Key.U, Sell = Key.S, TargetPriority = Key.Tab;
    public const Key Reinforcement = Key.Q, Artillery = Key.W;
    /// <summary>The build menu's offers answer to the number keys from this one on, one per offer.</summary>
    public const Key FirstOffer = Key.D1;
    public const int OfferKeys = 5;
    public const Key Back = Key.Escape, Fullscreen = Key.F11, FullscreenWithAlt = Key.Enter;

    public const string LeftClick = "鼠标左键", RightClick = "鼠标右键";

    /// <summary>The key an offer of the build menu answers to (<see cref="Key.None"/> past the last).</summary>
    public static Key OfferKey(int idx) => idx >= 0 && idx < OfferKeys ? FirstOffer + idx : Key.None;

    /// <summary>The key of ability <paramref name="idx"/> (reinforcements, artillery).</summary>
    public static Key AbilityKey(int idx) => idx switch { 0 => Reinforcement, 1 => Artillery, _ => Key.None };

    /// <summary>A key's name as the lists write it.</summary>
    public static string KeyName(Key key) => key switch
    {
        Key.Space => "空格",
        Key.Escape => "Esc",
        Key.Enter => "回车",
        >= Key.D0 and <= Key.D9 => ((int)(key - Key.D0)).ToString(),
        _ => key.ToString(),
    };

    /// <summary>Every action, one line each: its keys, two spaces, what it does.</summary>
    public static string Lines() => string.Join("\n",
        LeftClick + "  选择 / 再点一次确认",
        RightClick + "  返回 / 取消技能",
        KeyName(CallWave) + "  召唤下一波",
        KeyName(FastForward) + "  快进 1× / 4×",
        KeyName(FirstOffer) + "-" + KeyName(FirstOffer + OfferKeys - 1) + "  建造菜单选项",
        KeyName(Upgrade) + " / " + KeyName(Sell) + "  升级 / 出售（按两次）",
        KeyName(TargetPriority) + "  切换目标优先级",
        KeyName(Reinforcement) + " / " + KeyName(Artillery) + "  增援部队 / 火炮支援",
        KeyName(ShowRanges) + "  显示所有射程",
        KeyName(Back) + "  返回 / 暂停",
        KeyName(Fullscreen) + " 或 Alt+" + KeyName(FullscreenWithAlt) + "  全屏");
}
