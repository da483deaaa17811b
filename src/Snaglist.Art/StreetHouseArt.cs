using Snaglist.Engine.Particles;

namespace Snaglist.Art;

/// <summary>One house of a built street: the house itself, its price plate, and its repair and sale effects (inactive).</summary>
public sealed record StreetHouseArt(HouseArtResult House, PricePlateArt Plate, ParticleSystem RepairEffect, ParticleSystem ConfettiEffect);
