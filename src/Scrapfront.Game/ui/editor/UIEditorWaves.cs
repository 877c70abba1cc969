using System.Numerics;
using Scrapfront.Engine;

namespace Scrapfront.Game;

/// <summary>
/// The workshop's wave list: the level's tier, gold and life; the waves (added, removed, chosen) with the time to the
/// next one; the chosen wave's sub-waves, each with its creep kind, count, spacing, delay, road and hit point multiplier;
/// the creep kinds with their pictures and the encyclopedia's figures of the chosen one; a test play from any wave and the bots' balance check.
/// </summary>
public sealed partial class UIEditorWaves : UIScreen
{
    public static UIEditorWaves? instance { get => SceneSlot<UIEditorWaves>.Value; private set => SceneSlot<UIEditorWaves>.Value = value; }

    public int wave, sub, page, playFrom;
    private int shownVersion = -1;

    public EditorDocument document => Workshop.Current.document;

    protected override void OnScreenAwake() => instance = this;

    protected override void Start()
    {
        buttonAddWave.OnClick(() => Edit(l => { wave = WaveEdits.AddWave(l, wave); sub = 0; page = wave / WaveSlots; return true; }));
        buttonRemoveWave.OnClick(() => Edit(l => RemoveAt(l.waves, wave)));
        buttonAddSub.OnClick(() => Edit(l => { if (wave >= l.waves.Count) return false; sub = WaveEdits.AddSubWave(l, wave); return true; }));
        buttonPagePrev.OnClick(() => { page = Math.Max(0, page - 1); Refresh(); });
        buttonPageNext.OnClick(() => { page = Math.Min(MaxPage(), page + 1); Refresh(); });
        buttonPlay.OnClick(() => WorkshopPlay.Start(playFrom));
        buttonBots.OnClick(CheckWithBots);
        buttonBack.OnClick(() => Close());
        for (int i = 0; i < waveButtons.Count; i++)
        {
            int k = i;
            waveButtons[i].OnClick(() => { wave = page * WaveSlots + k; sub = 0; Refresh(); });
        }
        for (int i = 0; i < rows.Count; i++)
        {
            int r = i;
            rows[i].pick.OnClick(() => { sub = r; Refresh(); });
            rows[i].remove.OnClick(() => Edit(l => wave < l.waves.Count && l.waves[wave].subWaves.Count > 1 && RemoveAt(l.waves[wave].subWaves, r)));
        }
        for (int i = 0; i < creepButtons.Count; i++)
        {
            int k = i;
            creepButtons[i].OnClick(() => SetCreep(k));
        }
        if (!IsOpen) _Hide(true);
    }

    public override void _Show(bool instant = false, float duration = 0.25f)
    {
        shownVersion = -1;
        base._Show(instant, duration);
    }

    protected override void Update()
    {
        if (shownVersion != document.version) Refresh();
    }

    private void Edit(Func<LevelData, bool> change)
    {
        if (!document.Edit(change)) AudioManagerUI.InvalidAction();
        Refresh();
    }

    private static bool RemoveAt<T>(List<T> list, int index)
    {
        if (index < 0 || index >= list.Count) return false;
        list.RemoveAt(index);
        return true;
    }

    private int MaxPage() => Math.Max(0, (document.level.waves.Count - 1) / WaveSlots);

    private void StepSub(int row, SubWaveField field, int by) =>
        Edit(l => wave < l.waves.Count && row < l.waves[wave].subWaves.Count && WaveEdits.Step(l, wave, row, field, by));

    private void StepLevel(LevelField field, int by) => Edit(l => WaveEdits.Step(l, field, wave, by));

    private void StepPlayFrom(int by)
    {
        playFrom = Math.Clamp(playFrom + by, 0, Math.Max(0, document.level.waves.Count - 1));
        Refresh();
    }

    private void SetCreep(int kind)
    {
        var kinds = CreepKinds();
        if (kind >= kinds.Count) return;
        string name = kinds[kind].name;
        Edit(l =>
        {
            if (wave >= l.waves.Count || sub >= l.waves[wave].subWaves.Count || l.waves[wave].subWaves[sub].creep == name) return false;
            l.waves[wave].subWaves[sub].creep = name;
            return true;
        });
    }

    /// <summary>The balance check of the shipped levels on this one: the bots on every difficulty, in the background.</summary>
    private void CheckWithBots()
    {
        string refusal = WorkshopPlay.Refusal(document.level);
        if (refusal.Length > 0)
        {
            UIMsg.Show(refusal);
            AudioManagerUI.InvalidAction();
            return;
        }
        UIBotCheck.Open(document.level);
    }

    /// <summary>Every creep kind of the creep database, once each, in its order.</summary>
    public static List<Creep> CreepKinds()
    {
        var list = new List<Creep>();
        foreach (var c in CreepDB.GetList())
            if (c != null && !list.Exists(k => k.name == c.name)) list.Add(c);
        return list;
    }
}
