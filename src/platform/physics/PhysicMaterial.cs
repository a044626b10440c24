using Gravelpeak.Platform.Scene;

namespace Gravelpeak.Platform.Physics;

/// <summary>Surface properties of colliders; changes take effect on contacts that already exist.</summary>
public sealed class PhysicMaterial
{
    // any change to any material re-rolls the friction of every live contact
    internal static int Version;

    float _dynamicFriction = 0.6f, _staticFriction = 0.6f, _bounciness;
    PhysicMaterialCombine _frictionCombine, _bounceCombine;

    public PhysicMaterial(string name = "material") => Name = name;

    public string Name { get; set; }

    /// <summary>Friction coefficient while sliding; the one the solver uses.</summary>
    public float DynamicFriction { get => _dynamicFriction; set => Set(ref _dynamicFriction, value, nameof(DynamicFriction)); }

    /// <summary>Kept for completeness; the solver has a single friction coefficient (the dynamic one).</summary>
    public float StaticFriction { get => _staticFriction; set => Set(ref _staticFriction, value, nameof(StaticFriction)); }

    /// <summary>0 (no bounce) to 1.</summary>
    public float Bounciness { get => _bounciness; set => Set(ref _bounciness, Math.Min(value, 1f), nameof(Bounciness)); }

    public PhysicMaterialCombine FrictionCombine { get => _frictionCombine; set { _frictionCombine = value; Version++; } }
    public PhysicMaterialCombine BounceCombine { get => _bounceCombine; set { _bounceCombine = value; Version++; } }

    void Set(ref float field, float value, string what)
    {
        if (!float.IsFinite(value) || value < 0f)
        {
            Log.WarnOnce($"material:{Name}:{what}", $"{what} {value} refused on material {Name}");
            return;
        }
        if (field == value) return;
        field = value;
        Version++;
    }

    internal static float CombinedFriction(PhysicMaterial? a, PhysicMaterial? b)
        => Combine(a?._dynamicFriction ?? 0.6f, a?._frictionCombine ?? default, b?._dynamicFriction ?? 0.6f, b?._frictionCombine ?? default);

    internal static float CombinedBounciness(PhysicMaterial? a, PhysicMaterial? b)
        => Combine(a?._bounciness ?? 0f, a?._bounceCombine ?? default, b?._bounciness ?? 0f, b?._bounceCombine ?? default);

    static float Combine(float a, PhysicMaterialCombine modeA, float b, PhysicMaterialCombine modeB)
        => (PhysicMaterialCombine)Math.Max((int)modeA, (int)modeB) switch
        {
            PhysicMaterialCombine.Minimum => Math.Min(a, b),
            PhysicMaterialCombine.Multiply => a * b,
            PhysicMaterialCombine.Maximum => Math.Max(a, b),
            _ => (a + b) * 0.5f,
        };
}
