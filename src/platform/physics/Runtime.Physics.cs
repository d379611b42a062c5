namespace Platform;

public sealed partial class Runtime
{
    /// <summary>The rigid-body world, stepped once per fixed step after the FixedStep callbacks.</summary>
    public PhysicsWorld Physics { get; private set; } = null!;

    partial void InitPhysics(RuntimeOptions options)
    {
        Physics = new PhysicsWorld(this, options);
        AddModule(new PhysicsModule(Physics));
    }
}

/// <summary>Steps the physics world at the end of each fixed step.</summary>
internal sealed class PhysicsModule : RuntimeModule
{
    private readonly PhysicsWorld world;

    public PhysicsModule(PhysicsWorld world) => this.world = world;

    public override void FixedStepEnd(float dt) => world.Step(dt);

    public override void Dispose() => world.Dispose();
}
