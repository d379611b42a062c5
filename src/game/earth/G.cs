using Platform;

namespace Game;

/// <summary>The Earth scene's shared utilities, on "LifeCycle". At start it sets the target frame rate to 60.</summary>
public sealed class G : Component
{
    protected override void Start() => Application.TargetFrameRate = 60;

    /// <summary>Disables every camera of the scene, then enables <paramref name="camera"/>.</summary>
    public void activateCamera(Camera camera)
    {
        foreach (var c in SceneObject.FindAll<Camera>()) c.Enabled = false;
        camera.Enabled = true;
    }

    /// <summary>The same objects in reverse order.</summary>
    public static SceneObject[] sortSceneObjectArray(SceneObject[] objects)
    {
        var copy = (SceneObject[])objects.Clone();
        Array.Reverse(copy);
        return copy;
    }

    /// <summary>Joins each object to the next with a fixed joint, then lets them all move.</summary>
    public void addJointArray(SceneObject[] objects)
    {
        foreach (var o in objects) SetKinematic(o, true);
        for (int i = 0; i < objects.Length - 1; i++)
        {
            var next = objects[i + 1].GetComponent<RigidBody>();
            objects[i].AddComponent<FixedJoint>(j =>
            {
                j.EnablePreprocessing = false;
                j.ConnectedBody = next;
            });
        }
        foreach (var o in objects) SetKinematic(o, false);
    }

    /// <summary>Holds every object still and removes the joints between them.</summary>
    public void removeJointArray(SceneObject[] objects)
    {
        foreach (var o in objects) SetKinematic(o, true);
        for (int i = 0; i < objects.Length - 1; i++) SceneObject.Destroy(objects[i].GetComponent<FixedJoint>());
    }

    private static void SetKinematic(SceneObject o, bool value)
    {
        var body = o.GetComponent<RigidBody>();
        if (body is not null) body.IsKinematic = value;
    }
}
