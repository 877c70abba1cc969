using Scrapfront.Engine;

namespace Scrapfront.Game;

/// <summary>
/// The player's controls: every action with the keys and gamepad buttons that do it. The level's handlers read them
/// here, and the pause menu and the settings show the list made here, so what the game lists is what it answers to (and
/// a change of keys is made in one place). The list's lines are texts of the string tables ("空格  召唤下一波"); while the
/// pad is in use they name its buttons. The pad's buttons are fixed: the stick moves the cursor, the d-pad jumps it
/// between targets, A presses, B goes back, Start pauses.
/// </summary>
public static class ControlList
{
    public static Key CallWave => KeyBindings.Of(KeyBindings.CallWave);
    public static Key FastForward => KeyBindings.Of(KeyBindings.FastForward);
    public static Key ShowRanges => KeyBindings.Of(KeyBindings.ShowRanges);
    public static Key Upgrade => KeyBindings.Of(KeyBindings.Upgrade);
    public static Key Sell => KeyBindings.Of(KeyBindings.Sell);
    public static Key TargetPriority => KeyBindings.Of(KeyBindings.TargetPriority);
    public const int OfferKeys = KeyBindings.OfferCount;
    public const Key Back = Key.Escape, Fullscreen = Key.F11, FullscreenWithAlt = Key.Enter;

    public const string LeftClick = "鼠标左键", RightClick = "鼠标右键";
    public const PadButtons PadPause = PadButtons.Start;

    /// <summary>The pad buttons of an action (none for the actions the pad does by pressing their buttons).</summary>
    public static PadButtons PadOf(int action) => action switch
    {
        KeyBindings.CallWave => PadButtons.Y,
        KeyBindings.FastForward => PadButtons.X,
        KeyBindings.ShowRanges => PadButtons.Back,
        KeyBindings.Reinforcement => PadButtons.LeftShoulder | PadButtons.LeftTrigger,
        KeyBindings.Artillery => PadButtons.RightShoulder | PadButtons.RightTrigger,
        _ => PadButtons.None,
    };

    /// <summary>The key or a pad button of <paramref name="action"/> went down this frame.</summary>
    public static bool Pressed(int action) => Input.GetKeyDown(KeyBindings.Of(action)) || Input.GetPadButtonDown(PadOf(action));

    /// <summary>What a hint names for an action now: its pad button while the pad is in use (when the pad has none, ""
    /// or, with <paramref name="keyWithoutPad"/>, its key), else its key.</summary>
    public static string HintOf(int action, bool keyWithoutPad = false) =>
        Input.padInUse && (PadOf(action) != PadButtons.None || !keyWithoutPad) ? PadName(PadOf(action)) : KeyName(KeyBindings.Of(action));

    /// <summary>The first of a pad action's buttons as the hints write it (the shoulder for a shoulder or trigger).</summary>
    public static string PadName(PadButtons buttons)
    {
        if (buttons == PadButtons.None) return "";
        var first = (PadButtons)((int)buttons & -(int)buttons);
        return first switch
        {
            PadButtons.LeftShoulder => "LB",
            PadButtons.RightShoulder => "RB",
            PadButtons.LeftTrigger => "LT",
            PadButtons.RightTrigger => "RT",
            _ => first.ToString(),
        };
    }

    /// <summary>Changes whenever the list would read differently: a key rebound, or the pad taken up or put down.</summary>
    public static int Signature()
    {
        int h = Input.padInUse ? 1 : 0;
        for (int a = 0; a < KeyBindings.Count; a++) h = h * 31 + (int)KeyBindings.Of(a);
        return h;
    }

    /// <summary>The key an offer of the build menu answers to (<see cref="Key.None"/> past the last).</summary>
    public static Key OfferKey(int idx) => idx >= 0 && idx < OfferKeys ? KeyBindings.Of(KeyBindings.FirstOffer + idx) : Key.None;

    /// <summary>The action of ability <paramref name="idx"/> (reinforcements, artillery), or -1.</summary>
    public static int AbilityAction(int idx) => idx switch
    {
        0 => KeyBindings.Reinforcement,
        1 => KeyBindings.Artillery,
        _ => -1,
    };

    /// <summary>The key of ability <paramref name="idx"/> (reinforcements, artillery).</summary>
    public static Key AbilityKey(int idx) => AbilityAction(idx) < 0 ? Key.None : KeyBindings.Of(AbilityAction(idx));

    /// <summary>The key or pad button of ability <paramref name="idx"/> went down this frame.</summary>
    public static bool AbilityPressed(int idx) => AbilityAction(idx) >= 0 && Pressed(AbilityAction(idx));

    /// <summary>A key's name as the lists write it.</summary>
    public static string KeyName(Key key) => key switch
    {
        Key.Space => "空格",
        Key.Escape => "Esc",
        Key.Enter => "回车",
        Key.Backspace => "退格",
        >= Key.D0 and <= Key.D9 => ((int)(key - Key.D0)).ToString(),
        _ => key.ToString(),
    };

    /// <summary>The keys no one rebinds: back and fullscreen.</summary>
    public static string FixedLines() => KeyName(Back) + "  返回 / 暂停\n" + KeyName(Fullscreen) + " 或 Alt+" + KeyName(FullscreenWithAlt) + "  全屏";

    /// <summary>The offers' keys: "1-5" while they run in order, else each of them ("1 2 Z 4 5").</summary>
    public static string OfferKeyNames()
    {
        bool run = true;
        for (int k = 1; k < OfferKeys; k++) run &= OfferKey(k) == OfferKey(0) + k;
        if (run) return KeyName(OfferKey(0)) + "-" + KeyName(OfferKey(OfferKeys - 1));
        var names = new string[OfferKeys];
        for (int k = 0; k < OfferKeys; k++) names[k] = KeyName(OfferKey(k));
        return string.Join(" ", names);
    }

    /// <summary>Every action, one line each: its keys (or pad buttons while the pad is in use), two spaces, what it does.</summary>
    public static string Lines() => Input.padInUse ? PadLines() : KeyLines();

    private static string PadLines() => string.Join("\n",
        "左摇杆  移动光标",
        "十字键  在按钮与建造点间跳转",
        "A  选择 / 再按一次确认",
        "B  返回 / 取消技能",
        PadName(PadOf(KeyBindings.CallWave)) + "  召唤下一波",
        PadName(PadOf(KeyBindings.FastForward)) + "  快进 1× / 4×",
        PadName(PadOf(KeyBindings.Reinforcement)) + " / " + PadName(PadOf(KeyBindings.Artillery)) + "  增援部队 / 火炮支援",
        PadName(PadOf(KeyBindings.ShowRanges)) + "  显示所有射程",
        PadName(PadPause) + "  暂停",
        "A / B  对话：翻页 / 跳过");

    private static string KeyLines() => string.Join("\n",
        LeftClick + "  选择 / 再点一次确认",
        RightClick + "  返回 / 取消技能",
        KeyName(CallWave) + "  召唤下一波",
        KeyName(FastForward) + "  快进 1× / 4×",
        OfferKeyNames() + "  建造菜单选项",
        KeyName(Upgrade) + " / " + KeyName(Sell) + "  升级 / 出售（按两次）",
        KeyName(TargetPriority) + "  切换目标优先级",
        KeyName(AbilityKey(0)) + " / " + KeyName(AbilityKey(1)) + "  增援部队 / 火炮支援",
        KeyName(ShowRanges) + "  显示所有射程",
        KeyName(KeyBindings.Of(KeyBindings.DialogueNext)) + " / " + KeyName(KeyBindings.Of(KeyBindings.DialogueSkip)) + "  对话：翻页 / 跳过",
        FixedLines());
}
