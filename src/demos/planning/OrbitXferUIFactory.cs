using Mechanics;
using Platform;

namespace Demos;

/// <summary>Makes the orbit-planning game's choice widgets from templates, chosen by the transfer's exact class. Main thread.</summary>
public sealed class OrbitXferUIFactory : Component
{
    /// <summary>Settings: widget templates, each carrying an <see cref="OrbitXferUI"/> or a subclass.</summary>
    public SceneObject? hohmannUITemplate, patchedConicUITemplate, biellipticUITemplate, interceptTemplate;

    /// <summary>A filled widget for <paramref name="transfer"/>. A kind without a widget of its own (the circularisation
    /// offered for an eccentric orbit, the general Hohmann transfer) gets the plain one of the intercept: title, summary,
    /// burns and select button. Null, with an error, when the scene has no template for it.</summary>
    public SceneObject? GetUIWidget(OrbitTransfer transfer, OrbitMGController controller)
    {
        var template = transfer.GetType() == typeof(HohmannXfer) ? hohmannUITemplate
            : transfer.GetType() == typeof(PatchedConicXfer) ? patchedConicUITemplate
            : transfer.GetType() == typeof(BiellipticXfer) ? biellipticUITemplate
            : interceptTemplate;
        if (template is null)
        {
            DemoLog.Error("Unsupported transfer type: " + transfer.GetType().Name);
            return null;
        }
        var (widget, ui) = Make(template, controller);
        ui?.UpdateUI(transfer);
        return widget;
    }

    /// <summary>A filled widget for <paramref name="intercept"/>.</summary>
    public SceneObject? GetInterceptWidget(TrajectoryData.Intercept intercept, OrbitMGController controller)
    {
        if (interceptTemplate is null) return null;
        var (widget, ui) = Make(interceptTemplate, controller);
        ui?.UpdateUI(intercept);
        return widget;
    }

    private static (SceneObject, OrbitXferUI?) Make(SceneObject template, OrbitMGController controller)
    {
        var widget = SceneObject.Instantiate(template);
        var ui = widget.GetComponent<OrbitXferUI>();
        if (ui is null) DemoLog.Error("No OrbitXferUI component on " + widget.Name);
        else ui.gameController = controller;
        return (widget, ui);
    }
}
