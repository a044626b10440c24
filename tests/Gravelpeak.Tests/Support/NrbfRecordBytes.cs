using Gravelpeak.Level;
using Gravelpeak.Platform.Storage;

namespace Gravelpeak.Tests.Support;

/// <summary>A tuning file's bytes as a test wants them on disk (or no file at all).</summary>
public sealed class NrbfRecordBytes(byte[]? bytes)
{
    public static readonly NrbfRecordBytes None = new(null);

    public static NrbfRecordBytes Of(string cls, string?[] texts, float[] sliders) => new(NrbfWriter.Write(new NrbfRecord(
        typeof(screenmenu).Assembly.FullName!, cls,
        [NrbfArrayMember.Texts(screenmenu.TextsMember, texts), NrbfArrayMember.Numbers(screenmenu.SlidersMember, sliders)])));

    public NrbfRecordBytes Cut(int length) => new(bytes![..length]);

    public void WriteTo(string path)
    {
        if (bytes is not null) File.WriteAllBytes(path, bytes);
    }

    public override string ToString() => bytes is null ? "none" : $"{bytes.Length} bytes";
}
