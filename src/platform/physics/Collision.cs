using System.Numerics;
using Gravelpeak.Platform.Scene;

namespace Gravelpeak.Platform.Physics;

/// <summary>
/// A contact report handed to OnCollisionEnter/Stay/Exit: what was hit, where, and how fast. The engine
/// fills the same report again for the same pair each step, so read it in the callback and keep what you need.
/// </summary>
public sealed class Collision
{
    ContactPoint[] _contacts = [];
    int _count;

    internal Collision(Collider thisCollider, Collider other) => Between(thisCollider, other);

    /// <summary>A report made by hand, with its own points.</summary>
    internal Collision(Collider thisCollider, Collider other, ContactPoint[]? contacts, Vector3 relativeVelocity) : this(thisCollider, other)
    {
        _contacts = contacts ?? [];
        _count = _contacts.Length;
        RelativeVelocity = relativeVelocity;
    }

    /// <summary>Points a recycled report at a new pair.</summary>
    internal void Between(Collider thisCollider, Collider other)
    {
        ThisCollider = thisCollider;
        Collider = other;
        _count = 0;
    }

    /// <summary>Fills the report for this step; the points are copied into the report's own buffer.</summary>
    internal void Fill(Vector3 relativeVelocity, int count)
    {
        RelativeVelocity = relativeVelocity;
        if (_contacts.Length < count) _contacts = new ContactPoint[Math.Max(count, 4)];
        _count = count;
    }

    internal void SetContact(int index, in ContactPoint point) => _contacts[index] = point;

    /// <summary>A copy that keeps this step's figures after the engine fills the report again.</summary>
    internal Collision Snapshot()
    {
        var copy = new Collision(ThisCollider, Collider);
        copy.Fill(RelativeVelocity, _count);
        Array.Copy(_contacts, copy._contacts, _count);
        return copy;
    }

    /// <summary>The collider that receives this report.</summary>
    public Collider ThisCollider { get; private set; } = null!;

    /// <summary>The other collider.</summary>
    public Collider Collider { get; private set; } = null!;

    /// <summary>The other collider's rigid body, or null for static geometry.</summary>
    public Rigidbody? Rigidbody => Collider.AttachedRigidbody;

    public GameObject GameObject => Collider.GameObject;

    /// <summary>The other rigid body's transform, or the other collider's when it has none.</summary>
    public Transform Transform => Rigidbody?.Transform ?? Collider.Transform;

    /// <summary>Velocity of the other body relative to this one (at the first touch for an enter report).</summary>
    public Vector3 RelativeVelocity { get; private set; }

    public int ContactCount => _count;
    public IReadOnlyList<ContactPoint> Contacts => new ArraySegment<ContactPoint>(_contacts, 0, _count);

    public ContactPoint GetContact(int index) => (uint)index < (uint)_count ? _contacts[index] : throw new ArgumentOutOfRangeException(nameof(index));
}
