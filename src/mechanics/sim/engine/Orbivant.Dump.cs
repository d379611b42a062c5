using System.Globalization;

namespace Mechanics;

public partial class Orbivant
{
    /// <summary>Debug text of the engine's scales and of <paramref name="state"/>'s bodies, on-rails records and maneuvers.</summary>
    public string DumpAll(GravityState state)
    {
        var ci = CultureInfo.InvariantCulture;
        string head = string.Format(ci, "massScale={0} timeScale={1} lengthScale={2}\n", massScale, _timeScale, _lengthScale)
            + string.Format(ci, "   time={0} physToWorldFactor={1} onRails={2} gameSecPerPhySec={3} engineDt={4} velScale={5}\n",
                state.time, physToWorldFactor, worldState?.onRails ?? true, GravityScaler.game_sec_per_phys_sec, engineDt, GravityScaler.velocityScale);
        return head + state.DumpAll(gameNBodies, this);
    }

    public string DumpWorldState() => worldState is null ? "" : DumpAll(worldState);

    /// <summary>Writes the world-state dump to the log.</summary>
    public void LogDump() => MechLog.Info(DumpWorldState());
}
