/*
 * Checks the Windows and macOS zips in place, without unpacking or starting anything: first the
 * folder that holds the entries, then the leading bytes of the binaries, then the files that must
 * travel along. Both tests read entries through Bytes, which fails by name when one is absent, and
 * finish in CarriesTheNotices. Entry names are built by plain concatenation, so a folder prefix
 * has to end in a slash.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Xml.Linq;
using CaseCraft.Desktop.Tests.Support;

namespace CaseCraft.Desktop.Tests.Packaging;

/// <summary>
/// The Windows and macOS packages cannot run here: their layout is what is checked, down to the
/// program's kind of binary, its icon and the bundle's Info.plist.
/// </summary>
public class WindowsAndMacPackageTests
{
    [PackageFact(Package.Windows)]
    public void TheWindowsZipHasAWindowedProgramWithItsIconRaylibAndTheContent()
    {
        using var zip = ZipFile.OpenRead(Packages.PathOf(Package.Windows));
        string top = $"casecraft-{Repository.Version}-win-x64/";
        Assert.All(zip.Entries, e => Assert.StartsWith(top, e.FullName));

        var exe = PortableExecutable.Read(Bytes(zip, top + "CaseCraft.exe"));
        Assert.Equal(PortableExecutable.WindowsGui, exe.Subsystem);
        Assert.Contains(PortableExecutable.IconGroup, exe.ResourceTypes);
        // A Windows binary opens with the letters MZ, bytes 4D 5A, which read little-endian give
        // 0x5A4D.
        Assert.Equal(0x5A4D, BinaryPrimitives.ReadUInt16LittleEndian(Bytes(zip, top + "raylib.dll")));
        foreach (string file in new[] { "CaseCraft.Desktop.dll", "coreclr.dll", "content/fonts/Comfortaa-Bold.ttf", "content/sprites/title_logo.png" })
            Assert.NotNull(zip.GetEntry(top + file));
        CarriesTheNotices(zip, top);
    }

    /// <summary>
    /// The cpu values are Mach-O processor types: 0x01000000 marks 64-bit, plus 12 for ARM or 7 for
    /// x86.
    /// </summary>
    [PackageTheory(Package.MacArm64, Package.MacX64)]
    [InlineData(Package.MacArm64, 0x0100000C)]
    [InlineData(Package.MacX64, 0x01000007)]
    public void EachMacZipHasAnAppBundleForItsProcessor(Package package, int cpu)
    {
        using var zip = ZipFile.OpenRead(Packages.PathOf(package));
        const string Contents = "CaseCraft.app/Contents/";
        Assert.All(zip.Entries, e => Assert.StartsWith("CaseCraft.app/", e.FullName));

        var plist = XDocument.Load(zip.GetEntry(Contents + "Info.plist")!.Open()).Root!.Element("dict")!;
        // A plist dict is a flat run of key and value siblings, so the value is the node after its
        // key. Loading drops the whitespace between them, or NextNode would be text and the cast
        // would throw; Single also throws on a missing or repeated key.
        string Key(string key) => ((XElement)plist.Elements("key").Single(k => k.Value == key).NextNode!).Value;
        Assert.Equal(Repository.Version, Key("CFBundleShortVersionString"));
        Assert.Equal("APPL", Key("CFBundlePackageType"));

        var program = zip.GetEntry(Contents + "MacOS/" + Key("CFBundleExecutable"))!;
        var head = Bytes(zip, program.FullName);
        // This is the 64-bit Mach-O magic, stored as CF FA ED FE, with the processor type in the
        // next four bytes. A universal binary has another magic and would fail here.
        Assert.Equal(0xFEEDFACFu, BinaryPrimitives.ReadUInt32LittleEndian(head));
        Assert.Equal(cpu, BinaryPrimitives.ReadInt32LittleEndian(head.AsSpan(4)));
        // zip keeps the Unix mode in the entry's upper 16 bits: the program must stay executable.
        Assert.True((program.ExternalAttributes >> 16 & 0b001_001_001) != 0, "the program lost its x bit");

        Assert.Equal("icns"u8.ToArray(), Bytes(zip, Contents + "Resources/" + Key("CFBundleIconFile"))[..4]);
        Assert.Equal(0xFEEDFACFu, BinaryPrimitives.ReadUInt32LittleEndian(Bytes(zip, Contents + "MacOS/libraylib.dylib")));
        foreach (string file in new[] { "MacOS/CaseCraft.Desktop.dll", "Resources/content/fonts/Comfortaa-Bold.ttf", "Resources/content/sprites/title_logo.png" })
            Assert.NotNull(zip.GetEntry(Contents + file));
        CarriesTheNotices(zip, Contents + "Resources/");
    }

    /// <summary>
    /// Compares whole bytes with the repository's copies, so even a changed line ending fails.
    /// </summary>
    private static void CarriesTheNotices(ZipArchive zip, string folder)
    {
        foreach (string file in new[] { "LICENSE", "THIRD-PARTY-NOTICES.md" })
            Assert.Equal(File.ReadAllBytes(Repository.File(file)), Bytes(zip, folder + file));
        Assert.NotNull(zip.GetEntry(folder + "content/fonts/OFL.txt"));
        Assert.NotNull(zip.GetEntry(folder + "licenses/dotnet-runtime-THIRD-PARTY-NOTICES.txt"));
    }

    private static byte[] Bytes(ZipArchive zip, string name)
    {
        var entry = zip.GetEntry(name);
        Assert.True(entry != null, $"{name} is not in the package");
        // The entry's stream decompresses as it is read, hence the copy into memory before
        // indexing.
        using var stream = entry.Open();
        using var copy = new MemoryStream();
        stream.CopyTo(copy);
        return copy.ToArray();
    }
}
