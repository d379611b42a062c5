using System.Numerics;
using Platform;

namespace Game;

public sealed partial class Spacecraft
{
    /// <summary>Toggles the satellites' power (panels unfold or fold); nothing on a craft without satellites.</summary>
    public void turnOnOffElecticity()
    {
        var sats = rocketParts?.GetComponentsInChildren<Satellite>(true) ?? [];
        if (sats.Length == 0) return;
        satelliteRotSpeed = 0f;
        electricity = !electricity;
        foreach (var s in sats)
        {
            if (electricity) s.activateSatellite();
            else s.deactivateSatellite();
        }
    }

    /// <summary>Turns the holder so that its +y points toward the planet in the map plane, blending in slowly.</summary>
    private void rotateSatellite()
    {
        if (rocketParts is null || gravitationalBody is null) return;
        if (satelliteRotSpeed < 1f) satelliteRotSpeed += satelliteSenseSpeed * Time.Delta;
        var toPlanet = gravitationalBody.Transform.Position - rocketParts.Transform.Position;
        toPlanet.Y = 0f;
        if (toPlanet.LengthSquared() < 1e-12f) return;
        var target = Rotations.LookRotation(-Vector3.UnitY, Vector3.Normalize(toPlanet));
        var holder = rocketParts.Transform;
        holder.LocalRotation = Quaternion.Slerp(holder.LocalRotation, target, Math.Clamp(satelliteRotSpeed, 0f, 1f));
    }

    /// <summary>Keeps the map icon and markers over the main part on the map plane (height 1).</summary>
    private void placeMapIcons()
    {
        if (mainPart is null || mainPart.IsDestroyed) return;
        var p = mainPart.Transform.Position;
        var onMap = new Vector3(p.X, 1f, p.Z);
        if (referenceUI is { IsDestroyed: false }) referenceUI.Transform.Position = onMap;
        if (direciton is { IsDestroyed: false }) direciton.Transform.Position = onMap;
        if (navigationDevice is { IsDestroyed: false }) navigationDevice.Transform.Position = onMap;
    }
}
