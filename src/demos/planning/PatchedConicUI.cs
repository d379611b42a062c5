using System.Globalization;
using Mechanics;
using Platform;

namespace Demos;

/// <summary>The patched-conic widget: its slider sets the arrival angle lambda1, degrees. Main thread.</summary>
public sealed class PatchedConicUI : OrbitXferUI
{
    /// <summary>Setting: the lambda1 slider.</summary>
    public Slider? lambdaSlider;

    /// <summary>Setting: shows the slider's value.</summary>
    public Text? lambdaValue;

    /// <summary>The slider shows 75 degrees, the angle the offered transfer was computed for; the transfer is kept.</summary>
    protected override void Start()
    {
        lambdaSlider?.SetValueWithoutNotify(75f);
        ShowValue(75f);
    }

    /// <summary>Rebuilds the transfer from the slider's value (the argument is not read).</summary>
    public void SliderChanged(float value)
    {
        if (transfer is not PatchedConicXfer p || lambdaSlider is null) return;
        float v = lambdaSlider.Value;
        UpdateUI(p.CreateTransferCopy(v));
        ShowValue(v);
    }

    private void ShowValue(float v)
    {
        if (lambdaValue is not null) lambdaValue.Content = v.ToString("0.0", CultureInfo.InvariantCulture);
    }
}
