using Platform;

namespace Game;

/// <summary>
/// Destroys a craft after the player confirms, or at once when it crashes into a planet: hides it, sets off
/// the explosion where it was, and deletes its saved file. The craft stays in the simulation as a hidden
/// body until the scene ends. On "DestroyCanvas". Main thread.
/// </summary>
public sealed class DestroySpaceObject : Component, ISpaceObjectDestroyer
{
    /// <summary>The craft awaiting confirmation; cleared by either answer.</summary>
    public SceneObject? objectToDestory;

    /// <summary>The craft that crashed last.</summary>
    public SceneObject? objectToDestroyOnCollision;

    /// <summary>The explosion effect object.</summary>
    public SceneObject? explosion;

    public CameraScript? dynamicCamera;
    public Select? select;

    /// <summary>Every canvas of the scene while the panel is open, and whether each was enabled.</summary>
    public List<Canvas> otherCanvas = [];
    public List<bool> canvaState = [];

    /// <summary>Opens the confirmation panel for <paramref name="sceneObj"/>, disabling every other canvas.</summary>
    public void setDestruction(SceneObject sceneObj)
    {
        if (explosion is not null)
        {
            for (int i = explosion.Transform.ChildCount - 1; i >= 0; i--) SceneObject.Destroy(explosion.Transform.GetChild(i).SceneObject);
        }
        var own = GetComponent<Canvas>();
        if (own is not null) own.Enabled = true;
        objectToDestory = sceneObj;
        otherCanvas.Clear();
        canvaState.Clear();
        foreach (var c in SceneObject.FindAll<Canvas>())
        {
            if (ReferenceEquals(c, own)) continue;
            otherCanvas.Add(c);
            canvaState.Add(c.Enabled);
            c.Enabled = false;
        }
    }

    /// <summary>"Yes": destroys the craft awaiting confirmation, then closes the panel.</summary>
    public void DestroyObject()
    {
        if (objectToDestory is { ActiveInHierarchy: true } craft)
        {
            if (explosion is not null) explosion.Transform.Position = craft.Transform.Position;
            destroy(craft);
        }
        resetData();
    }

    /// <summary>"No": closes the panel and forgets the craft.</summary>
    public void CancelDestruction() => resetData();

    public void resetData()
    {
        for (int i = 0; i < otherCanvas.Count; i++)
        {
            if (!otherCanvas[i].IsDestroyed) otherCanvas[i].Enabled = canvaState[i];
        }
        otherCanvas.Clear();
        canvaState.Clear();
        objectToDestory = null;
        if (GetComponent<Canvas>() is { } own) own.Enabled = false;
    }

    public void destroyObjectFromCollision(SceneObject root)
    {
        objectToDestroyOnCollision = root;
        destroyObjectDefault();
    }

    /// <summary>A crash: the explosion stays where the crash happened.</summary>
    public void destroyObjectDefault()
    {
        if (objectToDestroyOnCollision is not { ActiveInHierarchy: true } craft) return;
        if (explosion is not null) explosion.Transform.Position = craft.Transform.Position;
        destroy(craft);
    }

    protected override void FixedStep()
    {
        if (objectToDestory is { ActiveInHierarchy: true } o && explosion is not null) explosion.Transform.Position = o.Transform.Position;
    }

    private void destroy(SceneObject craft)
    {
        int n = craft.Transform.ChildCount > 1 ? craft.Transform.GetChild(1).ChildCount : 1;
        craft.SetActive(false);
        if (explosion is not null)
        {
            explosion.Transform.LocalScale = new System.Numerics.Vector3(n);
            explosion.GetComponent<Exploder>()?.Explode();
        }
        SceneObject.Find("ExplosionSoundEffect")?.GetComponent<AudioSource>()?.Play();
        if (dynamicCamera?.target is { } t && ReferenceEquals(t.SceneObject, craft)) select?.disableAllUserIntefaces();
        SceneObject.Find("StateSaver")?.GetComponent<StateSaver>()?.removeSpaceObjectFile(craft);
        SceneObject.Find("ReferenceObjects")?.GetComponent<ReferenceObjects>()?.initalizeObjects();
    }
}
