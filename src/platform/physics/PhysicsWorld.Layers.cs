namespace Platform;

public sealed partial class PhysicsWorld
{
    /// <summary>Bit b of entry a is set when colliders on layers a and b meet; symmetric, every pair meets at first.</summary>
    private readonly int[] layerCollisions = CreateLayerCollisions();

    private static int[] CreateLayerCollisions()
    {
        var m = new int[32];
        Array.Fill(m, ~0);
        return m;
    }

    /// <summary>
    /// Makes colliders on <paramref name="layer1"/> and <paramref name="layer2"/> pass through each other
    /// (<paramref name="ignore"/> true) or meet again (false): ignored pairs never block, and get no collision or
    /// trigger events; a pair that touches when its layers become ignored ends with exit events in the next step.
    /// Ray casts are not affected: they choose layers by their own mask. A collider whose layer meets no layer
    /// takes no part in the physics step at all: moving it by code costs the step nothing, and it is placed where
    /// its transform is when a ray cast needs it.
    /// </summary>
    public void IgnoreLayerCollision(int layer1, int layer2, bool ignore = true)
    {
        CheckLayer(layer1, nameof(layer1));
        CheckLayer(layer2, nameof(layer2));
        if (GetIgnoreLayerCollision(layer1, layer2) == ignore) return;
        WakeAll();
        awakeDirty = true;
        // Colliders of the two layers are tested again in the next step, whether or not they move.
        foreach (var c in colliders)
        {
            int l = c.SceneObject.Layer;
            if (l == layer1 || l == layer2) c.state.Moved = true;
        }
        if (ignore)
        {
            layerCollisions[layer1] &= ~(1 << layer2);
            layerCollisions[layer2] &= ~(1 << layer1);
        }
        else
        {
            layerCollisions[layer1] |= 1 << layer2;
            layerCollisions[layer2] |= 1 << layer1;
        }
    }

    /// <summary>True when colliders on the two layers pass through each other.</summary>
    public bool GetIgnoreLayerCollision(int layer1, int layer2)
    {
        CheckLayer(layer1, nameof(layer1));
        CheckLayer(layer2, nameof(layer2));
        return (layerCollisions[layer1] & (1 << layer2)) == 0;
    }

    private static void CheckLayer(int layer, string name)
    {
        if (layer is < 0 or > 31) throw new ArgumentOutOfRangeException(name, "Layers run from 0 to 31");
    }

    /// <summary>The two colliders' layers meet.</summary>
    internal bool LayersMeet(Collider a, Collider b) => (layerCollisions[a.SceneObject.Layer & 31] & (1 << b.SceneObject.Layer)) != 0;

    /// <summary>The collider's layer meets some layer, so it can form pairs.</summary>
    private bool CanPair(Collider c) => layerCollisions[c.SceneObject.Layer & 31] != 0;
}
