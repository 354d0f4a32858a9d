using Engine.Graphics;
using Engine.UI;

namespace Platform.Views;

/// <summary>A notice that slides in at the top of the screen and leaves by itself. It takes no touches; several wait their turn.</summary>
public sealed class Toast : SystemView
{
    private const float SlideSeconds = 0.3f;

    private static readonly Queue<Notice> Waiting = new();

    [Authored, Required] private Box _card = null!;
    [Authored, Required] private Image _icon = null!;
    [Authored, Required] private Label _title = null!;
    [Authored, Required] private Label _text = null!;

    /// <summary>Pixels that the card travels to be off the screen.</summary>
    [Authored] private float _travel = 280f;

    private Vector2 _restingPlace;

    /// <summary>The notice on the screen, if any.</summary>
    public static Notice? Current { get; private set; }

    public static void Show(Notice notice)
    {
        Waiting.Enqueue(notice);
        if (Current is null)
            ShowNext();
    }

    protected override void OnFrame()
    {
        var left = Current!.Seconds - Age;
        var shown = Math.Clamp(Math.Min(Age, left) / SlideSeconds, 0f, 1f);
        _card.AnchorOffset = _restingPlace + new Vector2(0f, _travel * MathF.Pow(1f - shown, 3f));
        if (left > 0f)
            return;

        Close();
        ShowNext();
    }

    private static void ShowNext()
    {
        Current = Waiting.TryDequeue(out var notice) ? notice : null;
        if (Current is not null)
            Open<Toast>(nameof(Toast)).Present(Current);
    }

    private void Present(Notice notice)
    {
        (_title.Text, _text.Text, _icon.Sprite) = (notice.Title, notice.Text, Sprite.Load("Art/Platform/" + notice.Icon));
        _restingPlace = _card.AnchorOffset;
        _card.AnchorOffset += new Vector2(0f, _travel);
    }
}

/// <summary>What a <see cref="Toast"/> says.</summary>
/// <param name="Icon">A sprite of the sheet "Art/Platform".</param>
public sealed record Notice(string Title, string Text, string Icon, float Seconds = 5f);
