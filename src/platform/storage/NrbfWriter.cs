using System.Text;

namespace Gravelpeak.Platform.Storage;

/// <summary>
/// Writes a <see cref="NrbfRecord"/> in the published binary serialization format (MS-NRBF) record by
/// record: the header, the library, the class with its members and their types, one reference per
/// member, the arrays, the end. Nothing here runs a serializer that could be asked to build types.
/// </summary>
public static class NrbfWriter
{
    const byte SerializedStreamHeader = 0, ClassWithMembersAndTypes = 5, BinaryObjectString = 6,
        MemberReference = 9, ObjectNull = 10, MessageEnd = 11, BinaryLibrary = 12,
        ArraySinglePrimitive = 15, ArraySingleString = 17;
    const byte StringArrayType = 6, PrimitiveArrayType = 7, SinglePrimitive = 11;
    const int RootId = 1, LibraryId = 2;

    public static byte[] Write(NrbfRecord record)
    {
        ArgumentNullException.ThrowIfNull(record);
        using var ms = new MemoryStream();
        using (var w = new BinaryWriter(ms, new UTF8Encoding(false), leaveOpen: true))
        {
            w.Write(SerializedStreamHeader);
            w.Write(RootId);
            w.Write(-1);
            w.Write(1);
            w.Write(0);

            w.Write(BinaryLibrary);
            w.Write(LibraryId);
            w.Write(record.LibraryName);

            var members = record.Members;
            w.Write(ClassWithMembersAndTypes);
            w.Write(RootId);
            w.Write(record.ClassName);
            w.Write(members.Count);
            foreach (var m in members) w.Write(m.Name);
            foreach (var m in members) w.Write(m.Kind == NrbfArrayKind.Strings ? StringArrayType : PrimitiveArrayType);
            foreach (var m in members) if (m.Kind == NrbfArrayKind.Singles) w.Write(SinglePrimitive);
            w.Write(LibraryId);

            // the arrays follow the class, numbered after it and the library; their strings after them
            int firstArray = LibraryId + 1;
            for (int i = 0; i < members.Count; i++)
            {
                w.Write(MemberReference);
                w.Write(firstArray + i);
            }
            int nextId = firstArray + members.Count;
            for (int i = 0; i < members.Count; i++)
            {
                var m = members[i];
                if (m.Kind == NrbfArrayKind.Strings)
                {
                    w.Write(ArraySingleString);
                    w.Write(firstArray + i);
                    w.Write(m.Length);
                    foreach (var s in m.Strings!)
                    {
                        if (s is null) { w.Write(ObjectNull); continue; }
                        w.Write(BinaryObjectString);
                        w.Write(nextId++);
                        w.Write(s);
                    }
                }
                else
                {
                    w.Write(ArraySinglePrimitive);
                    w.Write(firstArray + i);
                    w.Write(m.Length);
                    w.Write(SinglePrimitive);
                    foreach (float f in m.Singles!) w.Write(f);
                }
            }
            w.Write(MessageEnd);
        }
        return ms.ToArray();
    }
}
