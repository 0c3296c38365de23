using System.Buffers.Binary;

namespace CaseCraft.Desktop.Tests.Support;

/// <summary>What the package tests read of a Windows program: its subsystem and the kinds of resources it carries.</summary>
public sealed record PortableExecutable(int Subsystem, IReadOnlyList<int> ResourceTypes)
{
    /// <summary>A windowed program: Windows opens no console for it.</summary>
    public const int WindowsGui = 2;

    /// <summary>The resource kind of an icon group, the icon Explorer shows for the file.</summary>
    public const int IconGroup = 14;

    public static PortableExecutable Read(byte[] file)
    {
        int pe = BinaryPrimitives.ReadInt32LittleEndian(file.AsSpan(0x3C));
        Assert.True(file.AsSpan(pe, 4).SequenceEqual("PE\0\0"u8), "not a PE file");
        int sections = BinaryPrimitives.ReadUInt16LittleEndian(file.AsSpan(pe + 6));
        int optionalSize = BinaryPrimitives.ReadUInt16LittleEndian(file.AsSpan(pe + 20));
        int optional = pe + 24;
        bool plus = BinaryPrimitives.ReadUInt16LittleEndian(file.AsSpan(optional)) == 0x20B;
        int subsystem = BinaryPrimitives.ReadUInt16LittleEndian(file.AsSpan(optional + 68));
        // The third data directory is the resources'.
        uint resources = BinaryPrimitives.ReadUInt32LittleEndian(file.AsSpan(optional + (plus ? 112 : 96) + 2 * 8));
        var types = new List<int>();
        for (int s = 0; s < sections && resources != 0; s++)
        {
            var header = file.AsSpan(optional + optionalSize + 40 * s);
            uint size = BinaryPrimitives.ReadUInt32LittleEndian(header[8..]), address = BinaryPrimitives.ReadUInt32LittleEndian(header[12..]);
            if (resources < address || resources >= address + size) continue;
            int root = (int)(BinaryPrimitives.ReadUInt32LittleEndian(header[20..]) + resources - address);
            int entries = BinaryPrimitives.ReadUInt16LittleEndian(file.AsSpan(root + 12)) + BinaryPrimitives.ReadUInt16LittleEndian(file.AsSpan(root + 14));
            for (int e = 0; e < entries; e++)
                types.Add((int)BinaryPrimitives.ReadUInt32LittleEndian(file.AsSpan(root + 16 + 8 * e)));
        }
        return new PortableExecutable(subsystem, types);
    }
}
