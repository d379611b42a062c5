namespace Platform;

public sealed partial class Runtime
{
    /// <summary>What the renderer draws: cameras, renderers, lines, particles, lights, settings.</summary>
    public RenderWorld Rendering { get; private set; } = null!;

    /// <summary>The drawing surface's size and density (the same as <c>Rendering.Screen</c>).</summary>
    public ScreenState Screen => Rendering.Screen;

    partial void InitRendering(RuntimeOptions options)
    {
        Rendering = new RenderWorld(this, options);
        AddModule(new RenderingModule(Rendering));
    }

    /// <summary>Brings particles and trails up to date on game time once the frame's callbacks have run.</summary>
    private sealed class RenderingModule(RenderWorld world) : RuntimeModule
    {
        public override void AfterLateFrame() => world.AfterLateFrame();

        public override void FrameEnd() => world.FrameEnd();
    }
}
