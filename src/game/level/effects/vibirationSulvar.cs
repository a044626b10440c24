using System.Collections;
using Gravelpeak.Platform.Scene;

namespace Gravelpeak.Level.Effects;

/// <summary>An attention wiggle: up to 15 degrees for a second, then a rest of one to two seconds.</summary>
public class vibirationSulvar : Behaviour
{
    public bool bekle;
    public float zaman;

    protected override void Start() => StartCoroutine(Wait(GameRandom.Range(0f, 2f)));

    IEnumerator Wait(float seconds)
    {
        yield return new WaitForSeconds(seconds);
        bekle = true;
    }

    protected override void Update()
    {
        if (!bekle) return;
        zaman += Time.DeltaTime;
        if (zaman > 1f)
        {
            bekle = false;
            zaman = 0f;
            StartCoroutine(Wait(GameRandom.Range(1f, 2f)));
        }
        Transform.Rotation = Rotations.Euler(0f, 0f, 15f * MathF.Sin(50f * zaman));
    }
}
