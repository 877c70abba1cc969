using Scrapfront.Engine;

namespace Scrapfront.Game;

public static class Utility
{
    /// <summary>Sets the layer of <paramref name="root"/> and of every descendant, depth first.</summary>
    public static void SetLayerRecursively(Transform root, int layer)
    {
        root.gameObject.layer = layer;
        for (int i = 0; i < root.childCount; i++) SetLayerRecursively(root.GetChild(i), layer);
    }
}
