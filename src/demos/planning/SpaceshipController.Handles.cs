/*
 * Keeps the on-screen side of a velocity edit: six handles around the ship and two lines showing
 * the change. SetState drives it: entering AXIS_DISPLAYED shows the handles and creates the lines,
 * AXIS_SELECTED leaves only the dragged handle visible, and IDLE destroys both. The handles are
 * placed from the axes array, which the drag law and the axis line read as well, so all three
 * agree on direction.
 */
using System.Numerics;
using Mechanics;
using Platform;

namespace Demos;

public sealed partial class SpaceshipController
{
    /// <summary>The three axis directions of <see cref="velocityFrame"/>; ORBIT without a centre acts as WORLD.</summary>
    public void SetAxes()
    {
        if (velocityFrame == AxisFrame.ORBIT && orbitCenter is not null && spaceShipNbody is not null)
        {
            // With the ship at +X from the centre and moving along +Y, a2 is X × Y = +Z and axis 1
            // is X × Z = -Y, against the motion. If the velocity is zero or purely radial, the
            // cross product vanishes and axes 1 and 2 become zero vectors.
            var a0 = Unit(spaceShipNbody.Transform.Position - orbitCenter.Transform.Position);
            var a2 = Unit(Vector3.Cross(a0, Unit(spaceShipNbody.vel_phys)));
            axes[0] = a0;
            axes[2] = a2;
            axes[1] = Unit(Vector3.Cross(a0, a2));
            return;
        }
        axes[0] = Vector3.UnitX;
        axes[1] = Vector3.UnitY;
        axes[2] = Vector3.UnitZ;
        if (velocityFrame == AxisFrame.BODY)
        {
            for (int i = 0; i < NUM_AXES; i++) axes[i] = Transform.Rotation.Rotate(axes[i]);
        }
    }

    /// <summary>
    /// Returns zero for a vector too short to normalise, since dividing by a zero length would put
    /// NaN into the axes.
    /// </summary>
    private static Vector3 Unit(Vector3 v) => v.Length() > 1e-5f ? Vector3.Normalize(v) : Vector3.Zero;

    /// <summary>Makes the six handles on first use, then places and shows them on the current axes.</summary>
    private void ShowAxisEndPoints()
    {
        if (axisEndTemplate is null || spaceShipNbody is null) return;
        // Slot 0 stands for all six, because the slots are filled and emptied together.
        if (axisEndObjects[0] is null)
        {
            for (int i = 0; i < axisEndObjects.Length; i++)
            {
                var o = SceneObject.Instantiate(axisEndTemplate);
                o.Name = "AxisEnd" + i;
                if (axisEndMaterials[i] is { } m)
                {
                    foreach (var r in o.GetComponentsInChildren<MeshRenderer>()) r.Material = m;
                }
                axisEndObjects[i] = o;
            }
        }
        SetAxes();
        var ship = spaceShipNbody.Transform.Position;
        for (int i = 0; i < NUM_AXES; i++)
        {
            // Picking relies on this numbering: i / 2 gives the axis and an odd index the negative
            // side, so axis 1 owns handles 2 and 3.
            Place(axisEndObjects[2 * i]!, ship + axisOffset * axes[i], axes[i]);
            Place(axisEndObjects[2 * i + 1]!, ship - axisOffset * axes[i], -axes[i]);
        }
    }

    private void Place(SceneObject handle, Vector3 position, Vector3 direction)
    {
        handle.Transform.Position = position;
        // A zero axis has no direction to turn to, so the handle keeps its rotation and sits on
        // the ship.
        if (direction != Vector3.Zero) handle.Transform.Rotation = Rotations.FromTo(DEFAULT_DIRECTION, direction);
        handle.SetActive(true);
    }

    /// <summary>Hides every handle but <paramref name="except"/>.</summary>
    public void HideAxisEndPoints(int except)
    {
        for (int i = 0; i < axisEndObjects.Length; i++)
        {
            if (i != except) axisEndObjects[i]?.SetActive(false);
        }
    }

    /// <summary>Destroys every existing handle and empties its slot.</summary>
    public void DeleteAxisEndPoints()
    {
        for (int i = 0; i < axisEndObjects.Length; i++)
        {
            if (axisEndObjects[i] is { } o) SceneObject.Destroy(o);
            axisEndObjects[i] = null;
        }
    }

    private void InitLines()
    {
        if (!showVelocityVector || velocityLine is not null) return;
        velocityLine = Line("velocityLine", velocityLineMaterial);
        axisLine = Line("axisLine", axisEndMaterials[axisEndSelected]);
        // SetState's own update ran before the lines existed, so they get their first end points
        // here.
        UpdateScreenLines();
    }

    private Polyline Line(string name, Material? material) =>
        new SceneObject(name).AddComponent<Polyline>(l =>
        {
            l.WidthMultiplier = velocityLineWidth;
            l.Material = material ?? Kit.LineMaterial(Widgets.Accent);
            l.PositionCount = 2;
        });

    private void DestroyLines()
    {
        if (velocityLine is not null) SceneObject.Destroy(velocityLine.SceneObject);
        if (axisLine is not null) SceneObject.Destroy(axisLine.SceneObject);
        // InitLines creates lines only while velocityLine is null, so the next edit depends on
        // this reset.
        velocityLine = axisLine = null;
    }

    /// <summary>The whole change from the ship, and in AXIS_SELECTED its part along the dragged axis.</summary>
    private void UpdateScreenLines()
    {
        if (velocityLine is null || spaceShipNbody is null) return;
        var p = spaceShipNbody.Transform.Position;
        var sum = shipManeuverAdjust + shipManeuverVelocityNet;
        velocityLine.SetPosition(0, p);
        velocityLine.SetPosition(1, p + sum * velocityScalePhysToScreen);
        if (axisLine is null) return;
        bool selected = uiState == UIState.AXIS_SELECTED;
        axisLine.Enabled = selected;
        if (!selected) return;
        var axis = axes[axisSelected];
        axisLine.SetPosition(0, p);
        // Projects the change onto the axis: a sum of (1, 2, 0) on +Y draws (0, 2, 0) at scale 1.
        axisLine.SetPosition(1, p + axis * Vector3.Dot(sum, axis) * velocityScalePhysToScreen);
    }
}
