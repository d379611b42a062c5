using System.Numerics;
using Mechanics;
using Platform;

namespace Game;

public sealed partial class Spacecraft
{
    /// <summary>Speed at which a released stage or nose separates, physics velocity.</summary>
    public const float SeparationSpeed = 0.5f;

    /// <summary>Distance the remaining stack slides back toward the holder origin per frame, units.</summary>
    public const float RelocationStep = 0.005f;

    /// <summary>
    /// Staging: releases every part from the bottom up to the lowest separator (a connection or a cargo of
    /// either kind), as bodies of their own, when some part stands above that separator.
    /// </summary>
    public void Detach()
    {
        parts = HolderChildren();
        int lowest = -1;
        for (int i = 0; i < parts.Length; i++)
        {
            var p = parts[i];
            if (!isSeparator(p.Tag)) continue;
            p.GetComponent<RocketPart>()?.connectionSound?.playDetachSound();
            if (lowest < 0) lowest = i;
        }
        if (lowest < 0 || lowest == parts.Length - 1) return;
        int countedAbove = parts.Length - 1 - lowest;
        var separator = parts[lowest];
        var down = rocketParts!.Transform.Rotation.Rotate(Vector3.UnitY) * -SeparationSpeed;
        for (int i = 0; i <= lowest; i++)
        {
            var p = parts[i];
            if (i == 0 && p.Tag is Tags.Engine or Tags.CargoControlled) spacecraft_controller?.turnOffEngine();
            release(p, down);
        }
        initializeSpacecraft("detach");
        relocate = true;
        spacecraft_controller?.findPushEffect();
        if (separator.Tag is Tags.CargoControlled or Tags.Cargo && countedAbove >= 2) detachNose();
        refreshReferences();
    }

    /// <summary>Jettisons the top part when it is a nose and something stands below it.</summary>
    public void detachNose()
    {
        parts = HolderChildren();
        if (parts.Length < 2 || parts[^1].Tag != Tags.Nose) return;
        var nose = parts[^1];
        nose.GetComponent<RocketPart>()?.connectionSound?.playDetachSound();
        release(nose, rocketParts!.Transform.Rotation.Rotate(Vector3.UnitY) * SeparationSpeed);
        initializeSpacecraft("default");
    }

    /// <summary>
    /// Makes a part a plain body of its own: marked detached, out of the holder, an <see cref="NBody"/> of
    /// mass 0 moving with the craft plus <paramref name="separation"/>, added to the simulation.
    /// </summary>
    public void release(SceneObject part, Vector3 separation)
    {
        if (part.GetComponent<RocketPart>() is { } rp) rp.isDetached = true;
        if (part.GetComponent<PartEngine>() is { engine_mode: true } running) running.turn_OFF_Engine();
        part.Transform.SetParent(null, true);
        var craftVelocity = GetComponent<NBody>()?.vel_phys ?? Vector3.Zero;
        part.AddComponent<NBody>(b =>
        {
            b.mass = 0f;
            b.vel = craftVelocity + separation;
        });
        (orbivant ?? Orbivant.Instance())?.AddBody(part);
    }

    private static bool isSeparator(string tag) => tag is Tags.Connection or Tags.CargoControlled or Tags.Cargo;

    /// <summary>Slides the stack down until the bottom part reaches the holder origin.</summary>
    private void relocateParts()
    {
        for (int i = 0; i < parts.Length; i++)
        {
            if (parts[0].Transform.LocalPosition.Y <= 0f)
            {
                relocate = false;
                return;
            }
            parts[i].Transform.LocalPosition -= new Vector3(0f, RelocationStep, 0f);
        }
    }
}
