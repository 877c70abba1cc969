/*
 * Keeps one flag sprite at the rendezvous point of the current tower while that tower is an unsold
 * barracks, asking TowerManager again in each LateUpdate.
 */
using System.Numerics;
using Scrapfront.Engine;

namespace Scrapfront.Game;

/// <summary>A flag on the rally point of the selected barracks (hidden otherwise); each frame it follows the selection.</summary>
public sealed class UIRallyFlag : Component
{
    public const string FlagSprite = "icon/flag";
    public SpriteRenderer flag = null!;

    protected override void Awake()
    {
        // The sprite sits on a child object, so hiding it leaves this component's LateUpdate
        // running to show it again.
        var obj = GameObject.CreateChild("Flag", transform);
        flag = obj.AddComponent<SpriteRenderer>();
        flag.sprite = FlagSprite;
        flag.sortingLayer = SortingLayer.Units;
        obj.SetActive(false);
    }

    protected override void LateUpdate()
    {
        var tower = TowerManager.instance != null ? TowerManager.GetCurrentTower() : null;
        bool show = tower != null && !IsNull(tower) && tower.IsBarrackType() && !tower.sold;
        if (flag.gameObject.activeSelf != show) flag.gameObject.SetActive(show);
        // A true show implies a non-null tower, hence the "!".
        if (show) flag.transform.position = tower!.GetRendezvousPos();
    }
}
