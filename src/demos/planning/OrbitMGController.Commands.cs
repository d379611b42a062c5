using System.Globalization;
using Mechanics;

namespace Demos;

public sealed partial class OrbitMGController
{
    private const string Moon = "Moon";

    /// <summary>Registers the five lunar commands with the scene's console, if it has one.</summary>
    private void RegisterCommands()
    {
        OVConsole.RegisterCommandIfConsole(new MoonXfer(this));
        OVConsole.RegisterCommandIfConsole(new LunarCorrectionStartCmd(this));
        OVConsole.RegisterCommandIfConsole(new PatchedConicPreview(this));
        OVConsole.RegisterCommandIfConsole(new PatchedConicPreviewAsync(this));
        OVConsole.RegisterCommandIfConsole(new ApproachPredictionCmd(this));
    }

    /// <summary>The one angle argument in degrees (invariant culture); false for a wrong count or a value that is not a finite number.</summary>
    private static bool OneAngle(string[] args, out float angle)
    {
        angle = 0f;
        return args.Length == 2 && float.TryParse(args[1], NumberStyles.Float, CultureInfo.InvariantCulture, out angle) && float.IsFinite(angle);
    }

    /// <summary>"moonxfer" / "m": queue the patched conic to the moon.</summary>
    public sealed class MoonXfer : OVConsole.OVConsoleCommand
    {
        public readonly OrbitMGController omgController;

        public MoonXfer(OrbitMGController controller)
        {
            omgController = controller;
            names = ["moonxfer", "m"];
            help = "OrbitMGController: moonxfer <patch_conic_angle>\n transfer to the moon with patched conic angle (adds the required maneuver to spaceship)\n";
        }

        public override string Run(string[] args) => OneAngle(args, out float angle)
            ? omgController.MoonTransfer(Moon, angle)
            : "Require one argument (angle of SOI intersection). 75 is a good default";
    }

    /// <summary>"lunar_correction" / "c": search the course correction toward the previewed approach.</summary>
    public sealed class LunarCorrectionStartCmd : OVConsole.OVConsoleCommand
    {
        public readonly OrbitMGController omgController;

        public LunarCorrectionStartCmd(OrbitMGController controller)
        {
            omgController = controller;
            names = ["lunar_correction", "c"];
            help = "OrbitMGController: calculate the course correction during lunar transfer.\n  Must run pcp first to establish target distance.";
        }

        public override string Run(string[] args) => omgController.LunarCourseCorrection(Moon);
    }

    /// <summary>"pcp": the closest approach of a patched conic, on the main thread.</summary>
    public sealed class PatchedConicPreview : OVConsole.OVConsoleCommand
    {
        public readonly OrbitMGController omgController;

        public PatchedConicPreview(OrbitMGController controller)
        {
            omgController = controller;
            names = ["pcp"];
            help = "PatchedConicPreview (pcp): pcp <angle> :closest approach info for moon trajectory with angle\nRuns synchornously and will cause a frame rate stall.";
        }

        public override string Run(string[] args) => OneAngle(args, out float angle)
            ? omgController.MoonPreview(Moon, angle, false)
            : "Require one argument (angle of SOI intersection)";
    }

    /// <summary>"pcpa": the same on a worker; the result goes to the console history.</summary>
    public sealed class PatchedConicPreviewAsync : OVConsole.OVConsoleCommand
    {
        public readonly OrbitMGController omgController;

        public PatchedConicPreviewAsync(OrbitMGController controller)
        {
            omgController = controller;
            names = ["pcpa"];
            help = "PatchedConicPreview (pcpa): pcpa <angle> : closest approach info for moon trajectory with angle\nRuns aynchronously. A callback will post the result to the console.";
        }

        public override string Run(string[] args) => OneAngle(args, out float angle)
            ? omgController.MoonPreview(Moon, angle, true)
            : "Require one argument (angle of SOI intersection)";
    }

    /// <summary>"ap": the closest approach of the present path.</summary>
    public sealed class ApproachPredictionCmd : OVConsole.OVConsoleCommand
    {
        public readonly OrbitMGController omgController;

        public ApproachPredictionCmd(OrbitMGController controller)
        {
            omgController = controller;
            names = ["ap"];
            help = "Project the path forward and determine closest approach to Moon\nUse only after a transfer has been initiated";
        }

        public override string Run(string[] args) => args.Length == 1 ? omgController.ApproachPrediction(Moon) : "No arguments required. ";
    }
}
