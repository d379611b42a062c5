namespace Platform;

/// <summary>A number of particles a <see cref="ParticleSystem"/> emits at once when its playback time reaches
/// <see cref="Time"/> seconds (a burst at 0 fires on the first frame it plays), once per cycle.</summary>
public readonly record struct ParticleBurst(float Time, int Count);
