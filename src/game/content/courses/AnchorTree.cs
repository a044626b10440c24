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
    /// The weld's break force in newtons. The rope pulls the tree as hard as the truck: at full pull 1 500 N a
    /// metre of rope (5 000 000 × dt² at the game speed of 0.9 and 60 frames a second, gathered 1.33 frames to
    /// a physics step), and a pull set at once overshoots the steady load by about an eighth. A truck winching
    /// itself up a climb from 10 to 15 m pulls 15 to 22.5 kN, well below it; only a rig the rope cannot draw
    /// in, held 20 m or more out under the full pull (of the 25 m the rope reaches), tears the tree out.
    /// </summary>
    public const float BreakForce = 34000f;

    public const float Mass = 500f;
    public const float TrunkRadius = 0.35f, TrunkHeight = 4f;
    /// <summary>The live trunk's collider starts this far up, clear of the ground it stands in, so the ground does not load the weld.</summary>
    public const float TrunkClearance = 0.5f;
    public const float RopeHeight = 1.4f, IconHeight = 4.2f;

    public static Agac_SON Build(Transform parent, string name, Vector3 at, Quaternion rotation, float scale, Mesh tree, Mesh foot, Material material)
    {
        var go = new GameObject(name, parent);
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
        anchor.deger = parent.ChildCount - 1;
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
