namespace Scrapfront.Engine;

/// <summary>Enabled cameras of a world in the order they were enabled.</summary>
internal sealed class CameraList : IWorldSystem
{
    internal readonly List<Camera> cameras = new(2);

    public static CameraList Of(World world) => world.GetOrAddSystem<CameraList>();

    public void Add(Camera c)
    {
        if (!cameras.Contains(c)) cameras.Add(c);
    }

    public void Remove(Camera c) => cameras.Remove(c);

    void IWorldSystem.BeforeUpdate() { }
    void IWorldSystem.AfterLateUpdate() { }
}
