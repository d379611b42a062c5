namespace Platform;

/// <summary>Clips everything under its object to the object's rectangle, for drawing and for hits
/// (a scroll view's viewport carries one).</summary>
public sealed class RectMask : Component
{
}
