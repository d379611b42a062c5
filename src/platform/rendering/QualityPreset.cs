namespace Platform;

/// <summary>
/// One graphics quality level: what the renderer reads each frame, and what the platform itself scales
/// (particle emission, trail sampling).
/// </summary>
/// <param name="Name">Shown in settings, e.g. "High".</param>
/// <param name="AntiAliasingSamples">Multisample count of the frame buffer: 0 (off), 2, 4 or 8.</param>
/// <param name="ShadowResolution">Side of the shadow map in texels; 0 draws no shadows.</param>
/// <param name="ParticleBudget">Factor in (0, 1] on every particle system's emission rate over time (bursts are kept whole).</param>
/// <param name="LineDetail">Factor in (0, 1] on trail detail: a trail samples at its minimum vertex distance divided by it.</param>
/// <param name="RenderScale">Resolution of the 3D image relative to the window (UI is always drawn at full size).</param>
/// <param name="LodBias">Factor (&gt; 0) on how far, in pixels, a renderer may let a coarser version of a mesh's outline
/// stray from the full one's: 1 is half a pixel, larger values take coarse versions nearer.</param>
public sealed record QualityPreset(
    string Name,
    int AntiAliasingSamples,
    int ShadowResolution,
    float ParticleBudget,
    float LineDetail,
    float RenderScale,
    float LodBias);
