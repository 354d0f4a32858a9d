namespace Velmora.UI.Screens;

/// <summary>The settlement: its buildings side by side on a picture that scrolls sideways.</summary>
public sealed class HubScreen : MainMenuScreen
{
    [Authored] private List<HubButton> _hubButtons = [];
    [Authored, Required] private List<HubBuildingView> _buildingViews = [];

    /// <summary>Its content holds the buildings, and is anchored and pivoted at its centre.</summary>
    [Authored, Required] private ScrollView _scrollRect = null!;

    /// <summary>The building that <see cref="CenterBuildingTest"/> scrolls to.</summary>
    [Authored] private HubBuildingType _testBuildingType;

    public static HubScreen Instance { get; private set; } = null!;

    public override ScreenType Type => ScreenType.Hub;

    public static Vector2 GetRelativePosition(SceneObject parent, SceneObject child) => parent.ToLocal(child.Position2D);

    public HubBuildingView? GetHubBuildingView(HubBuildingType type) => _buildingViews.Find(view => view.BuildingType == type);

    public HubButton? GetHubButton(ScreenType screenType) => _hubButtons.Find(button => button.ScreenType == screenType);

    public void CenterAtBuilding(HubBuildingType type)
    {
        if (GetHubBuildingView(type) is not { } building)
            return;

        var content = _scrollRect.Content;
        _scrollRect.Stop();
        content.AnchorOffset = content.AnchorOffset with { X = -GetRelativePosition(content.Owner, building.Owner).X };

        // Past its end the picture would spring back, and take the building away from under the tutorial's mask.
        _scrollRect.NormalizedPosition = Vector2.Clamp(_scrollRect.NormalizedPosition, Vector2.Zero, Vector2.One);
    }

    public void CenterBuildingTest() => CenterAtBuilding(_testBuildingType);

    protected override void OnCreated() => Instance ??= this;
}
