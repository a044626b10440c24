namespace Gravelpeak.Level;

/// <summary>How a level picks the spawn index from the stored "arac_no".</summary>
public enum TruckRule { Draw, FixedLow, KeepLow, FixedHigh, Plain }
