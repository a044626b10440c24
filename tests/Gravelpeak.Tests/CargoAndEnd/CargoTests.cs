/*
 * Covers physical cargo pieces and the marker that sets a body's centre of mass. A piece belongs
 * to the load as long as it is a child of the cargo group; touching the ground moves it up beside
 * the group, so counting children gives the cargo left. Hiding and showing the trailer undoes
 * this, which lets one trailer serve several levels.
 */
using System.Numerics;
using Gravelpeak.Level;
using Gravelpeak.Level.Cargo;
using Gravelpeak.Platform.Physics;
using Gravelpeak.Platform.Scene;
using Gravelpeak.Tests.Support;

namespace Gravelpeak.Tests.CargoAndEnd;

public class CargoTests
{
    /// <summary>
    /// The first place is above the deck, and the second is 4 units to the side, where the piece
    /// misses the deck and falls to the ground.
    /// </summary>
    static readonly Vector3 OnDeck = new(0f, 3f, 0f), OffTheSide = new(4f, 3f, 0f);

    [Fact]
    public void A_piece_on_the_deck_counts_and_one_touching_the_ground_leaves_the_group_once()
    {
        var rig = new EndRig(physical: [OnDeck, OffTheSide]);
        var deckPiece = rig.Cargo.GetChild(0);
        var lostPiece = rig.Cargo.GetChild(1);
        Assert.NotNull(deckPiece.GetComponent<yuk_kontrol>());
        Assert.NotNull(deckPiece.GetComponent<local>());

        rig.Host.StepSeconds(2f);
        Assert.InRange(deckPiece.Position.Y, 2.2f, 2.4f); // resting on the deck (layer 9)
        Assert.Same(rig.Cargo, deckPiece.Parent);
        Assert.True(deckPiece.GetComponent<yuk_kontrol>()!.once);
        Assert.Same(rig.Yukler, lostPiece.Parent);
        // once is true while the piece can still be lost and goes false on the first ground
        // contact. Without that guard, the second drop below would move the piece another level
        // up, out of Yukler.
        Assert.False(lostPiece.GetComponent<yuk_kontrol>()!.once);
        Assert.Equal(1, sahne_ayarlar.CargoCount(rig.Entry));

        // dropped on the ground again: it stays beside the group, not a level further up
        lostPiece.Position += new Vector3(0f, 1.5f, 0f);
        rig.Host.StepSeconds(1.5f);
        Assert.Same(rig.Yukler, lostPiece.Parent);
    }

    [Fact]
    public void Leaving_hides_the_stack_and_the_next_showing_puts_every_piece_back_as_built()
    {
        var rig = new EndRig(physical: [OnDeck, OffTheSide]);
        rig.Host.StepSeconds(2f);
        // Child 0 of Yukler is the cargo group itself, so the lost piece comes second.
        var lostPiece = rig.Yukler.GetChild(1);
        Assert.Equal(1, rig.Cargo.ChildCount);

        // as leaving a level does: the cargo group, then the trailer root hidden; a later level shows them again
        rig.Cargo.GameObject.SetActive(false);
        rig.TrailerRoot.GameObject.SetActive(false);
        rig.TrailerRoot.GameObject.SetActive(true);
        // The piece is already back in its group when the trailer root is shown, while the group
        // itself is still hidden.
        Assert.Same(rig.Cargo, lostPiece.Parent);
        rig.Cargo.GameObject.SetActive(true);

        Assert.Equal(2, rig.Cargo.ChildCount);
        Assert.Equal(1, rig.Yukler.ChildCount); // the group and nothing beside it
        Assert.Equal(OnDeck, rig.Cargo.GetChild(0).LocalPosition);
        Assert.Equal(OffTheSide, lostPiece.LocalPosition);
        Assert.True(lostPiece.GetComponent<yuk_kontrol>()!.once);

        rig.Host.StepSeconds(2f);
        Assert.Same(rig.Yukler, lostPiece.Parent); // and it can be lost again
    }

    [Fact]
    public void The_centre_of_mass_follows_its_marker()
    {
        var rig = new EndRig();
        var body = new GameObject("body");
        var rb = body.AddComponent<Rigidbody>();
        body.AddComponent<BoxCollider>().Size = new Vector3(2f, 1f, 4f);
        var com = new GameObject("com", body.Transform);
        com.Transform.LocalPosition = new Vector3(0f, -0.4f, 0.8f);
        body.AddComponent<localCom>().Com = com.Transform;
        rig.Host.StepFrames(2);
        Assert.Equal(new Vector3(0f, -0.4f, 0.8f), rb.CenterOfMass);
        com.Transform.LocalPosition = new Vector3(0f, -0.2f, 0f);
        // One frame is enough for a moved marker to reach the body, so the marker is read again
        // while the game runs and not just at the start.
        rig.Host.StepFrames(1);
        Assert.Equal(new Vector3(0f, -0.2f, 0f), rb.CenterOfMass);
    }
}
