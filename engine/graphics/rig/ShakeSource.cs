namespace Engine.Graphics;

/// <summary>The shape of a camera shake.</summary>
public sealed class ShakeSource : Component
{
    /// <summary>World units that the view moves for each unit of force.</summary>
    [Authored] private float _amplitude = 0.1f;

    /// <summary>Seconds until it has died away.</summary>
    [Authored] private float _duration = 0.25f;

    /// <summary>Swings per second.</summary>
    [Authored] private float _frequency = 14f;

    public void Emit(float force) => CameraDirector.Main?.Shake.Add(_amplitude * force, _duration, _frequency);
}
