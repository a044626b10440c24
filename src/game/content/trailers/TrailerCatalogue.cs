/*
 * Holds the models that TrailerBuilder turns into trailers, as two tables built once when the
 * class is first used: Trailers for those hitched to a truck, and SecondTrailers for those that
 * ride behind one of them. The small cargo methods turn counts and sizes into a CargoLoad, while
 * Full and Cart fill in what the trailers of one family share. Nothing here checks that a load
 * fits its bed. That is decided later, when CargoStacker divides the space inside the sides by the
 * size of a piece, so bed and cargo have to be changed together.
 */
using System.Numerics;
using Gravelpeak.Platform.Scene;

namespace Gravelpeak.Content.Trailers;

/// <summary>The trailers' scene values. Masses in kilograms: body, then each cargo piece.</summary>
internal static class TrailerCatalogue
{
    /// <summary>
    /// The colours must stay above the two tables. Static fields are initialised in the order they
    /// are written, and the tables read these while they are being built, so a colour moved below
    /// them would still be the default value.
    /// </summary>
    static readonly Color Pine = new(0.36f, 0.24f, 0.13f);
    static readonly Color Birch = new(0.62f, 0.58f, 0.5f);
    static readonly Color CrateWood = new(0.72f, 0.55f, 0.32f);
    /// <summary>
    /// Concrete blocks are loaded as crates in this colour, so they are stacked in the same grid as
    /// wooden ones.
    /// </summary>
    static readonly Color Concrete = new(0.62f, 0.62f, 0.6f);
    static readonly Color Granite = new(0.5f, 0.48f, 0.45f);
    static readonly Color Sandstone = new(0.66f, 0.52f, 0.36f);
    static readonly Color BlueDrum = new(0.12f, 0.3f, 0.62f);
    static readonly Color RedDrum = new(0.7f, 0.15f, 0.1f);
    static readonly Color GreenDrum = new(0.2f, 0.45f, 0.22f);
    static readonly Color PipeSteel = new(0.45f, 0.47f, 0.5f);
    static readonly Color PipeOrange = new(0.85f, 0.45f, 0.12f);

    /// <summary>
    /// Sizes are across, up and along the trailer. Pieces beyond one layer start another, from the
    /// middle out: in the full crate trailer 0.7 m crates with 0.04 m gaps go 3 across and 9 along,
    /// so 27 of its 30 fill the first layer and the last 3 form a row across the centre of the
    /// second.
    /// </summary>
    static CargoLoad Crates(int n, float w, float h, float l, float kg, Color? c = null) => new(CargoKind.Crate, n, new Vector3(w, h, l), kg, c ?? CrateWood);
    /// <summary>
    /// Barrels stand upright and share one size, so only the bed decides how many fit in a layer.
    /// Between 0.08 m walls a 2.1 m wide bed takes 3 across, a 2.0 m one only 2; the second
    /// trailers' barrel cart therefore holds 2 by 5, just its 10 barrels. There is no default
    /// colour.
    /// </summary>
    static CargoLoad Barrels(int n, float kg, Color c) => new(CargoKind.Barrel, n, new Vector3(0.6f, 0.9f, 0.6f), kg, c);
    /// <summary>
    /// The diameter serves as both width and height, and the length lies along the trailer. Short
    /// logs go end to end where the bed has room: in the dolly log semi, 3.6 m logs make two
    /// sections of 5, so 10 lie in the bottom row and the other 4 in the grooves above. A log
    /// longer than the bed is still laid, as a single section, so its length has to be checked
    /// against BedLength here.
    /// </summary>
    static CargoLoad Logs(int n, float d, float l, float kg, Color? c = null) => new(CargoKind.Log, n, new Vector3(d, d, l), kg, c ?? Pine);
    /// <summary>
    /// Laid in rows by the same rules as logs. The full pipe trailer fits 5 across, so its 10 pipes
    /// lie as 5, 4 and 1, the last on the middle of the third row.
    /// </summary>
    static CargoLoad Pipes(int n, float d, float l, float kg, Color? c = null) => new(CargoKind.Pipe, n, new Vector3(d, d, l), kg, c ?? PipeSteel);
    /// <summary>
    /// The footprint is square because stones are turned by a random angle about the vertical when
    /// laid, on a grid with the same spacing both ways. In the stone tipper that grid is 3 by 5, so
    /// its 10 stones stay in one layer.
    /// </summary>
    static CargoLoad Stones(int n, float w, float h, float kg, Color? c = null) => new(CargoKind.Stone, n, new Vector3(w, h, w), kg, c ?? Granite);

    /// <summary>
    /// The numbers in the group comments are positions in this array, so a model put in the middle
    /// shifts all that follow; add new ones at the end. An entry that leaves out Hitch, BedWidth,
    /// WheelRadius or the like keeps the value TrailerModel itself gives. Axles are measured from
    /// the bed's centre, negative towards the rear. The centre-axle trailers keep theirs behind it,
    /// so that part of the weight rests on the coupling. The field is readonly, but its elements
    /// are not: every user sees the same models.
    /// </summary>
    public static readonly TrailerModel[] Trailers =
    [
        // 0-7: light centre-axle trailers for the light trucks
        new() { Name = "farm flatbed", Bed = TrailerBed.Flatbed, BedLength = 4.4f, BedWidth = 2.1f, SideHeight = 0.3f, Axles = [-0.5f], WheelRadius = 0.42f,
                DrawbarLength = 1.6f, BodyMass = 900f, Paint = new(0.7f, 0.14f, 0.1f), Cargo = Crates(10, 0.8f, 0.7f, 0.8f, 110f) },
        new() { Name = "barrel cart", Bed = TrailerBed.Walls, BedLength = 4.0f, BedWidth = 2.1f, SideHeight = 0.55f, Axles = [-0.4f], WheelRadius = 0.42f,
                DrawbarLength = 1.6f, BodyMass = 1000f, Paint = new(0.2f, 0.35f, 0.6f), Cargo = Barrels(12, 130f, BlueDrum) },
        new() { Name = "short log trailer", Bed = TrailerBed.Stakes, BedLength = 4.6f, SideHeight = 1.1f, Axles = [-0.15f, -1.25f], WheelRadius = 0.42f,
                DrawbarLength = 1.6f, BodyMass = 1200f, Paint = new(0.2f, 0.4f, 0.2f), Cargo = Logs(6, 0.4f, 4.0f, 300f) },
        new() { Name = "stone tipper", Bed = TrailerBed.Tipper, BedLength = 3.8f, BedWidth = 2.1f, SideHeight = 0.8f, Axles = [-0.45f],
                DrawbarLength = 1.6f, BodyMass = 1300f, Paint = new(0.9f, 0.6f, 0.1f), Cargo = Stones(10, 0.55f, 0.45f, 160f) },
        new() { Name = "crate box trailer", Bed = TrailerBed.Walls, BedLength = 4.8f, SideHeight = 0.9f, Axles = [-0.1f, -1.1f], WheelRadius = 0.42f,
                DrawbarLength = 1.7f, BodyMass = 1300f, Paint = new(0.85f, 0.85f, 0.82f), Cargo = Crates(24, 0.6f, 0.6f, 0.6f, 70f) },
        new() { Name = "pipe trailer", Bed = TrailerBed.Stakes, BedLength = 5.0f, BedWidth = 2.1f, SideHeight = 0.9f, Axles = [-0.55f], WheelRadius = 0.42f,
                DrawbarLength = 1.7f, BodyMass = 1000f, Paint = new(0.3f, 0.3f, 0.32f), Cargo = Pipes(9, 0.32f, 4.6f, 150f, PipeOrange) },
        new() { Name = "stake trailer", Bed = TrailerBed.Stakes, BedLength = 5.2f, SideHeight = 1.0f, Axles = [-0.2f, -1.2f], WheelRadius = 0.42f,
                DrawbarLength = 1.7f, BodyMass = 1200f, Paint = new(0.55f, 0.3f, 0.12f), Cargo = Crates(20, 0.6f, 0.6f, 0.6f, 80f) },
        new() { Name = "barrel flatbed", Bed = TrailerBed.Flatbed, BedLength = 5.4f, SideHeight = 0.35f, Axles = [-0.3f, -1.3f],
                DrawbarLength = 1.7f, BodyMass = 1200f, Paint = new(0.15f, 0.45f, 0.5f), Cargo = Barrels(16, 120f, RedDrum) },

        // 8: a low loader with concrete blocks
        new() { Name = "low loader", Bed = TrailerBed.LowLoader, BedLength = 5.0f, BedWidth = 1.9f, SideHeight = 0.2f, Axles = [-0.35f, -1.25f], WheelRadius = 0.36f,
                DrawbarLength = 1.8f, BodyMass = 1500f, Paint = new(0.95f, 0.75f, 0.1f), Cargo = Crates(6, 0.8f, 0.7f, 1.1f, 450f, Concrete) },

        // 9-11: semi-trailers on converter dollies
        new() { Name = "dolly flatbed", Hitch = TrailerHitch.Dolly, Bed = TrailerBed.Flatbed, BedLength = 8.0f, BedWidth = 2.4f, SideHeight = 0.35f, Axles = [-2.4f, -3.4f],
                DrawbarLength = 2.6f, BodyMass = 2200f, Paint = new(0.1f, 0.3f, 0.55f), Cargo = Crates(24, 0.7f, 0.7f, 0.75f, 110f) },
        new() { Name = "dolly log semi", Hitch = TrailerHitch.Dolly, Bed = TrailerBed.Stakes, BedLength = 8.0f, BedWidth = 2.4f, SideHeight = 1.3f, Axles = [-2.4f, -3.4f],
                DrawbarLength = 2.6f, BodyMass = 2300f, Paint = new(0.35f, 0.2f, 0.1f), Cargo = Logs(14, 0.36f, 3.6f, 220f, Birch) },
        new() { Name = "dolly barrel semi", Hitch = TrailerHitch.Dolly, Bed = TrailerBed.Walls, BedLength = 8.0f, BedWidth = 2.4f, SideHeight = 0.7f, Axles = [-2.4f, -3.4f],
                DrawbarLength = 2.6f, BodyMass = 2300f, Paint = new(0.8f, 0.8f, 0.78f), Cargo = Barrels(21, 140f, GreenDrum) },

        // 12-14: medium centre-axle trailers
        new() { Name = "timber trailer", Bed = TrailerBed.Stakes, BedLength = 6.0f, BedWidth = 2.3f, SideHeight = 1.3f, Axles = [-0.3f, -1.4f],
                DrawbarLength = 1.8f, BodyMass = 1600f, Paint = new(0.15f, 0.3f, 0.15f), Cargo = Logs(7, 0.4f, 5.4f, 400f) },
        new() { Name = "crate stake trailer", Bed = TrailerBed.Stakes, BedLength = 5.6f, BedWidth = 2.3f, SideHeight = 1.2f, Axles = [-0.25f, -1.35f],
                DrawbarLength = 1.8f, BodyMass = 1500f, Paint = new(0.6f, 0.1f, 0.12f), Cargo = Crates(18, 0.65f, 0.55f, 0.65f, 130f) },
        new() { Name = "tandem tipper", Bed = TrailerBed.Tipper, BedLength = 5.0f, BedWidth = 2.3f, SideHeight = 1.0f, Axles = [-0.3f, -1.4f], WheelRadius = 0.48f,
                DrawbarLength = 1.8f, BodyMass = 1900f, Paint = new(0.8f, 0.35f, 0.08f), Cargo = Stones(14, 0.6f, 0.5f, 180f, Sandstone) },

        // 15-23: heavy full trailers with a steered front axle
        Full("full stone tipper", TrailerBed.Tipper, 6.0f, 1.1f, 2600f, new(0.85f, 0.65f, 0.1f), Stones(16, 0.65f, 0.55f, 240f)),
        Full("full log trailer", TrailerBed.Stakes, 6.4f, 1.3f, 2300f, new(0.25f, 0.35f, 0.2f), Logs(8, 0.38f, 5.8f, 420f)),
        Full("full crate trailer", TrailerBed.Walls, 7.0f, 1.0f, 2500f, new(0.2f, 0.25f, 0.55f), Crates(30, 0.7f, 0.65f, 0.7f, 100f)),
        Full("full pipe trailer", TrailerBed.Stakes, 7.0f, 1.1f, 2300f, new(0.4f, 0.4f, 0.42f), Pipes(10, 0.36f, 6.4f, 260f)),
        Full("full barrel trailer", TrailerBed.Walls, 6.6f, 0.75f, 2400f, new(0.7f, 0.7f, 0.68f), Barrels(24, 140f, RedDrum)),
        Full("full block trailer", TrailerBed.Flatbed, 6.6f, 0.4f, 2400f, new(0.55f, 0.12f, 0.1f), Crates(10, 1.0f, 0.8f, 1.1f, 400f, Concrete)),
        Full("big tipper", TrailerBed.Tipper, 7.0f, 1.3f, 2800f, new(0.2f, 0.5f, 0.6f), Stones(16, 0.65f, 0.6f, 250f, Sandstone)),
        Full("long log full trailer", TrailerBed.Stakes, 7.6f, 1.4f, 2500f, new(0.45f, 0.25f, 0.1f), Logs(10, 0.34f, 7.2f, 420f)),
        Full("light full trailer", TrailerBed.Walls, 6.0f, 0.8f, 2000f, new(0.3f, 0.55f, 0.25f), Crates(20, 0.65f, 0.6f, 0.65f, 90f)),

        // 24: the smallest, for the first career level
        new() { Name = "utility trailer", Bed = TrailerBed.Walls, BedLength = 3.2f, BedWidth = 1.9f, SideHeight = 0.65f, Axles = [-0.35f], WheelRadius = 0.4f,
                DrawbarLength = 1.5f, BodyMass = 700f, Paint = new(0.5f, 0.52f, 0.55f), Cargo = Crates(8, 0.7f, 0.6f, 0.7f, 150f) },
    ];

    /// <summary>Light centre-axle trailers that ride behind a first trailer.</summary>
    public static readonly TrailerModel[] SecondTrailers =
    [
        Cart("crate cart", TrailerBed.Walls, 3.4f, 2.0f, 0.6f, 950f, new(0.75f, 0.2f, 0.12f), Crates(8, 0.7f, 0.6f, 0.7f, 110f)),
        Cart("barrel cart", TrailerBed.Walls, 3.4f, 2.0f, 0.5f, 750f, new(0.25f, 0.3f, 0.6f), Barrels(10, 130f, BlueDrum)),
        Cart("log cart", TrailerBed.Stakes, 3.6f, 2.1f, 1.0f, 800f, new(0.2f, 0.4f, 0.2f), Logs(7, 0.36f, 3.3f, 230f)),
        Cart("stone cart", TrailerBed.Tipper, 3.2f, 2.0f, 0.7f, 900f, new(0.9f, 0.6f, 0.1f), Stones(8, 0.5f, 0.45f, 160f)),
        Cart("pipe cart", TrailerBed.Stakes, 4.2f, 2.0f, 0.8f, 850f, new(0.35f, 0.35f, 0.38f), Pipes(8, 0.28f, 3.9f, 120f, PipeOrange)),
        Cart("stake cart", TrailerBed.Stakes, 3.8f, 2.1f, 0.9f, 900f, new(0.55f, 0.3f, 0.12f), Crates(10, 0.6f, 0.55f, 0.6f, 90f)),
        Cart("flatbed cart", TrailerBed.Flatbed, 3.8f, 2.1f, 0.3f, 850f, new(0.15f, 0.45f, 0.5f), Crates(10, 0.7f, 0.6f, 0.7f, 100f)),
    ];

    /// <summary>
    /// The two listed axles keep their distance from the rear end whatever the length, 1.55 and 0.6
    /// m ahead of it and so 0.95 m apart: a 6 m bed gives -1.45 and -2.4 from its centre. The
    /// steered gear is not in Axles; it follows from the Turntable hitch, for which the builder
    /// calls TurntableGear. The sides argument is the height of the bed's sides, and mass is the
    /// body's alone, without wheels or cargo.
    /// </summary>
    static TrailerModel Full(string name, TrailerBed bed, float length, float sides, float mass, Color paint, CargoLoad cargo) => new()
    {
        Name = name, Hitch = TrailerHitch.Turntable, Bed = bed, BedLength = length, BedWidth = 2.4f, SideHeight = sides,
        Axles = [-length * 0.5f + 1.55f, -length * 0.5f + 0.6f], WheelMass = 120f, DrawbarLength = 2.4f, BodyMass = mass, Paint = paint, Cargo = cargo,
    };

    /// <summary>
    /// One axle 0.4 m behind the bed's centre, at any length, which leaves some weight on the hitch
    /// of the trailer in front. Hitch is not set, so a cart gets the model's default.
    /// </summary>
    static TrailerModel Cart(string name, TrailerBed bed, float length, float width, float sides, float mass, Color paint, CargoLoad cargo) => new()
    {
        Name = name, Bed = bed, BedLength = length, BedWidth = width, SideHeight = sides, Axles = [-0.4f], WheelRadius = 0.4f,
        DrawbarLength = 1.4f, BodyMass = mass, Paint = paint, Cargo = cargo,
    };
}
