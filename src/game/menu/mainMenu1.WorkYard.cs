using Gravelpeak.Platform.Scene;

namespace Gravelpeak.Menu;

public partial class mainMenu1
{
    /// <summary>Free driving goes to the work yard instead of a drawn course.</summary>
    public bool WorkYardChosen;
    public GameObject? anyCourseImage;
    public GameObject? workYardImage;

    /// <summary>The course row's first button: a course drawn by the loading screen.</summary>
    public void AnyCourse() => ChooseCourse(false);

    /// <summary>The course row's "Work yard" button.</summary>
    public void WorkYardCourse() => ChooseCourse(true);

    void ChooseCourse(bool yard)
    {
        WorkYardChosen = yard;
        anyCourseImage?.SetActive(!yard);
        workYardImage?.SetActive(yard);
    }
}
