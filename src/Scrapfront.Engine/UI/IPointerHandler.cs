namespace Scrapfront.Engine;

/// <summary>
/// Pointer events of an element. The event system sends them to the nearest object, from the element under the
/// pointer up through its parents, that carries a handler; every handler component of that object gets them.
/// A click is a press and a release over the same object.
/// </summary>
public interface IPointerHandler
{
    void OnPointerEnter() { }
    void OnPointerExit() { }
    void OnPointerDown() { }
    void OnPointerUp() { }
    void OnPointerClick() { }
}
