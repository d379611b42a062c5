using Platform;

namespace Game;

/// <summary>
/// A marker a test scene may carry: it has no behaviour, so a scene that holds it saves, copies and
/// loads it like any component (it is how the scene tools' handling of an inert component is checked).
/// </summary>
public sealed class TestCompression : Component
{
}
