namespace Mechanics;

/// <summary>
/// The per-body bookkeeping the integrators share: the world state adds bodies in record order, so an
/// integrator takes record n only as its n-th body and only while it has room.
/// </summary>
internal static class IntegratorSlots
{
    /// <summary>
    /// Whether record <paramref name="bodyNum"/> may be added to an integrator holding <paramref name="count"/> of
    /// <paramref name="capacity"/> bodies; when not, the reason is logged as an error. The out-of-order message
    /// names the integrator as <paramref name="outOfOrder"/> gives it: the leapfrog's reads "in integrator=", the
    /// Hermite's "integrator=", and logs or tests may match either text.
    /// </summary>
    public static bool CanAdd(int count, int capacity, int bodyNum, string outOfOrder = "Body numbers are out of sync in integrator=")
    {
        if (count >= capacity)
        {
            MechLog.Error("Added more than maximum allocated bodies! max=" + capacity);
            return false;
        }
        if (bodyNum != count)
        {
            MechLog.Error(outOfOrder + count + " OV=" + bodyNum);
            return false;
        }
        return true;
    }
}
