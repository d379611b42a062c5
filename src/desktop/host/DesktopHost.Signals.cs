using System.Runtime.InteropServices;

namespace Desktop;

internal sealed partial class DesktopHost
{
    /// <summary>
    /// SIGTERM, Ctrl-C (SIGINT) and a closed terminal (SIGHUP) close the program as the close button would:
    /// the handler only sets a flag, and the main loop delivers the pause event before it exits.
    /// </summary>
    private IDisposable CloseOnSignals()
    {
        var regs = new List<PosixSignalRegistration>();
        foreach (var s in new[] { PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGHUP })
        {
            try
            {
                regs.Add(PosixSignalRegistration.Create(s, ctx =>
                {
                    ctx.Cancel = true;
                    RequestClose();
                }));
            }
            catch (PlatformNotSupportedException)
            {
                // Windows knows no SIGHUP; the others still close the program.
            }
        }
        return new Registrations(regs);
    }

    private sealed class Registrations(List<PosixSignalRegistration> regs) : IDisposable
    {
        public void Dispose()
        {
            foreach (var r in regs) r.Dispose();
        }
    }
}
