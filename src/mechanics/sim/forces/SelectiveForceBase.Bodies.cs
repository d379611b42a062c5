using Platform;

namespace Mechanics;

public abstract partial class SelectiveForceBase
{
    /// <summary>The console the show command went to, so that a new set-up does not list it twice.</summary>
    [NotCopied]
    private OVConsole? commandsRegisteredWith;

    /// <summary>
    /// Marks the pair (<paramref name="body1"/>, <paramref name="body2"/>) as using the force or not; with
    /// <paramref name="body2"/> absent or not registered, every pair of <paramref name="body1"/>. Body 1 must be a
    /// registered integrated body (else an error and nothing changes); body 2's kind is not tested. Main thread.
    /// </summary>
    public void ForceSelection(NBody body1, NBody? body2, bool useForce)
    {
        var ref1 = body1.engineRef;
        if (ref1 is null)
        {
            MechLog.Error("Body must have been added to OV: " + body1.SceneObject.Name);
            return;
        }
        if (ref1.bodyType != Orbivant.BodyType.MASSIVE)
        {
            MechLog.Error("Body must be massive: " + body1.SceneObject.Name);
            return;
        }
        ForceSelection(ref1.index, body2?.engineRef?.index ?? -1, useForce);
    }

    /// <summary>The table for the engine's world state, a line a pair of its bodies.</summary>
    public string ShowForce() => ShowForce(Orbivant.Instance()?.worldState?.numBodies ?? 0);

    /// <summary>Registers the show command with the scene's console, once per console.</summary>
    public void InitCommands()
    {
        var console = OVConsole.Instance();
        if (console is null || ReferenceEquals(console, commandsRegisteredWith)) return;
        commandsRegisteredWith = console;
        console.RegisterCommand(new ShowForceCommand(this));
    }

    /// <summary>"selectiveForce" / "sf": the table of the law it holds, whatever the arguments.</summary>
    public sealed class ShowForceCommand : OVConsole.OVConsoleCommand
    {
        /// <summary>The law whose table is shown.</summary>
        public readonly SelectiveForceBase forceBase;

        public ShowForceCommand(SelectiveForceBase forceBase)
        {
            this.forceBase = forceBase;
            names = ["selectiveForce", "sf"];
            help = "Show selective force status of all bodies";
        }

        public override string Run(string[] args) => forceBase.ShowForce();
    }
}
