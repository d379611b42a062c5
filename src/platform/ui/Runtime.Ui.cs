namespace Platform;

public sealed partial class Runtime
{
    /// <summary>Canvases, widget layout, hit tests, pointer dispatch and keyboard focus.</summary>
    public UiSystem Ui { get; private set; } = null!;

    partial void InitUi(RuntimeOptions options)
    {
        Ui = new UiSystem(this, options);
        AddModule(new UiModule(this));
    }

    /// <summary>Lays widgets out and replays the frame's input to them before the Frame callbacks;
    /// lays them out again after LateFrame for drawing.</summary>
    private sealed class UiModule : RuntimeModule
    {
        private readonly Runtime runtime;

        public UiModule(Runtime runtime) => this.runtime = runtime;

        public override void BeforeFrameCallbacks()
        {
            runtime.Ui.Layout();
            runtime.Ui.Dispatch();
        }

        public override void AfterLateFrame() => runtime.Ui.Layout();

        public override void SceneUnloaded(Scene scene) => runtime.Ui.SceneUnloaded();
    }
}
