namespace Scrapfront.Game;

/// <summary>
/// Carrier: when it dies it releases its cargo, one creep per 0.1 s, from its wreck; the release ends when the wreck is
/// removed (the creep's death keeps it at least 0.1 s). None when the walk from the wreck finds waypoint 0.
/// </summary>
[TraitName("Carrier")]
public sealed class CarrierCargo : MinionSpawner
{
    public Creep.MinionSpawnInfo? carrierSpawnInfo;

    public override void Read(CreepTraitFields f)
    {
        base.Read(f);
        f.Claim("carrier");
    }

    public override void ReadLinks(CreepTraitFields f, CreepDB db)
    {
        base.ReadLinks(f, db);
        if (f.special.ObjOr("carrier") is { } cargo) carrierSpawnInfo = ReadEntry(cargo, db);
    }

    public override void AddReleased(List<Creep> into)
    {
        base.AddReleased(into);
        if (carrierSpawnInfo?.template is { } cargo) into.Add(cargo);
    }

    public override void OnDeath()
    {
        if (carrierSpawnInfo != null) Release(minionSpawnInfo.Count, carrierSpawnInfo, SpawnInterval, null);
    }
}
