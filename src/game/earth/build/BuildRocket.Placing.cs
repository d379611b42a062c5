using System.Globalization;
using System.Numerics;
using Platform;

namespace Game;

public sealed partial class BuildRocket
{
    /// <summary>Scales, places and registers <see cref="currentPart"/> as the new top part. The first part is held
    /// at <see cref="buildAreaPosition"/>; later ones are dropped above the stack and settle when they touch it.</summary>
    public void addPart()
    {
        var part = currentPart;
        var r = theRocket;
        if (part is null || r is null) return;
        float k = part.Transform.LocalScale.X * (1f - size);
        part.Transform.LocalScale = new Vector3(k);
        var rp = part.GetComponent<RocketPart>()!;
        rp.measureHeight();
        if (partsCount == 0)
        {
            var body = part.GetComponent<RigidBody>();
            if (body is not null) body.IsKinematic = true;
            rp.isAttached = true;
            part.Transform.Position = buildAreaPosition;
        }
        else
        {
            var top = r.rocketParts[partsCount - 1].GetComponent<RocketPart>()!;
            float y = top.getPosition().Y;
            part.Transform.Position = new Vector3(0f, y + 2f * top.height + spawnHeight, 0f);
        }
        r.initializeRocketParts("");
        lastPart = part;
        partsCount++;
        buildAreaCamera?.GetComponent<Camera_BuildArea>()?.check_size_of_rocket(rocket);
        setDetailsOfObject(part);
    }

    /// <summary>Removes the top part at once, so that the rebuild no longer finds it.</summary>
    public void removePart()
    {
        var r = theRocket;
        if (finishProcess || r is null || r.rocketParts.Count == 0) return;
        SceneObject.DestroyImmediate(r.rocketParts[^1]);
        r.initializeRocketParts("");
        if (r.rocketParts.Count == 0) r.rocketParts.Clear();
        currentPart = lastPart = r.getLastRocketPart();
        partsCount = Math.Max(0, partsCount - 1);
        resetDetails();
    }

    public void setDetailsOfObject(SceneObject detail)
    {
        if (fuelText is not null)
        {
            var fuel = detail.GetComponent<Fuel>();
            fuelText.Content = fuel is null ? None : Number(fuel.capacity) + "L";
        }
        if (sizeText is not null)
        {
            switch (detail.GetComponent<RocketPart>()?.size)
            {
                case 1: sizeText.Content = "Small"; break;
                case 2: sizeText.Content = "Medium"; break;
                case 3: sizeText.Content = "Large"; break;
            }
        }
        calculateTotalWeight();
    }

    public void calculateTotalWeight()
    {
        var r = theRocket;
        if (r is null) return;
        float sum = 0f;
        foreach (var p in r.rocketParts) sum += p.GetComponent<RocketPart>()!.weight;
        if (totalWeight is not null) totalWeight.Content = ((int)sum).ToString(CultureInfo.InvariantCulture) + "KG";
        if (r.rocketParts.Count == 0) return;
        var bottom = r.rocketParts[0];
        PartEngine? engine = bottom.GetComponent<Engine>();
        engine ??= bottom.GetComponent<Cargo_Controlled>();
        if (engine is null) return;
        // The indicator is hidden until it first has something to judge, then keeps its last look.
        if (resultRocket is not null) resultRocket.Enabled = true;
        liftPowerFloat = engine.power * 10f;
        if (liftPower is not null) liftPower.Content = Number(liftPowerFloat) + "KG";
        if (resultRocket is not null) resultRocket.Texture = sum <= liftPowerFloat ? up : down;
    }

    public void resetDetails()
    {
        if (fuelText is not null) fuelText.Content = None;
        if (sizeText is not null) sizeText.Content = None;
        if (liftPower is not null) liftPower.Content = "0KG";
        calculateTotalWeight();
    }

    /// <summary>What the fuel and size rows show while they have nothing to show.</summary>
    public const string None = "=";

    /// <summary>The shortest decimal form: 800, 312.5.</summary>
    private static string Number(float v) => v.ToString("R", CultureInfo.InvariantCulture);
}
