namespace Platform;

/// <summary>Told when a watched transform's local values or parent change (not its ancestors'): a change pushed
/// to whoever keeps something derived from it, so that they need not read the transform again to find out.
/// Main thread.</summary>
internal interface ITransformWatcher
{
    void TransformChanged();
}
