using System.Globalization;
using Mechanics;
using Platform;

namespace Demos;

/// <summary>The bi-elliptic widget: its slider sets the far apse's overshoot, percent. Main thread.</summary>
public sealed class BiellipticUI : OrbitXferUI
{
    /// <summary>Setting: the overshoot slider.</summary>
    public Slider? excessRadiusSlider;

    /// <summary>Setting: shows the slider's value.</summary>
    public Text? excessRadiusValue;

    /// <summary>Rebuilds the transfer from the slider's value (the argument is not read).</summary>
    public void SliderChanged(float value)
    {
        if (transfer is not BiellipticXfer b || excessRadiusSlider is null) return;
        float v = excessRadiusSlider.Value;
        UpdateUI(b.CreateTransferCopy(v));
        if (excessRadiusValue is not null) excessRadiusValue.Content = v.ToString("0.0", CultureInfo.InvariantCulture);
    }
}
