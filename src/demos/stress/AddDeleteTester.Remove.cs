/*
 * Takes bodies out of the running simulation, one at random or a whole kind. Both public methods
 * check the kind name, then pass entries to RemoveEntryFromList, which detaches them from the
 * engine, destroys their objects and drops them from the lists AddBody filled. Wake must have
 * created those lists first.
 */
using Mechanics;
using Platform;

namespace Demos;

public sealed partial class AddDeleteTester
{
    /// <summary>Removes one random body of <paramref name="bodyType"/>; with none left it only logs; an unknown
    /// kind logs a warning and removes nothing.</summary>
    public void RemoveBody(string bodyType)
    {
        // Has to precede ListOf, which answers an unknown name with the massive list, so a
        // mistyped kind would remove a massive body.
        if (!IsKnownKind(bodyType)) return;
        var list = ListOf(bodyType);
        if (list.Count == 0)
        {
            DemoLog.Info("All objects of that type removed. " + bodyType);
            return;
        }
        RemoveEntryFromList(list[Rand.Range(0, list.Count)], list, bodyType);
    }

    /// <summary>Removes every body of <paramref name="bodyType"/>.</summary>
    public void RemoveAll(string bodyType)
    {
        if (!IsKnownKind(bodyType)) return;
        var list = ListOf(bodyType);
        // Each call drops its entry from the list, so index 0 is the next one.
        for (int n = list.Count; n > 0; n--) RemoveEntryFromList(list[0], list, bodyType);
    }

    private static bool IsKnownKind(string bodyType)
    {
        if (Array.IndexOf(adTypes, bodyType) >= 0) return true;
        DemoLog.Warning("Do not understand string=" + bodyType);
        return false;
    }

    private void RemoveEntryFromList(SceneObject entry, List<SceneObject> list, string kind)
    {
        var ov = Orbivant.Instance();
        if (kind == "dust")
        {
            if (entry.GetComponent<GravityParticles>() is { } gp) ov?.DeregisterParticles(gp);
            SceneObject.Destroy(entry);
        }
        else if (kind is "binary" or "massive")
        {
            // A massive body takes its moons (its children) with it.
            foreach (var nbody in entry.GetComponentsInChildren<NBody>(true))
            {
                if (nbody.engineRef is not null) ov?.RemoveBody(nbody.SceneObject);
                // Without this a later moon removal could pick a destroyed object; for the massive
                // body itself it finds nothing.
                if (kind == "massive") lists["moon"].Remove(nbody.SceneObject);
                SceneObject.Destroy(nbody.SceneObject);
            }
        }
        else
        {
            if (entry.GetComponent<NBody>()?.engineRef is not null) ov?.RemoveBody(entry);
            SceneObject.Destroy(entry);
        }
        list.Remove(entry);
    }
}
