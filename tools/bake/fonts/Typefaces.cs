using System.Reflection;

namespace Bake;

/// <summary>The game's typeface, taken from the resource archive inside the package that distributes it.</summary>
internal static class Typefaces
{
    private const string ArchiveName = "!AvaloniaResources";

    private static readonly Assembly Package = Assembly.Load(ReadResource("Typeface"));

    // A thin stroke is lost over a busy scene, so the ordinary text is set in the medium weight.
    public static SKTypeface Regular { get; } = Load("Inter-Medium.ttf");
    public static SKTypeface Bold { get; } = Load("Inter-Bold.ttf");

    public static byte[] Licence => ReadResource("TypefaceLicence");

    private static SKTypeface Load(string fileName)
    {
        using var archive = new BinaryReader(Package.GetManifestResourceStream(ArchiveName)!);
        var dataStart = sizeof(int) + archive.ReadInt32();
        var (_, entryCount) = (archive.ReadInt32(), archive.ReadInt32());
        for (var i = 0; i < entryCount; i++)
        {
            var (name, offset, size) = (archive.ReadString(), archive.ReadInt32(), archive.ReadInt32());
            if (!name.EndsWith(fileName, StringComparison.Ordinal))
                continue;

            archive.BaseStream.Position = dataStart + offset;
            return SKTypeface.FromData(SKData.CreateCopy(archive.ReadBytes(size)));
        }

        throw new FileNotFoundException($"The typeface package has no {fileName}.");
    }

    private static byte[] ReadResource(string name)
    {
        using var reader = new BinaryReader(typeof(Typefaces).Assembly.GetManifestResourceStream(name)!);
        return reader.ReadBytes((int)reader.BaseStream.Length);
    }
}
