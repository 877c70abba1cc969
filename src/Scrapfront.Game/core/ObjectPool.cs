using System.Numerics;
using Scrapfront.Engine;

namespace Scrapfront.Game;

/// <summary>Clones of one template: idle ones (switched off, kept under the pool manager) and the ones handed out.</summary>
public sealed class Pool
{
    public const int DefaultCap = 1000;

    public GameObject? template;
    public List<GameObject> inactiveList = new();
    public List<GameObject> activeList = new();
    public int cap = DefaultCap;

    /// <summary>An idle clone placed and switched on, or a new clone when none is idle.</summary>
    public GameObject Spawn(Vector3 pos, Quaternion rot)
    {
        GameObject obj;
        if (inactiveList.Count == 0)
        {
            obj = GameObject.Instantiate(template!, pos, rot);
        }
        else
        {
            obj = inactiveList[0];
            inactiveList.RemoveAt(0);
            obj.transform.SetParent(null);
            obj.transform.SetPositionAndRotation(pos, rot);
            obj.SetActive(true);
        }
        activeList.Add(obj);
        return obj;
    }

    /// <summary>True when this pool knows the object: an active clone is switched off and kept idle.</summary>
    public bool Unspawn(GameObject obj)
    {
        if (activeList.Remove(obj))
        {
            Park(obj);
            inactiveList.Add(obj);
            return true;
        }
        return inactiveList.Contains(obj);
    }

    /// <summary>Pre-makes idle clones until the pool holds <paramref name="count"/> in all (never above <see cref="cap"/>).</summary>
    public void MatchObjectCount(int count)
    {
        if (count > cap || template == null) return;
        while (GetTotalObjectCount() < count)
        {
            var obj = GameObject.Instantiate(template, Vector3.Zero, Quaternion.Identity);
            Park(obj);
            inactiveList.Add(obj);
        }
    }

    public int GetTotalObjectCount() => inactiveList.Count + activeList.Count;

    private static void Park(GameObject obj)
    {
        obj.SetActive(false);
        var holder = ObjectPoolManager.GetOPMTransform();
        if (holder != null) obj.transform.SetParent(holder);
    }
}
