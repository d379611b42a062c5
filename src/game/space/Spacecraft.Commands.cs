/*
 * Relays the player's flight commands to spacecraft_controller, which keeps them as flags that its
 * Frame turns into impulses. Move and roll presses go through hasFuel first, so an empty tank
 * yields a notice instead of a flag. Releases skip that test, so an input held while the tank ran
 * dry can still be let go. The engine switch is not gated here; the controller's Frame turns the
 * engine off while there is no fuel.
 */
namespace Game;

public sealed partial class Spacecraft
{
    /// <summary>Title of the craft's notices.</summary>
    public const string NoticeTitle = "Spacecraft";

    /// <summary>The message of a press with an empty tank.</summary>
    public const string EmptyTankMessage = "Fuel tank is empty!";

    public void rollLeft()
    {
        if (hasFuel()) spacecraft_controller?.rollLeft();
    }

    public void rollRight()
    {
        if (hasFuel()) spacecraft_controller?.rollRight();
    }

    public void moveForward() => move(ReferenceUI.Arrow.Forward, c => c.moveForward());

    public void moveBack() => move(ReferenceUI.Arrow.Back, c => c.moveBack());

    public void moveLeft() => move(ReferenceUI.Arrow.Left, c => c.moveLeft());

    public void moveRight() => move(ReferenceUI.Arrow.Right, c => c.moveRight());

    public void stopRollingLeft() => spacecraft_controller?.stopRollLeft();

    public void stopRollingRight() => spacecraft_controller?.stopRollRight();

    public void stopMovingForward() => stop(ReferenceUI.Arrow.Forward, c => c.stopForward());

    public void stopMovingBack() => stop(ReferenceUI.Arrow.Back, c => c.stopBack());

    public void stopMovingLeft() => stop(ReferenceUI.Arrow.Left, c => c.stopLeft());

    public void stopMovingRight() => stop(ReferenceUI.Arrow.Right, c => c.stopRight());

    /// <summary>Switches the engine, only when the bottom part is an engine or a controlled cargo.</summary>
    public void turnOnOffengine()
    {
        if (spacecraft_controller is null || currentPart is null) return;
        // The same two tags that the controller's bottomEngine resolves; with another bottom part
        // the engine flag would rise with no PartEngine behind it.
        if (currentPart.Tag != Tags.Engine && currentPart.Tag != Tags.CargoControlled) return;
        if (spacecraft_controller.engine) spacecraft_controller.turnOffEngine();
        else spacecraft_controller.turnOnEngine();
    }

    /// <summary>Engine power in percent, 0 to 100.</summary>
    public void setPower(float pw)
    {
        // Read by the controller's Frame as power / 100 of full thrust, so 50 gives half the
        // impulse.
        if (spacecraft_controller is not null) spacecraft_controller.power = pw;
    }

    private void move(ReferenceUI.Arrow arrow, Action<Spacecraft_Controller> press)
    {
        if (!hasFuel()) return;
        referenceUI?.GetComponent<ReferenceUI>()?.togglePush(arrow);
        if (spacecraft_controller is not null) press(spacecraft_controller);
    }

    private void stop(ReferenceUI.Arrow arrow, Action<Spacecraft_Controller> release)
    {
        referenceUI?.GetComponent<ReferenceUI>()?.togglePush(arrow);
        if (spacecraft_controller is not null) release(spacecraft_controller);
    }

    /// <summary>
    /// Not a pure test: each false result also posts the notice, so it suits a press, not per-frame
    /// polling.
    /// </summary>
    private bool hasFuel()
    {
        if (current_fuel > 0f) return true;
        notification?.setMessage(EmptyTankMessage, NoticeTitle);
        return false;
    }
}
