/*
 * Builds a label, two buttons and a status line for each provider, then a status line for the
 * controller, all in the constructor. After that the panel polls instead of listening to events:
 * scheduled callbacks read the current states and rewrite the text. AddProvider fills
 * _providerLabels, which RefreshController later uses to tint the label of the provider in use.
 */
using Engine.Documents;
using Halvex.TesterGUI;

namespace Halvex.Advertisements.TesterGUI;

/// <summary>Shows the live state of a unit's providers, marks the one in use, and lets a tester drive each past the controller.</summary>
public sealed class AdUnitControllerStatus<T> : AdUnitPanel<T> where T : class, IAdResult
{
    private const string Placement = "testergui";
    private const float RefreshSeconds = 0.1f;
    private const float LabelOpacity = 0.7f;
    private const float RowHeight = 20;

    private static readonly Color SelectedProviderColor = new(0.6f, 0.3f, 0.7f, 0.8f);
    private static readonly string AdUnitName = typeof(T).Name.Replace("Result", "").Replace("Ad", "")[1..];

    private readonly Dictionary<IAdUnitProvider<T>, TextNode> _providerLabels = [];
    /// <summary>
    /// Taken once, as the panel is built. When it is null there are no provider rows, and
    /// RefreshController leaves its label as it is.
    /// </summary>
    private readonly IAdUnitController<T>? _controller = Controller;
    private readonly IElementFactory _factory;

    public AdUnitControllerStatus(IElementFactory factory, FoldoutNode? parent, bool isOpen)
        : base(factory.GetSubFoldout($"Status {AdUnitName}"), parent, isOpen)
    {
        _factory = factory.GetFactory(Root);
        foreach (var provider in _controller?.Providers ?? [])
            AddProvider(provider);

        _factory.AddLabel("Controller status:").SetOpacity(LabelOpacity);
        var status = _factory.AddLabel("Controller status:");
        status.Schedule(() => RefreshController(status), RefreshSeconds);
    }

    /// <summary>
    /// For the unit Rewarded, LevelPlayRewardedProvider is shortened to LevelPlay.
    /// </summary>
    private static string ShortName(IAdUnitProvider<T> provider) => provider.GetType().Name.Replace("Provider", "").Replace(AdUnitName, "");

    private void AddProvider(IAdUnitProvider<T> provider)
    {
        var label = _providerLabels[provider] = _factory.AddLabel(ShortName(provider)).SetOpacity(LabelOpacity);
        label.Style.Margin = new Edges(Left: -2, Right: Length.Percent(25));

        var row = _factory.Add(new Node { Style = { Flow = Flow.Row, Height = RowHeight } });
        row.Add(HalfButton("Prepare", () => provider.Prepare(Placement)));
        row.Add(new Node { Style = { Width = 5 } });
        row.Add(HalfButton("Show", () => provider.Show(Placement)));

        var status = _factory.AddLabel("Status: ");
        status.Style.Padding = new Edges(Bottom: 30);
        status.Schedule(() => RefreshProvider(status, provider), RefreshSeconds);
    }

    /// <summary>
    /// Two buttons of 47 percent leave 6 percent of the row for the spacer of width 5 between them.
    /// </summary>
    private ButtonNode HalfButton(string label, Action clicked)
    {
        var button = _factory.GetButton(label, clicked);
        button.Style.Width = Length.Percent(47);
        button.Style.Height = RowHeight;
        button.SetMargin(0);
        return button;
    }

    /// <summary>
    /// Depends only on this foldout being open. While it is closed the text keeps its last value.
    /// </summary>
    private void RefreshProvider(TextNode status, IAdUnitProvider<T> provider)
    {
        if (Root.Value)
            status.Text = $"   Status: [{provider.State}]\n   [Ready:{provider.IsReady}]";
    }

    /// <summary>
    /// Also rests while the parent panel is closed, through IsUpdating.
    /// </summary>
    private void RefreshController(TextNode status)
    {
        if (!Root.Value || !IsUpdating || _controller is null)
            return;

        var current = _controller.CurrentProvider;
        // Repaints every label, so the provider used before loses its tint. With no current
        // provider nothing matches and all are cleared.
        foreach (var (provider, label) in _providerLabels)
            label.Style.Background = provider == current ? SelectedProviderColor : Color.Clear;
        status.Text = current is null
            ? $"No active provider: [Null] [State:{_controller.State}]"
            : $"Active provider: [{ShortName(current)}]\n[Ready:{_controller.IsReady}] [State:{_controller.State}]";
    }
}
