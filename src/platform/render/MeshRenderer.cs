using Gravelpeak.Platform.Scene;

namespace Gravelpeak.Platform.Render;

/// <summary>Draws the object's <see cref="MeshFilter"/> mesh with its materials, lit by the sun and the scene's lights.</summary>
public sealed class MeshRenderer : Behaviour
{
    Material[] _materials = [new Material()];
    bool _ownsMaterials;
    MeshFilter? _filter;

    /// <summary>Casts into the sun's shadow map (props and vehicles; the terrain does not).</summary>
    public bool CastShadows { get; set; } = true;
    public bool ReceiveShadows { get; set; } = true;

    /// <summary>The first material, shared with whoever else uses it.</summary>
    public Material SharedMaterial
    {
        get => _materials[0];
        set { if (value is null) return; _materials = [value, .. _materials.Skip(1)]; _ownsMaterials = false; }
    }

    /// <summary>The shared materials, one per sub-mesh.</summary>
    public Material[] SharedMaterials
    {
        get => _materials;
        set { if (value is null || value.Length == 0 || value.Any(m => m is null)) return; _materials = value.ToArray(); _ownsMaterials = false; }
    }

    /// <summary>This renderer's own copy of the first material: changing it changes no other renderer.</summary>
    public Material Material
    {
        get { OwnMaterials(); return _materials[0]; }
        set => SharedMaterial = value;
    }

    /// <summary>This renderer's own copies of its materials.</summary>
    public Material[] Materials
    {
        get { OwnMaterials(); return _materials; }
        set => SharedMaterials = value;
    }

    void OwnMaterials()
    {
        if (_ownsMaterials) return;
        _materials = _materials.Select(m => m.Clone()).ToArray();
        _ownsMaterials = true;
    }

    internal Mesh? Mesh => (_filter is { IsDestroyed: false } ? _filter : _filter = GetComponent<MeshFilter>())?.Mesh;

    /// <summary>World-space box around the drawn mesh.</summary>
    public Bounds Bounds => Mesh is { } m ? m.Bounds.Transformed(Transform.LocalToWorldMatrix) : new Bounds(Transform.Position, default);

    internal override void OnLiveChangedInternal(bool live) => RenderSystem.Track(RenderSystem.Current.Renderers, this, live);
}
