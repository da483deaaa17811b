using Snaglist.Engine.Particles;

namespace Snaglist.Game.Composition.Art;

/// <summary>One house of a built street: the house itself, its price plate, and its repair and sale effects (inactive).</summary>
public sealed record StreetHouseArt(HouseArtResult House, PricePlateArt Plate, ParticleSystem RepairEffect, ParticleSystem ConfettiEffect);
