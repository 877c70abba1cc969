using Scrapfront.Engine;

namespace Scrapfront.Game;

/// <summary>An item of an <see cref="OverlayPool{T}"/>: a node placed over the level that updates itself while shown.</summary>
public abstract class OverlayItem : Component
{
    public GameObject thisObj = null!;
    public RectTransform rectT = null!;

    protected override void Awake()
    {
        thisObj = gameObject;
        rectT = GetComponent<RectTransform>()!;
    }

    /// <summary>True while the item can be handed out again.</summary>
    public virtual bool IsFree => !thisObj.activeSelf;

    /// <summary>One frame of a shown item.</summary>
    public abstract void Tick(float dt);
}
