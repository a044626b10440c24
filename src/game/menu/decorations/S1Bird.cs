/*
 * Moves a bird by adding, on each animation update, only the change in a sine offset, so whatever
 * else moves the object is kept. Start draws a random phase per axis and must run before
 * OnAnimatorMove, which works from those phases and the last offset. The same handler gives the
 * animator its next animation number.
 */
using System.Numerics;
using Gravelpeak.Platform.Kits;
using Gravelpeak.Platform.Scene;

namespace Gravelpeak.Menu.Decorations;

/// <summary>
/// A bird swinging about its start on three sine waves, one per axis, and picking its next wing animation
/// whenever its animator reaches a state tagged "NewAnim". Everything runs on the animation update.
/// </summary>
public class S1Bird : Behaviour, IAnimatorMoveHandler
{
    public const string PickTag = "NewAnim";
    public const string AnimParameter = "AnimNum";

    public int animCount = 2;
    /// <summary>Degrees per second.</summary>
    public float speedX, speedY, speedZ;
    public float amplitudeX, amplitudeY, amplitudeZ;
    public Animator? anim;
    public bool canChangeAnim;
    /// <summary>Degrees.</summary>
    public float angleX, angleY, angleZ;
    public Vector3 lastPosition;

    protected override void Start()
    {
        anim = GetComponent<Animator>();
        if (anim is null) Log.WarnOnce("bird-animator:" + Name, $"bird {Name} has no animator and stays still");
        angleX = GameRandom.Range(0, 360);
        angleY = GameRandom.Range(0, 360);
        angleZ = GameRandom.Range(0, 360);
        // Taken after the angles are drawn, so the first update adds a zero change and the bird
        // does not jump.
        lastPosition = Offset();
    }

    public void OnAnimatorMove()
    {
        if (anim is not null)
        {
            // canChangeAnim is a latch: leaving the tagged state arms it and a pick disarms it, so
            // a tagged state lasting many updates draws one number.
            if (!anim.GetCurrentAnimatorStateInfo(0).IsTag(PickTag)) canChangeAnim = true;
            else if (canChangeAnim)
            {
                // The upper bound is exclusive, so animCount 2 draws 0, 1 or 2.
                anim.SetInteger(AnimParameter, GameRandom.Range(0, animCount + 1));
                canChangeAnim = false;
            }
        }
        var offset = Offset();
        Transform.Position += offset - lastPosition;
        lastPosition = offset;
        float dt = Time.DeltaTime;
        angleX = Mathf.MoveTowardsAngle(angleX, angleX + speedX * dt, speedX * dt);
        angleY = Mathf.MoveTowardsAngle(angleY, angleY + speedY * dt, speedY * dt);
        angleZ = Mathf.MoveTowardsAngle(angleZ, angleZ + speedZ * dt, speedZ * dt);
    }

    Vector3 Offset() => new(
        MathF.Sin(angleX * Mathf.Deg2Rad) * amplitudeX,
        MathF.Sin(angleY * Mathf.Deg2Rad) * amplitudeY,
        MathF.Sin(angleZ * Mathf.Deg2Rad) * amplitudeZ);
}
