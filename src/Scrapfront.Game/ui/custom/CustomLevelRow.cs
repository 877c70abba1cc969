/*
 * Holds the widgets of one line in a list of level files and fills them from an entry. The
 * constructor builds the widgets once; Show then changes only texts, colours and visibility, so
 * one row can serve a different entry on each page. The row wires no clicks itself: UICustomLevels
 * does, and its handlers read the entry field when a button is pressed.
 */
using System.Numerics;
using Scrapfront.Engine;

namespace Scrapfront.Game;

/// <summary>One line of the custom levels page: the level's name and title (or the first error of a file that fails the
/// check), a star per difficulty won, and its play, bot check and edit buttons.</summary>
public sealed class CustomLevelRow
{
    public const float Height = 96f, Width = 1480f;

    public readonly GameObject root;
    public readonly Text name, detail, error;
    /// <summary>
    /// Indexed by difficulty from 0 to MaxDifficulty inclusive, hence the + 1; the same index picks
    /// the bit in the won mask.
    /// </summary>
    public readonly Image[] stars = new Image[SaveLoad.MaxDifficulty + 1];
    public readonly Text[] difficulties = new Text[SaveLoad.MaxDifficulty + 1];
    public readonly UIButton play, edit, check;
    public CustomLevelEntry? entry;

    public CustomLevelRow(Transform panel, int index, float top)
    {
        var rt = UIFactory.Node(panel, "Row" + index, UIFactory.top, new Vector2(0f, top), new Vector2(Width, Height));
        UIFactory.AddImage(rt, "", UITheme.panelDark);
        root = rt.gameObject;
        var t = rt.transform;
        name = UIFactory.Label(t, "Name", UIFactory.left, new Vector2(20f, -20f), new Vector2(560f, 40f), "", UITheme.body, TextAlign.Left, UITheme.ivory);
        name.localize = false;
        detail = UIFactory.Label(t, "Detail", UIFactory.left, new Vector2(20f, 22f), new Vector2(560f, 36f), "", UITheme.small + 2, TextAlign.Left, UITheme.muted);
        // Shares its place with the detail text, and Show turns on one of the two. At 1020 wide it
        // runs across the star columns, which start at 620, so the stars must be hidden while an
        // error shows.
        error = UIFactory.Label(t, "Error", UIFactory.left, new Vector2(20f, 22f), new Vector2(1020f, 36f), "", UITheme.small + 2, TextAlign.Left, UITheme.life);
        error.localize = false; // a data error names files and fields
        for (int d = 0; d < stars.Length; d++)
        {
            // Columns are 110 apart: 620, 730, 840. The 100-wide label starts 30 further left,
            // which puts its middle at x + 20, under the middle of the 40-wide star.
            float x = 620f + d * 110f;
            stars[d] = UIFactory.Picture(t, "Star" + d, UIFactory.left, new Vector2(x, -16f), new Vector2(40f, 40f), SpriteIds.Star);
            difficulties[d] = UIFactory.Label(t, "Difficulty" + d, UIFactory.left, new Vector2(x - 30f, 24f), new Vector2(100f, 30f),
                UILevelSelect.DifficultyLabel(d), UITheme.small + 2, TextAlign.Center, UITheme.muted);
        }
        var size = new Vector2(130f, 70f);
        play = UIFactory.TextButton(t, "ButtonPlay", new Vector2(365f, 0f), size, "开始", UITheme.body);
        check = UIFactory.TextButton(t, "ButtonCheck", new Vector2(505f, 0f), size, "检测", UITheme.body);
        edit = UIFactory.TextButton(t, "ButtonEdit", new Vector2(645f, 0f), size, "编辑", UITheme.body);
    }

    /// <summary>Shows <paramref name="e"/> (null hides the row).</summary>
    public void Show(CustomLevelEntry? e, bool editor)
    {
        // Stored before the null test, so a hidden row drops its old entry and the click handlers
        // find null.
        entry = e;
        root.SetActive(e != null);
        if (e == null) return;
        name.text = e.name;
        bool playable = e.Playable;
        detail.gameObject.SetActive(playable);
        error.gameObject.SetActive(!playable);
        if (playable) detail.text = e.level!.title + " · " + e.level.waves.Count + " 波";
        else error.text = e.firstError;
        // Bit d stands for a win on difficulty d: a mask of 5 (binary 101) lights stars 0 and 2
        // and leaves star 1 dim.
        int won = CustomLevelStars.WonMask(e.name);
        for (int d = 0; d < stars.Length; d++)
        {
            stars[d].gameObject.SetActive(playable);
            difficulties[d].gameObject.SetActive(playable);
            bool on = (won >> d & 1) != 0;
            stars[d].color = on ? Vector4.One : UITheme.disabled;
            difficulties[d].color = on ? UITheme.gold : UITheme.muted;
        }
        play.SetActive(playable);
        check.SetActive(playable);
        // Depends on the editor alone, not on playable, so a file that fails the check keeps its
        // edit button.
        edit.SetActive(editor);
    }
}
