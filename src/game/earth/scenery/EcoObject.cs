using Platform;

namespace Game;

/// <summary>One object of the landscape backdrop.</summary>
public sealed class EcoObject : Component
{
    /// <summary>Inside the backdrop camera's view.</summary>
    public bool onFocus;

    /// <summary>Already re-placed in the current direction of travel.</summary>
    public bool updated;

    /// <summary>Leapfrogs sideways to stay in view.</summary>
    public bool repeat_horizontal;

    /// <summary>Sideways distance beyond which a repeating object leapfrogs, units.</summary>
    public float repeat_horizontal_deadZone = 20f;

    /// <summary>Width of the object, units; a leapfrog moves it twice this.</summary>
    public float width = 20f;
}
