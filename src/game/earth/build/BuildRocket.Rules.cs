using Platform;

namespace Game;

public sealed partial class BuildRocket
{
    /// <summary>Entry for a part object the catalogue has just created: refuses it or checks it.</summary>
    public void addPartToRocket(SceneObject part)
    {
        if (limitReeached)
        {
            SceneObject.DestroyImmediate(part);
            notification?.setMessage("Height limit is reached, can't add more parts!", "Build Error");
            return;
        }
        if (lastPart is not null && lastPart.GetComponent<RocketPart>() is { isAttached: false })
        {
            SceneObject.DestroyImmediate(part);
            notification?.setMessage("Wait until part connects to the rocket!", "Warning:");
            return;
        }
        currentPart = part;
        scanPartToAdd();
    }

    /// <summary>Applies the compatibility rules to <see cref="currentPart"/> on <see cref="lastPart"/>.</summary>
    public void scanPartToAdd()
    {
        if (currentPart is null) return;
        var refusal = partsCount == 0 || lastPart is null ? null : CompatibilityRules.Check(currentPart, lastPart, belowTop(), partsCount);
        if (refusal is null)
        {
            addPart();
            return;
        }
        notification?.setMessage(refusal.Value.Message, refusal.Value.Title);
        SceneObject.DestroyImmediate(currentPart);
        currentPart = lastPart;
    }

    /// <summary>The part below the top, when the rocket has two parts or more.</summary>
    private SceneObject? belowTop()
    {
        var parts = theRocket?.rocketParts;
        return parts is { Count: >= 2 } && partsCount >= 2 ? parts[^2] : null;
    }
}
