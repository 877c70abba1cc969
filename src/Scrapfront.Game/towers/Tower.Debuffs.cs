using System.Numerics;
using Scrapfront.Engine;

namespace Scrapfront.Game;

// The two debuffs creeps put on the tower that kills them. Disrupted: the tower looks for no target, is drawn grey and
// crackles with static.
// Corrupted: its hits heal (read by the hit resolution) and its pictures pulse with the corrupted tint. Either starts
// at the given length, is extended to the longer of the two remaining times, and gives the pictures their look back
// when it runs out. Counted down per frame in game time.
public partial class Tower
{
    /// <summary>Seconds left of the disruptor debuff; active while above 0.</summary>
    public float disruptorDebuff;
    /// <summary>Drawn desaturated while disrupted (the grey material).</summary>
    public bool greyScaleSpriteMat = true;
    /// <summary>Seconds left of the corruptor debuff; active while above 0.</summary>
    public float corruptorDebuff;
    /// <summary>Tint while corrupted: a sickly green.</summary>
    public Vector4 corruptedColor = new(0.55f, 1f, 0.35f, 1f);

    [NotCloned] private bool disruptorRunning, corruptorRunning;
    /// <summary>Static crackling over the tower while it is disrupted (made at its first disruption).</summary>
    [NotCloned] private ParticleBurst? jamMark;
    /// <summary>Each picture's look before the debuff, restored when it ends.</summary>
    [NotCloned] private bool[]? greyBefore;
    [NotCloned] private Vector4[]? colorBefore;

    public override bool HasDisruptorDebuff() => disruptorDebuff > 0;
    public override bool HasCorruptorDebuff() => corruptorDebuff > 0;

    public void ApplyDisruptorDebuff(float duration)
    {
        if (HasDisruptorDebuff())
        {
            disruptorDebuff = MathF.Max(disruptorDebuff, duration);
            return;
        }
        disruptorDebuff = duration;
        ClearTarget();
        if (disruptorRunning) return;
        disruptorRunning = true;
        JamMark().gameObject.SetActive(true);
        var pictures = Pictures();
        greyBefore ??= new bool[pictures.Length];
        for (int i = 0; i < pictures.Length; i++)
        {
            greyBefore[i] = pictures[i].grey;
            pictures[i].grey = greyScaleSpriteMat;
        }
    }

    public void ApplyCorruptorDebuff(float duration)
    {
        if (HasCorruptorDebuff())
        {
            corruptorDebuff = MathF.Max(corruptorDebuff, duration);
            return;
        }
        corruptorDebuff = duration;
        ClearTarget();
        if (corruptorRunning) return;
        corruptorRunning = true;
        var pictures = Pictures();
        colorBefore ??= new Vector4[pictures.Length];
        for (int i = 0; i < pictures.Length; i++) colorBefore[i] = pictures[i].color;
    }

    /// <summary>Per frame: the running debuffs count down; the corrupted tint pulses with the real time since start-up.</summary>
    private void UpdateDebuffLooks()
    {
        if (disruptorRunning)
        {
            disruptorDebuff -= Time.deltaTime;
            if (disruptorDebuff <= 0)
            {
                disruptorRunning = false;
                jamMark!.gameObject.SetActive(false);
                var pictures = Pictures();
                for (int i = 0; i < pictures.Length; i++) pictures[i].grey = greyBefore![i];
            }
        }
        if (corruptorRunning)
        {
            var pictures = Pictures();
            corruptorDebuff -= Time.deltaTime;
            if (corruptorDebuff <= 0)
            {
                corruptorRunning = false;
                for (int i = 0; i < pictures.Length; i++) pictures[i].color = colorBefore![i];
                return;
            }
            float pulse = MathF.Abs(MathF.Sin(Time.realtimeSinceStartup * 1.5f * MathF.PI)) * 0.35f + 0.65f;
            var tint = corruptedColor * pulse;
            // Each picture keeps its own alpha: a picture the tower keeps hidden stays hidden.
            for (int i = 0; i < pictures.Length; i++) pictures[i].color = tint with { W = colorBefore![i].W };
        }
    }

    private ParticleBurst JamMark()
    {
        if (jamMark != null) return jamMark;
        jamMark = TraitEffects.Loop(GetT(), "JamMark", "static", TraitEffects.JamBlue, 1.1f, 0.6f);
        jamMark.playOnAwake = true;
        jamMark.gameObject.SetActive(false);
        return jamMark;
    }

    /// <summary>Every sprite of the tower's object and its children, collected once.</summary>
    private SpriteRenderer[] Pictures()
    {
        if (spriteList == null) GetAllSpriteRenderer();
        return spriteList!;
    }
}
