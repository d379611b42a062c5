/*
 * Decides whether a new part may stand on the current top part, returning null for yes or a
 * Refusal whose texts go to the popup. Check sends equal sizes on an ordinary top to SameSize, a
 * table keyed by tags, and the rest to Mixed, which handles size-reducing connections, payloads on
 * cargo, and noses over payloads. No state is kept between calls, so the caller must pass the top
 * part, the part below it and the count as they stand before the new part is added.
 */
using Platform;

namespace Game;

/// <summary>A refusal of a part: the popup's message and title.</summary>
public readonly record struct Refusal(string Message, string Title);

/// <summary>
/// Which part may stand on which: a new part N on the top part T of a rocket of <c>partsCount</c> parts
/// (the part below T given when there is one). Pure; the first part of a rocket is accepted before these.
/// </summary>
public static class CompatibilityRules
{
    private const string BuildError = "Build Error";
    private const string SizeError = "Size Error";
    private static readonly Refusal SizeMismatch = new("Size does not match!", SizeError);

    /// <summary>Null when N is accepted on T, else the refusal.</summary>
    public static Refusal? Check(SceneObject n, SceneObject t, SceneObject? belowT, int partsCount)
    {
        // Both objects must carry a RocketPart; a missing one fails on the size test below.
        var pn = n.GetComponent<RocketPart>()!;
        var pt = t.GetComponent<RocketPart>()!;
        // A top flagged as a connection goes to Mixed even at equal size, where only a part
        // exactly one size smaller can use it.
        if (pn.size == pt.size && !pt.connection && !pt.isSatellite && !pt.isSpaceStationPart) return SameSize(n.Tag, pn.size, t.Tag);
        return Mixed(n, pn, t, pt, belowT, partsCount);
    }

    /// <summary>
    /// An engine of size 2 passes on a connection; size 3 there gets the advice to step down, and
    /// on any other tag the general engine message.
    /// </summary>
    private static Refusal? SameSize(string nTag, int sN, string tTag) => nTag switch
    {
        Tags.Engine => sN <= 2 && tTag == Tags.Connection ? null
            : new(sN == 3 && tTag == Tags.Connection
                ? "Engine is too big to connect, try connection from Large to Medium then connect medium Engine!"
                : "Engine can connect only with connection", BuildError),
        Tags.Fuel => tTag is Tags.Engine or Tags.Fuel ? null : new("Fuel only connects with engine!", BuildError),
        Tags.Cargo => tTag == Tags.Connection ? null : new("cargo only connects with connection!", BuildError),
        Tags.CargoControlled => tTag == Tags.Connection ? null : new("Cargo Controlled only connects with connection!", BuildError),
        Tags.Nose => tTag is Tags.Fuel or Tags.Connection or Tags.Cargo or Tags.SpaceObject or Tags.CargoControlled ? null
            : new("Nose only connects with fuel, connection, cargo, spaceobject, cargo controlled!", BuildError),
        Tags.Connection => tTag is Tags.Fuel or Tags.Cargo ? null : new("connection part only connects with fuel, cargo!", BuildError),
        _ => SizeMismatch,
    };

    private static Refusal? Mixed(SceneObject n, RocketPart pn, SceneObject t, RocketPart pt, SceneObject? belowT, int partsCount)
    {
        string nTag = n.Tag, tTag = t.Tag;
        // A flagged connection of size 3 takes a size 2 engine, but a size 3 engine falls through
        // to a size mismatch.
        if (pt.connection && pt.size == pn.size + 1)
        {
            return nTag is Tags.Engine or Tags.Cargo or Tags.CargoControlled or Tags.Nose ? null
                : new("Only engine, cargo, cargo_controlled, nose is accepted on connection!", BuildError);
        }
        bool onCargo = tTag is Tags.Cargo or Tags.CargoControlled;
        if (nTag == Tags.Satellite)
        {
            // The tag is tested before the size, so a satellite on a nose is told about cargo,
            // whatever the sizes.
            if (!onCargo) return new("Satellite only connects with cargo, cargo controlled!", BuildError);
            return pt.size >= pn.size ? null : new("Satellite is too big, try with bigger rocket!", SizeError);
        }
        if (nTag == Tags.SpaceStationPart)
        {
            if (!onCargo) return new("Space Station Part only connects with cargo, cargo controlled!", BuildError);
            return pt.size >= pn.size ? null : new("Space Station Part is too big, try with bigger rocket!", BuildError);
        }
        if (nTag != Tags.Nose) return SizeMismatch;
        // Only a nose closing over a payload gets past this point.
        if (tTag is not (Tags.Satellite or Tags.SpaceStationPart)) return SizeMismatch;
        if (partsCount < 2 || belowT is null) return new("Unknown 2", "Error");
        // The nose must match the part carrying the payload, not the payload itself, because it
        // continues the hull from there.
        if (belowT.GetComponent<RocketPart>()!.size != pn.size) return SizeMismatch;
        // A missing component counts as 0 on either side. A cover of 2 accepts a satellite of size
        // 2 and refuses one of size 3.
        int cover = n.GetComponent<Nose>()?.size_compatibility ?? 0;
        if (tTag == Tags.Satellite)
        {
            return cover >= (t.GetComponent<Satellite>()?.size ?? 0) ? null
                : new("Nose is too small for this Satellite, try bigger nose!", BuildError);
        }
        return cover >= (t.GetComponent<SpaceStationPart>()?.size ?? 0) ? null
            : new("Nose is too small for this Space Station Part, try bigger nose!", BuildError);
    }
}
