using Engine.Graphics;

namespace Halvex.CrossPromo;

/// <summary>Loads the picture of one icon off the main thread. Once disposed, it drops the picture and says nothing more.</summary>
internal sealed class IconDisplay : IDisposable
{
    /// <param name="shownCallback">Told, on a later frame, whether there is a picture.</param>
    public IconDisplay(string assetPath, Action<bool> shownCallback) => Load(assetPath, shownCallback).Forget();

    public Texture? Tex { get; private set; }
    public bool IsReady => Tex is not null;
    public bool IsLoading { get; private set; } = true;

    public void Dispose() => (Tex, IsLoading) = (null, false);

    private async Task Load(string assetPath, Action<bool> shownCallback)
    {
        var decoding = Task.Run(() => Texture.TryLoad(assetPath));
        await MainThread.NextFrame();
        var picture = await decoding;
        if (!IsLoading)
            return;

        (Tex, IsLoading) = (picture, false);
        shownCallback(IsReady);
    }
}
