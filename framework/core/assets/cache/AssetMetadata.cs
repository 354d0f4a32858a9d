/*
 * Holds a cached file's version, MIME type and extension and carries them through JSON. For
 * derives the extension from the MIME type, and Deserialize rejects a tree without a usable
 * version or extension, which CacheEntry then treats as having no metadata.
 */
using System.Globalization;

namespace Halvex.Assets;

/// <summary>What the ".meta" file beside a cached file says about it.</summary>
internal sealed class AssetMetadata : ICustomJsonSerialization
{
    private const string FormerVersionKey = "version";

    public uint fileVersion;
    public string mimeType = "";

    /// <summary>With its leading dot, or empty.</summary>
    public string fileExtension = "";

    /// <summary>Every extension that a cached file can have.</summary>
    public static readonly string[] Extensions = ["", ".mp4", ".html", ".png", ".gif", ".jpg"];

    /// <summary>
    /// The match ignores case but is otherwise exact: "IMAGE/PNG" gives ".png", while "text/html;
    /// charset=utf-8" gives no extension.
    /// </summary>
    public static AssetMetadata For(uint version, string? mimeType) => new()
    {
        fileVersion = version,
        mimeType = mimeType ?? "",
        fileExtension = mimeType?.ToLowerInvariant() switch
        {
            "video/mp4" => ".mp4",
            "text/html" => ".html",
            "image/png" => ".png",
            "image/gif" => ".gif",
            "image/jpg" or "image/jpeg" => ".jpg",
            _ => "",
        },
    };

    public PropertyTree Serialize()
    {
        var tree = new PropertyTree();
        tree.AddProperty(nameof(fileVersion), new JsonProperty(fileVersion.ToString(CultureInfo.InvariantCulture), JsonObjectType.Number));
        tree.AddProperty(nameof(mimeType), mimeType);
        tree.AddProperty(nameof(fileExtension), fileExtension);
        return tree;
    }

    /// <exception cref="InvalidJsonFormatException">The version is missing, or the extension is not one.</exception>
    public void Deserialize(PropertyTree tree)
    {
        // Metadata written under the former key still loads; the current key wins when both are
        // present.
        var version = tree.GetProperty(nameof(fileVersion)) ?? tree.GetProperty(FormerVersionKey);
        mimeType = tree.GetProperty(nameof(mimeType))?.Value ?? "";
        fileExtension = tree.GetProperty(nameof(fileExtension))?.Value ?? "";
        // The extension becomes part of a cache path, so separators must not pass: ".mp4" is
        // accepted, "./a" is not.
        var isExtension = fileExtension is "" || (fileExtension is ['.', .. var letters] && letters.All(char.IsAsciiLetterOrDigit));
        // A missing version arrives as null, which fails to parse like a negative one.
        if (!uint.TryParse(version?.Value, out fileVersion) || !isExtension)
            throw new InvalidJsonFormatException("This is not the metadata of a cached file.");
    }
}
