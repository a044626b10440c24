/*
 * Compiles a vertex and fragment pair and pairs it with a material whose albedo slot carries the
 * colour and texture of the next draw. Float and vector uniforms pass through a cache of last
 * values, while ints, arrays and matrices are uploaded on every call. Names the shader lacks are
 * ignored, so callers can send one common set of uniforms to different variants.
 */
using System.Numerics;
using Gravelpeak.Platform.Scene;
using Raylib_cs;

namespace Gravelpeak.Platform.Render.Raylib;

/// <summary>A compiled shader, a raylib material that draws with it, and its uniforms by name (cached, set only when changed).</summary>
internal sealed unsafe class ShaderProgram : IDisposable
{
    readonly Dictionary<string, int> _locations = new();
    /// <summary>
    /// Keyed by location, with shorter values padded with zeros so that one comparison serves every
    /// size.
    /// </summary>
    readonly Dictionary<int, Vector4> _last = new();

    public Shader Shader { get; }
    public Raylib_cs.Material Material;
    public string Name { get; }

    public ShaderProgram(string name, string vertex, string fragment)
    {
        Name = name;
        Shader = Raylib_cs.Raylib.LoadShaderFromMemory(vertex, fragment);
        // raylib can hand back its default shader when compiling fails, so its id is checked too.
        // The failure is only logged and the object stays usable.
        if (!Raylib_cs.Raylib.IsShaderValid(Shader) || Shader.Id == Rlgl.GetShaderIdDefault())
            Log.Error($"shader {name} did not compile; drawing falls back to raylib's default shader");
        Material = Raylib_cs.Raylib.LoadMaterialDefault();
        Material.Shader = Shader;
    }

    public int Location(string uniform)
    {
        // A missing name is cached as -1 as well, so it is looked up only once.
        if (!_locations.TryGetValue(uniform, out int loc))
            _locations[uniform] = loc = Raylib_cs.Raylib.GetShaderLocation(Shader, uniform);
        return loc;
    }

    public void Set(string uniform, float v) => Set(uniform, new Vector4(v, 0, 0, 0), ShaderUniformDataType.Float);
    public void Set(string uniform, Vector2 v) => Set(uniform, new Vector4(v, 0, 0), ShaderUniformDataType.Vec2);
    public void Set(string uniform, Vector3 v) => Set(uniform, new Vector4(v, 0), ShaderUniformDataType.Vec3);
    public void Set(string uniform, Vector4 v) => Set(uniform, v, ShaderUniformDataType.Vec4);

    void Set(string uniform, Vector4 v, ShaderUniformDataType type)
    {
        int loc = Location(uniform);
        if (loc < 0) return;
        if (_last.TryGetValue(loc, out var old) && old == v) return;
        _last[loc] = v;
        // The type tells raylib how many of the four floats to read.
        Raylib_cs.Raylib.SetShaderValue(Shader, loc, &v, type);
    }

    public void SetInt(string uniform, int v)
    {
        int loc = Location(uniform);
        if (loc < 0) return;
        Raylib_cs.Raylib.SetShaderValue(Shader, loc, &v, ShaderUniformDataType.Int);
    }

    /// <summary>
    /// The count is in vectors and must not exceed the array's length, since raylib reads through a
    /// raw pointer.
    /// </summary>
    public void SetArray(string uniform, Vector4[] values, int count)
    {
        int loc = Location(uniform);
        if (loc < 0 || count <= 0) return;
        fixed (Vector4* p = values) Raylib_cs.Raylib.SetShaderValueV(Shader, loc, p, ShaderUniformDataType.Vec4, count);
    }

    /// <summary>raylib-layout matrix (already transposed).</summary>
    public void SetMatrix(string uniform, Matrix4x4 raylibMatrix)
    {
        int loc = Location(uniform);
        if (loc >= 0) Raylib_cs.Raylib.SetShaderValueMatrix(Shader, loc, raylibMatrix);
    }

    /// <summary>
    /// Overwrites the one material shared by all draws with this program, so call it just before
    /// the draw it is meant for.
    /// </summary>
    public void SetColor(Scene.Color c, Texture2D texture)
    {
        Material.Maps[(int)MaterialMapIndex.Albedo].Color = RaylibConvert.ToRaylib(c);
        Material.Maps[(int)MaterialMapIndex.Albedo].Texture = texture;
    }

    public void Dispose()
    {
        Raylib_cs.Raylib.UnloadShader(Shader);
        // Frees only the map array. UnloadMaterial would also unload the textures in it, which
        // this class does not own.
        Raylib_cs.Raylib.MemFree(Material.Maps);
    }
}
