namespace Platform;

public sealed partial class Runtime
{
    /// <summary>Keyboard, mouse, touch and text input, fed by the host.</summary>
    public InputState Input { get; private set; } = null!;

    partial void InitInput(RuntimeOptions options)
    {
        Input = new InputState(options);
        AddModule(new InputModule(this));
    }

    /// <summary>Applies queued input at the start of a frame and ends one-frame states at its end.</summary>
    private sealed class InputModule : RuntimeModule
    {
        private readonly Runtime runtime;

        public InputModule(Runtime runtime) => this.runtime = runtime;

        public override void FrameBegin()
        {
            // The clock has not begun the frame yet: smooth with the previous frame's real length.
            float dt = runtime.Clock.UnscaledDelta;
            runtime.Input.BeginFrame(dt > 0f ? dt : 1f / 60f);
        }

        public override void FrameEnd() => runtime.Input.EndFrame();
    }
}
