namespace Platform;

/// <summary>
/// What runs a <see cref="Runtime"/>: the headless host of the tests, or the desktop window. A host owns
/// the runtime, feeds it real time and input, and steps it once per frame.
/// </summary>
public interface IHost : IDisposable
{
    Runtime Runtime { get; }

    /// <summary>Runs one frame of the given real duration.</summary>
    void Step(double realSeconds);
}
