/*
 * Covers the three perks of each advanced tower type, from the rules of buying one to the tooltips
 * in each language. Place puts a tower from the fixture's templates into the world and registers
 * it with TowerManager. The tests then call UpgradeAdvPerk, which returns an empty string on
 * success and the reason on refusal, and compare gold and perk flags before and after. The
 * constructor raises the command center to level 3 because a lower level refuses the purchase. The
 * tooltip tests use a host of their own and load the game content themselves.
 */
using System.Numerics;
using Scrapfront.Engine;
using Scrapfront.Game;

namespace Scrapfront.Game.Tests;

/// <summary>Advanced perks on the real advanced tower templates: binding, buying and its refusals, and the instant kill.</summary>
public class AdvPerkTests
{
    private readonly TowerFixture f = new();

    public AdvPerkTests()
    {
        Command.level = 3;
    }

    /// <summary>A standing tower from the template named <paramref name="name"/>, ready built.</summary>
    private Tower Place(string name, float x = 0, float z = 0, bool built = true)
    {
        var t = GameObject.Instantiate(f.db.templates[name].gameObject, new Vector3(x, 0, z), Quaternion.Identity).GetComponent<Tower>()!;
        // Set before the tower is registered and the frames run, so it enters play in the wanted
        // state. With false it counts as still being built.
        t.built = built;
        TowerManager.AddActiveTower(t);
        f.host.Frames(2);
        return t;
    }

    [Theory]
    [InlineData("Sniper", "Unstable Ammunition")]
    [InlineData("Gatling", "Pre-Heated Barrels")]
    [InlineData("Rocket", "Stunning Shots")]
    [InlineData("Artillery", "Viscous Formulation")]
    [InlineData("Electric", "Larger Batteries")]
    [InlineData("Industrial", "Health Infusion")]
    [InlineData("ShockTroop", "Electrified Weapons")]
    [InlineData("Guardian", "Corrosive Weapons")]
    public void Every_advanced_type_binds_three_perks_and_each_buys_only_its_own_flag(string name, string firstPerk)
    {
        // A tower can own only one perk, so each index gets a fresh tower, 3 units from the last.
        for (int idx = 0; idx < 3; idx++)
        {
            var t = Place(name, idx * 3);
            Assert.True(t.HasValidAdvPerk(0) && t.HasValidAdvPerk(1) && t.HasValidAdvPerk(2));
            Assert.False(t.HasValidAdvPerk(3));
            Assert.False(t.HasAnyAdvPerk());
            int gold = GameControl.GetGold();
            Assert.Equal("", t.UpgradeAdvPerk(idx));
            Assert.Equal(gold - 220, GameControl.GetGold());
            for (int j = 0; j < 3; j++) Assert.Equal(j == idx, t.HasAdvPerk(j));
            Assert.Equal(TowerLooks.PerkIcon(t.type, idx), t.perkBadge!.sprite);
        }
        Assert.Equal(firstPerk, Place(name).GetAdvPerkName(0));
    }

    [Fact]
    public void Towers_without_perks_bind_none_and_refuse_a_purchase()
    {
        foreach (var name in new[] { "Arrow2", "Cannon1", "Science2", "Barrack1", "Mine1" })
        {
            var t = Place(name);
            Assert.False(t.HasValidAdvPerk(0));
            Assert.False(t.HasAdvPerk(0));
            Assert.Equal(Tower.PerkNotBound, t.UpgradeAdvPerk(0));
        }
        Assert.Equal(10000, GameControl.GetGold());
    }

    /// <summary>
    /// Each row holds the case name, a step run on the placed tower, and the expected message. The
    /// first three steps are empty because the test itself reads the case name to pick the index or
    /// the built flag. 219 gold is one short of the price of 220.
    /// </summary>
    public static TheoryData<string, Action<AdvPerkTests, Tower>, string> Refusals => new()
    {
        { "index below 0", (_, _) => { }, Tower.PerkNotBound },
        { "index above 2", (_, _) => { }, Tower.PerkNotBound },
        { "still being built", (_, _) => { }, Tower.PerkTowerBuilding },
        { "sold", (_, t) => t.Sell(), Tower.PerkTowerSold },
        { "owns a perk", (_, t) => t.UpgradeAdvPerk(1), Tower.PerkOwned },
        { "command center below 3", (_, _) => Command.level = 2, Tower.UpgradeCommandFirst },
        { "too little gold", (x, _) => x.f.gc.gold = 219, TowerManager.InsufficientGold },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void A_refused_purchase_says_why_and_spends_nothing(string why, Action<AdvPerkTests, Tower> arrange, string message)
    {
        var t = Place("Rocket", built: why != "still being built");
        arrange(this, t);
        Assert.Equal(why == "still being built", t.IsBuilding());
        // Read after the arranging step, since selling the tower or buying its first perk can
        // itself change gold or ownership. Only the refused call is measured.
        int gold = GameControl.GetGold();
        bool owned = t.HasAnyAdvPerk();
        int idx = why == "index below 0" ? -1 : why == "index above 2" ? 3 : 2;
        Assert.Equal(message, t.UpgradeAdvPerk(idx));
        Assert.Equal(gold, GameControl.GetGold());
        Assert.Equal(owned, t.HasAnyAdvPerk());
        Assert.False(t.HasRocketExtraAttack());
    }

    [Fact]
    public void A_purchase_plays_the_perk_sound_at_the_tower()
    {
        var audio = new RecordingAudioBackend();
        // The backend is static and would outlive this test, so the finally block replaces it even
        // when an assertion fails.
        Audio.Backend = audio;
        try
        {
            var t = Place("Gatling", 2, 1);
            t.UpgradeAdvPerk(2);
            Assert.Equal(1, audio.Count(AudioEvents.TowerPerk));
            Assert.Equal(t.GetPos(), audio.PositionOf(AudioEvents.TowerPerk));
        }
        finally { Audio.Backend = new NullAudioBackend(); }
    }

    [Fact]
    public void Unstable_ammunition_kills_at_once_from_the_start_but_never_twice_within_six_seconds()
    {
        var sniper = Place("Sniper");
        sniper.UpgradeAdvPerk(0);
        sniper.stats.critChance = 1f; // every hit is critical, so only the 0.2 draw and the 6 s rule decide
        // Strikes n fresh creeps with no frame run in between, so all hits fall at the same game
        // time. With a million hit points, a creep is meant to fall only to the instant kill.
        int Hits(int n)
        {
            int killed = 0;
            for (int i = 0; i < n; i++)
            {
                var c = TowerFixture.Creep(new Vector3(2, 0, 0), hp: 1e6f);
                sniper.AttackHitCallback(c.GetPos(), c, 1f);
                if (c.destroyed) killed++;
            }
            return killed;
        }

        // At a chance of 0.2 per hit, 200 hits without a kill have odds below one in 10^19, so the
        // count does not hang on the seed.
        Assert.Equal(1, Hits(200)); // the record starts at -10: the first kill comes at once, then no more
        Assert.InRange(sniper.lastKillTime, 0f, 0.5f);
        f.host.RunSeconds(5.5f);
        Assert.Equal(0, Hits(200));
        // 5.5 s and 0.6 s make 6.1 s since the kill, just past the 6 s limit that still held at
        // 5.5 s.
        f.host.RunSeconds(0.6f);
        Assert.Equal(1, Hits(200));
    }
}

/// <summary>The perk tooltips as the shipped string tables show them.</summary>
public class PerkTextTests
{
    [Fact]
    public void Every_perk_tooltip_reads_in_chinese_and_english_with_its_numbers()
    {
        var host = new HeadlessHost(seed: 1);
        host.World.MakeCurrent();
        var errors = GameContent.LoadAll();
        Assert.False(errors.HasErrors, errors.Format());
        var table = TextTable.Current!;
        var db = TowerDB.GetDB()!;
        var texts = new List<string>();
        foreach (var type in new[] { "Sniper", "Gatling", "Rocket", "Artillery", "Electric", "Industrial", "ShockTroop", "Guardian" })
        {
            var t = GameObject.Instantiate(db.templates[type].gameObject, Vector3.Zero, Quaternion.Identity).GetComponent<Tower>()!;
            for (int idx = 0; idx < 3; idx++)
            {
                texts.Add(PerkTooltip.Title(t, idx));
                texts.Add(PerkTooltip.Body(t, idx));
            }
            // Grants the second perk directly, without gold or command level, so that the texts
            // also cover an owned perk and one ruled out by another.
            t.GainAdvPerk2!();
            texts.Add(PerkTooltip.Body(t, 1));
            texts.Add(PerkTooltip.Body(t, 0));
        }
        foreach (var language in TextTable.Languages)
        {
            table.Use(language);
            // The result is not needed: the lookup makes the table note missing entries, which
            // MissingIn then reports for that language.
            foreach (var text in texts) table.Localize(text);
            Assert.Empty(table.MissingIn(language));
        }
        table.Use("zh-CN");
        var sniper = GameObject.Instantiate(db.templates["Sniper"].gameObject, Vector3.Zero, Quaternion.Identity).GetComponent<Tower>()!;
        Assert.Equal("精密瞄具", table.Localize(PerkTooltip.Title(sniper, 1)));
        // Before the command center's third level the tooltip closes with why it cannot be chosen yet.
        Assert.Equal("瞄得更准，暴击更频繁。\n暴击率 +25%（30% → 55%）\n请先升级指挥中心", table.Localize(PerkTooltip.Body(sniper, 1)));
        // With the level reached, the closing line of refusal must vanish and the rest stay the
        // same.
        Command.level = Tower.PerkCommandLevel;
        Assert.Equal("瞄得更准，暴击更频繁。\n暴击率 +25%（30% → 55%）", table.Localize(PerkTooltip.Body(sniper, 1)));
        // Element 1 is the line below the description, where the range doubles from 5.5 to 11.
        Assert.Equal("射程 ×2（5.5 → 11）", table.Localize(PerkTooltip.Body(sniper, 2)).Split('\n')[1]);
    }
}
