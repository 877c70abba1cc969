using System.Numerics;
using Scrapfront.Engine;

namespace Scrapfront.Game;

/// <summary>Short texts the rules float over the field (amounts paid and earned, a crit), shown by the scene's overlay.</summary>
public static class FloatingText
{
    /// <summary>Text, world position, icon sprite id ("" for none), colour, size (&lt; 0: 1) and font size (&lt; 0: the default).</summary>
    public static event Action<string, Vector3, string, Vector4, float, int>? onShowE
    {
        add => Scene.onShowE += value;
        remove => Scene.onShowE -= value;
    }

    private sealed class SceneStatics { public Action<string, Vector3, string, Vector4, float, int>? onShowE; }

    private static SceneStatics Scene => World.Current.SceneState.Get<SceneStatics>();

    public static void Show(string msg, Vector3 pos, string sprite, Vector4 color, float size = -1f, int fontSize = -1) =>
        Scene.onShowE?.Invoke(msg, pos, sprite, color, size, fontSize);
}
