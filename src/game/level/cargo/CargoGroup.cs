using Gravelpeak.Platform.Scene;

namespace Gravelpeak.Level.Cargo;

/// <summary>A trailer's "YUKLER" holds the cargo group as its first child; a lost piece sits beside it.</summary>
public static class CargoGroup
{
    public const string HolderName = "YUKLER";

    /// <summary>Puts a piece found directly under "YUKLER" back into the cargo group; true when it moved.</summary>
    public static bool Regroup(Transform piece)
    {
        if (piece.Parent is not { } holder || holder.GameObject.Name != HolderName || holder.ChildCount == 0) return false;
        var group = holder.GetChild(0);
        if (group == piece) return false;
        piece.SetParent(group);
        return true;
    }
}
