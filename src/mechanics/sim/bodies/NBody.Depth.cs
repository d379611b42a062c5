using Platform;

namespace Mechanics;

public partial class NBody
{
    /// <summary>Levels examined before a chain of centres is taken for a cycle.</summary>
    private const int MaxDepthLevels = 11;

    /// <summary>
    /// Sets <see cref="orbitDepth"/> to the number of centres above the body, walking up the chain of orbit
    /// components and parent bodies; counts from 0 on every call. A chain longer than eleven levels (a cycle of
    /// centres) is cut with an error.
    /// </summary>
    public void CalcOrbitDepth()
    {
        int depth = 0;
        SceneObject? current = SceneObject;
        for (int level = 0; current is not null; level++)
        {
            if (level >= MaxDepthLevels)
            {
                MechLog.Error("Orbit depth too large - BUG?");
                break;
            }
            var next = NextInChain(current, out bool adds);
            if (adds && next is not null) depth++;
            current = next;
        }
        orbitDepth = depth;
    }

    /// <summary>One step of the walk: the orbit component of the lowest rule decides, else a parent body.</summary>
    private static SceneObject? NextInChain(SceneObject o, out bool addsDepth)
    {
        IOrbitDepthSeam? link = null;
        foreach (var candidate in o.GetComponents<IOrbitDepthSeam>())
        {
            // Several universal orbits on one object: the last one decides, so ties go to later components.
            if (link is null || candidate.DepthRule <= link.DepthRule) link = candidate;
        }
        if (link is not null) return link.NextDepthObject(out addsDepth);
        var parent = o.Transform.Parent?.SceneObject;
        if (parent?.GetComponent<NBody>() is not null)
        {
            addsDepth = true;
            return parent;
        }
        addsDepth = false;
        return null;
    }
}
