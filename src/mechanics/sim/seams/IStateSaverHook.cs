namespace Mechanics;

/// <summary>
/// The game's saver, found on the object named "StateSaver" when the engine starts. The library cannot name the
/// game's component, so the game implements this. Main thread.
/// </summary>
public interface IStateSaverHook
{
    /// <summary>Reads every saved spacecraft and adds each to the engine.</summary>
    void initializeStateSaver();
}
