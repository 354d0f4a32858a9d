/*
 * Runs ffmpeg as a child process and hands over its raw output frame by frame. A fixed set of
 * buffers circles between two channels: a background task takes one from _spare, fills it and
 * queues it in _decoded; TryTake copies it out and gives it back. With no buffer to spare the task
 * waits, and so does ffmpeg once its pipe is full. Dispose ends both.
 */
using System.ComponentModel;
using System.Diagnostics;
using System.Threading.Channels;

namespace Engine.Graphics;

/// <summary>Decodes a local video file into RGBA frames of a fixed size and rate, a little ahead, through the system's ffmpeg.</summary>
internal sealed class VideoDecoder : IDisposable
{
    public const int FramesPerSecond = 30;

    private const int FramesAhead = 4;

    /// <summary>Plain containers only: a playlist posing as a video could name other files.</summary>
    private const string Containers = "mov,matroska,avi,ogg,gif";

    private readonly Channel<byte[]> _decoded = Channel.CreateUnbounded<byte[]>();
    private readonly Channel<byte[]> _spare = Channel.CreateUnbounded<byte[]>();
    private readonly CancellationTokenSource _stop = new();

    public VideoDecoder(string file, int width, int height)
    {
        for (var i = 0; i < FramesAhead; i++)
            _spare.Writer.TryWrite(new byte[width * height * Texture.BytesPerPixel]);
        Task.Run(async () =>
        {
            // Set before the channel completes, so that whoever sees IsFinished can already read
            // the failure.
            Failure = await Decode(Command(file, width, height));
            _decoded.Writer.Complete();
        }).Forget();
    }

    /// <summary>Whether every frame has been taken.</summary>
    public bool IsFinished => _decoded.Reader.Completion.IsCompleted;

    /// <summary>Why it finished early, if it did.</summary>
    public string? Failure { get; private set; }

    /// <summary>Copies the next frame, if it is ready.</summary>
    public bool TryTake(Span<byte> pixels)
    {
        if (!_decoded.Reader.TryRead(out var frame))
            return false;

        frame.CopyTo(pixels);
        // Goes back only after the copy, since the decoder will overwrite it.
        _spare.Writer.TryWrite(frame);
        return true;
    }

    public void Dispose()
    {
        _stop.Cancel();
        // Wakes a task that waits for a spare buffer, which killing the process would not do;
        // Decode then ends without a failure.
        _spare.Writer.TryComplete();
    }

    private static ProcessStartInfo Command(string file, int width, int height) => new(
        "ffmpeg",
        [
            "-nostdin", "-v", "error", "-protocol_whitelist", "file", "-format_whitelist", Containers, "-i", $"file:{file}", "-an",
            "-vf", $"fps={FramesPerSecond},{Letterbox(width, height)}", "-f", "rawvideo", "-pix_fmt", "rgba", "pipe:1",
        ])
    {
        RedirectStandardOutput = true,
        RedirectStandardError = true,
        CreateNoWindow = true,
    };

    /// <summary>
    /// A 1600x800 video in a 400x400 texture shrinks to 400x200, with bars of 100 rows above and
    /// below.
    /// </summary>
    private static string Letterbox(int width, int height) =>
        $"scale={width}:{height}:force_original_aspect_ratio=decrease,format=rgba,pad={width}:{height}:(ow-iw)/2:(oh-ih)/2";

    private async Task<string?> Decode(ProcessStartInfo command)
    {
        try
        {
            using var process = Process.Start(command)!;
            // If the stop came first, Register kills the process at once.
            using var killOnStop = _stop.Token.Register(process.Kill);
            // Read alongside the frames, or ffmpeg could block on a full error pipe and never
            // finish.
            var complaints = process.StandardError.ReadToEndAsync();
            var frameCount = await ReadFrames(process.StandardOutput.BaseStream);
            await process.WaitForExitAsync();
            return process.ExitCode == 0 && frameCount > 0 ? null : $"it cannot be decoded. {await complaints}".Trim();
        }
        catch (Win32Exception)
        {
            return "playing video files needs ffmpeg, which is not installed.";
        }
        catch (ChannelClosedException)
        {
            return null;
        }
    }

    private async Task<int> ReadFrames(Stream output)
    {
        for (var count = 0; ; count++)
        {
            var frame = await _spare.Reader.ReadAsync();
            // A short read means the end of the stream; an incomplete last frame is dropped.
            if (await output.ReadAtLeastAsync(frame, frame.Length, throwOnEndOfStream: false) < frame.Length)
                return count;
            _decoded.Writer.TryWrite(frame);
        }
    }
}
