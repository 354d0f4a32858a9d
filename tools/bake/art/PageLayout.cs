/*
 * Packs pictures into texture pages and then describes or paints each page. Pack gives backdrops a
 * page each and sends the rest through Pagefuls, which splits them between folders, and Fill,
 * which places them by height with TryPlace. Width and Height grow with each placement, so
 * Describe and Paint must wait until packing is done. Both read the same placements, which keeps
 * the manifest in step with the pixels.
 */
namespace Bake;

/// <summary>Pictures packed on shelves of one texture, whose top left corner is white.</summary>
internal sealed class PageLayout
{
    /// <summary>Pictures lie on multiples of this and repeat their edge as far out, so that two halvings still keep them apart.</summary>
    private const int Padding = 4;

    private const int WhiteSide = 2 * Padding;
    private const int MaxSide = 4096;
    private const int NarrowWidth = 2048;

    /// <summary>A picture of more pixels is a backdrop. It gets a page of its own, which is loaded only where it is seen.</summary>
    private const int LargestSharedArea = 800 * 800;

    /// <summary>
    /// X and Y are the corner of the picture itself, inside its padding.
    /// </summary>
    private readonly List<(SpritePicture Picture, int X, int Y)> _placed = [];
    private readonly int _maxWidth;
    private int _shelfX;
    private int _shelfY = WhiteSide;

    private PageLayout(int maxWidth) => _maxWidth = maxWidth;

    public int Width { get; private set; } = WhiteSide;
    public int Height { get; private set; } = WhiteSide;

    public static List<PageLayout> Pack(IEnumerable<SpritePicture> pictures)
    {
        var isBackdrop = pictures.ToLookup(picture => picture.Width * picture.Height > LargestSharedArea);
        return [.. Pagefuls(isBackdrop[false]).SelectMany(Fill), .. isBackdrop[true].SelectMany(backdrop => Fill([backdrop]))];
    }

    public AtlasPage Describe(string fileName)
    {
        var size = new Vector2(Width, Height);
        var sprites = _placed.Select(place =>
            (place.Picture.Shape, new Rect(
                new Vector2(place.X, place.Y) / size, new Vector2(place.Picture.Width, place.Picture.Height) / size)));
        return new AtlasPage(fileName, Width, Height, [.. sprites]);
    }

    public uint[] Paint()
    {
        var page = new uint[Width * Height];
        for (var y = 0; y < WhiteSide; y++)
            page.AsSpan(y * Width, WhiteSide).Fill(uint.MaxValue);
        foreach (var (picture, x, y) in _placed)
            PaintPadded(page, picture, x, y);
        return page;
    }

    /// <summary>Parts a large atlas between sheets: a character spread over two pages would cost draw calls wherever it stands.</summary>
    private static IEnumerable<List<SpritePicture>> Pagefuls(IEnumerable<SpritePicture> pictures)
    {
        List<SpritePicture> pageful = [];
        foreach (var sheet in pictures.GroupBy(picture => Path.GetDirectoryName(picture.Shape.Path)))
        {
            // A trial packing: if this sheet would spill over, the pageful before it is closed.
            // That pageful is empty when the first sheet alone overflows, and Fill makes no page
            // of an empty list.
            if (Fill([.. pageful, .. sheet]).Count > 1)
            {
                yield return pageful;
                pageful = [];
            }

            pageful.AddRange(sheet);
        }

        yield return pageful;
    }

    private static List<PageLayout> Fill(List<SpritePicture> pictures)
    {
        // Summed as long, because many large pictures could overflow an int.
        var isSmall = pictures.Sum(picture => (long)picture.Width * picture.Height) < NarrowWidth * NarrowWidth
            && pictures.All(picture => Padded(picture.Width) <= NarrowWidth);
        List<PageLayout> pages = [];
        // Tallest first, so the picture that opens a shelf sets its height and later ones fit
        // under it.
        foreach (var picture in pictures.OrderByDescending(picture => picture.Height))
        {
            // Ends because an empty page takes any picture: the largest side of 4000 pads to 4008,
            // and with the 8 rows above the first shelf that is 4016 of 4096.
            while (pages.Count == 0 || !pages[^1].TryPlace(picture))
                pages.Add(new PageLayout(isSmall ? NarrowWidth : MaxSide));
        }

        return pages;
    }

    /// <summary>
    /// Room for the padding on both sides, rounded up to a multiple of it: 12 gives 20 (4 + 12 +
    /// 4), and 10 also gives 20 (4 + 10 + 6).
    /// </summary>
    private static int Padded(int side) => (side + 3 * Padding - 1) / Padding * Padding;

    private bool TryPlace(SpritePicture picture)
    {
        var (width, height) = (Padded(picture.Width), Padded(picture.Height));
        // The row is full, so a new shelf starts at the bottom of the last. The move stays even if
        // the picture is then refused, but Fill does not return to a page that refused one.
        if (_shelfX + width > _maxWidth)
            (_shelfX, _shelfY) = (0, Height);
        if (_shelfY + height > MaxSide)
            return false;

        _placed.Add((picture, _shelfX + Padding, _shelfY + Padding));
        _shelfX += width;
        Width = Math.Max(Width, _shelfX);
        Height = Math.Max(Height, _shelfY + height);
        return true;
    }

    private void PaintPadded(uint[] page, SpritePicture picture, int left, int top)
    {
        var pixels = picture.ReadPixels();
        for (var y = -Padding; y < Padded(picture.Height) - Padding; y++)
        {
            // Rows above and below the picture clamp to its first and last, which repeats the edge
            // upwards and downwards.
            var source = pixels.AsSpan(Math.Clamp(y, 0, picture.Height - 1) * picture.Width, picture.Width);
            var target = page.AsSpan((top + y) * Width + left - Padding, Padded(picture.Width));
            target[..Padding].Fill(source[0]);
            source.CopyTo(target[Padding..]);
            target[(Padding + picture.Width)..].Fill(source[^1]);
        }
    }
}
