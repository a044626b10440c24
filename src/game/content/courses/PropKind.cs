namespace Gravelpeak.Content.Courses;

/// <summary>Props that give a course its character. Only outcrops and crags are solid, and they stand well clear of the track.</summary>
public enum PropKind
{
    HayBales,
    Bushes,
    MarkerPoles,
    Cliffs,
    Crags,
    Reeds,
    Ponds,
    FrozenPonds,
    SnowBanks,
    Outcrops,
    Cairns,
    IceFloes,
}
