using System.Numerics;
using Platform;

namespace Mechanics;

/// <summary>
/// Places three bodies on a named periodic three-body solution when it wakes (after the engine woke, before
/// it sets its bodies up), selects the solution's integrator, and starts the simulation on its first fixed
/// step. The solutions assume three unit masses, registered first, and a mass scale of 1. Main thread.
/// </summary>
public class ThreeBodySolution : Component
{
    /// <summary>Name of the solution set, as the server lists it ("Choreographies").</summary>
    public string solutionSet = "";

    /// <summary>Name of the solution within the set ("Butterfly I").</summary>
    public string solutionName = "";

    /// <summary>The three bodies; each needs an <see cref="NBody"/>.</summary>
    public SceneObject? body1, body2, body3;

    /// <summary>The engine, found when waking.</summary>
    [NotCopied]
    public Orbivant? orbivant;

    /// <summary>Whether the first fixed step has started the simulation.</summary>
    [NotCopied]
    public bool running;

    protected override void Wake()
    {
        orbivant = Orbivant.Instance();
        if (orbivant is null)
        {
            MechLog.Error("No Orbivant in scene");
            return;
        }
        if (body1 is null || body2 is null || body3 is null)
        {
            MechLog.Error("Need three game objects with NBody components");
            return;
        }
        SceneObject[] objects = [body1, body2, body3];
        var nbodies = new NBody[3];
        for (int i = 0; i < 3; i++)
        {
            var nbody = objects[i].GetComponent<NBody>();
            if (nbody is null)
            {
                MechLog.Error("Body " + i + " does not have an NBody script attached.");
                return;
            }
            nbodies[i] = nbody;
        }
        SetBodies(nbodies);
        if (orbivant.massScale != 1f) MechLog.Error("Three body solutions will not work as expected when massScale != 1");
    }

    private void SetBodies(NBody[] nbodies)
    {
        var x = new double[3, 3];
        var v = new double[3, 3];
        var algorithm = Orbivant.Algorithm.AZTRIPLE;
        float scale = 1f;
        if (!SolutionServer.Instance().GetData(solutionSet, solutionName, x, v, ref algorithm, ref scale))
        {
            MechLog.Error("Could not find set " + solutionSet + " soln=" + solutionName);
            return;
        }
        float factor = orbivant!.physToWorldFactor;
        for (int i = 0; i < 3; i++)
        {
            nbodies[i].vel = new Vector3((float)v[i, 0], (float)v[i, 1], (float)v[i, 2]);
            nbodies[i].initialPos = factor * new Vector3((float)x[i, 0], (float)x[i, 1], (float)x[i, 2]);
            nbodies[i].Transform.Position = nbodies[i].initialPos;
        }
        orbivant.algorithm = algorithm;
    }

    protected override void FixedStep()
    {
        if (running || orbivant is null) return;
        running = true;
        orbivant.SetEvolve(true);
    }
}
