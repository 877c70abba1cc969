using System.Numerics;
using Scrapfront.Engine;

namespace Scrapfront.Game;

/// <summary>Items cloned from one inactive root item; busy items are kept, new ones cloned when all are busy.</summary>
public sealed class OverlayPool<T> where T : OverlayItem
{
    private readonly GameObject rootItem;
    public readonly List<T> items = new();

    public OverlayPool(GameObject rootItem, int count)
    {
        this.rootItem = rootItem;
        rootItem.SetActive(false);
        Reserve(count);
    }

    public T Add()
    {
        var obj = GameObject.Instantiate(rootItem, rootItem.transform.parent);
        obj.name = rootItem.name;
        var item = obj.GetComponent<T>()!;
        items.Add(item);
        return item;
    }

    /// <summary>Clones items until <paramref name="count"/> more than it was readied for are there.</summary>
    public void Reserve(int count)
    {
        reserved += count;
        while (items.Count < reserved) Add();
    }

    private int reserved;

    /// <summary>The first free item, or a new one when all are busy.</summary>
    public T Free()
    {
        for (int i = 0; i < items.Count; i++) if (items[i].IsFree) return items[i];
        return Add();
    }

    /// <summary>Ticks every shown item.</summary>
    public void TickShown(float dt)
    {
        for (int i = 0; i < items.Count; i++) if (items[i].thisObj.activeSelf) items[i].Tick(dt);
    }

    /// <summary>Places an item at a world point seen by the level camera, in canvas reference px.</summary>
    public static void Place(RectTransform rect, Vector3 worldPos)
    {
        var p = UI.GetScreenPos2(worldPos);
        rect.anchoredPosition = new Vector2(p.X, p.Y);
    }

    /// <summary>An item root: a zero-size point node at the canvas' top left holding the item component.</summary>
    public static RectTransform ItemRoot(Transform parent, string name, Vector2 size)
    {
        var rt = UIFactory.Node(parent, name, UIFactory.topLeft, Vector2.Zero, size);
        rt.pivot = new Vector2(0.5f, 1f);
        return rt;
    }

    /// <summary>A horizontal bar (back and fill) on an item; returns the fill.</summary>
    public static Image Bar(Transform parent, string name, Vector2 pos, Vector2 size, Vector4 color)
    {
        var back = UIFactory.Node(parent, name, UIFactory.top, pos, size);
        UIFactory.AddImage(back, "", new Vector4(0.05f, 0.05f, 0.06f, 0.85f));
        var fill = UIFactory.AddImage(UIFactory.Fill(back.transform, "Fill"), "", color);
        fill.fillMethod = FillMethod.Horizontal;
        return fill;
    }
}
