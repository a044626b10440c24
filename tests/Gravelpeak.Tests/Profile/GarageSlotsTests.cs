/*
 * Compares lookups over the fleet, course and career tables with numbers written out here, so that
 * reordering a table fails a test before it shifts the meaning of a stored index. There are 16
 * holder entries but 7 garage trucks, so the mapping is checked in both directions.
 */
using Gravelpeak.Content.Courses;
using Gravelpeak.Content.Trucks;
using Gravelpeak.Level;
using Gravelpeak.Menu;
using Gravelpeak.Profile;

namespace Gravelpeak.Tests.Profile;

/// <summary>The rule tables derived from the garage trucks' and the courses' records, against the values stored profiles rely on.</summary>
public class GarageSlotsTests
{
    [Fact]
    public void The_holder_entries_map_to_their_garage_trucks_and_upgrade_groups()
    {
        // The position is the holder entry and the value its truck: entries 0 to 4 share truck 2
        // and entries 9 to 14 share truck 4, the same ranges that LowVariants and HighVariants
        // must report.
        int[] truckOf = [2, 2, 2, 2, 2, 6, 0, 5, 1, 4, 4, 4, 4, 4, 4, 3];
        // Differs from truckOf only at entries 10 to 14, where -1 means no upgrade group; of truck
        // 4's entries only 9 has one.
        int[] group = [2, 2, 2, 2, 2, 6, 0, 5, 1, 4, -1, -1, -1, -1, -1, 3];
        Assert.Equal(16, Fleet.SpawnCount);
        Assert.Equal(16, GarageSlots.SpawnCount);
        for (int s = 0; s < 16; s++)
        {
            Assert.Equal(truckOf[s], GarageSlots.TruckOfSpawn(s));
            Assert.Equal(group[s], CareerTable.UpgradeGroup(s));
            Assert.StartsWith(Fleet.Garage[truckOf[s]].Name, Fleet.Spawn(s).Name);
        }
        Assert.Equal(-1, CareerTable.UpgradeGroup(16));
        Assert.Equal(-1, CareerTable.UpgradeGroup(-1));
        Assert.Equal((0, 4), (GarageSlots.LowVariants!.First, GarageSlots.LowVariants.Last));
        Assert.Equal((9, 14), (GarageSlots.HighVariants!.First, GarageSlots.HighVariants.Last));
    }

    [Fact]
    public void Each_garage_truck_is_its_own_holder_entry_and_only_trucks_2_and_5_have_a_gold_price()
    {
        Assert.Equal(7, TruckSpawnMap.TruckCount);
        for (int t = 0; t < 7; t++)
        {
            Assert.True(TruckSpawnMap.TryGetSpawnIndex(t, out int spawn));
            Assert.Same(Fleet.Garage[t], Fleet.Spawn(spawn));
            Assert.Equal(t switch { 2 => 200, 5 => 2000, _ => 0 }, mainMenu1.GoldPrice(t));
        }
        Assert.Equal(0, mainMenu1.GoldPrice(7));
        // Slots outside 0 to 6 get an answer instead of an exception: 7 is refused at level 9,
        // while -1 is allowed at level 8.
        Assert.False(mainMenu1.TruckMayDrive(9, 7));
        Assert.True(mainMenu1.TruckMayDrive(8, -1));
    }

    [Fact]
    public void Every_course_has_one_record_and_every_career_level_plays_on_a_course()
    {
        // The sequences are compared in order, so a record in the wrong place fails as well as a
        // wrong snow flag.
        Assert.Equal(CourseDesigns.All.Select(d => (d.BuildIndex, d.Snow)), GameCourses.All.Select(c => (c.Scene, c.Snow)));
        Assert.Equal(Enumerable.Range(1, 8), GameCourses.All.Select(c => c.Scene));
        Assert.Equal([2, 4, 6, 8], GameCourses.All.Where(c => c.Snow).Select(c => c.Scene));
        Assert.All(CareerTable.Levels, l => Assert.True(GameCourses.IsCourse(l.Scene)));
        Assert.Equal(35, CareerTable.Levels.Length);
    }
}
