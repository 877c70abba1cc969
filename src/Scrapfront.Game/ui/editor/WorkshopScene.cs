using Scrapfront.Engine;

namespace Scrapfront.Game;

/// <summary>The workshop's scene: the editor's view of the level on the ground, the editor at the bottom of the screen
/// stack and the wave list over it, on the session's document (<see cref="Workshop"/>).</summary>
public static class WorkshopScene
{
    public static void Build()
    {
        SceneLoader.Ensure();
        var view = EditorView.Create();
        var editor = UIEditor.Create(UIFactory.Canvas("EditorCanvas", 10).transform, view);
        UIEditorWaves.Create(UIFactory.Canvas("EditorWavesCanvas", 20).transform);
        UIMsg.Create();
        ScreenStack.Current.Push(editor, instant: true);
    }
}
