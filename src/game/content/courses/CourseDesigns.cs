using System.Numerics;
using System.Runtime.CompilerServices;
using Gravelpeak.Profile;
using static Gravelpeak.Content.Courses.CourseFeature;

namespace Gravelpeak.Content.Courses;

/// <summary>The courses, one record each: its build index, its ground (snow or not) and its design.</summary>
public static class CourseDesigns
{
    static Vector2 P(float x, float z) => new(x, z);

    public static readonly CourseDesign[] All =
    [
        new()
        {
            // a gentle first course: meadows, one ford, a muddy flat and a few stones
            BuildIndex = 1, Name = "Meadow Ford", Snow = false, Seed = 101, HillHeight = 18f, HillWavelength = 230f, MaxGrade = 0.12f,
            Path = [P(140, 150), P(220, 230), P(300, 330), P(290, 450), P(360, 560), P(490, 610), P(610, 570), P(730, 610), P(800, 720), P(770, 850), P(860, 950), P(980, 990)],
            Features = [new Ford(4.5f), new Slick(7.5f, 30f), new Rocks(9.3f, 9.8f, 12)],
            Sun = new(50f, 35f),
        },
        new()
        {
            // switchbacks up a mountain flank with ledges over the valley, ice on the pass
            BuildIndex = 2, Name = "Frost Switchbacks", Snow = true, Seed = 202, HillHeight = 12f, HillWavelength = 200f, MaxGrade = 0.13f,
            Mounds = [new(P(330, 430), 170f, 62f), new(P(800, 440), 170f, 62f), new(P(560, 450), 120f, 32f)],
            Path = [P(560, 100), P(600, 190), P(700, 240), P(790, 270), P(835, 305), P(810, 340), P(700, 350), P(560, 360), P(430, 375), P(385, 405), P(400, 445), P(450, 460), P(560, 480), P(610, 520), P(690, 560), P(750, 610), P(745, 655), P(680, 670), P(570, 690), P(515, 720), P(530, 770), P(590, 820), P(600, 900), P(660, 990)],
            Features = [new Drop(2f, 3f, 10f, Side: 1), new Drop(6f, 8f, 10f, Side: -1), new Slick(13f, 26f), new Rocks(21.3f, 21.8f, 10)],
            Sun = new(32f, 150f),
        },
        new()
        {
            // two plank bridges over gorges and a boulder field between them
            BuildIndex = 3, Name = "Twin Gorge", Snow = false, Seed = 303, HillHeight = 26f, HillWavelength = 260f, MaxGrade = 0.14f,
            Path = [P(110, 500), P(200, 560), P(300, 600), P(360, 600), P(420, 600), P(480, 600), P(560, 560), P(620, 480), P(700, 430), P(780, 430), P(850, 430), P(920, 430), P(990, 500), P(990, 620), P(930, 720), P(980, 820)],
            Features = [new Bridge(3.5f, 18f), new Rocks(6.2f, 6.8f, 16), new Bridge(9.5f, 22f, 18f), new Slick(13.5f, 24f)],
            Sun = new(55f, 250f),
        },
        new()
        {
            // a long, narrow ridge with a fall either side, then down round a hairpin
            BuildIndex = 4, Name = "Knife Ridge", Snow = true, Seed = 404, HillHeight = 14f, HillWavelength = 210f, MaxGrade = 0.13f,
            Path = [P(150, 960), P(250, 900), P(330, 800), P(420, 720), P(520, 650), P(620, 600), P(720, 560), P(800, 480), P(760, 380), P(650, 330), P(600, 280), P(640, 220), P(760, 200), P(880, 180), P(980, 150)],
            Features = [new Drop(3.4f, 6.4f, 14f, Side: 0, Rise: 12f), new Rocks(1.4f, 1.9f, 10), new Slick(12.5f, 28f)],
            Sun = new(28f, 300f),
        },
        new()
        {
            // low marsh: two fords, long mud and a stony rise
            BuildIndex = 5, Name = "Marsh Rivers", Snow = false, Seed = 505, HillHeight = 10f, HillWavelength = 180f, MaxGrade = 0.1f,
            Path = [P(130, 140), P(250, 160), P(380, 230), P(450, 330), P(430, 450), P(500, 560), P(620, 600), P(720, 680), P(700, 800), P(780, 900), P(900, 940), P(990, 1000)],
            Features = [new Ford(2.5f, 20f), new Ford(7.5f, -15f), new Slick(4.5f, 36f), new Slick(9.5f, 30f), new Rocks(5.6f, 6.0f, 12)],
            Sun = new(42f, 80f),
        },
        new()
        {
            // a frozen creek to ford and a gorge to bridge
            BuildIndex = 6, Name = "Frozen Creek", Snow = true, Seed = 606, HillHeight = 22f, HillWavelength = 240f, MaxGrade = 0.13f,
            Path = [P(950, 130), P(860, 200), P(780, 300), P(700, 330), P(600, 330), P(520, 330), P(440, 330), P(360, 380), P(300, 480), P(320, 600), P(420, 680), P(520, 720), P(600, 800), P(560, 900), P(470, 980)],
            Features = [new Bridge(4.5f, 18f), new Ford(9.5f, 28f), new Rocks(1.5f, 2f, 10), new Slick(12.5f, 26f)],
            Sun = new(30f, 200f),
        },
        new()
        {
            // steep climbs, a ridge and two boulder fields
            BuildIndex = 7, Name = "Boulder Heights", Snow = false, Seed = 707, HillHeight = 30f, HillWavelength = 250f, MaxGrade = 0.17f,
            Path = [P(120, 600), P(200, 700), P(300, 760), P(420, 760), P(520, 700), P(600, 620), P(700, 560), P(800, 560), P(880, 620), P(900, 720), P(950, 780), P(920, 840), P(840, 830), P(760, 860), P(700, 940), P(780, 1010)],
            Features = [new Drop(5f, 7f, 12f, Side: 0, Rise: 9f), new Rocks(2.5f, 3.2f, 16), new Rocks(12.2f, 12.8f, 12), new Slick(8.5f, 24f)],
            Sun = new(60f, 120f),
        },
        new()
        {
            // the long one: a bridge in the valley, switchbacks with a ledge, a summit ridge, ice on the way down
            BuildIndex = 8, Name = "Summit Run", Snow = true, Seed = 808, HillHeight = 20f, HillWavelength = 220f, MaxGrade = 0.15f,
            Mounds = [new(P(560, 560), 260f, 72f)],
            Path = [P(130, 150), P(230, 190), P(330, 230), P(430, 270), P(530, 310), P(640, 330), P(700, 370), P(690, 420), P(620, 430), P(480, 440), P(400, 470), P(410, 520), P(480, 540), P(600, 560), P(700, 580), P(800, 620), P(880, 680), P(900, 760), P(840, 820), P(800, 880), P(880, 950), P(990, 990)],
            Features = [new Bridge(2.5f, 18f), new Drop(8f, 9.2f, 10f, Side: -1), new Drop(13f, 15f, 12f, Side: 0, Rise: 4f), new Slick(19.5f, 26f), new Rocks(10.6f, 11f, 8)],
            Sun = new(36f, 60f),
        },
    ];

    public static CourseDesign Of(int buildIndex) => All.First(d => d.BuildIndex == buildIndex);

    public static CourseDesign? Find(int buildIndex) => Array.Find(All, d => d.BuildIndex == buildIndex);

    // the loading screen's draw and the wheels' surfaces read the courses from the first frame on: the list is in
    // place as soon as the assembly loads
    [ModuleInitializer]
    internal static void InstallCourses() => GameCourses.Install(All.Select(d => new GameCourse(d.BuildIndex, d.Snow)));
}
