using System.Numerics;

namespace Scrapfront.Engine;

/// <summary>
/// A sprite from the art atlas drawn at the object's position. Horizontal flip comes from <see cref="flipX"/>
/// or a negative x scale on the object or a parent; the object's x and y scale stretch the sprite.
/// </summary>
public sealed class SpriteRenderer : Renderer
{
    /// <summary>Atlas id, e.g. "creep/Runner/walk/0"; "" draws nothing.</summary>
    public string sprite = "";
    public Vector4 color = Vector4.One;
    /// <summary>Drawn desaturated.</summary>
    public bool grey;
    /// <summary>Order inside the sorting layer (or inside the sorting group); for units 0 = by depth alone.</summary>
    public int sortingOrder;
    /// <summary>Size in world units; zero takes the atlas size at 80 px per unit.</summary>
    public Vector2 size;
    /// <summary>Point of the sprite placed on the object's position, as a fraction (0.5, 0 = bottom centre).</summary>
    public Vector2 pivot = new(0.5f, 0f);
    /// <summary>Screen-plane shift in world units (y up).</summary>
    public Vector2 offset;
    /// <summary>Rotation in the screen plane, degrees counter-clockwise.</summary>
    public float rotation;
    public bool flipX;

    [NotCloned] internal int serial = -1;
    [NotCloned] internal int keyOrder, keyGroup, keyInGroup;
    [NotCloned] internal float keyDepth;

    public SpriteRenderer() => sortingLayer = SortingLayer.Units;

    /// <summary>True when the sprite is drawn mirrored: <see cref="flipX"/> xor a negative x scale.</summary>
    public bool IsFlipped => flipX ^ (transform.lossyScale.X < 0);

    /// <summary>Absolute x and y scale of the object, applied to the drawn size.</summary>
    public Vector2 DrawScale
    {
        get
        {
            var s = transform.lossyScale;
            return new Vector2(MathF.Abs(s.X), MathF.Abs(s.Y));
        }
    }

    /// <summary>The nearest enabled sorting group on this object or a parent, or null.</summary>
    public SortingGroup? Group
    {
        get
        {
            for (var t = transform; t != null; t = t.parent)
            {
                var g = t.gameObject.GetComponent<SortingGroup>();
                if (g != null && g.isActiveAndEnabled) return g;
            }
            return null;
        }
    }

    internal void ComputeSortKey()
    {
        var g = Group;
        if (g == null)
        {
            var p = transform.position;
            keyOrder = sortingOrder;
            keyDepth = p.Z - p.Y;
            keyGroup = -1;
            keyInGroup = 0;
        }
        else
        {
            var p = g.transform.position;
            keyOrder = g.sortingOrder;
            keyDepth = p.Z - p.Y;
            keyGroup = g.Serial;
            keyInGroup = sortingOrder;
        }
    }

    private protected override void Register(RenderRegistry registry)
    {
        if (serial < 0) serial = registry.NextSerial();
        registry.AddSprite(this);
    }

    private protected override void Unregister(RenderRegistry registry) => registry.sprites.Remove(this);
}
