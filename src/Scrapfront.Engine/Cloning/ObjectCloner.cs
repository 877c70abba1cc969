namespace Scrapfront.Engine;

/// <summary>Deep copies of object trees: new objects, transforms and components with remapped internal references.</summary>
internal static class ObjectCloner
{
    /// <summary>Builds the copy of <paramref name="source"/>'s tree. The copy is detached (like a template); the caller brings it to life.</summary>
    public static GameObject CopyTree(GameObject source) => Copy(source, null, null, null);

    /// <summary>As <see cref="CopyTree"/>, keeping which source object each part of the copy came from, so that the copy can
    /// later be put back to what a fresh copy would be (<see cref="TreeImage.Reset"/>).</summary>
    public static TreeImage CopyReusable(GameObject source)
    {
        var objects = new List<(GameObject, GameObject)>();
        var components = new List<(Component, Component)>();
        var copier = new DeepCopier();
        var root = Copy(source, copier, objects, components);
        return new TreeImage(source, root, copier.Mapping, objects, components);
    }

    private static GameObject Copy(GameObject source, DeepCopier? copier, List<(GameObject src, GameObject dst)>? pairs,
        List<(Component src, Component dst)>? compPairs)
    {
        copier ??= new DeepCopier();
        pairs ??= new List<(GameObject, GameObject)>();
        compPairs ??= new List<(Component, Component)>();
        var root = CopyObjects(source, null, copier, pairs);
        foreach (var (src, dst) in pairs)
        {
            foreach (var c in src.Components)
            {
                if (c.removed) continue;
                var copy = (Component)Activator.CreateInstance(c.GetType(), nonPublic: true)!;
                copier.Map(c, copy);
                compPairs.Add((c, copy));
                dst.AttachSilently(copy);
            }
        }
        foreach (var (src, dst) in compPairs)
        {
            copier.CopyFields(src, dst, typeof(Component));
            dst.enabled = src.enabled;
        }
        return root;
    }

    private static GameObject CopyObjects(GameObject src, Transform? parent, DeepCopier copier, List<(GameObject, GameObject)> pairs)
    {
        var dst = GameObject.CreateTemplate(src.name);
        dst.layer = src.layer;
        dst.tag = src.tag;
        dst.SetActive(src.activeSelf);
        var st = src.transform; var dt = dst.transform;
        if (parent != null) dt.SetParent(parent, false);
        dt.localPosition = st.localPosition;
        dt.localRotation = st.localRotation;
        dt.localScale = st.localScale;
        copier.Map(src, dst);
        copier.Map(st, dt);
        pairs.Add((src, dst));
        for (int i = 0; i < st.childCount; i++) CopyObjects(st.GetChild(i).gameObject, dt, copier, pairs);
        return dst;
    }
}
