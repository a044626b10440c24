/*
 * Builds the part of a trailer that carries the load. Build lays the deck and the underframe
 * common to every bed, then hands over to one method per TrailerBed, which adds the sides and
 * returns the CargoArea that is left between them. TrailerBuilder passes that area on to the
 * cargo, so a change to a board's thickness must be matched in the area's length, width and
 * centre. Positions are in the body's frame: z runs from -L/2 at the rear to L/2 at the front, and
 * y = 0 is the coupling's height. Looks only gather here; the caller attaches them once the rest
 * of the body is added.
 */
using System.Numerics;
using Gravelpeak.Platform.Physics;
using Gravelpeak.Platform.Scene;

namespace Gravelpeak.Content.Trailers;

/// <summary>Deck, frame and sides of a trailer body, as colliders on the body and one baked look.</summary>
internal static class TrailerBeds
{
    /// <summary>
    /// Fixed colours for bare metal and underframe; painted parts take the model's Paint instead.
    /// </summary>
    static readonly Color Steel = new(0.3f, 0.31f, 0.33f);
    static readonly Color Dark = new(0.12f, 0.12f, 0.13f);

    /// <summary>Builds the bed centred on the body's origin; returns the space inside it for the load.</summary>
    public static CargoArea Build(TrailerKit kit, GameObject body, BodyLooks looks)
    {
        var m = kit.Model;
        float L = m.BedLength, W = m.BedWidth, top = kit.DeckTop, h = m.SideHeight;
        // Half a thickness below the top, so that the deck's upper face lies exactly at DeckTop,
        // the height the load is stacked from.
        float deckY = top - TrailerKit.DeckThickness * 0.5f;

        kit.Box(body, new Vector3(W, TrailerKit.DeckThickness, L), new Vector3(0f, deckY, 0f), kit.DeckMaterial);
        looks.Box(new Vector3(W, TrailerKit.DeckThickness, L), new Vector3(0f, deckY, 0f), m.Bed == TrailerBed.Tipper ? Steel : m.Deck);
        // the two main beams and the cross members under the deck
        foreach (float side in new[] { -1f, 1f })
            looks.Box(new Vector3(0.14f, 0.24f, L - 0.1f), new Vector3(side * (W * 0.5f - 0.45f), kit.DeckBottom - 0.12f, 0f), Dark);
        // For a 4.4 m bed the members sit at -1.9, -0.7, 0.5 and 1.7. Like the beams they have no
        // collider, so the deck slab is the lowest thing the bed itself can strike with.
        for (float z = -L * 0.5f + 0.3f; z < L * 0.5f; z += 1.2f)
            looks.Box(new Vector3(W - 0.1f, 0.1f, 0.1f), new Vector3(0f, kit.DeckBottom - 0.05f, z), Dark);
        looks.Box(new Vector3(W + 0.02f, 0.12f, 0.06f), new Vector3(0f, deckY, -L * 0.5f), m.Paint);
        // rear lamps
        foreach (float side in new[] { -1f, 1f })
            looks.Box(new Vector3(0.25f, 0.1f, 0.04f), new Vector3(side * (W * 0.5f - 0.2f), kit.DeckBottom - 0.05f, -L * 0.5f - 0.03f), new Color(0.75f, 0.08f, 0.05f));

        // The last arm takes LowLoader and any value not named above it, so a new kind of bed
        // needs its own arm or it gets fenders.
        return m.Bed switch
        {
            TrailerBed.Flatbed => Flatbed(kit, body, looks, L, W, top, h),
            TrailerBed.Stakes => Stakes(kit, body, looks, L, W, top, h),
            TrailerBed.Walls => Walls(kit, body, looks, L, W, top, h, 0.08f, m.Paint),
            TrailerBed.Tipper => Tipper(kit, body, looks, L, W, top, h),
            _ => LowLoader(kit, body, looks, L, W, top, h),
        };
    }

    /// <summary>
    /// Low boards at both sides and the rear, a headboard at the front. The area is not Contained,
    /// which makes CargoStacker pile logs and pipes as a pyramid instead of leaning them on the
    /// sides.
    /// </summary>
    static CargoArea Flatbed(TrailerKit kit, GameObject body, BodyLooks looks, float L, float W, float top, float h)
    {
        const float t = 0.06f;
        foreach (float side in new[] { -1f, 1f })
            Panel(kit, body, looks, new Vector3(t, h, L), new Vector3(side * (W - t) * 0.5f, top + h * 0.5f, 0f), kit.Model.Paint);
        Panel(kit, body, looks, new Vector3(W, h, t), new Vector3(0f, top + h * 0.5f, -(L - t) * 0.5f), kit.Model.Paint);
        // At least 0.9 m high, however low the side rails are.
        Headboard(kit, body, looks, L, W, top, MathF.Max(0.9f, h));
        // between the rear board and the headboard
        return new CargoArea(L - 0.16f, W - 2f * t, top, -0.02f, Contained: false);
    }

    static CargoArea Stakes(TrailerKit kit, GameObject body, BodyLooks looks, float L, float W, float top, float h)
    {
        const float s = 0.1f, board = 0.25f;
        // Enough stakes to keep them no more than 1.5 m apart, the first and last 0.15 m from the
        // bed's ends. A 4.6 m bed gives ceil(4.3 / 1.5) + 1 = 4, spaced 1.43 m. The bed must be
        // longer than 0.3 m, or the division by perSide - 1 below is by zero.
        int perSide = (int)MathF.Ceiling((L - 0.3f) / 1.5f) + 1;
        foreach (float side in new[] { -1f, 1f })
        {
            float x = side * (W - s) * 0.5f;
            for (int i = 0; i < perSide; i++)
            {
                float z = -L * 0.5f + 0.15f + i * (L - 0.3f) / (perSide - 1);
                Panel(kit, body, looks, new Vector3(s, h, s), new Vector3(x, top + h * 0.5f, z), Steel);
                looks.Box(new Vector3(s + 0.02f, 0.06f, s + 0.02f), new Vector3(x, top + h - 0.03f, z), kit.Model.Paint);
            }
            // a low side board between the stakes keeps short pieces from slipping out between them
            Panel(kit, body, looks, new Vector3(s * 0.6f, board, L), new Vector3(x, top + board * 0.5f, 0f), kit.Model.Paint);
        }
        Headboard(kit, body, looks, L, W, top, h + 0.1f);
        // The rear is open, so the area starts at the bed's very end, -L/2, and stops at L/2 -
        // 0.1, 2 cm short of the headboard's inner face. Hence the centre 0.05 behind the middle.
        return new CargoArea(L - 0.1f, W - 2f * s, top, -0.05f, Contained: true);
    }

    static CargoArea Walls(TrailerKit kit, GameObject body, BodyLooks looks, float L, float W, float top, float h, float t, Color colour)
    {
        foreach (float side in new[] { -1f, 1f })
            Panel(kit, body, looks, new Vector3(t, h, L), new Vector3(side * (W - t) * 0.5f, top + h * 0.5f, 0f), colour);
        // The end walls fit between the side walls, 2t narrower than the bed, so the four
        // colliders meet without overlapping at the corners.
        foreach (float end in new[] { -1f, 1f })
            Panel(kit, body, looks, new Vector3(W - 2f * t, h, t), new Vector3(0f, top + h * 0.5f, end * (L - t) * 0.5f), colour);
        // top rims and corner posts, for the look only
        foreach (float side in new[] { -1f, 1f })
        {
            looks.Box(new Vector3(t + 0.03f, 0.06f, L + 0.02f), new Vector3(side * (W - t) * 0.5f, top + h, 0f), Dark);
            foreach (float end in new[] { -1f, 1f })
                looks.Box(new Vector3(t + 0.04f, h, t + 0.04f), new Vector3(side * (W - t) * 0.5f, top + h * 0.5f, end * (L - t) * 0.5f), Dark);
        }
        return new CargoArea(L - 2f * t, W - 2f * t, top, 0f, Contained: true);
    }

    /// <summary>
    /// The walls with thicker plates, 0.1 instead of 0.08. Ribs and ram lie outside them and have
    /// no colliders, so the area from Walls still holds.
    /// </summary>
    static CargoArea Tipper(TrailerKit kit, GameObject body, BodyLooks looks, float L, float W, float top, float h)
    {
        var area = Walls(kit, body, looks, L, W, top, h, 0.1f, kit.Model.Paint);
        // ribs on the sides and the ram in front of the body
        foreach (float side in new[] { -1f, 1f })
            for (float z = -L * 0.5f + 0.5f; z < L * 0.5f - 0.3f; z += 0.9f)
                looks.Box(new Vector3(0.06f, h, 0.1f), new Vector3(side * (W * 0.5f + 0.03f), top + h * 0.5f, z), kit.Model.Paint);
        looks.Cylinder(0.09f, h + 0.3f, 1, new Vector3(0f, top + h * 0.5f - 0.1f, L * 0.5f + 0.15f), Steel, 10);
        return area;
    }

    static CargoArea LowLoader(TrailerKit kit, GameObject body, BodyLooks looks, float L, float W, float top, float h)
    {
        var area = Flatbed(kit, body, looks, L, W, top, h);
        // fenders over the wheels that run beside the deck
        float span = MathF.Abs(kit.Model.Axles[0] - kit.Model.Axles[^1]) + 2f * kit.Radius + 0.2f;
        // Axle positions are measured from the bed's centre, which is this body's origin, so they
        // serve as z directly. Only the first and last entries count: they must be the outermost
        // axles for the fender to cover them all. Axles at -0.35 and -1.25 with a 0.36 radius give
        // a centre of -0.8 and a span of 0.9 + 0.72 + 0.2 = 1.82.
        float axlesZ = (kit.Model.Axles[0] + kit.Model.Axles[^1]) * 0.5f;
        // The ground is CouplingHeight below the origin, so a wheel's top is at 2 * Radius -
        // CouplingHeight; the fender's middle goes 8 cm above that.
        float fenderY = 2f * kit.Radius - TrailerKit.CouplingHeight + 0.08f;
        foreach (float side in new[] { -1f, 1f })
        {
            var at = new Vector3(side * (kit.Track * 0.5f), fenderY, axlesZ);
            Panel(kit, body, looks, new Vector3(kit.WheelWidth + 0.14f, 0.06f, span), at, Dark);
            looks.Box(new Vector3(0.2f, fenderY - top + 0.05f, span), new Vector3(side * (W * 0.5f + 0.1f), (fenderY + top) * 0.5f, axlesZ), Dark);
        }
        return area;
    }

    /// <summary>
    /// Stands inside the bed's front edge and takes 8 cm of its length, which the areas of Flatbed
    /// and Stakes leave free. The dark ribs are for the look only.
    /// </summary>
    static void Headboard(TrailerKit kit, GameObject body, BodyLooks looks, float L, float W, float top, float h)
    {
        Panel(kit, body, looks, new Vector3(W, h, 0.08f), new Vector3(0f, top + h * 0.5f, L * 0.5f - 0.04f), kit.Model.Paint);
        for (float x = -W * 0.5f + 0.25f; x < W * 0.5f; x += 0.45f)
            looks.Box(new Vector3(0.05f, h, 0.1f), new Vector3(x, top + h * 0.5f, L * 0.5f - 0.02f), Dark);
    }

    /// <summary>A side, board or stake: a collider and its look.</summary>
    static void Panel(TrailerKit kit, GameObject body, BodyLooks looks, Vector3 size, Vector3 at, Color colour)
    {
        kit.Box(body, size, at, kit.DeckMaterial);
        looks.Box(size, at, colour);
    }
}
