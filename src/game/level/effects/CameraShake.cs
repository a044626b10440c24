/*
 * Moves a transform in X and Y around the position it had at Start, adding a slow, wide noise and
 * a quicker, narrower one on each axis, up to about 3.5 units with the default radii.
 */
using System.Numerics;
using Gravelpeak.Platform.Scene;

namespace Gravelpeak.Level.Effects;

/// <summary>A slow drift of an object around where it started.</summary>
public class CameraShake : Behaviour
{
    public Transform? myTransform;
    public Vector3 initPos;
    public float bigRadius = 3f, bigSpeed = 0.5f, smallRadius = 0.5f, smallSpeed = 2f;
    public Noise? noiseBigX, noiseBigY, noiseSmallX, noiseSmallY;

    protected override void Start()
    {
        myTransform ??= Transform;
        initPos = myTransform.Position;
        noiseBigX = new Noise(bigSpeed);
        noiseBigY = new Noise(bigSpeed);
        noiseSmallX = new Noise(smallSpeed);
        noiseSmallY = new Noise(smallSpeed);
    }

    protected override void Update()
    {
        if (myTransform is null || noiseBigX is null) return;
        // Set from initPos, not added to the last position, so the offsets cannot build up.
        myTransform.Position = initPos + new Vector3(
            noiseBigX.Update() * bigRadius + noiseSmallX!.Update() * smallRadius,
            noiseBigY!.Update() * bigRadius + noiseSmallY!.Update() * smallRadius, 0f);
    }
}
