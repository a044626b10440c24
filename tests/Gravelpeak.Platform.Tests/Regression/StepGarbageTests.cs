using System.Numerics;
using Gravelpeak.Platform.Host;
using Gravelpeak.Platform.Physics;
using Gravelpeak.Platform.Scene;
using Gravelpeak.Platform.Tests.Support;

namespace Gravelpeak.Platform.Tests.Regression;

/// <summary>
/// Trucks towing trailers of loose crates over rolling ground: once warmed up, a frame with a physics step
/// in it allocates nothing (contacts come and go all the while as crates shift and wheels roll).
/// </summary>
public class StepGarbageTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(8)]
    public void A_steady_physics_step_allocates_nothing(int rigs)
    {
        var h = new HeadlessHarness(frameTime: 0.02f);
        Log.ToConsole = false;
        var field = new Heightfield(256, 256, 1f, new Vector3(-128f, 0f, -128f));
        for (int j = 0; j < 256; j++)
        for (int i = 0; i < 256; i++)
            field[i, j] = 2f * MathF.Sin((i - 128f) * 0.05f) * MathF.Cos((j - 128f) * 0.04f);
        new GameObject("terrain") { Layer = 1 }.AddComponent<TerrainCollider>().Heightfield = field;
        var vehicles = new List<TestVehicle>();
        for (int k = 0; k < rigs; k++)
        {
            float x = (k - (rigs - 1) * 0.5f) * 10f;
            var v = TestVehicle.Build(new Vector3(x, field.HeightAt(x, -100f) + 0.3f, -100f));
            TestTrailer.Build(v, 30);
            // a listener on every wheel and crate, so every contact is reported
            foreach (var w in v.Wheels) w.GameObject.AddComponent<PhysicsCounter>();
            vehicles.Add(v);
        }
        foreach (var crate in EngineObject.FindObjectsOfType<TestTrailer>().SelectMany(t => t.Cargo)) crate.GameObject.AddComponent<PhysicsCounter>();
        h.StepSeconds(1f);
        foreach (var v in vehicles) v.Drive = TestVehicleDrive.Free;

        // a cruise control at a walking pace keeps the loads on: steady, but contacts still come and go
        long allocated = 0;
        for (int f = 0; f < 250; f++)
        {
            foreach (var v in vehicles) v.AxleTorque = Math.Clamp((3f - v.Chassis.Velocity.Length()) * 800f, -400f, 1600f);
            long before = GC.GetAllocatedBytesForCurrentThread();
            h.Runtime.Frame(h.FrameTime);
            if (f >= 150) allocated += GC.GetAllocatedBytesForCurrentThread() - before;
        }

        Assert.True(EngineObject.FindObjectsOfType<PhysicsCounter>().Sum(c => c.Reports) > 0, "contacts were reported");
        Assert.Equal(0L, allocated);
    }

    sealed class PhysicsCounter : Behaviour
    {
        public int Reports;

        protected internal override void OnCollisionEnter(Collision c) => Reports++;
        protected internal override void OnCollisionStay(Collision c) => Reports += c.ContactCount > 0 ? 1 : 0;
        protected internal override void OnCollisionExit(Collision c) => Reports++;
    }
}
