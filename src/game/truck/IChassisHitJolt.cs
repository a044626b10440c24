namespace Gravelpeak.Truck;

/// <summary>A camera effect the chassis fires on a hard hit while the orbit camera is on.</summary>
public interface IChassisHitJolt
{
    void Jolt();
}
