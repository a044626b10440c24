using System.Runtime.CompilerServices;
using Gravelpeak.Platform.Scene;
using Gravelpeak.Profile;

namespace Gravelpeak.Content.Trucks;

/// <summary>
/// The garage trucks, one record each, and the vehicle holder's trucks built from them: each garage truck
/// at its own entry, plus the repainted copies its record names.
/// </summary>
public static class Fleet
{
    // forward gears are short at the bottom and close at the top, so the automatic box climbs to 20 m/s;
    // the ratios are a twentieth of the usual figures because Power is counted in upgrade units, where an
    // engine upgrade adds 15 (about 14 % for the starter truck, 7 % for the heaviest)
    static readonly float[] LightGears = Twentieths([1.2f, 0f, 3.0f, 2.5f, 2.1f, 1.8f, 1.55f, 1.35f, 1.2f, 1.08f, 0.98f, 0.9f, 0.83f, 0.77f, 0.72f]);
    static readonly float[] HeavyGears = Twentieths([1.4f, 0f, 3.6f, 3.0f, 2.5f, 2.1f, 1.8f, 1.55f, 1.35f, 1.2f, 1.08f, 0.98f, 0.9f, 0.83f, 0.77f]);

    static float[] Twentieths(float[] ratios) => ratios.Select(r => r / 20f).ToArray();

    // bars are at most GarageEntry.BarLength wide: the strongest truck with every upgrade (230 + 60) still fits
    static readonly int[] Steps = [15, 20, 25];

    /// <summary>Levels above every band of the career: the strongest truck drives them all.</summary>
    const int AnyLevel = int.MaxValue;

    /// <summary>
    /// The garage trucks by truck index. A slot's last career level is the career's: the trucks stand in the
    /// slots so that every truck refused from a level on is weaker and cheaper than every truck still allowed
    /// there. By engine power, pulling force, brake, garage bars and price: Scout (0) &lt; Bison (6) &lt;
    /// Granite (1) &lt; Timberline (2) &lt; Ridgeback (3) &lt; Longhaul (4) &lt; Summit (5).
    /// </summary>
    public static readonly GarageTruck[] Trucks =
    [
        new()
        {
            // the starter, always owned: the early levels only
            Model = new()
            {
                Name = "Scout",
                Power = 104f, FrenSertligi = 24f, GeriHiz = 14.4f, DireksiyonSertligi = 2.8f,
                MaxAngularVel = 46f, GearDownValue = 2800f, DisliSayisi = LightGears,
                Body = TruckBody.Flatbed, Axles = [1.7f, -1.6f], Track = 1.9f, WheelRadius = 0.5f, ChassisMass = 3800f,
                Length = 5.6f, Width = 2.2f, Paint = new(0.35f, 0.55f, 0.3f),
            },
            Shop = new(4000, 110, 110, 115, 120, Steps, [1000, 2500, 5000]),
            Slot = new(Spawn: 6, GoldPrice: 0, LastLevel: 8),
        },
        new()
        {
            // the first buy, a little stronger than the Bison
            Model = new()
            {
                Name = "Granite",
                Power = 150f, FrenSertligi = 28f, GeriHiz = 16f, DireksiyonSertligi = 2.5f,
                MaxAngularVel = 42f, GearDownValue = 2700f, DisliSayisi = LightGears,
                Body = TruckBody.Tipper, Axles = [2.1f, -1.9f], Track = 2.0f, WheelRadius = 0.55f, ChassisMass = 5200f,
                Length = 6.6f, Paint = new(0.95f, 0.62f, 0.1f),
            },
            Shop = new(25000, 160, 135, 135, 140, Steps, [2500, 5000, 9000]),
            Slot = new(Spawn: 8, GoldPrice: 0, LastLevel: 17),
        },
        new()
        {
            // a twin-steer logger, the first truck for the levels from 18; its copies are the low spawn entries
            Model = new()
            {
                Name = "Timberline",
                Power = 156f, FrenSertligi = 32f, GeriHiz = 16f, DireksiyonSertligi = 2.4f,
                MaxAngularVel = 40f, GearDownValue = 2600f, DisliSayisi = HeavyGears, DxD = true,
                Body = TruckBody.Logger, Axles = [2.4f, 1.1f, -2.4f], Track = 2.05f, WheelRadius = 0.56f, ChassisMass = 6400f,
                Length = 7.4f, Paint = new(0.16f, 0.42f, 0.2f),
            },
            Shop = new(40000, 165, 145, 150, 160, Steps, [3000, 6500, 12000]),
            Slot = new(Spawn: 1, GoldPrice: 200, LastLevel: 21, new SpawnVariants(0, 4, Upgraded: true)),
        },
        new()
        {
            Model = new()
            {
                Name = "Ridgeback",
                Power = 168f, FrenSertligi = 36f, GeriHiz = 17.6f, DireksiyonSertligi = 2.2f,
                MaxAngularVel = 40f, GearDownValue = 2600f, DisliSayisi = HeavyGears, DxD = true,
                Body = TruckBody.Tractor, Axles = [2.6f, 1.0f, -2.2f], Track = 2.1f, WheelRadius = 0.58f, ChassisMass = 7200f,
                Length = 7.6f, Paint = new(0.78f, 0.12f, 0.1f),
            },
            Shop = new(55000, 170, 155, 170, 180, Steps, [3500, 7500, 14000]),
            Slot = new(Spawn: 15, GoldPrice: 0, LastLevel: 26),
        },
        new()
        {
            // its copies are the high spawn entries
            Model = new()
            {
                Name = "Longhaul",
                Power = 182f, FrenSertligi = 40f, GeriHiz = 19.2f, DireksiyonSertligi = 2.2f,
                MaxAngularVel = 40f, GearDownValue = 2600f, DisliSayisi = HeavyGears, DxD = true,
                Body = TruckBody.Tanker, Axles = [2.8f, 1.2f, -2.4f], Track = 2.15f, WheelRadius = 0.6f, ChassisMass = 7800f,
                Length = 8f, Paint = new(0.85f, 0.86f, 0.88f),
            },
            Shop = new(90000, 195, 170, 180, 200, Steps, [5000, 10000, 18000]),
            Slot = new(Spawn: 9, GoldPrice: 0, LastLevel: 31, new SpawnVariants(9, 14, Upgraded: false)),
        },
        new()
        {
            // the strongest: the only truck for the last levels
            Model = new()
            {
                Name = "Summit",
                Power = 208f, FrenSertligi = 44f, GeriHiz = 20.8f, DireksiyonSertligi = 2.2f,
                MaxAngularVel = 40f, GearDownValue = 2600f, DisliSayisi = HeavyGears, DxD = true,
                Body = TruckBody.Flatbed, Axles = [2.9f, 1.3f, -2.3f], Track = 2.2f, WheelRadius = 0.62f, ChassisMass = 8200f,
                Length = 8.2f, Paint = new(0.12f, 0.12f, 0.13f), Trim = new(0.9f, 0.7f, 0.1f),
            },
            Shop = new(150000, 230, 200, 210, 220, Steps, [8000, 15000, 25000]),
            Slot = new(Spawn: 7, GoldPrice: 2000, LastLevel: AnyLevel),
        },
        new()
        {
            // owned and driven on a new profile
            Model = new()
            {
                Name = "Bison",
                Power = 140f, FrenSertligi = 26f, GeriHiz = 14.4f, DireksiyonSertligi = 2.6f,
                MaxAngularVel = 44f, GearDownValue = 2700f, DisliSayisi = LightGears,
                Body = TruckBody.Box, Axles = [1.9f, -1.7f], Track = 1.95f, WheelRadius = 0.52f, ChassisMass = 4600f,
                Length = 6.2f, Paint = new(0.15f, 0.35f, 0.75f),
            },
            Shop = new(12000, 150, 120, 125, 130, Steps, [1500, 3500, 7000]),
            Slot = new(Spawn: 5, GoldPrice: 0, LastLevel: 17),
        },
    ];

    /// <summary>The garage trucks' models by truck index.</summary>
    public static readonly TruckModel[] Garage = Trucks.Select(t => t.Model).ToArray();

    static readonly Color[] VariantPaints =
    [
        new(0.95f, 0.62f, 0.1f), new(0.8f, 0.2f, 0.15f), new(0.2f, 0.45f, 0.7f), new(0.9f, 0.9f, 0.85f),
        new(0.3f, 0.3f, 0.32f), new(0.5f, 0.65f, 0.2f), new(0.6f, 0.3f, 0.6f),
    ];

    /// <summary>How many trucks the vehicle holder holds: every garage truck and its repainted copies.</summary>
    public static int SpawnCount => GarageSlots.SpawnCount;

    /// <summary>The model of holder entry s: the garage truck, repainted for its copies.</summary>
    public static TruckModel Spawn(int s)
    {
        var truck = Trucks[GarageSlots.TruckOfSpawn(s)];
        var baseModel = truck.Model;
        if (truck.Slot.Spawn == s) return baseModel;
        return baseModel with { Paint = VariantPaints[s % VariantPaints.Length], Name = $"{baseModel.Name} {s}" };
    }

    // the rules (spawn map, upgrade groups, draws, level bands, gold prices) read the slots from the first
    // frame on, and tests call them with no scene built: the slots are in place as soon as the assembly loads
    [ModuleInitializer]
    internal static void InstallSlots() => GarageSlots.Install(Trucks.Select(t => t.Slot));
}
