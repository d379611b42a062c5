namespace Demos;

/// <summary>The transfer planner under its second name; fields, states, keys and behaviour are those of <see cref="TransferSceneController"/>.</summary>
public sealed class TransferSceneControllerNew : TransferSceneController
{
}
