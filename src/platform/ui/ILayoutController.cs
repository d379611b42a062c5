namespace Platform;

/// <summary>
/// Implemented by components whose layout follows their state (a slider's fill, a scroll view's
/// content): called in the layout pass before the object's children are placed.
/// </summary>
public interface ILayoutController
{
    void UpdateLayout();
}
