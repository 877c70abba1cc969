/*
 * Checks tower prices, refunds, stats, texts and upgrade lines against fixed numbers, and the
 * messages the loader gives for broken tables. xUnit makes a new instance of the class, and with
 * it a new TowerFixture, for each case; the fixture supplies the loaded templates and the spawn
 * manager. Price tests set entries of the static Command.perkStatus and then query a template or
 * TowerDefinition, so the setting has to come first. Stat tests clone a template before reading
 * it. The loader test works on altered copies of the content files in a temporary directory.
 */
using Scrapfront.Engine;
using Scrapfront.Game;

namespace Scrapfront.Game.Tests;

public class TowerTableTests
{
    private readonly TowerFixture f = new();

    /// <summary>
    /// Returns the shared template itself, not a clone. That is enough for prices, texts and
    /// upgrade lists; values of a placed tower are read through Instance.
    /// </summary>
    private Tower T(string name) => f.db.templates[name];

    /// <summary>
    /// A tower refunds its full value before the first wave and half of it afterwards: Cannon2
    /// gives 275, then 137.5, which rounds to the even 138. The modular perk takes off a quarter:
    /// 275 × 0.75 = 206.25 gives 206, and half of that is 103.
    /// </summary>
    [Theory]
    [InlineData("Cannon2", false, false, 275)]
    [InlineData("Cannon2", true, false, 138)]
    [InlineData("Barrack2", true, false, 128)]
    [InlineData("Arrow1", true, false, 90)]
    [InlineData("Sniper", false, false, 500)]
    [InlineData("Mine3", false, false, 400)]
    [InlineData("Cannon2", false, true, 206)]
    [InlineData("Cannon2", true, true, 103)]
    public void Sell_values_round_halves_to_even_before_and_after_the_first_wave(string name, bool waveStarted, bool modular, int expected)
    {
        // Both switches are written in the true and the false cases, so the result does not hang
        // on the state the fixture starts with.
        f.sm.spawnStarted = waveStarted;
        Command.perkStatus[(int)_CmdPerkType.ModularStructure] = modular;
        Assert.Equal(expected, T(name).GetSellCost());
    }

    /// <summary>
    /// Arrow1 shows the modular factor: 180 × 0.75 = 135. Command is not among the buildable towers
    /// and is priced at 0.
    /// </summary>
    [Theory]
    [InlineData("Arrow1", false, 180)]
    [InlineData("Arrow2", false, 150)]
    [InlineData("Mine2", false, 175)]
    [InlineData("Rocket", false, 180)]
    [InlineData("Command", false, 0)]
    [InlineData("Arrow1", true, 135)]
    [InlineData("Cannon2", true, 93)]
    public void Build_prices_follow_the_table_and_the_modular_perk(string name, bool modular, int expected)
    {
        Command.perkStatus[(int)_CmdPerkType.ModularStructure] = modular;
        Assert.Equal(expected, T(name).GetCost());
    }

    /// <summary>
    /// The perk overrides the price at query time and leaves the table untouched, which is why the
    /// 180 returns as soon as the perk is spent.
    /// </summary>
    [Fact]
    public void Free_stuff_makes_every_price_zero_until_spent()
    {
        Command.perkStatus[(int)_CmdPerkType.FreeStuff] = true;
        Assert.Equal(0, T("Arrow1").GetCost());
        Command.SpendFreeStuff();
        Assert.Equal(180, T("Arrow1").GetCost());
    }

    /// <summary>
    /// For Sniper, index 2 is valid and 3 is one past the end; Arrow has no perk even at 0. Such
    /// lookups answer with price 0 or a fixed text instead of throwing.
    /// </summary>
    [Fact]
    public void Advanced_perks_cost_220_or_165_and_unknown_perks_have_no_price_or_name()
    {
        Assert.Equal(220, TowerDefinition.GetAdvPerkCost(_TowerType.Sniper, 2));
        Assert.Equal(0, TowerDefinition.GetAdvPerkCost(_TowerType.Sniper, 3));
        Assert.Equal(0, TowerDefinition.GetAdvPerkCost(_TowerType.Arrow, 0));
        Assert.Equal("item not found", TowerDefinition.GetAdvPerkName(_TowerType.Sniper, 3));
        Assert.Equal("Hazard Pay", TowerDefinition.GetAdvPerkName(_TowerType.Guardian, 2));
        // Switched on only now, so that the lines above see the full price: 220 × 0.75 = 165.
        Command.perkStatus[(int)_CmdPerkType.ModularStructure] = true;
        Assert.Equal(165, TowerDefinition.GetAdvPerkCost(_TowerType.Gatling, 0));
    }

    [Fact]
    public void Stats_come_from_the_table_by_type_and_level()
    {
        var sniper = Stats("Sniper");
        // The tuples compare floats exactly. Equal minimum and maximum damage leaves the sniper no
        // spread before criticals.
        Assert.Equal((5.5f, 5.5f, 35f, 35f, 0.3f, 2f), (sniper.detectRange, sniper.attackRange, sniper.damageMin, sniper.damageMax,
            sniper.critChance, sniper.critMultiplier));
        Assert.Equal(20f, Stats("Cannon2").damageMax);
        Assert.Equal(1f, Stats("Cannon2").aoe);
        var mine = Instance("Mine3");
        Assert.Equal((9f, 3f, 3f), (mine.goldCap, mine.goldRate, mine.power));
        var cmd = Instance("Command");
        Assert.Equal((15f, 8f), (cmd.stats.damageMax, cmd.goldCap));
    }

    [Fact]
    public void Texts_depend_on_level_where_the_table_says_so()
    {
        // Mine1 and Mine3 differ in name, so the lookup has to use the level, while the upgrade
        // title below is found by type alone.
        Assert.Equal("大金矿", TowerDefinition.GetTowerName(T("Mine3")));
        Assert.Equal("金矿", TowerDefinition.GetTowerName(T("Mine1")));
        Assert.Equal("每3秒额外获得3枚金币。", TowerDefinition.GetTowerDesp(T("Mine2")));
        Assert.Equal("", TowerDefinition.GetTowerName(T("Command")));
        Assert.Equal("Upgrade", TowerDefinition.GetUpgradeTooltipTitle(_TowerType.Sniper));
    }

    [Fact]
    public void Templates_cover_every_type_with_the_upgrade_lines_and_flyer_rules()
    {
        // ConvertAll keeps the list order, so these comparisons pin the order of the entries as
        // well as their names.
        Assert.Equal(new[] { "Arrow1", "Cannon1", "Science1", "Barrack1", "Mine1" }, f.db.towerList.ConvertAll(t => t.gameObject.name));
        // Walks the enum itself, so a new _TowerType without a template fails here.
        foreach (var type in Enum.GetValues<_TowerType>()) Assert.Contains(f.db.templates.Values, t => t.type == type);
        Assert.Equal(new[] { "Sniper", "Gatling" }, T("Arrow2").upgradeTowerList.ConvertAll(t => t.gameObject.name));
        Assert.Equal(new[] { "Rocket", "Artillery" }, T("Cannon2").upgradeTowerList.ConvertAll(t => t.gameObject.name));
        Assert.Equal(new[] { "Electric", "Industrial" }, T("Science2").upgradeTowerList.ConvertAll(t => t.gameObject.name));
        Assert.Equal(new[] { "ShockTroop", "Guardian" }, T("Barrack2").upgradeTowerList.ConvertAll(t => t.gameObject.name));
        Assert.Equal("Mine3", T("Mine2").upgradeTowerList[0].gameObject.name);
        // The flyer rule is set per tower, not passed down an upgrade line: Rocket and Artillery
        // both follow Cannon2, yet only Rocket can hit flyers.
        Assert.False(T("Cannon1").canAttackFlyer);
        Assert.False(T("Artillery").canAttackFlyer);
        Assert.True(T("Rocket").canAttackFlyer);
        Assert.True(f.db.commandTemplate!.built);
    }

    /// <summary>
    /// Each case breaks one piece of text and names the message it must cause. For a duplicate row
    /// the later one is blamed: renaming Sniper, types[6], to Gatling is reported at types[7]. The
    /// Mine3 case spans several lines joined by \n, so it matches only content saved with those
    /// line ends.
    /// </summary>
    [Theory]
    [InlineData("tables.json", "\"damage\": 15}", "\"damage\": -1}",
        "towers/tables.json: types[0].levels[0].damage: must be from 0 to 100000 (-1)")]
    [InlineData("tables.json", "\"critChance\": 0.3", "\"critChance\": 1.5",
        "towers/tables.json: types[6].levels[0].critChance: must be from 0 to 1 (1.5)")]
    [InlineData("tables.json", "\"goldSeconds\": 3", "\"goldSeconds\": 0", "towers/tables.json: goldSeconds: must be from 0.1 to 60 (0)")]
    [InlineData("tables.json", "\"stunChance\": 0.15", "\"stunChance\": 1.5", "towers/tables.json: perks.stunChance: must be from 0 to 1 (1.5)")]
    [InlineData("tables.json", "\"rocketFirstMin\": 2", "\"rocketFirstMin\": 6",
        "towers/tables.json: perks.rocketFirstMax: must not be below rocketFirstMin")]
    [InlineData("tables.json", "\"shieldMultiplier\": 0.75", "\"shieldMultiplier\": -0.75",
        "towers/tables.json: shieldMultiplier: must be from 0 to 100 (-0.75)")]
    [InlineData("tables.json", "\"advanceMining\": 1.33", "\"advanceMining\": 133",
        "towers/tables.json: command.advanceMining: must be from 0 to 100 (133)")]
    [InlineData("tables.json", "\"raiseCost\": [100, 250, 400]", "\"raiseCost\": [100, 250]",
        "towers/tables.json: command.raiseCost: must give 3 numbers, one per raise (2)")]
    [InlineData("tables.json", "\"raisePower\": [4, 8, 12]", "\"raisePower\": [4, 800, 12]",
        "towers/tables.json: command.raisePower[1]: must be from 0 to 100 (800)")]
    [InlineData("tables.json", "\"rocketRetry\": 0.2", "\"rocketRetry\": 0", "towers/tables.json: perks.rocketRetry: must be from 0.05 to 60 (0)")]
    [InlineData("tables.json", "\"dotTicks\": 5", "\"dotTicks\": 0", "towers/tables.json: perks.dotTicks: must be from 1 to 100 (0)")]
    [InlineData("tables.json", "{\"level\": 2, \"power\": 2, \"build\": 150", "{\"level\": 1, \"power\": 2, \"build\": 150",
        "towers/tables.json: types[0].levels[1].level: another row gives Arrow at level 1")]
    [InlineData("tables.json", "\"type\": \"Sniper\"", "\"type\": \"Gatling\"",
        "towers/tables.json: types[7].levels[0].level: another row gives Gatling at level 3")]
    [InlineData("tables.json", "{\"level\": 3, \"power\": 3, \"build\": 0", "{\"level\": 2, \"power\": 3, \"build\": 0",
        "towers/tables.json: types[5].levels[3].level: another row gives Command at level 2")]
    [InlineData("towers.json", "\"Mine3\",\n   \"type\": \"Mine\",\n   \"level\": 3", "\"Mine3\",\n   \"type\": \"Mine\",\n   \"level\": 0",
        "towers/towers.json: towers[18].level: the tower tables have no row for Mine at level 0")]
    public void Bad_tower_tables_are_reported_by_file_entry_and_field(string file, string find, string replace, string expected)
    {
        string dir = Directory.CreateTempSubdirectory().FullName;
        try
        {
            // Both files are copied although one is altered, because Read is given only the path
            // of towers.json and has to find the tables beside it.
            foreach (var name in new[] { "towers.json", "tables.json" })
            {
                string text = File.ReadAllText(GameContent.PathOf("towers", name));
                if (name == file)
                {
                    // Fails early when the content no longer holds the searched text; otherwise
                    // Replace would change nothing and the case would end in a puzzling missing
                    // message.
                    Assert.Contains(find, text);
                    text = text.Replace(find, replace);
                }
                File.WriteAllText(System.IO.Path.Combine(dir, name), text);
            }
            var errors = new DataErrors();
            TowerLoader.Read(System.IO.Path.Combine(dir, "towers.json"), errors);
            // Looks for the expected message among the reported ones, since Replace alters each
            // match in the file and one edit may cause further errors.
            Assert.Contains(expected, errors.Items.Select(e => e.ToString()));
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }

    private UStats Stats(string name) => Instance(name).stats;

    /// <summary>
    /// Clones the template at the origin. The tests here run no frames afterwards, so the values
    /// they read must be in place once Instantiate returns.
    /// </summary>
    private Tower Instance(string name) => GameObject.Instantiate(T(name).gameObject, default, System.Numerics.Quaternion.Identity).GetComponent<Tower>()!;
}
