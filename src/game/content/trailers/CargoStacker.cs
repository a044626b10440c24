using System.Numerics;
using Gravelpeak.Platform.Scene;

namespace Gravelpeak.Content.Trailers;

/// <summary>
/// Where each piece of a load starts, in the trailer body's frame. Boxes, barrels and stones go in a grid,
/// layer by layer, each layer filled from the middle out so the weight stays over the axles and every piece
/// of an upper layer stands on one below. Logs and pipes lie along the trailer in rows, each row in the
/// grooves of the one below; between stakes or walls the rows alternate full and one short, on an open deck
/// they form a pyramid.
/// </summary>
internal static class CargoStacker
{
    const float Clearance = 0.01f;

    public static List<(Vector3 position, Quaternion rotation)> Lay(CargoLoad load, CargoArea area, int seed)
        => load.Kind is CargoKind.Log or CargoKind.Pipe ? Rows(load, area) : Grid(load, area, new Random(seed));

    static List<(Vector3, Quaternion)> Grid(CargoLoad load, CargoArea area, Random rng)
    {
        var s = load.Size;
        float gap = load.Kind == CargoKind.Stone ? 0.08f : 0.04f;
        int across = Math.Max(1, (int)((area.Width + gap) / (s.X + gap)));
        int along = Math.Max(1, (int)((area.Length + gap) / (s.Z + gap)));
        var cells = new List<Vector2>();
        for (int j = 0; j < along; j++)
            for (int i = 0; i < across; i++)
                cells.Add(new Vector2((i - (across - 1) * 0.5f) * (s.X + gap), area.CentreZ + (j - (along - 1) * 0.5f) * (s.Z + gap)));
        var order = cells.OrderBy(c => MathF.Round(MathF.Abs(c.Y - area.CentreZ), 3)).ThenBy(c => MathF.Abs(c.X)).ToList();

        var result = new List<(Vector3, Quaternion)>();
        for (int n = 0; n < load.Count; n++)
        {
            int layer = n / order.Count;
            var c = order[n % order.Count];
            float y = area.DeckTop + Clearance + s.Y * 0.5f + layer * (s.Y + Clearance);
            var rotation = Quaternion.Identity;
            if (load.Kind == CargoKind.Stone)
            {
                // stones lie as they fell, a little off the grid
                c += new Vector2((float)(rng.NextDouble() - 0.5) * gap, (float)(rng.NextDouble() - 0.5) * gap);
                rotation = Rotations.Euler(0f, (float)rng.NextDouble() * 360f, 0f);
            }
            result.Add((new Vector3(c.X, y, c.Y), rotation));
        }
        return result;
    }

    static List<(Vector3, Quaternion)> Rows(CargoLoad load, CargoArea area)
    {
        float d = load.Size.X, len = load.Size.Z, gap = 0.01f;
        int sections = Math.Max(1, (int)((area.Length + 0.1f) / (len + 0.1f)));
        int full = Math.Max(1, (int)((area.Width + gap) / (d + gap)));
        // between sides the bottom row spans the width, its outer pieces against the sides, so the row cannot
        // spread under the ones above; on an open deck the rows touch and form a pyramid
        float pitch = area.Contained && full > 1 ? MathF.Max(d + gap, (area.Width - d - gap) / (full - 1)) : d + gap;
        float rise = MathF.Sqrt(MathF.Max(0f, (d + gap) * (d + gap) - pitch * pitch * 0.25f));

        var result = new List<(Vector3, Quaternion)>();
        for (int row = 0; result.Count < load.Count; row++)
        {
            int inRow = area.Contained ? full - (row & 1) : full - row;
            if (inRow <= 0) break;
            float y = area.DeckTop + Clearance + d * 0.5f + row * rise;
            var slots = new List<Vector3>();
            for (int k = 0; k < sections; k++)
            {
                float z = area.CentreZ + (k - (sections - 1) * 0.5f) * (len + 0.1f);
                for (int i = 0; i < inRow; i++)
                    slots.Add(new Vector3((i - (inRow - 1) * 0.5f) * pitch, y, z));
            }
            foreach (var p in slots.OrderBy(p => MathF.Round(MathF.Abs(p.X), 3)).ThenBy(p => MathF.Abs(p.Z - area.CentreZ)))
            {
                if (result.Count == load.Count) break;
                result.Add((p, Quaternion.Identity));
            }
        }
        return result;
    }
}
