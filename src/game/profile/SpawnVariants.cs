namespace Gravelpeak.Profile;

/// <summary>
/// Holder entries First to Last that are repainted copies of one garage truck. Upgraded: the copies take
/// the truck's bought upgrades as the truck itself does.
/// </summary>
public sealed record SpawnVariants(int First, int Last, bool Upgraded)
{
    public bool Contains(int spawn) => spawn >= First && spawn <= Last;
}
