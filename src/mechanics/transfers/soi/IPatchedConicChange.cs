namespace Mechanics;

/// <summary>The notice of a change of the body that influences a ship. Called on the main thread, in the physics step.</summary>
public interface IPatchedConicChange
{
    /// <summary>The influencing body changed from <paramref name="oldObject"/> to <paramref name="newObject"/>.</summary>
    void OnNewInfluencer(NBody newObject, NBody oldObject);
}
