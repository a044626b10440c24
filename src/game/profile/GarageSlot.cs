namespace Gravelpeak.Profile;

/// <summary>
/// What the game's rules need of one garage truck: its entry under the vehicle holder ("arac_no"), its price
/// in gold (0 when it has none), the last career level it may drive and its repainted copies, if any.
/// </summary>
public sealed record GarageSlot(int Spawn, int GoldPrice, int LastLevel, SpawnVariants? Variants = null);
