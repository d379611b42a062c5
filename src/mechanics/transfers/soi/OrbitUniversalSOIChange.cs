using Platform;

namespace Mechanics;

/// <summary>
/// The stock listener of a change of influencing body: re-centres the ship's on-rails orbit (the current segment of
/// its orbit sequence when it has one) and its orbit preview on the new body, from the ship's present state. Lives
/// on the ship's object. Main thread, in the physics step.
/// </summary>
public class OrbitUniversalSOIChange : Component, IPatchedConicChange
{
    /// <summary>Designer setting: the orbit preview to re-centre; may be absent.</summary>
    public OrbitPredictor? orbitPredictor;

    /// <summary>The orbit component on this object, found on waking; the sequence's current orbit after a change.</summary>
    public OrbitUniversal? orbitU;

    /// <summary>The orbit sequence on this object, found on waking; may be absent.</summary>
    public KeplerSequence? keplerSeq;

    protected override void Wake()
    {
        orbitU = GetComponent<OrbitUniversal>();
        keplerSeq = GetComponent<KeplerSequence>();
    }

    /// <summary>Re-expresses the orbit about <paramref name="newObject"/>; <paramref name="oldObject"/> is not used.</summary>
    public void OnNewInfluencer(NBody newObject, NBody oldObject)
    {
        if (keplerSeq is not null) orbitU = keplerSeq.GetCurrentOrbit();
        orbitU?.SetNewCenter(newObject);
        orbitPredictor?.SetCenterObject(newObject.SceneObject);
    }
}
