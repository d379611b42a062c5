namespace Platform;

/// <summary>Makes the toggles that name it mutually exclusive: at most one of them is on. The members are
/// the toggles on active objects whose <see cref="Toggle.Group"/> is this group.</summary>
public sealed class ToggleGroup : Component
{
    /// <summary>Whether the toggle that is on may be switched off, leaving none on.</summary>
    public bool AllowSwitchOff;

    /// <summary>The members that are on.</summary>
    public Toggle[] ActiveToggles() => Members().Where(t => t.IsOn).ToArray();

    internal bool IsOnlyOn(Toggle t) => t.IsOn && !Members().Any(o => o != t && o.IsOn);

    internal void TurnOthersOff(Toggle on)
    {
        foreach (var t in Members())
        {
            if (t != on && t.IsOn) t.IsOn = false;
        }
    }

    private IEnumerable<Toggle> Members() => SceneObject.FindAll<Toggle>().Where(t => t.Group == this);
}
