using Scrapfront.Engine;

namespace Scrapfront.Game;

// Drawing order: creeps and troops sort by their world z every frame; towers are ordered once by their build point.
public partial class Unit
{
    // Collected on the template while it is built, so copies come with the list (their own renderers) and its room.
    public SpriteRenderer[]? spriteList;
    public List<int> spriteOffsetList = new();
    [NotCloned] public SortingGroup? sg;

    private sealed class FoundSprites { public readonly List<SpriteRenderer> list = new(); }

    /// <summary>Collects every sprite renderer of the unit's object and its children with its current sorting order.</summary>
    public void GetAllSpriteRenderer()
    {
        var found = World.Current.RunState.Get<FoundSprites>().list;
        found.Clear();
        GetObj().GetComponentsInChildren(found, true);
        StoreSprites(found);
        found.Clear();
    }

    /// <summary>As <see cref="GetAllSpriteRenderer"/>, walking the placement tree depth first, children in order.</summary>
    public void GetAllSpriteRendererR()
    {
        var found = new List<SpriteRenderer>();
        var all = GetAllChildRecursively(GetT(), new List<Transform> { GetT() });
        for (int i = 0; i < all.Count; i++)
        {
            var r = all[i].GetComponent<SpriteRenderer>();
            if (r != null) found.Add(r);
        }
        StoreSprites(found);
    }

    private void StoreSprites(List<SpriteRenderer> found)
    {
        if (spriteList == null || spriteList.Length != found.Count) spriteList = new SpriteRenderer[found.Count];
        found.CopyTo(spriteList);
        spriteOffsetList.Clear();
        for (int i = 0; i < spriteList.Length; i++) spriteOffsetList.Add(spriteList[i].sortingOrder);
    }

    /// <summary>Appends every descendant of <paramref name="root"/> depth first (each child followed by its own children).</summary>
    public static List<Transform> GetAllChildRecursively(Transform root, List<Transform> list)
    {
        for (int i = 0; i < root.childCount; i++)
        {
            var child = root.GetChild(i);
            list.Add(child);
            GetAllChildRecursively(child, list);
        }
        return list;
    }

    public void SetSpriteSortingOrder(int offset)
    {
        if (spriteList == null) return;
        for (int i = 0; i < spriteList.Length; i++)
            if (!Component.IsNull(spriteList[i])) spriteList[i].sortingOrder = offset + spriteOffsetList[i];
    }

    /// <summary>Adds the sorting group when missing and orders it once by the unit's depth.</summary>
    public void SetSortingGroup()
    {
        EnsureSortingGroup().sortingOrder = DepthOrder() + 1;
    }

    protected SortingGroup EnsureSortingGroup() => sg ??= GetObj().GetComponent<SortingGroup>() ?? GetObj().AddComponent<SortingGroup>();

    private int DepthOrder() => sortingGroupOffset - (int)(GetPos().Z * 1000f);

    protected override void LateUpdate()
    {
        if (destroyed || spriteList == null || spriteList.Length == 0) return;
        if (!IsCreep() && !IsTroop()) return;
        EnsureSortingGroup().sortingOrder = DepthOrder();
    }
}
