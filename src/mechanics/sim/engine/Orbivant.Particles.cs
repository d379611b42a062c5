namespace Mechanics;

public partial class Orbivant
{
    /// <summary>Appends a particle system to the world state's list, so that the particle pass moves it.</summary>
    public void RegisterParticles(GravityParticles particles) => worldState?.gravityParticles.Add(particles);

    /// <summary>Removes its first occurrence from that list.</summary>
    public void DeregisterParticles(GravityParticles particles) => worldState?.gravityParticles.Remove(particles);

    partial void UpdateParticleDisplays()
    {
        foreach (var p in worldState!.gravityParticles) p.UpdateParticles(physToWorldFactor, this);
    }

    partial void MoveParticles(Vector3d shift)
    {
        var a = new[] { shift.x, shift.y, shift.z };
        foreach (var p in worldState!.gravityParticles) p.MoveAll(ref a);
    }
}
