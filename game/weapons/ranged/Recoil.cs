namespace Velmora.Core.Weapons;

/// <summary>The kick of a firearm. It is stepped by hand because a pair of tweens for every shot would be steady garbage.</summary>
internal sealed class Recoil(SceneObject weapon, float distance, float duration)
{
    private readonly Vector3 _rest = weapon.LocalPosition;
    private Vector3 _start;
    private Vector3 _farthest;
    private float _progress = 1f;

    public void Kick()
    {
        _start = weapon.LocalPosition;
        _farthest = _rest - weapon.Right.WithZ() * distance;
        _progress = 0f;
    }

    public void Advance(float seconds)
    {
        if (_progress >= 1f)
            return;

        _progress = seconds < duration ? MathF.Min(_progress + seconds / duration, 1f) : 1f;
        weapon.LocalPosition = _progress < 0.5f
            ? Vector3.Lerp(_start, _farthest, Ease.OutQuad.At(_progress * 2f))
            : Vector3.Lerp(_farthest, _rest, Ease.InQuad.At(_progress * 2f - 1f));
    }
}
