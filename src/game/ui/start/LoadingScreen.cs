using System.Collections;
using Platform;

namespace Game;

/// <summary>
/// The loading scene's progress bar: loads the Earth scene in the background and shows its progress
/// (0.9 of the load is a full bar). The new scene activates only once the age gate is confirmed (or was
/// never needed) and the consent sequence has ended, so the gate stays on screen. Main thread.
/// </summary>
public sealed class LoadingScreen : Component
{
    /// <summary>Build index of the scene loaded.</summary>
    public const int EarthSceneIndex = 1;

    /// <summary>The progress bar, 0 to 1.</summary>
    public Slider? slider;

    [NotCopied]
    public SceneLoad? load;

    protected override void Start() => StartTask(loadScene());

    public IEnumerator loadScene()
    {
        load = Runtime.SceneManager.LoadInBackground(EarthSceneIndex);
        load.AllowActivation = false;
        var gate = SceneObject.FindFirst<PrivacyPolicyApp>();
        while (!load.IsDone && !load.IsCancelled)
        {
            if (slider is not null) slider.Value = Math.Clamp(load.Progress / 0.9f, 0f, 1f);
            if (gate is null || gate.isFinished) load.AllowActivation = true;
            yield return null;
        }
    }
}
