/*
 * Covers the life of an effect on a unit: applying, refreshing, folding into the effective stats,
 * expiring, and returning its record for reuse. Tests apply effects to a bare unit, advance fixed
 * steps through the fixture, then compare allEffectList with what the getters return. Steps last
 * 0.02 s, so durations translate directly into step counts. The last two tests also follow object
 * identity, because marks and copies are handed out again after they expire.
 */
using Scrapfront.Engine;
using Scrapfront.Game;

namespace Scrapfront.Game.Tests;

public class EffectTests
{
    private readonly UnitFixture fx = new();

    private static Effect Slow(int id, float speed, float duration, bool stackable = false) =>
        new() { ID = id, speed = speed, duration = duration, stackable = stackable };

    [Fact]
    public void Same_id_refreshes_the_entry_and_ignores_the_new_multipliers()
    {
        var u = UnitFixture.Make<Unit>();
        u.stats.speed = 2;
        u.ApplyEffect(Slow(5, 0.5f, 2));
        // Uses up 0.2 s of the first 2 s, so a remaining time of exactly 3 can only come from the
        // second application.
        fx.Step(10);
        u.ApplyEffect(Slow(5, 0.1f, 3));

        Assert.Single(u.allEffectList);
        Assert.Equal(3f, u.allEffectList[0].durationRemain);
        // 2 × 0.5 = 1. Had the second multiplier of 0.1 been taken, the speed would be 0.2.
        Assert.Equal(1f, u.GetSpeed());
    }

    [Fact]
    public void Stackable_effects_multiply_in_once_per_application_and_types_take_the_last_override()
    {
        var u = UnitFixture.Make<Unit>();
        u.stats.damageMax = 8;
        u.armorType = 2;
        // The third effect carries armor type -1, which overrides nothing, so the 1 from the
        // second stands. Damage halves three times: 8 × 0.5 × 0.5 × 0.5 = 1.
        for (int i = 0; i < 3; i++) u.ApplyEffect(new Effect { stackable = true, damageMax = 0.5f, armorType = i == 2 ? -1 : i });
        u.ApplyEffect(new Effect { ID = 1, hasElectricDebuff = true });

        Assert.Equal(4, u.allEffectList.Count);
        Assert.Equal(1f, u.GetDamageMax());
        Assert.Equal(1, u.GetArmorType());
        Assert.True(u.GetEffElectricDebuff());
    }

    [Fact]
    public void Effects_expire_in_the_step_their_time_reaches_zero_and_the_fold_returns_to_base()
    {
        var u = UnitFixture.Make<Unit>();
        u.stats.speed = 2;
        // One effect lasts one step and the other three, so each expiry shows up separately: speed
        // goes 0.5, then 1, then 2.
        u.ApplyEffect(Slow(1, 0.5f, Time.fixedDeltaTime));
        u.ApplyEffect(Slow(2, 0.5f, 3 * Time.fixedDeltaTime));
        Assert.Equal(0.5f, u.GetSpeed());

        fx.Step();
        Assert.Single(u.allEffectList);
        Assert.Equal(1f, u.GetSpeed());

        fx.Step(2);
        Assert.Empty(u.allEffectList);
        Assert.Equal(2f, u.GetSpeed());
    }

    [Fact]
    public void A_unit_on_hit_effect_takes_the_template_id_unless_stackable()
    {
        var t = GameObject.CreateTemplate("tpl");
        var u = t.AddComponent<Unit>();
        u.templateID = 42;
        u.stats.useEffect = true;
        u.stats.effect = new Effect { ID = 3 };
        // The clone's effect gets ID 42 while the template's keeps 3, so the two must not share
        // one Effect object.
        var clone = GameObject.Instantiate(t).GetComponent<Unit>()!;

        Assert.Equal(42, clone.stats.effect!.ID);
        Assert.Equal(3, u.stats.effect.ID);
        Assert.NotSame(u.stats.effect, clone.stats.effect);
    }

    [Fact]
    public void Electric_marks_are_reused_only_once_their_bearer_has_dropped_them()
    {
        var a = UnitFixture.Make<Unit>();
        var b = UnitFixture.Make<Unit>();
        a.ApplyEffect(Effect.ElectricMark());
        var held = a.allEffectList[0];
        // The refresh finds the mark by ID and extends it without adding a second entry. The
        // record stays in use, so b must receive a different one.
        Assert.True(a.RefreshEffect(Effect.ElectricDebuffID, 3f));
        b.ApplyEffect(Effect.ElectricMark());
        var heldByB = b.allEffectList[0];
        Assert.Single(a.allEffectList);
        Assert.NotSame(held, heldByB);
        Assert.True(a.GetEffElectricDebuff());

        // 160 steps are 3.2 s, just past the 3 s both marks last.
        fx.Step(160);
        Assert.Empty(a.allEffectList);
        Assert.False(a.GetEffElectricDebuff());
        var reused = new[] { Effect.ElectricMark(), Effect.ElectricMark() };
        // Both dropped records must come back, but the order in which they are handed out is left
        // open.
        Assert.Contains(held, reused);
        Assert.Contains(heldByB, reused);
        foreach (var e in reused)
            Assert.Equal((Effect.ElectricDebuffID, 3f, true, 1f), (e.ID, e.duration, e.hasElectricDebuff, e.speed));
    }

    [Fact]
    public void A_spare_copy_of_an_effect_carries_every_field_and_goes_back_when_it_expires()
    {
        var source = new Effect();
        int n = 0;
        foreach (var f in typeof(Effect).GetFields(System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Instance))
        {
            // Skipped because it describes the record and not the effect: the copy has it set even
            // though the source does not.
            if (f.Name == nameof(Effect.pooled)) continue;
            n++;
            // Numeric fields get distinct values, so a copy that swaps two of them or leaves one
            // at its default fails, and the message names the field.
            f.SetValue(source, f.FieldType == typeof(bool) ? true : f.FieldType == typeof(int) ? (object)(40 + n) : 0.25f * n);
        }
        var copy = Effect.CopyOf(source);
        foreach (var f in typeof(Effect).GetFields(System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Instance))
            if (f.Name != nameof(Effect.pooled)) Assert.True(Equals(f.GetValue(source), f.GetValue(copy)), f.Name);
        Assert.True(copy.pooled);

        var u = UnitFixture.Make<Unit>();
        // Shorter than one 0.02 s step, so the effect is gone after the two steps below.
        copy.duration = copy.durationRemain = 0.01f;
        u.ApplyEffect(copy);
        fx.Step(2);
        Assert.Empty(u.allEffectList);
        Assert.Same(copy, Effect.CopyOf(source)); // the expired record is handed out again
    }
}
