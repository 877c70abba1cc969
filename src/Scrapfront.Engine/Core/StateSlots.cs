namespace Scrapfront.Engine;

/// <summary>
/// One reference of type <typeparamref name="T"/> in the current world's scene state (a level manager's instance): gone
/// when the next scene is built.
/// </summary>
public static class SceneSlot<T> where T : class
{
    private sealed class Holder { public T? value; }

    public static T? Value
    {
        get => World.Current.SceneState.Get<Holder>().value;
        set => World.Current.SceneState.Get<Holder>().value = value;
    }
}

/// <summary>One reference of type <typeparamref name="T"/> in the current world's run state (a manager that survives scenes).</summary>
public static class RunSlot<T> where T : class
{
    private sealed class Holder { public T? value; }

    public static T? Value
    {
        get => World.Current.RunState.Get<Holder>().value;
        set => World.Current.RunState.Get<Holder>().value = value;
    }
}
