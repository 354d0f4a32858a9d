/*
 * Turns the baked manifests into sprites on the first lookup and answers later ones from memory.
 * Sprites of one page share one Texture, which only notes its file here.
 */
namespace Engine.Graphics;

/// <summary>Every baked sprite, by resource path. Any thread may ask.</summary>
public static class SpriteCatalog
{
    /// <summary>
    /// Lazy lets one thread build while others wait; the dictionary is not changed afterwards, so
    /// lookups need no lock.
    /// </summary>
    private static readonly Lazy<Dictionary<string, Sprite>> Sprites = new(ReadManifests);

    internal static Sprite? Find(string path) => Sprites.Value.GetValueOrDefault(path);

    private static Dictionary<string, Sprite> ReadManifests()
    {
        var sprites = new Dictionary<string, Sprite>();
        var folder = Path.Combine(Content.BakedRoot, AtlasFile.Folder);
        // Without a bake the catalog is empty, and Find returns null.
        if (!Directory.Exists(folder))
            return sprites;

        foreach (var page in Directory.EnumerateFiles(folder, "*" + AtlasFile.ManifestExtension).SelectMany(AtlasFile.ReadManifest))
        {
            var texture = new Texture(page.Width, page.Height, Path.Combine(folder, page.FileName));
            // A path met twice keeps the sprite read last.
            foreach (var (shape, uv) in page.Sprites)
                sprites[shape.Path] = ToSprite(shape, texture, uv);
        }

        return sprites;
    }

    private static Sprite ToSprite(SpriteShape shape, Texture texture, Rect uv) => new(texture, shape.PixelsPerUnit)
    {
        Path = shape.Path,
        Size = shape.Size,
        Pivot = shape.Pivot,
        Border = shape.Border,
        Visible = shape.Visible,
        Uv = uv,
    };
}
