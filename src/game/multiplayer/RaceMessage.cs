using System.Buffers.Binary;

namespace Gravelpeak.Multiplayer;

/// <summary>The one message layout of the two-player race: a tag letter, then three little-endian floats.</summary>
public static class RaceMessage
{
    public const int Length = 13;

    public const byte Role = (byte)'m', Level = (byte)'a', Truck = (byte)'k', StartPosition = (byte)'s', RaceType = (byte)'t',
        Position = (byte)'p', Rotation = (byte)'r', FlagTaken = (byte)'v', Result = (byte)'w';

    public static bool IsKnown(byte tag) => tag is Role or Level or Truck or StartPosition or RaceType or Position or Rotation or FlagTaken or Result;

    /// <summary>Assembles one message in <paramref name="buffer"/> (cleared first) and returns it as a new array.</summary>
    public static byte[] Build(List<byte> buffer, byte tag, float a, float b, float c)
    {
        buffer.Clear();
        buffer.Add(tag);
        Span<byte> four = stackalloc byte[4];
        foreach (float v in (ReadOnlySpan<float>)[a, b, c])
        {
            BinaryPrimitives.WriteSingleLittleEndian(four, v);
            for (int i = 0; i < 4; i++) buffer.Add(four[i]);
        }
        return buffer.ToArray();
    }

    /// <summary>Field A, B or C (0, 1, 2) of a message of the full length.</summary>
    public static float Field(ReadOnlySpan<byte> message, int field) => BinaryPrimitives.ReadSingleLittleEndian(message.Slice(1 + field * 4, 4));

    /// <summary>A whole-number field as the receiver reads it: truncated toward zero.</summary>
    public static int Whole(float v) => (int)MathF.Truncate(v);
}
