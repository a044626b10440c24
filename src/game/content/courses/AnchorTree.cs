using System.Numerics;
using Gravelpeak.Machines;
using Gravelpeak.Platform.Physics;
using Gravelpeak.Platform.Render;
using Gravelpeak.Platform.Scene;

namespace Gravelpeak.Content.Courses;

/// <summary>
/// One winch-anchor tree as the courses place them: the tree object with its <see cref="Agac_SON"/>, child 0
/// the live tree (a body held to the ground by a breakable weld, hidden until the tree is near and on
/// screen), child 1 the static stand-by copy (standing in whenever the live one is hidden, and holding the
/// fallen pose at the end), child 2 the snow or earth round its foot.
/// </summary>
internal static class AnchorTree
{
    /// <summary>Seconds between two distance and view checks of one tree.</summary>
    public const float CheckSeconds = 0.5f;

    /// <summary>
    /// The weld's break force in newtons. The pull is 5 000 000 × dt² a metre of rope at full pull, 1 125 N a
    /// metre at the level's game speed of 0.9 and 60 frames a second: a truck winching up a climb from 10 to
    /// 15 m pulls 11 to 17 kN, well below it; a heavy rig that the rope cannot move, held at the far end of the
    /// 25 m reach with the pull full, pulls 25 to 28 kN and tears the tree out. The tree's own weight adds its 5 kN.
    /// </summary>
    public const float BreakForce = 28000f;

    public const float Mass = 500f;
    public const float TrunkRadius = 0.35f, TrunkHeight = 4f;
    /// <summary>The live trunk's collider starts this far up, clear of the ground it stands in, so the ground does not load the weld.</summary>
    public const float TrunkClearance = 0.5f;
    public const float RopeHeight = 1.4f, IconHeight = 4.2f;

    public static Agac_SON Build(Transform parent, int index, Vector3 at, Quaternion rotation, float scale, Mesh tree, Mesh foot, Material material)
    {
        var go = new GameObject($"Tree {index + 1:00}", parent);
        go.Transform.SetPositionAndRotation(at, rotation);

        var live = Part(go, "Live", tree, scale, material);
        var body = live.AddComponent<Rigidbody>();
        body.Mass = Mass;
        Trunk(live, scale, TrunkClearance);
        var weld = live.AddComponent<ConfigurableJoint>();
        weld.BreakForce = BreakForce;
        live.SetActive(false);

        var standby = Part(go, "Standby", tree, scale, material);
        Trunk(standby, scale, 0f);
        Part(go, "Foot", foot, scale, material);

        var anchor = go.AddComponent<Agac_SON>();
        anchor.deger = index;
        anchor._sayi = CheckSeconds;
        anchor.RopeHeight = RopeHeight;
        anchor.IconHeight = IconHeight * scale;
        return anchor;
    }

    static void Trunk(GameObject part, float scale, float clearance)
    {
        // the part is scaled with its mesh: the collider is given in its own units
        var trunk = part.AddComponent<CylinderCollider>();
        trunk.Radius = TrunkRadius / scale;
        trunk.Height = (TrunkHeight - clearance) / scale;
        trunk.Center = new Vector3(0f, (TrunkHeight + clearance) * 0.5f / scale, 0f);
    }

    static GameObject Part(GameObject tree, string name, Mesh mesh, float scale, Material material)
    {
        var go = new GameObject(name, tree.Transform);
        go.Transform.LocalScale = new Vector3(scale);
        go.AddComponent<MeshFilter>().Mesh = mesh;
        go.AddComponent<MeshRenderer>().SharedMaterial = material;
        return go;
    }
}
