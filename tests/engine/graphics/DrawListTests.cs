/*
 * Checks the geometry and batching that a DrawList produces, without a screen. Each test queues
 * shapes and then reads them back, mostly through the Vertices and Area helpers. Area serves as a
 * coverage check, since a gap lowers the sum and an overlap raises it.
 */
using CsCheck;
using Engine.Graphics;

namespace Engine.Tests.Graphics;

public class DrawListTests
{
    private static readonly Rect Square = new(100, 100, 200, 200);

    [Fact]
    public void RegroupingByTextureNeverSwapsShapesThatOverlap()
    {
        Texture?[] textures = [null, new(1, 1), new(1, 1), new(1, 1)];
        var shape = Gen.Select(Gen.Int[0, 3], Gen.Int[0, 1000], Gen.Int[0, 1800], Gen.Int[1, 400], Gen.Int[1, 400]);
        shape.Array[1, 100].Sample(shapes =>
        {
            var list = new DrawList();
            var areas = shapes.Select(s => new Rect(s.Item2, s.Item3, s.Item4, s.Item5)).ToList();
            // The red byte carries the shape's index, at most 99, so the drawing order can be read
            // back from the vertices.
            for (var i = 0; i < shapes.Length; i++)
                list.Quad(textures[shapes[i].Item1], areas[i], default, Matrix3x2.Identity, Color.FromBytes(i, 0, 0));

            var drawn = list.Vertices().Chunk(4).Select(quad => (int)(quad[0].Color & 0xFF)).ToList();
            Assert.Equal(shapes.Length, drawn.Count);
            // Shapes may change places if they lie apart. What fails is a shape drawn later that
            // was queued earlier and overlaps this one.
            foreach (var (at, index) in drawn.Index())
                Assert.DoesNotContain(drawn.Skip(at), later => later < index && areas[later].Overlaps(areas[index]));
        });
    }

    [Fact]
    public void RowsOfTwoAlternatingTexturesTakeTwoDrawCallsWhateverTheirClipsAndBlending()
    {
        var list = new DrawList();
        var (panel, icon) = (new Texture(1, 1), new Texture(1, 1));
        for (var row = 0; row < 15; row++)
        {
            // Rows are 120 apart and 100 high, so they don't touch and all panels may be drawn
            // before all icons. Within a row the icon must still follow its panel.
            var area = new Rect(0, row * 120, 500, 100);
            list.PushClip(area with { Width = 300 });
            list.Quad(panel, area, default, Matrix3x2.Identity, Color.White);
            list.Quad(icon, area, default, Matrix3x2.Identity, new Paint(Color.White, (Blend)(row % 2), Flash: row % 3));
            list.PopClip();
        }

        Assert.Equal(2, list.DrawCalls);
    }

    [Fact]
    public void NestedClipsCutShapesAndTheirTextureCoordinates()
    {
        var list = new DrawList();
        list.PushClip(new Rect(200, 0, 500, 500));
        list.PushClip(new Rect(0, 150, 500, 500));
        list.Sprite(new Sprite(new Texture(8, 8)), Square, Matrix3x2.Identity, Color.White);

        // The clips leave x from 200 and y from 150, so 100 by 150 of the square remains. At the
        // corner (200, 150) u is 100 / 200 = 0.5, and v, which runs against y, is 1 - 50 / 200 =
        // 0.75.
        Assert.Equal(100 * 150, list.Area(), 1f);
        Assert.Contains(list.Vertices(), vertex => vertex.Position == new Vector2(200, 150) && vertex.Uv == new Vector2(0.5f, 0.75f));
    }

    /// <summary>
    /// The sign of the sweep gives its direction, and the share is its size over 360: -45 covers
    /// 0.125 of 40000, which is 5000.
    /// </summary>
    [Theory]
    [InlineData(0, 0f)]
    [InlineData(-45, 0.125f)]
    [InlineData(-270, 0.75f)]
    [InlineData(360, 1f)]
    public void ARadialFillCoversItsShareOfTheSprite(float sweep, float share)
    {
        var list = new DrawList();
        list.Radial(new Sprite(new Texture(8, 8)), Square, 90, sweep, Matrix3x2.Identity, Color.White);
        Assert.Equal(200 * 200 * share, list.Area(), 1f);
    }

    /// <summary>
    /// The second size is smaller than the borders together, 20 + 30 across and 10 + 20 down, so
    /// the slices have to shrink without overlapping.
    /// </summary>
    [Theory]
    [InlineData(300, 170)]
    [InlineData(25, 10)]
    public void SlicesAndTilesCoverTheirAreaExactlyOnce(float width, float height)
    {
        var sprite = new Sprite(new Texture(64, 64)) { Border = new Border(20, 10, 30, 20) };
        var area = new Rect(50, 50, width, height);
        var (sliced, tiled) = (new DrawList(), new DrawList());

        sliced.Sliced(sprite, area, 1f, Matrix3x2.Identity, Color.White);
        tiled.Tiled(sprite, area, sprite.Size, new Vector2(-3.3f, 0.6f), Matrix3x2.Identity, Color.White);

        Assert.Equal(width * height, sliced.Area(), 1f);
        Assert.Equal(width * height, tiled.Area(), 1f);
    }
}
