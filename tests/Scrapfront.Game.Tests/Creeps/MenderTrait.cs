using Scrapfront.Engine;
using Scrapfront.Game;

namespace Scrapfront.Game.Tests;

/// <summary>A special that only the tests know: while it walks the creep mends <see cref="mendRate"/> hit points a second.</summary>
[TraitName("Mender")]
public sealed class MenderTrait : CreepTrait
{
    public const float MaxMendRate = 100f;

    public float mendRate = 5f;

    public override void Read(CreepTraitFields f) => mendRate = f.Float("mendRate", mendRate, 0, MaxMendRate);

    public override void OnStep() => creep.hp = MathF.Min(creep.hp + mendRate * Time.deltaTime, creep.GetFullHP());
}
