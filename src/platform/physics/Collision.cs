using System.Numerics;
using Gravelpeak.Platform.Scene;

namespace Gravelpeak.Platform.Physics;

/// <summary>A contact report handed to OnCollisionEnter/Stay/Exit: what was hit, where, and how fast.</summary>
public sealed class Collision
{
    static readonly ContactPoint[] None = [];
    readonly ContactPoint[] _contacts;

    internal Collision(Collider thisCollider, Collider other, ContactPoint[]? contacts, Vector3 relativeVelocity)
    {
        ThisCollider = thisCollider;
        Collider = other;
        _contacts = contacts ?? None;
        RelativeVelocity = relativeVelocity;
    }

    /// <summary>The collider that receives this report.</summary>
    public Collider ThisCollider { get; }

    /// <summary>The other collider.</summary>
    public Collider Collider { get; }

    /// <summary>The other collider's rigid body, or null for static geometry.</summary>
    public Rigidbody? Rigidbody => Collider.AttachedRigidbody;

    public GameObject GameObject => Collider.GameObject;

    /// <summary>The other rigid body's transform, or the other collider's when it has none.</summary>
    public Transform Transform => Rigidbody?.Transform ?? Collider.Transform;

    /// <summary>Velocity of the other body relative to this one (at the first touch for an enter report).</summary>
    public Vector3 RelativeVelocity { get; }

    public int ContactCount => _contacts.Length;
    public IReadOnlyList<ContactPoint> Contacts => _contacts;

    public ContactPoint GetContact(int index) => _contacts[index];
}
