namespace Platform;

/// <summary>Makes the toggles that name it mutually exclusive: at most one of them is on.</summary>
public sealed class ToggleGroup : Component
{
    /// <summary>Whether the toggle that is on may be switched off, leaving none on.</summary>
    public bool AllowSwitchOff;

    private readonly List<Toggle> members = new();

    /// <summary>The toggles of the group that are on, among those on active objects.</summary>
    public IEnumerable<Toggle> ActiveToggles() => Members().Where(t => t.IsOn);

    internal bool IsOnlyOn(Toggle t) => t.IsOn && !Members().Any(o => o != t && o.IsOn);

    internal void TurnOthersOff(Toggle on)
    {
        foreach (var t in Members())
        {
            if (t != on && t.IsOn) t.IsOn = false;
        }
    }

    private List<Toggle> Members()
    {
        members.Clear();
        foreach (var t in SceneObject.FindAll<Toggle>())
        {
            if (t.Group == this) members.Add(t);
        }
        return members;
    }
}
