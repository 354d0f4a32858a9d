using System.Globalization;
using Engine.Documents;
using Halvex.TesterGUI;

namespace Halvex.Advertisements.TesterGUI;

/// <summary>A running log of what goes to a unit and what comes from it. It lights up at every new line.</summary>
public sealed class AdUnitControllerLogFoldout<T> : AdUnitPanel<T> where T : class, IAdResult
{
    private const float FontSize = 9;
    private const float MinimumLogOpacity = 0.7f;

    /// <summary>Opacity lost in a second of game time.</summary>
    private const float LogFadeSpeed = 0.6f;

    private readonly IElementFactory _factory;
    private int _logCount;
    private float _opacity = MinimumLogOpacity;

    public AdUnitControllerLogFoldout(IElementFactory factory, FoldoutNode? parent, bool isOpen)
        : base(factory.GetSubFoldout(Header(0)), parent, isOpen)
    {
        _factory = factory.GetFactory(Root);
        Root.Header.Add(factory.GetButton("Clear", Clear)).Style.Height = 22;
        Root.SetOpacity(_opacity).Schedule(Fade);
        if (Controller is { } controller)
            Follow(controller);
    }

    /// <summary>Removes the lines; the count goes on.</summary>
    public void Clear() => Root.Clear();

    public void LogIncoming(string message) => Log($"← {message}");

    public void LogSent(string message) => Log($"→ {message}");

    public void Log(string message)
    {
        if (!IsUpdating)
            return;

        try
        {
            _logCount++;
            var line = _factory.Add(new Node
            {
                Style = { Flow = Flow.Row, Align = Placing.Start, Margin = new Edges(Left: -10, Top: -5) },
            });
            var stamp = string.Create(CultureInfo.InvariantCulture, $"{Clock.RealTime:F3}s");
            var time = line.Add(_factory.GetLabel(stamp).SetFontSize(FontSize));
            time.Style.Width = 40;
            time.Style.Shrink = 0;
            line.Add(_factory.GetLabel(message)).Style.Shrink = 1;
            Root.Title = Header(_logCount);
            Root.SetOpacity(_opacity = 1);
        }
        catch (Exception)
        {
            // A line lost from the log is no reason to disturb the unit whose event it reports.
        }
    }

    private static string Header(int count) => $"Logs ({count})";

    // A show that ended without a result reads as a failed one.
    private static string Describe(T? result) => result is IRewardedAdResult rewarded
        ? $"Finished Success:{rewarded.WasSuccess} Rewarded:{rewarded.WasRewarded} Clicked:{rewarded.WasClicked} "
            + $"\n{rewarded.ProviderType?.Name}"
        : $"Finished Success:{result?.WasSuccess == true} Clicked:{result?.WasClicked == true}  "
            + $"\n{result?.ProviderType?.Name}";

    private void Follow(IAdUnitController<T> controller)
    {
        controller.Ready += () => LogIncoming("Ready event");
        controller.Showing += () => LogIncoming("Showing event");
        controller.WillShow += () => LogIncoming("WillShow event");
        controller.ShowFailed += () => LogIncoming("ShowFailed event");
        controller.PrepareFailed += () => LogIncoming("PrepareFailed event");
        controller.Finished += result => LogIncoming(Describe(result));
    }

    private void Fade() => Root.SetOpacity(_opacity = MathF.Max(MinimumLogOpacity, _opacity - LogFadeSpeed * Clock.Delta));
}
