using System.Numerics;
using Scrapfront.Engine;

namespace Scrapfront.Game;

public sealed partial class SceneLoader
{
    /// <summary>Creates the surviving loader with its cover (a black panel over everything) when there is none.</summary>
    public static SceneLoader Ensure()
    {
        if (!IsNull(instance)) return instance!;
        var root = UIFactory.Canvas("SceneLoader", 1000);
        var cover = UIFactory.Fill(root.transform, "Cover");
        UIFactory.AddImage(cover, "", new Vector4(0.04f, 0.045f, 0.05f, 1f), true);
        UIFactory.Label(cover.transform, "Label", UIFactory.bottomRight, new Vector2(-60f, -50f), new Vector2(400f, 60f),
            "载入中...", UITheme.large, TextAlign.Right, UITheme.brass);
        return root.AddComponent<SceneLoader>();
    }
}
