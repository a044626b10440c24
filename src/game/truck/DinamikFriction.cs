using System.Collections;
using Gravelpeak.Platform.Physics;
using Gravelpeak.Platform.Scene;

namespace Gravelpeak.Truck;

/// <summary>Re-rolls the ground's friction every half to one second within the band of the grip level.</summary>
public class DinamikFriction : Behaviour
{
    public List<PhysicMaterial> physic = new();
    public float seviye;

    /// <summary>Sum of the grip upgrades bought for the driven truck; each stage scales the rolled friction by (1 + this).</summary>
    public float tutunma;

    public void baslangic() => StartCoroutine(Loop());

    IEnumerator Loop()
    {
        var wait = new WaitForSeconds(0f);
        while (true)
        {
            wait.Seconds = GameRandom.Range(0.5f, 1f);
            yield return wait;
            if (Band(seviye) is not var (a, b)) continue;
            foreach (var m in physic)
                if (m is not null) m.DynamicFriction = GameRandom.Range(a, b) * (1f + tutunma);
        }
    }

    /// <summary>The friction band of a grip level, or null for a level that changes nothing.</summary>
    public static (float a, float b)? Band(float level) => level switch
    {
        0f => (5f, 10f),
        1f => (3f, 5f),
        2f => (1f, 3f),
        3f => (0.1f, 0.6f),
        4f => (0f, 0.1f),
        _ => null,
    };
}
