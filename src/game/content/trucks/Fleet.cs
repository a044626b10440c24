using Gravelpeak.Platform.Scene;

namespace Gravelpeak.Content.Trucks;

/// <summary>
/// The seven garage trucks (garage index 0 to 6) and the sixteen spawn variants of the vehicle holder.
/// Spawn indices 0 to 4 are variants of garage truck 2, 9 to 14 of garage truck 4; the others are the
/// garage trucks themselves (the profile's spawn map).
/// </summary>
public static class Fleet
{
    // forward gears are short at the bottom and close at the top, so the automatic box climbs to 20 m/s;
    // the ratios are a twentieth of the usual figures because Power is counted in upgrade units, where an
    // engine upgrade adds 15 (about 14 % for the starter truck, 7 % for the heaviest)
    static readonly float[] LightGears = Twentieths([1.2f, 0f, 3.0f, 2.5f, 2.1f, 1.8f, 1.55f, 1.35f, 1.2f, 1.08f, 0.98f, 0.9f, 0.83f, 0.77f, 0.72f]);
    static readonly float[] HeavyGears = Twentieths([1.4f, 0f, 3.6f, 3.0f, 2.5f, 2.1f, 1.8f, 1.55f, 1.35f, 1.2f, 1.08f, 0.98f, 0.9f, 0.83f, 0.77f]);

    static float[] Twentieths(float[] ratios) => ratios.Select(r => r / 20f).ToArray();

    public static readonly TruckModel[] Garage =
    [
        new()
        {
            Name = "Ridgeback", GarageIndex = 0,
            Power = 152f, FrenSertligi = 36f, GeriHiz = 17.6f, DireksiyonSertligi = 2.2f,
            MaxAngularVel = 40f, GearDownValue = 2600f, DisliSayisi = HeavyGears, DxD = true,
            Body = TruckBody.Tractor, Axles = [2.6f, 1.0f, -2.2f], Track = 2.1f, WheelRadius = 0.58f, ChassisMass = 7200f,
            Length = 7.6f, Paint = new(0.78f, 0.12f, 0.1f),
        },
        new()
        {
            Name = "Timberline", GarageIndex = 1,
            Power = 148f, FrenSertligi = 32f, GeriHiz = 16f, DireksiyonSertligi = 2.4f,
            MaxAngularVel = 40f, GearDownValue = 2600f, DisliSayisi = HeavyGears,
            Body = TruckBody.Logger, Axles = [2.4f, -1.2f, -2.5f], Track = 2.05f, WheelRadius = 0.56f, ChassisMass = 6400f,
            Length = 7.4f, Paint = new(0.16f, 0.42f, 0.2f),
        },
        new()
        {
            Name = "Granite", GarageIndex = 2,
            Power = 144f, FrenSertligi = 28f, GeriHiz = 16f, DireksiyonSertligi = 2.5f,
            MaxAngularVel = 42f, GearDownValue = 2700f, DisliSayisi = LightGears,
            Body = TruckBody.Tipper, Axles = [2.1f, -1.9f], Track = 2.0f, WheelRadius = 0.55f, ChassisMass = 5200f,
            Length = 6.6f, Paint = new(0.95f, 0.62f, 0.1f),
        },
        new()
        {
            Name = "Longhaul", GarageIndex = 3,
            Power = 176f, FrenSertligi = 40f, GeriHiz = 19.2f, DireksiyonSertligi = 2.2f,
            MaxAngularVel = 40f, GearDownValue = 2600f, DisliSayisi = HeavyGears, DxD = true,
            Body = TruckBody.Tanker, Axles = [2.8f, 1.2f, -2.4f], Track = 2.15f, WheelRadius = 0.6f, ChassisMass = 7800f,
            Length = 8f, Paint = new(0.85f, 0.86f, 0.88f),
        },
        new()
        {
            Name = "Bison", GarageIndex = 4,
            Power = 140f, FrenSertligi = 26f, GeriHiz = 14.4f, DireksiyonSertligi = 2.6f,
            MaxAngularVel = 44f, GearDownValue = 2700f, DisliSayisi = LightGears,
            Body = TruckBody.Box, Axles = [1.9f, -1.7f], Track = 1.95f, WheelRadius = 0.52f, ChassisMass = 4600f,
            Length = 6.2f, Paint = new(0.15f, 0.35f, 0.75f),
        },
        new()
        {
            Name = "Summit", GarageIndex = 5,
            Power = 208f, FrenSertligi = 44f, GeriHiz = 20.8f, DireksiyonSertligi = 2.2f,
            MaxAngularVel = 40f, GearDownValue = 2600f, DisliSayisi = HeavyGears, DxD = true,
            Body = TruckBody.Flatbed, Axles = [2.9f, 1.3f, -2.3f], Track = 2.2f, WheelRadius = 0.62f, ChassisMass = 8200f,
            Length = 8.2f, Paint = new(0.12f, 0.12f, 0.13f), Trim = new(0.9f, 0.7f, 0.1f),
        },
        new()
        {
            Name = "Scout", GarageIndex = 6,
            Power = 104f, FrenSertligi = 24f, GeriHiz = 14.4f, DireksiyonSertligi = 2.8f,
            MaxAngularVel = 46f, GearDownValue = 2800f, DisliSayisi = LightGears,
            Body = TruckBody.Flatbed, Axles = [1.7f, -1.6f], Track = 1.9f, WheelRadius = 0.5f, ChassisMass = 3800f,
            Length = 5.6f, Width = 2.2f, Paint = new(0.35f, 0.55f, 0.3f),
        },
    ];

    static readonly Color[] VariantPaints =
    [
        new(0.95f, 0.62f, 0.1f), new(0.8f, 0.2f, 0.15f), new(0.2f, 0.45f, 0.7f), new(0.9f, 0.9f, 0.85f),
        new(0.3f, 0.3f, 0.32f), new(0.5f, 0.65f, 0.2f), new(0.6f, 0.3f, 0.6f),
    ];

    /// <summary>Which garage truck each of the sixteen holder entries is built from.</summary>
    public static readonly int[] SpawnToGarage = [2, 2, 2, 2, 2, 6, 0, 5, 1, 4, 4, 4, 4, 4, 4, 3];

    public const int SpawnCount = 16;

    /// <summary>The model of holder entry s: the garage truck, repainted for the variants.</summary>
    public static TruckModel Spawn(int s)
    {
        var baseModel = Garage[SpawnToGarage[s]];
        bool isGarageEntry = Array.IndexOf(GarageSpawn, s) == baseModel.GarageIndex;
        if (isGarageEntry) return baseModel;
        return baseModel with { Paint = VariantPaints[s % VariantPaints.Length], Name = $"{baseModel.Name} {s}" };
    }

    /// <summary>Holder entry of each garage truck, the same table as the profile's spawn map.</summary>
    public static readonly int[] GarageSpawn = [6, 8, 1, 15, 9, 7, 5];
}
