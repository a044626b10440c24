namespace Gravelpeak.Platform.Audio;

/// <summary>Acoustic characters a reverb zone can give the listener's surroundings.</summary>
public enum AudioReverbPreset
{
    Off,
    Generic,
    Room,
    Hallway,
    Cave,
    Arena,
    Hangar,
    Forest,
    City,
    Mountains,
    Quarry,
    Plain,
    ParkingLot,
    Underwater,
}
