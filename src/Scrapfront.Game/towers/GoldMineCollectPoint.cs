using Scrapfront.Engine;

namespace Scrapfront.Game;

/// <summary>A tappable marker a gold mine may carry: a tap collects the mine's store. Hidden from the start; mines hand
/// their gold over by themselves when the store is full, so nothing shows it in play.</summary>
public sealed class GoldMineCollectPoint : Component
{
    public GameObject? thisObj;
    public Tower? parentTower;
    /// <summary>Shown while the mine's store is full.</summary>
    public GameObject? cappedObject;

    public void Init(Tower tower)
    {
        thisObj = gameObject;
        parentTower = tower;
        if (cappedObject != null) cappedObject.SetActive(false);
        thisObj.SetActive(false);
    }

    public void SetActive(bool flag)
    {
        if (cappedObject != null) cappedObject.SetActive(false);
        (thisObj ?? gameObject).SetActive(flag);
    }

    public void Capped()
    {
        if (cappedObject != null && !cappedObject.activeSelf) cappedObject.SetActive(true);
    }

    /// <summary>The player tapped it: the mine pays its store and the marker goes.</summary>
    public void OnTap()
    {
        parentTower?.CollectGold();
        if (cappedObject != null) cappedObject.SetActive(false);
        (thisObj ?? gameObject).SetActive(false);
    }
}
