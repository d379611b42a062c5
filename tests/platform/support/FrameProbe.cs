namespace Platform.Tests;

/// <summary>Reads something in every Frame callback and keeps the last value, for input that only lasts a frame.</summary>
public sealed class FrameProbe<T> : Component
{
    public Func<T>? Read;

    public T? Last { get; private set; }

    public List<T> All { get; } = new();

    protected internal override void Frame()
    {
        Last = Read!();
        All.Add(Last);
    }

    public static FrameProbe<T> Create(Func<T> read) => new SceneObject("probe").AddComponent<FrameProbe<T>>(p => p.Read = read);
}
