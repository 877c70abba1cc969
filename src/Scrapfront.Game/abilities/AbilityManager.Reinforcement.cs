using System.Collections;
using System.Numerics;
using Scrapfront.Engine;

namespace Scrapfront.Game;

// The reinforcement drop: two troops (three ranged ones with the Ranger perk) around the target point, stronger with
// the command level; they land from a short drop in a puff of dust.
public sealed partial class AbilityManager
{
    public const float ReinforcementSpread = 0.35f;
    /// <summary>Height the troops fall from and the seconds the fall takes.</summary>
    public const float DropHeight = 1.6f, DropTime = 0.22f;

    public Troop? reinforcementTemplate;
    public Troop? reinforcementRangeTemplate;
    /// <summary>Dust where a dropped troop lands.</summary>
    public VisualObject landingEffect = new();

    [NotCloned] private readonly List<(Troop troop, float start)> dropping = new();
    [NotCloned] private Routine? drop;

    public static Troop? GetReinforcementTemplate() => instance?.reinforcementTemplate;
    public static Troop? GetReinforcementRangeTemplate() => instance?.reinforcementRangeTemplate;

    /// <summary>The reinforcement's effect; false (nothing cast) only when the level has no troop template to drop.</summary>
    public static bool ReinforcementActivateCallback(Vector3 point, Path? path) => instance != null && instance.DropReinforcements(point, path);

    private bool DropReinforcements(Vector3 point, Path? path)
    {
        bool ranger = Command.HasRanger();
        var template = ranger ? reinforcementRangeTemplate : reinforcementTemplate;
        if (template == null)
        {
            Log.Warning("No " + (ranger ? "ranged " : "") + "reinforcement template; the reinforcement is not cast");
            return false;
        }
        int n = ranger ? 3 : 2;
        float r1 = Rand.Range(-1f, 1f), r2 = Rand.Range(-1f, 1f);
        for (int i = 0; i < n; i++)
        {
            var anchor = point + ReinforcementSpread * AnchorDirection(i, r1, r2);
            var troop = GameObject.InstantiateReused(template.gameObject, anchor, Quaternion.Identity).GetComponent<Troop>()!;
            SetupReinforcement(troop, Command.GetLevel(), ranger);
            troop.Init(anchor, path);
            TowerManager.AddActiveTroop(troop);
            if (troop.animatorT != null) troop.animatorT.localPosition = new Vector3(0f, DropHeight, 0f);
            dropping.Add((troop, Time.time));
        }
        AudioEvents.Play(AudioEvents.AbilityReinforcement, point);
        if (drop == null || !drop.IsRunning) drop = StartRoutine(DropRoutine());
        return true;
    }

    /// <summary>Direction of troop <paramref name="i"/> from the drop point: two opposite, the third at right angles.</summary>
    public static Vector3 AnchorDirection(int i, float r1, float r2)
    {
        var d = i switch
        {
            0 => new Vector3(r1, 0f, r2),
            1 => new Vector3(-r1, 0f, -r2),
            _ => new Vector3(r2, 0f, -r1),
        };
        float len = d.Length();
        return len > 0f ? d / len : Vector3.Zero;
    }

    /// <summary>A reinforcement's numbers before it is placed: the command level's bonus and the Ranger perk's reach.</summary>
    public static void SetupReinforcement(Troop troop, int commandLevel, bool ranger)
    {
        var s = troop.stats;
        s.damageMax += 1.5f * commandLevel;
        s.hp += troop.GetFullHP() * commandLevel * 0.33f;
        troop.canAttackFlyer = ranger;
        s.detectRange = ranger ? 3f : 1f;
        s.attackRange = ranger ? 3.2f : 1.2f;
    }

    // Figures fall from above onto their shadows; each lands in dust. A later drop joins the troops still falling.
    private IEnumerator DropRoutine()
    {
        while (dropping.Count > 0)
        {
            for (int i = dropping.Count - 1; i >= 0; i--)
            {
                var (troop, start) = dropping[i];
                float k = Maths.Clamp01((Time.time - start) / DropTime);
                var figure = Component.IsNull(troop) ? null : troop.animatorT;
                if (figure == null) { dropping.RemoveAt(i); continue; }
                figure.localPosition = new Vector3(0f, DropHeight * (1f - k * k), 0f);
                if (k < 1f) continue;
                landingEffect.Spawn(troop.GetPos(), true);
                dropping.RemoveAt(i);
            }
            yield return null;
        }
        drop = null;
    }
}
