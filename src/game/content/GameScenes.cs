using Gravelpeak.Platform.Scene;
using Gravelpeak.Platform.Storage;
using Gravelpeak.Profile;

namespace Gravelpeak.Content;

/// <summary>Every scene of the game by build index.</summary>
public static class GameScenes
{
    /// <summary>The scene a plain start opens.</summary>
    public static int FirstScene => SceneIndex.Menu;

    public static void Register(SceneRegistry scenes)
    {
        // the scenes read the game's embedded texts
        Resources.AddAssembly(typeof(GameScenes).Assembly);
        ContentWarmUp.Start();
        scenes.Register(SceneIndex.Menu, "menu", BuildMenu);
        scenes.Register(LoadingScreen.LoadingScene.BuildIndex, "loading", LoadingScreen.LoadingScene.Build);
        scenes.Register(Demo.DemoScene.BuildIndex, "demo", Demo.DemoScene.Build);
        scenes.Register(TestCourse.TestCourseScene.BuildIndex, "proving ground", TestCourse.TestCourseScene.Build);
        scenes.Register(WorkYard.WorkYardScene.BuildIndex, "work yard", WorkYard.WorkYardScene.Build);
        scenes.Register(Race.RaceScene.BuildIndex, "race", Race.RaceScene.Build);
        foreach (var design in Courses.CourseDesigns.All)
        {
            int course = design.BuildIndex;
            scenes.RegisterInSteps(course, design.Name, plan => Courses.CourseScenes.Steps(course, plan), progress => Courses.CourseScenes.Prepare(course, progress));
        }
        scenes.Loaded += scene =>
        {
            Courses.CourseScenes.SceneLoaded(scene.BuildIndex);
            // the holder registers its vehicles with a game scene's level on that scene's first update
            if (scene.BuildIndex != SceneIndex.Menu && scene.BuildIndex != SceneIndex.Loading) VehicleHolder.Complete();
        };
    }

    /// <summary>A game scene asked for on the command line: opened through the menu so the vehicle holder exists.</summary>
    public static int? ThenLoad { get; set; }

    /// <summary>Game scenes need the vehicle holder that the menu makes on the program's first frame.</summary>
    public static bool NeedsHolder(int buildIndex) => Courses.CourseDesigns.Find(buildIndex) is not null;

    /// <summary>The vehicle holder first (made on the program's first frame), then the menu, unless a scene was asked for on the command line.</summary>
    static void BuildMenu()
    {
        // a plain start shows the menu first and fills the holder over its frames
        VehicleHolder.Build(spread: ThenLoad is null);
        AdsUi.AdObjects.Build();
        if (ThenLoad is int next)
        {
            ThenLoad = null;
            // the loading screen's part of the road: a restart loads "Sahne", so the course restarts into itself
            PlayerPrefs.SetInt(ProfileKeys.Sahne, next);
            SceneManager.LoadScene(next);
            // the menu's start would overwrite the keys the command line set
            new GameObject("Main Camera") { Tag = "MainCamera" }.AddComponent<Platform.Render.Camera>();
            return;
        }
        MenuScene.MenuScene.Build();
    }
}
