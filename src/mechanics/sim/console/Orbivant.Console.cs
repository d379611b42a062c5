/*
 * Gives the developer console its commands for driving the engine: clear, dump, pause, resume,
 * step, time changes and body info. Each command is a nested class holding its engine, so Run can
 * call the engine directly and return the reply as text. OVConsole finds a command by exact name
 * and passes the split line, with the command word in args[0]. Commands that take a number check
 * the word count first, then the number, and only then touch the engine.
 */
using System.Globalization;

namespace Mechanics;

public partial class Orbivant
{
    /// <summary>
    /// Must run after the console's Wake, which empties the command list; without a console in the
    /// scene the registrations do nothing.
    /// </summary>
    partial void RegisterConsoleCommands()
    {
        // The order here is the order in the help listing, and the first command with a matching
        // name wins, so names must stay distinct.
        OVConsole.OVConsoleCommand[] all =
        [
            new ClearCommand(this), new DumpCommand(this), new FastForwardCommand(this), new GoCommand(this),
            new InfoCommand(this), new PauseCommand(this), new SetTimeCommand(this), new StepCommand(this),
            new TimeZoomCommand(this),
        ];
        foreach (var c in all) OVConsole.RegisterCommandIfConsole(c);
    }

    /// <summary>A finite number in the invariant culture, not negative when <paramref name="nonNegative"/>.</summary>
    private static bool TryNumber(string s, bool nonNegative, out float value) =>
        float.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && float.IsFinite(value) && !(nonNegative && value < 0);

    /// <summary>
    /// Bad input is answered with text rather than an exception, and the engine is left as it was.
    /// </summary>
    private static string Invalid(string s) => string.Format(CultureInfo.InvariantCulture, "Invalid number: {0}\n", s);

    /// <summary>Base of the engine's commands.</summary>
    private abstract class EngineCommand : OVConsole.OVConsoleCommand
    {
        protected readonly Orbivant ov;

        /// <summary>
        /// One name means no short form; the help listing shows a second name only when there are
        /// exactly two.
        /// </summary>
        protected EngineCommand(Orbivant ov, string help, params string[] names)
        {
            this.ov = ov;
            this.help = help;
            this.names = names;
        }
    }

    private sealed class ClearCommand(Orbivant ov) : EngineCommand(ov, "clear all bodies in the engine", "clear")
    {
        public override string Run(string[] args)
        {
            ov.Clear();
            return "Cleared\n";
        }
    }

    /// <summary>
    /// The console's tilde key runs this command by the word "dump", so renaming it would break
    /// that key.
    /// </summary>
    private sealed class DumpCommand(Orbivant ov) : EngineCommand(ov, "dump all bodies and their (r,v) info", "dump", "d")
    {
        public override string Run(string[] args) => ov.DumpWorldState();
    }

    private sealed class FastForwardCommand(Orbivant ov)
        : EngineCommand(ov, "fast forward by the specified amount: fastfwd <time>", "fastfwd", "ff")
    {
        public override string Run(string[] args)
        {
            // The line is split at single spaces, so "ff  5" with two spaces gives three words and
            // ends here.
            if (args.Length != 2) return "fast forward requires one argument";
            // Zero passes; "-1", "NaN" and "1,5" are refused, the last because the invariant
            // culture's decimal sign is a point and group separators are not allowed.
            if (!TryNumber(args[1], true, out float t)) return Invalid(args[1]);
            var ci = CultureInfo.InvariantCulture;
            // The clock in a reply is read after the call, so with Continuing it shows only the
            // progress so far, not the target.
            return ov.FastForward(t, spread: true) switch
            {
                FastForwardOutcome.Continuing => string.Format(ci, "Fast forward goes on over the next frames; now at {0}\n", ov.GetScaledTimeFormatted()),
                FastForwardOutcome.TooManySteps => string.Format(ci, "Cannot fast forward by {0}: it needs more than {1} integration steps.\n", args[1], MaxFastForwardSteps),
                FastForwardOutcome.BeyondClock => string.Format(ci, "Cannot fast forward by {0}: the clock could not take a step there.\n", args[1]),
                _ => string.Format(ci, "Fast forward to: {0}\n", ov.GetScaledTimeFormatted()),
            };
        }
    }

    /// <summary>Resumes evolving, every loop: it also ends single-step mode.</summary>
    private sealed class GoCommand(Orbivant ov) : EngineCommand(ov, "resume evolution", "go")
    {
        public override string Run(string[] args)
        {
            // Needed besides SetEvolve, since a step command may have left the engine in
            // single-step mode.
            ov.EndSingleStep();
            ov.SetEvolve(true);
            return "running...\n";
        }
    }

    private sealed class PauseCommand(Orbivant ov) : EngineCommand(ov, "pause Orbivant", "pause", "p")
    {
        public override string Run(string[] args)
        {
            ov.SetEvolve(false);
            return "paused\n";
        }
    }

    private sealed class SetTimeCommand(Orbivant ov)
        : EngineCommand(ov, "set time to the specified amount: settime <time>. Only available if all objects on rails", "settime", "st")
    {
        public override string Run(string[] args)
        {
            if (args.Length != 2) return "set time requires one argument";
            // Unlike the other numeric commands this one accepts negative values, so "settime -5"
            // is a valid time.
            if (!TryNumber(args[1], false, out float t)) return Invalid(args[1]);
            // A jump in time needs every body on rails; otherwise the command replies and leaves
            // the clock alone.
            if (!ov.IsOnRails()) return "Not all objects are on rails. Cannot set the time.\n";
            ov.SetPhysicalTime(t, false);
            return string.Format(CultureInfo.InvariantCulture, "Set time to: {0}\n", ov.GetScaledTimeFormatted());
        }
    }

    private sealed class StepCommand(Orbivant ov) : EngineCommand(ov, "evolve one fixed update cycle", "step", "s")
    {
        public override string Run(string[] args)
        {
            ov.EvolveOneFixedStep();
            // Evolution is switched on as well, so that a step asked for after "pause" is still
            // taken.
            ov.SetEvolve(true);
            return "step\n";
        }
    }

    private sealed class TimeZoomCommand(Orbivant ov) : EngineCommand(ov, "set time zoom (run time): timezoom <number>", "timezoom", "z")
    {
        public override string Run(string[] args)
        {
            if (args.Length != 2) return "timezoom requires one argument";
            // Zero is a valid zoom; only negative or non-finite values are refused.
            if (!TryNumber(args[1], true, out float z)) return Invalid(args[1]);
            ov.SetTimeZoom(z);
            // Echoes the parsed number, not a value read back from the engine.
            return string.Format(CultureInfo.InvariantCulture, "Timezoom set to: {0}\n", z);
        }
    }
}
