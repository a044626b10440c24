/*
 * Checks how PictureShots picks the screenshot folder and the file name. The folder test builds a
 * throwaway home, optionally with a user-dirs file, and passes in its own variable lookup. The
 * name test asks twice for the same second with a file saved in between. Both delete their
 * temporary folders in a finally block, even when an assertion fails.
 */
using Gravelpeak.Platform.Host;

namespace Gravelpeak.Platform.Tests.Host;

/// <summary>Where the screenshot key saves: never the working folder, always a new file.</summary>
public class PictureShotsTests
{
    [Theory]
    [InlineData("/data/pics", null, "/data/pics")]
    [InlineData(null, "XDG_PICTURES_DIR=\"$HOME/Bilder\"", "{home}/Bilder")]
    [InlineData(null, "# nothing\nXDG_DESKTOP_DIR=\"$HOME/Desktop\"", "{home}/Pictures")]
    // user-dirs says "no pictures folder" by naming the home folder itself
    [InlineData(null, "XDG_PICTURES_DIR=\"$HOME/\"", "{home}/Pictures")]
    [InlineData("relative/pics", null, "{home}/Pictures")]
    [InlineData(null, null, "{home}/Pictures")]
    public void The_folder_is_the_pictures_folder_named_by_the_environment_or_user_dirs_under_the_program_name(string? variable, string? userDirs, string expected)
    {
        // The cases use Unix paths and user-dirs, so on Windows the test passes without checking
        // anything.
        if (OperatingSystem.IsWindows()) return;
        string home = Directory.CreateTempSubdirectory("shots-home").FullName;
        try
        {
            if (userDirs is not null)
            {
                Directory.CreateDirectory(Path.Combine(home, ".config"));
                File.WriteAllText(Path.Combine(home, ".config", "user-dirs.dirs"), userDirs);
            }
            // A dictionary stands for the environment, so the process's real variables are neither
            // read nor changed; a missing key gives null.
            var env = new Dictionary<string, string?> { ["HOME"] = home, ["XDG_PICTURES_DIR"] = variable };
            string folder = PictureShots.Folder("Probe 2", k => env.GetValueOrDefault(k));
            // The temporary path is known only at run time, so the cases carry {home} and it is
            // filled in here.
            Assert.Equal(Path.Combine(expected.Replace("{home}", home), "Probe 2"), folder);
        }
        finally { Directory.Delete(home, true); }
    }

    [Fact]
    public void Two_shots_in_one_second_get_two_files()
    {
        string folder = Directory.CreateTempSubdirectory("shots").FullName;
        try
        {
            var at = new DateTime(2025, 3, 4, 5, 6, 7);
            string first = PictureShots.NextPath(folder, at);
            Assert.Equal(Path.Combine(folder, "2025-03-04_05-06-07.png"), first);
            // Saving the file is what takes the name; the second call gets the same folder and
            // time.
            File.WriteAllBytes(first, [1]);
            string second = PictureShots.NextPath(folder, at);
            Assert.NotEqual(first, second);
            Assert.Equal(folder, Path.GetDirectoryName(second));
        }
        finally { Directory.Delete(folder, true); }
    }
}
