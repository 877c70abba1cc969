using Scrapfront.Engine;

namespace Scrapfront.Game;

/// <summary>
/// The player's keys: every rebindable action, its default key and the key stored for it with the options. Escape
/// (back), F11 and Alt+Enter (fullscreen) are fixed and never bindable. No two actions of a context share a key (the
/// level's actions, or a dialogue's, which runs over the frozen level): a bind to a key another action of its context
/// holds is refused and names that action.
/// </summary>
public static class KeyBindings
{
    public const int CallWave = 0, FastForward = 1, FirstOffer = 2, OfferCount = 5, Upgrade = 7, Sell = 8, TargetPriority = 9,
        ShowRanges = 10, Reinforcement = 11, Artillery = 12, DialogueNext = 13, DialogueSkip = 14, Count = 15;
    /// <summary>The first action of the dialogue's context; those before it are the level's.</summary>
    public const int FirstDialogue = DialogueNext;

    private static readonly Key[] Defaults =
        { Key.Space, Key.F, Key.D1, Key.D2, Key.D3, Key.D4, Key.D5, Key.U, Key.S, Key.Tab, Key.R, Key.Q, Key.W, Key.Space, Key.Tab };
    private static readonly string[] StoreKeys =
        { "KeyCallWave", "KeyFastForward", "KeyOffer1", "KeyOffer2", "KeyOffer3", "KeyOffer4", "KeyOffer5", "KeyUpgrade", "KeySell",
          "KeyTargetPriority", "KeyShowRanges", "KeyReinforcement", "KeyArtillery", "KeyDialogueNext", "KeyDialogueSkip" };
    /// <summary>Each action's name as the settings and the conflict notice write it (texts of the string tables).</summary>
    public static readonly string[] Names =
        { "召唤下一波", "快进", "建造选项 1", "建造选项 2", "建造选项 3", "建造选项 4", "建造选项 5", "升级防御塔", "出售防御塔", "目标优先级",
          "显示射程", "增援部队", "火炮支援", "对话翻页", "跳过对话" };

    /// <summary>Whether two actions answer at the same time, and so cannot share a key.</summary>
    public static bool SameContext(int a, int b) => (a >= FirstDialogue) == (b >= FirstDialogue);

    public static string StoreKey(int action) => StoreKeys[action];
    public static Key Default(int action) => Defaults[action];

    /// <summary>The key bound to <paramref name="action"/> (the default while none is stored).</summary>
    public static Key Of(int action) => (Key)Store.GetInt(StoreKeys[action], (int)Defaults[action]);

    /// <summary>A key an action can have: a key of the input layer other than the fixed ones.</summary>
    public static bool Bindable(Key key) =>
        key > Key.None && key <= Key.Period && key != Key.Escape && key != Key.F11 && key != Key.Enter && key != Key.Alt;

    /// <summary>The action of <paramref name="action"/>'s context other than it holding <paramref name="key"/>, or -1.</summary>
    public static int Holder(Key key, int action)
    {
        for (int a = 0; a < Count; a++)
            if (a != action && SameContext(a, action) && Of(a) == key) return a;
        return -1;
    }

    /// <summary>Binds <paramref name="key"/> to <paramref name="action"/> and stores it; refused (answering the action
    /// that holds the key, or -1 when the key is not bindable) when another action has it. Answers <paramref name="action"/> on success.</summary>
    public static int TryBind(int action, Key key)
    {
        if (!Bindable(key)) return -1;
        int holder = Holder(key, action);
        if (holder >= 0) return holder;
        Store.SetInt(StoreKeys[action], (int)key);
        return action;
    }

    /// <summary>Every action back to its default key.</summary>
    public static void ResetAll()
    {
        foreach (var k in StoreKeys) Store.DeleteKey(k);
    }

    /// <summary>Checks the stored keys once at start: a key that is not bindable or that an earlier action already
    /// holds falls back to the default (logged); if the defaults then collide, every action goes back to its default.</summary>
    public static void Validate()
    {
        for (int a = 0; a < Count; a++)
        {
            if (!Store.HasKey(StoreKeys[a])) continue;
            int stored = Store.GetInt(StoreKeys[a]);
            bool known = Bindable((Key)stored);
            int earlier = known ? Holder((Key)stored, a) : -1;
            if (known && (earlier < 0 || earlier > a)) continue;
            Log.Warning($"Saved key \"{StoreKeys[a]}\" = {stored} is " + (known ? "also bound to " + StoreKeys[earlier] : "not a bindable key")
                + $"; back to {Defaults[a]}.");
            Store.DeleteKey(StoreKeys[a]);
        }
        for (int a = 0; a < Count; a++)
        {
            if (Holder(Of(a), a) < 0) continue;
            Log.Warning("Saved keys collide with the defaults; every key is back to its default.");
            ResetAll();
            return;
        }
    }
}
