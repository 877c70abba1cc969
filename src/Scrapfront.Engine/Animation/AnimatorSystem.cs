namespace Scrapfront.Engine;

/// <summary>Steps every enabled animator of a world once per frame, after LateUpdate.</summary>
internal sealed class AnimatorSystem : IWorldSystem
{
    internal readonly LiveList<Animator> animators = new();

    public static AnimatorSystem Of(World world) => world.GetOrAddSystem<AnimatorSystem>();

    void IWorldSystem.BeforeUpdate() { }

    void IWorldSystem.ReserveRoom(int components) => animators.ReserveRoom(components);

    void IWorldSystem.AfterLateUpdate()
    {
        float dt = Time.deltaTime, raw = Time.unscaledDeltaTime;
        for (int i = 0; i < animators.Count; i++) animators[i].Tick(dt, raw);
    }
}
