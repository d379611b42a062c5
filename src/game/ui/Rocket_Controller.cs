using Platform;

namespace Game;

/// <summary>
/// One launch button of the dashboard (engine, left, right, stage, nose), bound to its press and release
/// events. Engine and steering act only on a finished build, stage and nose only after liftoff. Main thread.
/// </summary>
public sealed class Rocket_Controller : Component
{
    public Rocket? rocket;
    public RocketController? rocket_controller;
    public Timer_UI? timer;
    public Color originalColor;
    public Image? background;

    protected override void Start()
    {
        var logic = SceneObject.FindWithTag(Tags.SpaceRocket);
        rocket = logic?.GetComponent<Rocket>();
        rocket_controller = logic?.GetComponent<RocketController>();
        timer = SceneObject.FindWithTag(Tags.UiTimer)?.GetComponent<Timer_UI>();
        background = GetComponent<Image>();
        if (background is not null) originalColor = background.Color;
    }

    /// <summary>The first press starts the countdown; every press toggles the bottom engine.</summary>
    public void onEngine()
    {
        if (rocket is not { buildStatus: true } || rocket_controller is null) return;
        timer?.startTimer();
        if (rocket_controller.engine) rocket_controller.turn_OFF_Engine();
        else rocket_controller.turn_ON_Engine();
    }

    public void onLeft()
    {
        if (rocket is { buildStatus: true }) rocket_controller?.steerLeft();
    }

    public void onReleaseLeft()
    {
        if (rocket is { buildStatus: true }) rocket_controller?.steerLeftDisable();
    }

    public void onRight()
    {
        if (rocket is { buildStatus: true }) rocket_controller?.steerRight();
    }

    public void onReleaseRight()
    {
        if (rocket is { buildStatus: true }) rocket_controller?.steerRightDisable();
    }

    public void onDetach()
    {
        if (rocket is { released: true }) rocket.detachPart();
    }

    public void onDetachNose()
    {
        if (rocket is { released: true }) rocket.detachRocketNose();
    }

    public void aImageColor()
    {
        if (background is not null) background.Color = new Color(0.5f, 0.5f, 0.5f, 1f);
    }

    public void bImageColor()
    {
        if (background is not null) background.Color = originalColor;
    }
}
