namespace Gravelpeak.Level;

/// <summary>
/// One row of the career table: game scene, truck rule (with its value), trailer, start end, second trailer
/// (-1 none), time, weather, grip; then its pay: first completion, the gold it sets (0 none), a replay.
/// </summary>
public readonly record struct CareerLevel(
    int Scene, TruckRule Rule, int RuleValue, int Dorse, int BasDeger, int EkDorses, bool Night, Weather Weather, int Grip,
    int FirstPay, int GoldSet, int ReplayPay);
