namespace Mechanics;

/// <summary>
/// The lunar-solar secular rates (rad/min, per minute for e) and the resonance strengths of a deep-space
/// orbit: del1 to del3 for the one-day (geosynchronous) resonance, d2201 to d5433 for the half-day one.
/// </summary>
internal struct ResonanceTerms
{
    public double dedt, didt, dmdt, dnodt, domdt;
    public double del1, del2, del3;
    public double d2201, d2211, d3210, d3222, d4410, d4422, d5220, d5232, d5421, d5433;
}

/// <summary>Rates of the resonance integrator: of the mean motion, of the angle, and the second derivative.</summary>
internal struct ResonanceRates
{
    public double xndt, xldot, xnddt;
}
