using Platform;

namespace Mechanics;

/// <summary>Per-body data a force law reads from the body's record (found on the body's object when it is added).</summary>
public abstract class ForceData : Component
{
    /// <summary>Kinds of per-body force data.</summary>
    public enum ForceType
    {
        NONE = 0,
        J2 = 1,
    }

    /// <summary>Which kind this is; set once the data is ready for use.</summary>
    public ForceType forceType;
}
