using System.Numerics;
using Scrapfront.Engine;

namespace Scrapfront.Game;

/// <summary>Keeps a sprite's depth in step with its position: every frame it sits at (0, −2 × its world z, 0).</summary>
public sealed class SpriteSort : Component
{
    [NotCloned] public Transform? thisT;

    protected override void Start() => thisT = transform;

    protected override void Update()
    {
        var t = thisT ?? transform;
        t.localPosition = new Vector3(0, -2f * t.position.Z, 0);
    }
}
