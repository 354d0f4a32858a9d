using System.Diagnostics;

namespace Desktop;

/// <summary>What a frame of the running scene costs in a half-size window, beside the least that drawing as much could cost.</summary>
/// <param name="DrawCalls">The most in any frame.</param>
/// <param name="Shapes">The most quads and triangles in any frame.</param>
/// <param name="FrameMilliseconds">The median time to step, compose, draw and present.</param>
/// <param name="BareMilliseconds">The median time of a plain sprite batch over as many quads of the same areas, from one texture.</param>
public sealed record FrameTiming(int DrawCalls, int Shapes, double FrameMilliseconds, double BareMilliseconds)
{
    private const int BareTextureSide = 128;

    /// <param name="step">Advances the game by one frame.</param>
    public static FrameTiming Measure(int frames, Action step)
    {
        var (renderer, batch, texture) =
            SharedGpu.Run(device => (FrameRenderer.ForPlay(device), new Gpu.SpriteBatch(device), BareTexture(device)));
        var samples = new List<FrameTiming>();
        for (var i = 0; i < frames; i++)
        {
            var start = Stopwatch.GetTimestamp();
            step();
            var list = Frame.Compose(WindowSize.Half.Scale);
            var frame = Stopwatch.GetElapsedTime(start) + TimePresented(_ => renderer.Draw(list, WindowSize.Half));

            var quads = QuadsLike(list);
            var bare = TimePresented(device => DrawBare(device, batch, texture, quads));
            samples.Add(new FrameTiming(list.DrawCalls, list.ShapeCount, frame.TotalMilliseconds, bare.TotalMilliseconds));
        }

        SharedGpu.Run(_ => Array.ForEach<IDisposable>([renderer, batch, texture], resource => resource.Dispose()));
        return new FrameTiming(
            samples.Max(sample => sample.DrawCalls),
            samples.Max(sample => sample.Shapes),
            samples.Select(sample => sample.FrameMilliseconds).Order().ElementAt(frames / 2),
            samples.Select(sample => sample.BareMilliseconds).Order().ElementAt(frames / 2));
    }

    private static TimeSpan TimePresented(Action<Gpu.GraphicsDevice> draw) => SharedGpu.Run(device =>
    {
        var start = Stopwatch.GetTimestamp();
        draw(device);

        // Reading a pixel back waits until the GPU has really done the work.
        device.GetBackBufferData(new Xna.Rectangle(0, 0, 1, 1), new Xna.Color[1], 0, 1);
        device.Present();
        return Stopwatch.GetElapsedTime(start);
    });

    private static Gpu.Texture2D BareTexture(Gpu.GraphicsDevice device)
    {
        var texture = new Gpu.Texture2D(device, BareTextureSide, BareTextureSide);
        texture.SetData(Enumerable.Repeat(Xna.Color.Gray * 0.5f, BareTextureSide * BareTextureSide).ToArray());
        return texture;
    }

    private static void DrawBare(Gpu.GraphicsDevice device, Gpu.SpriteBatch batch, Gpu.Texture2D texture, List<Rect> quads)
    {
        device.Clear(Xna.Color.Black);
        batch.Begin();
        foreach (var quad in quads)
        {
            var scale = quad.Size / BareTextureSide;
            batch.Draw(texture, quad.Min, null, Xna.Color.White, 0f, Xna.Vector2.Zero, scale, Gpu.SpriteEffects.None, 0f);
        }

        batch.End();
    }

    /// <summary>For each shape an upright quad of the same place, proportions and area, in real pixels.</summary>
    private static List<Rect> QuadsLike(DrawList list)
    {
        var quads = new List<Rect>();
        foreach (var batch in list.Batches)
        {
            var vertices = batch.Vertices.ToArray();
            var shapes = batch.Indices.ToArray().Chunk(3).GroupBy(triangle => triangle[0]);
            quads.AddRange(shapes.Select(fan => QuadLike([.. fan.SelectMany(triangle => triangle).Select(i => vertices[i].Position)])));
        }

        return quads;
    }

    private static Rect QuadLike(Vector2[] triangles)
    {
        var area = triangles.Chunk(3).Sum(corners => MathF.Abs((corners[1] - corners[0]).Cross(corners[2] - corners[0])) / 2);
        var bounds = Rect.FromCorners(triangles.Aggregate(Vector2.Min), triangles.Aggregate(Vector2.Max));
        var size = bounds.Size * MathF.Sqrt(area / MathF.Max(1f, bounds.Width * bounds.Height));
        return Rect.Around(bounds.Center * WindowSize.Half.Scale, size * WindowSize.Half.Scale);
    }
}
