using Mechanics;
using Platform;

namespace Demos;

/// <summary>The Hohmann widget: its toggle chooses a rendezvous (phased) or a plain transfer. Main thread.</summary>
public sealed class HohmannUI : OrbitXferUI
{
    /// <summary>Setting: on for a rendezvous.</summary>
    public Toggle? rendezvousToggle;

    /// <summary>Rebuilds the transfer from the toggle's state (the argument is not read).</summary>
    public void RendezvousToggleChanged(bool value)
    {
        if (transfer is HohmannXfer h && rendezvousToggle is not null) UpdateUI(h.CreateTransferCopy(rendezvousToggle.IsOn));
    }
}
