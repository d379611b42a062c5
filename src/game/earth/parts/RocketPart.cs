using System.Numerics;
using Platform;

namespace Game;

/// <summary>
/// Identity of one rocket part: size, weight, adapter and payload flags, and the resource path a saved craft
/// reloads it from. The part's kind is its object's tag ("engine", "fuel", "connection", "nose", "cargo",
/// "cargo_controlled", "satellite", "space_station_part"). On Earth the part is a rigid body in the rocket's
/// stack; in space a kinematic child of a craft's parts holder. Main thread.
/// </summary>
public sealed partial class RocketPart : Component
{
    /// <summary>Length of the fixed project prefix at the start of <see cref="setPath"/>.</summary>
    public const int ProjectPrefixLength = 17;

    /// <summary>Resource path of the part's template; set on waking from <see cref="setPath"/> and the name.</summary>
    public string? path;

    /// <summary>Project path of the template's folder: a 17-character prefix, then the resource folder.</summary>
    public string setPath = "";

    /// <summary>The template name: the object's name up to the first "(".</summary>
    public string? name;

    /// <summary>Mass in kilograms; the template value is multiplied by <see cref="size"/> once, on waking.</summary>
    public float weight;

    /// <summary>World height of the part's box, units; measured after the build's scaling.</summary>
    public float height;

    /// <summary>Last local position returned by <see cref="getPosition"/>.</summary>
    public Vector3 position;

    /// <summary>The part is a size adapter: it takes parts one size smaller on top.</summary>
    public bool connection;

    /// <summary>1 small, 2 medium, 3 large.</summary>
    public int size;

    /// <summary>Has belonged to the rocket; the crash reset destroys every used part.</summary>
    public bool isUsed;

    /// <summary>Has settled on the stack in the build area.</summary>
    public bool isAttached;

    /// <summary>Staged or jettisoned: no longer part of the rocket.</summary>
    public bool isDetached;

    public bool isSpaceStationPart;

    public bool isSatellite;

    /// <summary>Belongs to a craft of the space scene.</summary>
    public bool isInSpace;

    /// <summary>The rocket's logic object (tag "spacerocket"); Earth only.</summary>
    public SceneObject? rocket;

    public RigidBody? rigidBody;

    /// <summary>The detach sound among the children; needed on connections and noses.</summary>
    public ConnectionSound? connectionSound;

    /// <summary>Played when the part settles on the stack.</summary>
    public AudioSource? AttachEffectOnBuild;

    /// <summary>Scale reduction of the part's particle effects.</summary>
    public float sizeParticle = 0.5f;

    private bool weighed;

    protected override void Wake()
    {
        connectionSound = GetComponentInChildren<ConnectionSound>(true);
        var objectName = SceneObject.Name;
        int cut = objectName.IndexOf('(', StringComparison.Ordinal);
        if (cut >= 0) name = objectName[..cut];
        name ??= objectName;
        var combined = setPath + name;
        if (combined.Length >= ProjectPrefixLength) path = combined[ProjectPrefixLength..];
        rigidBody = GetComponent<RigidBody>();
        if (!weighed && size != 0)
        {
            weight *= size;
            weighed = true;
        }
        if (rigidBody is not null) rigidBody.Mass = weight;
    }

    protected override void Start()
    {
        sizeParticle = 0.6f;
        if (rigidBody is not null)
        {
            rigidBody.Drag = 0.1f;
            rigidBody.AngularDrag = 0.1f;
        }
        if (height == 0f) measureHeight();
        foreach (var ps in GetComponentsInChildren<ParticleSystem>(true))
        {
            float s = ps.Transform.LocalScale.X * (1f - sizeParticle);
            ps.Transform.LocalScale = new Vector3(s);
        }
        if (!isInSpace)
        {
            AttachEffectOnBuild = SceneObject.Find("AttachEffectOnBuild")?.GetComponent<AudioSource>();
            rocket = SceneObject.FindWithTag(Tags.SpaceRocket);
        }
    }

    /// <summary>Height of the first box collider among the part and its children, in world units.</summary>
    public void measureHeight()
    {
        var box = GetComponentInChildren<BoxCollider>(true);
        if (box is not null) height = box.Bounds.Size.Y;
    }

    public Vector3 getPosition()
    {
        position = Transform.LocalPosition;
        return position;
    }

    public void setInSpace(bool value)
    {
        isInSpace = value;
        GetComponentInChildren<LensFlareController>(true)?.setIsSpace(true);
    }

    public void setObjectOfGravitation(SceneObject gobj)
    {
        rocket?.GetComponent<Rocket>()?.setGravitationalObject(gobj);
    }
}
