using System.Numerics;
using Scrapfront.Engine;

namespace Scrapfront.Game;

/// <summary>
/// Makes the "AbilityManager" template the level controller clones: the reinforcement troops of the troop database,
/// the artillery's shell and blast and the troops' landing dust. Runs after the troop loader.
/// </summary>
internal sealed class AbilityLoader : IContentLoader
{
    public string name => "abilities";

    public void Load(DataErrors errors) => GameContent.Publish(GameControl.AbilityManagerResource, CreateTemplate(TroopDB.LoadDB()));

    public static GameObject CreateTemplate(TroopDB? troops)
    {
        var go = GameObject.CreateTemplate(GameControl.AbilityManagerResource);
        var m = go.AddComponent<AbilityManager>();
        m.reinforcementTemplate = troops?.reinforcementTemplate;
        m.reinforcementRangeTemplate = troops?.reinforcementRangeTemplate;
        m.artilleryEffect = new VisualObject { obj = ArtilleryStrikeFx.CreateTemplate(), duration = ArtilleryStrikeFx.Life };
        m.landingEffect = new VisualObject { obj = LandingDust(), duration = 0.5f };
        return go;
    }

    private static GameObject LandingDust()
    {
        var go = GameObject.CreateTemplate("AbilityFx_LandingDust");
        go.layer = VisualObject.EffectLayer;
        var burst = go.AddComponent<ParticleBurst>();
        burst.kind = "smoke";
        burst.duration = 0.5f;
        burst.color = new Vector4(0.78f, 0.68f, 0.52f, 0.9f);
        burst.size = 0.7f;
        return go;
    }
}
