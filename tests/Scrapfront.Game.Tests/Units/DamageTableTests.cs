/*
 * Checks how an armor ID and a damage ID become a damage multiplier, and how the loader validates
 * a table file. The lookup tests go through DamageTable, with a table published by the fixture or
 * with none. The loader tests call DamageTableLoader.Read directly, on the shipped file and on a
 * temporary one, and look at the collected DataErrors.
 */
using Scrapfront.Engine;
using Scrapfront.Game;

namespace Scrapfront.Game.Tests;

public class DamageTableTests
{
    private readonly UnitFixture fx = new();

    [Theory]
    [InlineData(0, 1, 0.5f)]
    [InlineData(-1, -1, 2f)]   // negative IDs read row and column 0
    [InlineData(1, 0, 3f)]
    [InlineData(2, 0, 1f)]     // armor ID equal to the count
    [InlineData(0, 2, 1f)]     // damage ID out of range
    public void Modifier_by_armor_and_damage_id(int armor, int dmg, float expected)
    {
        // Rows are armor, columns damage, so (1, 0) reads 3. ID 2 is the first past the end of
        // either axis and gives the neutral 1.
        fx.UseDamageTable(new[] { 2f, 0.5f }, new[] { 3f, 4f });
        Assert.Equal(expected, DamageTable.GetModifier(armor, dmg));
    }

    [Fact]
    public void A_missing_table_warns_once_and_leaves_damage_unchanged()
    {
        var log = new MemoryLogSink();
        Log.AddSink(log);
        try
        {
            Assert.Equal(1f, DamageTable.GetModifier(1, 1));
            fx.UseDamageTable(new[] { 2f });
            // The table just published holds 2 at (0, 0). Getting 1 shows that the failed first
            // lookup is remembered and not retried.
            Assert.Equal(1f, DamageTable.GetModifier(0, 0));
            Assert.Single(log.lines, l => l.message == "Loading Damage Table failed");
            Assert.Null(DamageTable.GetArmorTypeInfo(0));
        }
        finally { Log.RemoveSink(log); }
    }

    [Fact]
    public void The_shipped_table_has_a_full_row_per_armor_type()
    {
        var errors = new DataErrors();
        var db = DamageTableLoader.Read(GameContent.PathOf(DamageTableLoader.FileName), errors)!;
        Assert.False(errors.HasErrors, errors.Format());
        Assert.Equal(4, db.armorTypeList.Count);
        Assert.All(db.armorTypeList, a => Assert.Equal(db.damageTypeList.Count, a.modifiers.Count));
    }

    [Fact]
    public void A_short_modifier_row_is_reported_with_its_entry()
    {
        var path = System.IO.Path.GetTempFileName();
        // Two damage types but one modifier, so the row is one short.
        File.WriteAllText(path, """{ "damageTypes": [ { "name": "a" }, { "name": "b" } ], "armorTypes": [ { "name": "x", "modifiers": [1] } ] }""");
        var errors = new DataErrors();
        DamageTableLoader.Read(path, errors);
        File.Delete(path);
        Assert.Equal("damage_table.json: armorTypes[0].modifiers: expected one modifier per damage type (2), found 1", errors.Format());
    }
}
