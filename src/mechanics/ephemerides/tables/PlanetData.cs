namespace Mechanics;

/// <summary>
/// The nine planets Mercury to Pluto: mean elements at J2000 with their rates per Julian century, laid out for
/// any epoch. Static and stateless; any thread.
/// </summary>
public static partial class PlanetData
{
    /// <summary>The nine planet names, in table order.</summary>
    public static string[] GetNames() => names;

    /// <summary>
    /// Fills <paramref name="sbody"/> from planet row <paramref name="index"/> (0 Mercury to 8 Pluto) and names
    /// its scene object; <c>p</c> and <c>omega_lc</c> stay. Any other index sets only the type and the epoch 2000.
    /// </summary>
    public static void SetSolarBody(SolarBody sbody, int index)
    {
        sbody.bodyType = SolarSystem.Type.PLANET;
        sbody.epoch = 2000f;
        if (index < 0 || index >= rows.Length) return;
        var row = rows[index];
        sbody.Name = names[index];
        sbody.ecc = row.e;
        sbody.a = row.a;
        sbody.inclination = row.i;
        sbody.longitude = row.L;
        sbody.omega_lc_bar = row.lonPeri;
        sbody.omega_uc = row.node;
        sbody.a_dot = row.aDot;
        sbody.ecc_dot = row.eDot;
        sbody.inclination_dot = row.iDot;
        sbody.longitudeDot = row.LDot;
        sbody.omega_lc_bar_dot = row.lonPeriDot;
        sbody.omega_uc_dot = row.nodeDot;
        sbody.mass_1E24 = row.mass1E24;
        sbody.radiusKm = row.radiusKm;
    }
}
