namespace Mechanics;

public static partial class PlanetData
{
    /// <summary>The planets in table order.</summary>
    public static readonly string[] names = ["Mercury", "Venus", "Earth", "Mars", "Jupiter", "Saturn", "Uranus", "Neptune", "Pluto"];

    /// <summary>One planet's mean elements at J2000 and their rates per Julian century (AU, degrees), mass and radius.</summary>
    private readonly record struct Row(
        float a, float e, float i, float L, float lonPeri, float node,
        float aDot, float eDot, float iDot, float LDot, float lonPeriDot, float nodeDot,
        float mass1E24, float radiusKm);

    // Keplerian mean elements for 1800–2050; Saturn's mass is 568.319e24 kg.
    private static readonly Row[] rows =
    [
        new(0.38709927f, 0.20563594f, 7.004979f, 252.25032f, 77.457794f, 48.330765f,
            3.7e-07f, 1.906e-05f, -0.00594749f, 149472.67f, 0.1604769f, -0.1253408f, 0.3301f, 2439.7f),
        new(0.7233357f, 0.00677672f, 3.394676f, 181.9791f, 131.60246f, 76.67984f,
            3.9e-06f, -4.107e-05f, -0.0007889f, 58517.816f, 0.00268329f, -0.27769417f, 4.867f, 6051.8f),
        new(1.0000026f, 0.01671123f, -1.531e-05f, 100.46457f, 102.93768f, 0f,
            5.62e-06f, -4.392e-05f, -0.01294668f, 35999.37f, 0.32327363f, 0f, 5.972f, 6378.14f),
        new(1.5237104f, 0.0933941f, 1.8496914f, -4.553432f, -23.94363f, 49.55954f,
            1.847e-05f, 7.882e-05f, -0.00813131f, 19140.303f, 0.4444109f, -0.29257342f, 0.6416f, 3396.19f),
        new(5.202887f, 0.04838624f, 1.304397f, 34.396442f, 14.728479f, 100.47391f,
            -0.00011607f, -0.00013253f, -0.00183714f, 3034.746f, 0.21252668f, 0.20469107f, 1898.1f, 71492f),
        new(9.536676f, 0.05386179f, 2.485992f, 49.954243f, 92.59888f, 113.66242f,
            -0.0012506f, -0.00050991f, 0.00193609f, 1222.4937f, -0.41897216f, -0.28867793f, 568.319f, 60268f),
        new(19.189165f, 0.04725744f, 0.77263784f, 313.2381f, 170.95427f, 74.01692f,
            -0.00196176f, -4.397e-05f, -0.00242939f, 428.48203f, 0.4080528f, 0.04240589f, 86.81f, 25559f),
        new(30.069923f, 0.00859048f, 1.7700435f, -55.12003f, 44.964764f, 131.78423f,
            0.00026291f, 5.105e-05f, 0.00035372f, 218.45946f, -0.32241464f, -0.00508664f, 102.4f, 24764f),
        new(39.482117f, 0.2488273f, 17.140013f, 238.92903f, 224.06891f, 110.30394f,
            -0.00031596f, 5.17e-05f, 4.818e-05f, 145.20781f, -0.04062942f, -0.01183482f, 0.0139f, 1151f),
    ];
}
