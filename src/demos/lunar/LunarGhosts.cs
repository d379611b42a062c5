using Mechanics;
using Platform;

namespace Demos;

/// <summary>
/// Ghost bodies of the lunar planners: copies of the moon and of the ghost-ship template that stand where the real
/// bodies will be, each with its orbit and predictor. Made, recoloured and removed here. Main thread.
/// </summary>
internal static class LunarGhosts
{
    /// <summary>A ghost ship's parts.</summary>
    public readonly record struct Ghost(NBody Body, OrbitUniversal Orbit, OrbitPredictor? Predictor);

    /// <summary>
    /// A copy of the moon named <paramref name="name"/> (a camera among its children is switched off), its line drawn
    /// in <paramref name="line"/>; not yet registered with the engine.
    /// </summary>
    public static Ghost? Moon(NBody moon, string name, Material? line)
    {
        var copy = SceneObject.Instantiate(moon.SceneObject);
        copy.Name = name;
        if (copy.GetComponentInChildren<Camera>() is { } cam) cam.SceneObject.SetActive(false);
        SetLine(copy, line, null);
        var body = LunarKit.Unregistered(copy);
        var orbit = copy.GetComponent<OrbitUniversal>();
        if (body is null || orbit is null) return null;
        return new Ghost(body, orbit, copy.GetComponentInChildren<OrbitPredictor>());
    }

    /// <summary>
    /// A copy of the ghost-ship template named <paramref name="name"/>, about <paramref name="center"/> with orbit size
    /// <paramref name="p"/>, its predictor centred there and drawn in <paramref name="line"/> of
    /// <paramref name="width"/>; a child of <paramref name="parent"/>. Null (with an error) when the template lacks a part.
    /// </summary>
    public static Ghost? Ship(SceneObject template, string name, NBody center, double p, Transform parent, Material? line, float width)
    {
        var copy = SceneObject.Instantiate(template);
        copy.Name = name;
        copy.SetActive(true);
        var body = LunarKit.Unregistered(copy);
        var orbit = copy.GetComponent<OrbitUniversal>();
        var predictor = copy.GetComponentInChildren<OrbitPredictor>();
        if (body is null || orbit is null || predictor is null)
        {
            DemoLog.Error("The ghost-ship template needs an NBody, an OrbitUniversal and a child OrbitPredictor");
            SceneObject.Destroy(copy);
            return null;
        }
        orbit.centerNbody = center;
        orbit.p_inspector = p;
        predictor.SetNBody(body);
        predictor.setData(copy, center.SceneObject);
        SetLine(copy, line, width);
        copy.Transform.SetParent(parent, true);
        return new Ghost(body, orbit, predictor);
    }

    /// <summary>Gives the polyline among the object's children <paramref name="material"/> and <paramref name="width"/> (when set).</summary>
    public static void SetLine(SceneObject o, Material? material, float? width)
    {
        if (o.GetComponentInChildren<Polyline>() is not { } line) return;
        if (material is not null) line.Material = material;
        if (width is { } w) line.WidthMultiplier = w;
    }

    /// <summary>Removes each ghost that still exists from the engine, destroys it and clears its slot.</summary>
    public static void Remove(Orbivant? ov, Ghost?[] ghosts)
    {
        for (int i = 0; i < ghosts.Length; i++)
        {
            if (ghosts[i] is { } g && !g.Body.IsDestroyed)
            {
                ov?.RemoveBody(g.Body.SceneObject);
                SceneObject.Destroy(g.Body.SceneObject);
            }
            ghosts[i] = null;
        }
    }
}
