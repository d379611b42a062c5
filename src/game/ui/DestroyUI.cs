/*
 * Tells the two answers apart by the name of the object it sits on, so one component serves both
 * buttons, using the image, colour and sound gathered in Start.
 */
using Platform;

namespace Game;

/// <summary>The "Yes" and "No" buttons of the destruction panel; the answer acts on release. Main thread.</summary>
public sealed class DestroyUI : Component, IPointerDownHandler, IPointerUpHandler
{
    /// <summary>
    /// Not looked up in Start, so it must be set from outside; while null, a release only restores
    /// the colour.
    /// </summary>
    public DestroySpaceObject? destroy;
    public AudioSource? clickEffect;
    public Color originColor;
    public Image? view;

    protected override void Start()
    {
        view = GetComponent<Image>();
        originColor = view?.Color ?? Color.White;
        var sounds = SceneObject.Find("SoundEffects");
        // The sound is picked by position, so reordering the children of "SoundEffects" changes
        // it; with no children the press is silent.
        clickEffect = sounds is { Transform.ChildCount: > 0 } ? sounds.Transform.GetChild(0).SceneObject.GetComponent<AudioSource>() : null;
    }

    public void OnPointerDown(PointerEvent e)
    {
        clickEffect?.Play();
        if (view is not null) view.Color = UI_Space_Commands.PressedTint;
    }

    public void OnPointerUp(PointerEvent e)
    {
        if (view is not null) view.Color = originColor;
        // The match is exact and case-sensitive: renaming the object leaves its button without an
        // answer.
        if (SceneObject.Name == "Yes") destroy?.DestroyObject();
        else if (SceneObject.Name == "No") destroy?.CancelDestruction();
    }
}
