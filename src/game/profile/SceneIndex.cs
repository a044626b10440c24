namespace Gravelpeak.Profile;

/// <summary>Build indices of the scenes that are not courses (the courses are in <see cref="GameCourses"/>).</summary>
public static class SceneIndex
{
    public const int Menu = 0;
    public const int Loading = 9;
    public const int Race = 10;
    public const int WorkYard = 97;
    public const int TestCourse = 98;
    public const int Demo = 99;

    /// <summary>"suankisahne" once the holder has taken up a restart: no scene is being restarted.</summary>
    public const int NoRestart = 20;
}
