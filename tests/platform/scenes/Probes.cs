namespace Platform.Tests.Scenes;

/// <summary>Records the callbacks of <see cref="Probe"/> components, in the order they arrive.</summary>
internal static class Journal
{
    public static readonly List<string> Lines = new();

    public static void Add(string line) => Lines.Add(line);

    /// <summary>The lines with the given suffix, in order: for example every ".start".</summary>
    public static List<string> Of(string callback) => Lines.Where(l => l.EndsWith("." + callback, StringComparison.Ordinal)).ToList();

    public static int IndexOf(string line) => Lines.IndexOf(line);
}

/// <summary>Writes "Id.callback" to the <see cref="Journal"/> for every life-cycle callback.</summary>
internal class Probe : Component
{
    public string Id = "?";

    protected internal override void Wake() => Journal.Add(Id + ".wake");

    protected internal override void OnEnable() => Journal.Add(Id + ".enable");

    protected internal override void Start() => Journal.Add(Id + ".start");

    protected internal override void OnDisable() => Journal.Add(Id + ".disable");

    protected internal override void OnDestroy() => Journal.Add(Id + ".destroy");
}

/// <summary>A probe that also records its per-frame callbacks.</summary>
internal class FrameProbe : Probe
{
    protected internal override void FixedStep() => Journal.Add(Id + ".fixed");

    protected internal override void Frame() => Journal.Add(Id + ".frame");

    protected internal override void LateFrame() => Journal.Add(Id + ".late");
}

internal sealed class EarlyProbe : FrameProbe
{
    public override int ExecutionOrder => -100;
}

internal sealed class LateProbe : FrameProbe
{
    public override int ExecutionOrder => 100;
}

/// <summary>Base of the scene tests: a fresh host and an empty journal for each test.</summary>
public abstract class SceneTest : IDisposable
{
    protected SceneTest()
    {
        Journal.Lines.Clear();
        Host = new HeadlessHost();
    }

    protected HeadlessHost Host { get; private set; }

    /// <summary>Replaces the host by one whose content <paramref name="content"/> fills.</summary>
    protected void UseContent(Action<ContentCatalog> content)
    {
        Host.Dispose();
        Host = HeadlessHost.With(content);
    }

    public void Dispose()
    {
        Host.Dispose();
        GC.SuppressFinalize(this);
    }
}
