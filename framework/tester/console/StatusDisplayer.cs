using Engine.Documents;

namespace Halvex.TesterGUI.Output;

/// <summary>The console's status line: a notice flashes up green and fades to a dim white.</summary>
public sealed class StatusDisplayer
{
    private const float TargetOpacity = 0.4f;

    /// <summary>Fades a second, in game time.</summary>
    private const float FadeSpeed = 2f;

    /// <summary>Far beyond full green, so that the green stays saturated until the fade ends.</summary>
    private static readonly Color FlashColor = new(0, 9, 0.2f);

    private readonly TextNode? _statusLabel;
    private ScheduledJob? _fade;
    private float _fadePhase;

    public StatusDisplayer(Document document)
    {
        var statusBar = document.Root?.Find<Node>(UIObjectNames.StatusBar);
        _statusLabel = statusBar?.Find<TextNode>() ?? statusBar?.Add(new TextNode().WithClass(UIStyles.statusText));
    }

    public void DisplayStatus(string text)
    {
        if (_statusLabel is not { } label)
            return;

        (label.Text, _fadePhase) = (text, 0);
        if (_fade is not { IsActive: true })
            _fade = label.Schedule(() => Fade(label)).Until(() => _fadePhase >= 1);
    }

    private void Fade(TextNode label)
    {
        _fadePhase = MathF.Min(1, _fadePhase + Clock.Delta * FadeSpeed);
        label.SetColor(Color.Lerp(FlashColor, Color.White, _fadePhase)).SetOpacity(float.Lerp(1, TargetOpacity, _fadePhase));
    }
}
