using Scrapfront.Engine;

namespace Scrapfront.Game;

/// <summary>The visuals a shot may carry: the projectile that flies with it, its muzzle flash and its impact.</summary>
[Copyable]
public class ProjectileFX
{
    public GameObject? projectile;
    public GameObject? muzzle;
    public GameObject? impact;
}
