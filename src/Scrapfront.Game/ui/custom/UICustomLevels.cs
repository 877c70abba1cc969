/*
 * Lists level files a page at a time and hands the chosen one to play, the bot check or the
 * editor. Create builds the widgets and Start wires the buttons. The paging, shipped-level and
 * difficulty buttons change a value and then call Refresh, which reads the folder, brings both
 * indexes back into range and rewrites rows and labels. Play leaves a flag in the world's run
 * state, and ReopenAfterPlay uses it up when the menu scene is built again.
 */
using System.Numerics;
using Scrapfront.Engine;

namespace Scrapfront.Game;

/// <summary>
/// The custom levels page (自定义关卡, from the title's 更多 menu): the level files of the data folder's levels/, a page of
/// rows at a time, each with the difficulties won, play, edit (when the editor is built in) and the bot check; a shipped
/// level copied as the start of a new custom level; the difficulty levels are played on. The folder is read again each
/// time the page opens and on 刷新, so a file dropped in appears.
/// </summary>
public sealed class UICustomLevels : UIScreen
{
    public static UICustomLevels? instance { get => SceneSlot<UICustomLevels>.Value; private set => SceneSlot<UICustomLevels>.Value = value; }

    public const int RowsPerPage = 6;
    public const string Empty = "还没有自定义关卡：从官方关卡复制一个，或把关卡文件放进数据文件夹的 levels 中";
    public const string Copied = "已复制为新关卡：{0}";

    /// <summary>
    /// Lives in the world's run state because the screen itself is held per scene, and the wish to
    /// reopen has to outlast the change to the level's scene and back.
    /// </summary>
    private sealed class RunStatics { public bool reopen; }

    public readonly List<CustomLevelRow> rows = new();
    public UIButton buttonPrev = null!, buttonNext = null!, buttonShippedPrev = null!, buttonShippedNext = null!, buttonCopy = null!,
        buttonDifficulty = null!, buttonRefresh = null!, buttonBack = null!;
    public Text pageLabel = null!, shippedLabel = null!, message = null!;
    public List<CustomLevelEntry> entries = new();
    public int page, shipped;

    public override bool coversBelow => false;

    protected override void OnScreenAwake() => instance = this;

    protected override void Start()
    {
        foreach (var row in rows)
        {
            var r = row;
            // The handlers look up r.entry when clicked, not now: they are wired once, while
            // Refresh gives the row other entries as pages turn.
            r.play.OnClick(() => Play(r.entry));
            r.edit.OnClick(() => Edit(r.entry));
            r.check.OnClick(() => { if (r.entry?.level != null) UIBotCheck.Open(r.entry.level); });
        }
        buttonPrev.OnClick(() => Turn(-1));
        buttonNext.OnClick(() => Turn(1));
        buttonShippedPrev.OnClick(() => PickShipped(-1));
        buttonShippedNext.OnClick(() => PickShipped(1));
        buttonCopy.OnClick(CopyShipped);
        buttonDifficulty.OnClick(() =>
        {
            GameControl.IncreaseDifficulty();
            SaveLoad.SaveDifficulty(GameControl.GetDifficulty());
            // Rewrites the button's label from the difficulty just set; it also reads the folder
            // again.
            Refresh();
        });
        buttonRefresh.OnClick(Refresh);
        buttonBack.OnClick(() => Close());
        // ReopenAfterPlay can push the page while the menu scene is still being built, before
        // Start runs; the test keeps Start from hiding it again.
        if (!IsOpen) _Hide(true);
    }

    public static void Show()
    {
        if (instance == null) return;
        // A failed copy leaves localize off, so it is turned on again for fixed texts such as
        // Empty. The text is blanked before Refresh, which writes Empty only over a blank message.
        instance.message.localize = true;
        instance.message.text = "";
        instance.Refresh();
        instance.Open();
    }

    /// <summary>Called by the menu scene: after a custom level played from the page, the page opens again.</summary>
    public static bool ReopenAfterPlay()
    {
        // Needs Create to have run in this scene, since it works through instance. A true result
        // makes MainMenu.Build return before it pushes the title and opening screens.
        var run = World.Current.RunState.Get<RunStatics>();
        if (!run.reopen || instance == null) return false;
        // Cleared on use, so one play reopens the page once.
        run.reopen = false;
        instance.Refresh();
        ScreenStack.Current.Push(instance, instant: true);
        return true;
    }

    /// <summary>Reads the folder again and shows the current page.</summary>
    public void Refresh()
    {
        entries = CustomLevels.List();
        // Rounds up: 6 entries give 11 / 6 = 1 page, 7 give 12 / 6 = 2. An empty folder still
        // counts as one page, which keeps the upper bound of the clamp below from dropping under
        // 0.
        int pages = Math.Max(1, (entries.Count + RowsPerPage - 1) / RowsPerPage);
        // Turn may have stepped outside the range, or files may have gone since the last read;
        // either way the nearest existing page is shown.
        page = Math.Clamp(page, 0, pages - 1);
        bool editor = LevelEditorEntry.Current != null;
        for (int i = 0; i < rows.Count; i++)
        {
            // On the second page (page = 1) row 2 shows entry 1 * 6 + 2 = 8. Rows past the last
            // entry get null and hide.
            int n = page * RowsPerPage + i;
            rows[i].Show(n < entries.Count ? entries[n] : null, editor);
        }
        pageLabel.text = (page + 1) + "/" + pages;
        buttonPrev.SetActive(page > 0);
        buttonNext.SetActive(page < pages - 1);
        // The hint fills only a blank message, so a copy error stays readable. It is recognised by
        // its own text when entries appear, which leaves a "copied" message alone.
        if (entries.Count == 0 && message.text.Length == 0) message.text = Empty;
        else if (entries.Count > 0 && message.text == Empty) message.text = "";
        var names = UILevelSelect.levelNames;
        // Wraps in both directions. With 10 names, -1 becomes (-1 + 10) % 10 = 9 and 10 becomes 0;
        // the length is added because % keeps the sign in C#. CopyShipped uses the same index in
        // CampaignMap.sceneNames, so both arrays must keep the same order.
        shipped = (shipped % names.Length + names.Length) % names.Length;
        shippedLabel.text = names[shipped];
        if (buttonDifficulty.label != null) buttonDifficulty.label.text = "难度：" + UILevelSelect.DifficultyLabel(GameControl.GetDifficulty());
    }

    private void Turn(int by)
    {
        page += by;
        Refresh();
    }

    private void PickShipped(int by)
    {
        shipped += by;
        Refresh();
    }

    private void Play(CustomLevelEntry? entry)
    {
        if (entry?.level == null) return;
        // Set after the null test, so a click on a row without a level does not reopen the page
        // later, and before Play, which starts the level.
        World.Current.RunState.Get<RunStatics>().reopen = true;
        CustomLevels.Play(entry.name);
    }

    private static void Edit(CustomLevelEntry? entry)
    {
        if (entry == null || LevelEditorEntry.Current == null) return;
        // Asks for the level by name instead of passing entry.level, since a row that failed the
        // check has an edit button too. When nothing can be read, the editor is not opened.
        var level = CustomLevels.Read(entry.name, new DataErrors());
        if (level != null) LevelEditorEntry.Current.Edit(level, entry.name);
    }

    /// <summary>Saves the chosen shipped level as a new custom level (the shipped file is only read) and opens it in the
    /// editor when there is one.</summary>
    private void CopyShipped()
    {
        var errors = new DataErrors();
        var level = CustomLevels.CopyOfShipped(CampaignMap.sceneNames[shipped], errors);
        string name = level != null ? CustomLevels.NameFor(level.title) : "";
        // Save is reached only with a level, so the empty name never gets that far.
        bool saved = level != null && CustomLevels.Save(name, level, errors);
        message.localize = saved; // else a data error, which names files and fields
        // The failure branch takes the first error without checking the count, so CopyOfShipped
        // and Save must each add an error when they fail.
        message.text = saved ? string.Format(Copied, name) : errors.Items[0].ToString();
        if (!saved) return;
        // Turns to the page holding the new file: index 13 gives 13 / 6 = 2, shown as page 3. If
        // the name is not found, -1 / 6 truncates to 0 and the first page shows.
        page = CustomLevels.List().FindIndex(e => e.name == name) / RowsPerPage;
        Refresh();
        LevelEditorEntry.Current?.Edit(level!, name);
    }

    public static UICustomLevels Create(Transform canvas)
    {
        var root = UIFactory.Fill(canvas, "UICustomLevels");
        UIFactory.AddImage(root, "", UITheme.shade, true);
        var panel = UIFactory.Panel(DesignFrame.Create(root.transform), "Panel", UIFactory.center, Vector2.Zero, new Vector2(1560f, 920f)).transform;
        UIFactory.Label(panel, "Title", UIFactory.top, new Vector2(0f, 24f), new Vector2(700f, 60f), "自定义关卡", UITheme.title, TextAlign.Center, UITheme.brass);
        var screen = root.gameObject.AddComponent<UICustomLevels>();
        // Rows start 104 below the panel's top and are 96 + 8 = 104 apart, so the sixth ends at
        // 624 + 96 = 720. That is 260 below the centre, just above the paging buttons, whose top
        // is at 306 - 32 = 274; a seventh row would cover them.
        for (int i = 0; i < RowsPerPage; i++) screen.rows.Add(new CustomLevelRow(panel, i, 104f + i * (CustomLevelRow.Height + 8f)));

        float y = 306f;
        var small = new Vector2(110f, 64f);
        screen.buttonPrev = UIFactory.TextButton(panel, "ButtonPrev", new Vector2(-680f, y), small, "<", UITheme.body);
        screen.pageLabel = UIFactory.Label(panel, "Page", UIFactory.center, new Vector2(-575f, y), new Vector2(100f, 40f), "1/1", UITheme.body);
        screen.buttonNext = UIFactory.TextButton(panel, "ButtonNext", new Vector2(-470f, y), small, ">", UITheme.body);
        UIFactory.Label(panel, "CopyLabel", UIFactory.center, new Vector2(-200f, y), new Vector2(360f, 40f), "以官方关卡为起点：", UITheme.body, TextAlign.Right);
        screen.buttonShippedPrev = UIFactory.TextButton(panel, "ButtonShippedPrev", new Vector2(40f, y), new Vector2(70f, 64f), "<", UITheme.body);
        screen.shippedLabel = UIFactory.Label(panel, "Shipped", UIFactory.center, new Vector2(200f, y), new Vector2(230f, 40f), "", UITheme.body, TextAlign.Center, UITheme.gold);
        screen.buttonShippedNext = UIFactory.TextButton(panel, "ButtonShippedNext", new Vector2(360f, y), new Vector2(70f, 64f), ">", UITheme.body);
        screen.buttonCopy = UIFactory.TextButton(panel, "ButtonCopy", new Vector2(560f, y), new Vector2(300f, 64f), "复制为新关卡", UITheme.body);
        screen.message = UIFactory.Label(panel, "Message", UIFactory.center, new Vector2(0f, 360f), new Vector2(1460f, 36f), "", UITheme.small + 2, TextAlign.Center, UITheme.muted);

        float bottom = 412f;
        var size = new Vector2(260f, 70f);
        screen.buttonDifficulty = UIFactory.TextButton(panel, "ButtonDifficulty", new Vector2(-400f, bottom), size, "难度：简单", UITheme.body);
        screen.buttonRefresh = UIFactory.TextButton(panel, "ButtonRefresh", new Vector2(0f, bottom), size, "刷新", UITheme.body);
        screen.buttonBack = UIFactory.TextButton(panel, "ButtonBack", new Vector2(400f, bottom), size, "返回", UITheme.body);
        return screen;
    }
}
