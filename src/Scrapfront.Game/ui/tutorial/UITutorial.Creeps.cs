/*
 * Introduces a kind of creep when it first spawns, using creepTemplateID, a list kept in the save
 * data, to tell which kinds were met. ShowCreep turns the creep into a CreepPage of plain strings;
 * a boss's page is offered to open by itself, another's waits behind a button. Both ways end in
 * ShowNewCreep, which fills the one shared puNewCreep page. buttonPages and creepButtonList run in
 * parallel by index.
 */
using Scrapfront.Engine;

namespace Scrapfront.Game;

public sealed partial class UITutorial
{
    /// <summary>Shown for a creep without an icon of its own.</summary>
    public const string NeutralFrame = "tut/creep_unknown";

    // What the new-creep page shows for each button, taken when its kind was first spawned.
    private readonly List<CreepPage?> buttonPages = new();
    private readonly HashSet<int> missingLogged = new();

    private sealed record CreepPage(string icon, string name, string text, string figures1, string figures2, string notes);

    public const string ArmourPrefix = "护甲  ";

    /// <summary>The new-creep page's two figure columns and its notes (armour, flying).</summary>
    public Text lbCreepFigures1 = null!, lbCreepFigures2 = null!, lbCreepNotes = null!;

    private void SetupCreepButtons()
    {
        buttonPages.Clear();
        for (int i = 0; i < creepButtonList.Count; i++)
        {
            // A copy per pass: the lambda would otherwise share i, which ends at the button count,
            // and OnCreepButton would then ignore the clicks.
            int idx = i;
            creepButtonList[i].OnClick(() => OnCreepButton(idx));
            creepButtonList[i].SetActive(false);
            buttonPages.Add(null);
        }
    }

    private static void LoadCreepTemplateIDList()
    {
        creepTemplateID.Clear();
        creepTemplateID.AddRange(SaveLoad.LoadCreepTemplateIDList());
        creepLoaded = true;
    }

    /// <summary>A creep was spawned: its kind, the first time, gets a button (a boss its page at once).</summary>
    public static void ShowCreep(Creep creep)
    {
        var t = instance;
        // These returns come before the id is recorded, so a kind met with the tutorial off or in
        // a replay still counts as new later.
        if (t == null || !enabledTutorial || PlayerReplay.Active || creepTemplateID.Contains(creep.templateID)) return;
        creepTemplateID.Add(creep.templateID);
        var page = t.PageOf(creep);
        if (creep.IsBoss())
        {
            t.Offer(() => t.ShowNewCreep(page, -1));
            return;
        }
        if (t.creepButtonList.Count == 0) return;
        // Takes the first hidden button; when all are showing, button 0 is given the new kind and
        // its earlier page is replaced.
        int idx = t.creepButtonList.FindIndex(static b => !b.rootObj.activeSelf);
        if (idx < 0) idx = 0;
        var button = t.creepButtonList[idx];
        t.buttonPages[idx] = page;
        if (button.imgIcon != null) button.imgIcon.sprite = page.icon;
        if (button.label != null) button.label.text = page.name;
        button.SetActive(true);
        SaveLoad.SaveCreepTemplateIDList(creepTemplateID);
    }

    private CreepPage PageOf(Creep creep)
    {
        string name = creep.unitName.Length > 0 ? creep.unitName : creep.name;
        string icon = creep.icon, desp = creep.desp;
        if ((icon.Length == 0 || desp.Length == 0) && missingLogged.Add(creep.templateID))
            Log.Warning("Creep \"" + creep.name + "\" has no " + (icon.Length == 0 ? "icon" : "description") + "; its introduction shows its name only.");
        // creep.icon only decides between the two: when it is set, the picture comes from
        // CreepLooks by type, not from the icon string.
        icon = icon.Length == 0 ? NeutralFrame : CreepLooks.Portrait(creep.type);
        // The figures split into two columns, the armour closing the second; the notes say what it means.
        var lines = new List<string>(EncyclopediaEntries.Figures(creep).Split('\n'));
        var notes = new List<string>();
        if (lines.Remove(EncyclopediaEntries.FlyingNote)) notes.Add(EncyclopediaEntries.FlyingNote);
        var armour = DamageTable.GetArmorTypeInfo(creep.armorType);
        if (armour != null)
        {
            lines.Add(ArmourPrefix + armour.name);
            if (armour.desp.Length > 0) notes.Insert(0, armour.desp);
        }
        // Rounds up, so the first column takes the odd line: 7 lines split into 4 and 3, a single
        // line into 1 and 0.
        int half = (lines.Count + 1) / 2;
        return new CreepPage(icon, name, desp, string.Join("\n", lines.GetRange(0, half)), string.Join("\n", lines.GetRange(half, lines.Count - half)),
            string.Join("\n", notes));
    }

    private void OnCreepButton(int idx)
    {
        if (idx < buttonPages.Count && buttonPages[idx] is { } page) ShowNewCreep(page, idx);
    }

    private void ShowNewCreep(CreepPage page, int buttonIdx)
    {
        // Hiding the button frees it for the next new kind; -1 marks a boss page, which has no
        // button.
        if (buttonIdx >= 0) creepButtonList[buttonIdx].SetActive(false);
        puNewCreep.creepIcon.sprite = page.icon;
        puNewCreep.labelTitle.text = page.name;
        // Writing the label directly works because this page's pageText is empty, so ShowText, run
        // by Show, leaves it alone.
        puNewCreep.label.text = page.text;
        lbCreepFigures1.text = page.figures1;
        lbCreepFigures2.text = page.figures2;
        lbCreepNotes.text = page.notes;
        puNewCreep.Show(null);
    }
}
