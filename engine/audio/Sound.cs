using System.Buffers.Binary;

namespace Engine.Audio;

/// <summary>A recording, named by the resource path of the recipe that it is baked from. One that was not baked is silent.</summary>
public sealed class Sound : IReadable<Sound>
{
    private const int HeaderBytes = 44;
    private const int ByteRateOffset = 28;

    private static readonly Dictionary<string, Sound> Loaded = [];

    private float? _length;

    private Sound(string path) => Path = path;

    /// <summary>Every sound that content or code has named so far.</summary>
    public static IEnumerable<Sound> All => Loaded.Values;

    public string Path { get; }

    /// <summary>The baked WAV file.</summary>
    public string File => System.IO.Path.Combine(Content.BakedRoot, Path + ".wav");

    /// <summary>In seconds; 0 when nothing was baked.</summary>
    public float Length => _length ??= Measure(new FileInfo(File));

    public static Sound Load(string path) => Loaded.TryGetValue(path, out var sound) ? sound : Loaded[path] = new Sound(path);

    public static Sound Read(ContentNode node) => Load(node.Text);

    public override string ToString() => Path;

    private static float Measure(FileInfo file)
    {
        if (!file.Exists || file.Length <= HeaderBytes)
            return 0f;

        Span<byte> header = stackalloc byte[HeaderBytes];
        using var stream = file.OpenRead();
        stream.ReadExactly(header);
        return (file.Length - HeaderBytes) / (float)BinaryPrimitives.ReadInt32LittleEndian(header[ByteRateOffset..]);
    }
}
