/*
 * Checks when PlayerPrefs brings its changes to disk: once at the end of a frame, on teardown of a
 * runtime, or through a worker. Most tests step a HeadlessHarness, read the store's counters and
 * open the folder with a second store to see what the file really holds. PlayerPrefs is static, so
 * the profile it works on depends on the Open, Reset and harness calls made before.
 */
using Gravelpeak.Platform.Host;
using Gravelpeak.Platform.Scene;
using Gravelpeak.Platform.Storage;
using Gravelpeak.Platform.Tests.Support;

namespace Gravelpeak.Platform.Tests.Storage;

public class PlayerPrefsTests
{
    [Fact]
    public void A_frame_saves_its_writes_once_at_its_end_and_frames_without_changes_write_nothing()
    {
        var h = new HeadlessHarness();
        using var tmp = new TempProfile();
        var store = PlayerPrefs.Open(tmp.Folder);

        PlayerPrefs.SetInt("Money", 5000);
        PlayerPrefs.SetFloat("check_posx", 1.5f);
        PlayerPrefs.SetInt("Gold", 4);
        Assert.False(File.Exists(tmp.FilePath));

        h.StepFrames(1);
        // Three writes in the frame led to a single save.
        Assert.Equal(1, store.SaveCount);
        var disk = tmp.Open();
        Assert.Equal(5000, disk.GetInt("Money"));
        Assert.Equal(1.5f, disk.GetFloat("check_posx"));

        h.StepFrames(3);
        PlayerPrefs.SetInt("Money", 5000); // same value: nothing to save
        h.StepFrames(1);
        Assert.Equal(1, store.SaveCount);

        // Removing a key counts as a change just as setting one does.
        PlayerPrefs.DeleteKey("Gold");
        h.StepFrames(1);
        Assert.Equal(2, store.SaveCount);
        Assert.False(tmp.Open().HasKey("Gold"));
    }

    [Fact]
    public void Writes_from_late_update_and_from_other_systems_render_reach_the_disk_in_the_same_frame()
    {
        var h = new HeadlessHarness();
        using var tmp = new TempProfile();
        var store = PlayerPrefs.Open(tmp.Folder);
        h.Runtime.AddSystem(new RenderWriter());
        new GameObject("writer").AddComponent<LateWriter>();

        // Both writers store the frame number. If saving ran before either of them, the file would
        // still hold 1 after the second frame. Two saves for two frames show that both writes
        // share one.
        h.StepFrames(2);
        var disk = tmp.Open();
        Assert.Equal(2, disk.GetInt("late"));
        Assert.Equal(2, disk.GetInt("render"));
        Assert.Equal(2, store.SaveCount);
    }

    [Fact]
    public void Each_harness_starts_with_an_empty_memory_profile_while_an_opened_file_carries_over_and_is_saved_on_reset()
    {
        new HeadlessHarness();
        PlayerPrefs.SetInt("Money", 1);
        // No file was opened, so the new harness drops the value held in memory.
        new HeadlessHarness();
        Assert.Equal(0, PlayerPrefs.GetInt("Money"));

        using var tmp = new TempProfile();
        PlayerPrefs.Open(tmp.Folder);
        PlayerPrefs.SetInt("Money", 2);
        new HeadlessHarness(); // no frame ran: the old runtime's teardown saves
        Assert.Equal(2, PlayerPrefs.GetInt("Money"));
        Assert.Equal(2, tmp.Open().GetInt("Money"));

        // Unlike a new harness, Reset lets go of the opened file and returns to an empty profile.
        PlayerPrefs.Reset();
        Assert.Equal(0, PlayerPrefs.GetInt("Money"));
    }

    [Fact]
    public void A_failed_save_is_not_retried_every_frame()
    {
        var h = new HeadlessHarness();
        using var tmp = new TempProfile();
        // A plain file stands where the profile folder should be, so saving cannot work.
        string blocked = Path.Combine(tmp.Folder, "blocked");
        File.WriteAllText(blocked, "");
        var store = PlayerPrefs.Open(blocked);

        PlayerPrefs.SetInt("Money", 1);
        h.StepFrames(30);
        Assert.True(store.IsDirty);
        // One failure in 30 frames: the change stays pending without a new attempt in each frame.
        Assert.Equal(1, store.FailedSaveCount);
    }

    [Fact]
    public void Saves_written_on_a_worker_land_in_order_and_a_save_after_them_leaves_the_newest_on_disk()
    {
        using var tmp = new TempProfile();
        var store = tmp.Open();
        for (int i = 1; i <= 200; i++)
        {
            store.SetInt("Money", i);
            store.SaveIfDue(onWorker: true);
            if (i % 50 == 0)
            {
                // A direct Save must leave the newest value on disk before it returns, even with
                // worker writes still under way; the reopened file is compared at 50, 100, 150 and
                // 200.
                Assert.True(store.Save());
                Assert.Equal(i, tmp.Open().GetInt("Money"));
            }
        }
        store.SetInt("Gold", 7);
        store.SaveIfDue(onWorker: true);
        Assert.True(store.Save());
        Assert.False(store.IsDirty);
        // a write still under way holds an older copy and is dropped: the file never goes back
        Thread.Sleep(50);
        var disk = tmp.Open();
        Assert.Equal(200, disk.GetInt("Money"));
        Assert.Equal(7, disk.GetInt("Gold"));
        // At least 5 saves, one for each point where the file had to be current, and at most 201,
        // one for each change: 200 of Money and one of Gold.
        Assert.InRange(store.SaveCount, 5, 201);
    }

    sealed class LateWriter : Behaviour
    {
        /// <summary>
        /// The frame number differs each time, so every frame has something to save.
        /// </summary>
        protected internal override void LateUpdate() => PlayerPrefs.SetInt("late", Time.FrameCount);
    }

    sealed class RenderWriter : EngineSystem
    {
        public override int Order => 1_000_000;
        public override void Render() => PlayerPrefs.SetInt("render", Time.FrameCount);
    }
}
