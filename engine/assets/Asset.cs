namespace Engine;

/// <summary>Authored data that is loaded once and shared by all who refer to it.</summary>
public abstract class Asset
{
    /// <summary>Its resource path; empty for one written inline or made by code.</summary>
    public string AssetPath { get; internal set; } = "";

    /// <summary>The last segment of <see cref="AssetPath"/>, or else the name of its type.</summary>
    public string AssetName => AssetPath.Length > 0 ? Path.GetFileName(AssetPath) : GetType().Name;

    public ContentLocation Source { get; internal set; }

    public override string ToString() => AssetName;
}
