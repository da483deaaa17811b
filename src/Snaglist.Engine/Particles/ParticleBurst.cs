namespace Snaglist.Engine.Particles;

/// <summary>A number of particles emitted at once at a playback time of each cycle.</summary>
public readonly record struct ParticleBurst(float Time, int Count);
