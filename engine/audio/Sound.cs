namespace Engine.Audio;

/// <summary>A recording that the build synthesised, known by the resource path of its recipe.</summary>
public sealed class Sound : IReadable<Sound>
{
    private const int WaveHeaderBytes = 44;
    private const int ByteRateOffset = 28;

    private static readonly Dictionary<string, Sound> Loaded = [];

    private Sound(string path)
    {
        Path = path;
        File = System.IO.Path.Join(Content.BakedRoot, path + ".wav");
        Length = ReadLength(File);
    }

    public string Path { get; }

    /// <summary>The baked WAV file.</summary>
    public string File { get; }

    /// <summary>Seconds; 0 when nothing was baked.</summary>
    public float Length { get; }

    public static Sound Load(string path) => Loaded.TryGetValue(path, out var sound) ? sound : Loaded[path] = new Sound(path);

    public static Sound Read(ContentNode node) =>
        Load(node.Text) is { Length: > 0f } sound ? sound : throw node.Error($"there is no sound '{node.Text}'");

    public override string ToString() => Path;

    private static float ReadLength(string file)
    {
        if (new FileInfo(file) is not { Exists: true, Length: > WaveHeaderBytes } info)
            return 0f;
        using var reader = new BinaryReader(info.OpenRead());
        reader.BaseStream.Position = ByteRateOffset;
        return (info.Length - WaveHeaderBytes) / (float)reader.ReadInt32();
    }
}
