namespace Velmora.UI.Screens;

/// <summary>The shop. Its currency packs show only while the player is signed in; a prompt stands in their place otherwise.</summary>
public sealed class ShopScreen : MainMenuScreen
{
    /// <summary>The objects that hold the packs.</summary>
    [Authored] private List<SceneObject> _iapParents = [];

    /// <summary>The sign-in prompt.</summary>
    [Authored, Required] private SceneObject _loginInfoObject = null!;
    [Authored, Required] private Button _loginButton = null!;
    [Authored, Required] private Label _infoText = null!;
    [Authored, Required] private Image _loginIcon = null!;

    /// <summary>The prompt's picture.</summary>
    [Authored, Required] private Sprite _androidIcon = null!;

    public override ScreenType Type => ScreenType.Shop;

    public static bool IsUserLoggedIn() => GameServicesController.IsLoggenIn;

    public override void Open()
    {
        base.Open();
        UpdateGameServicesViews();
    }

    public void OnLogInButtonPress() => GameServicesController.LaunchLogInFlow(UpdateGameServicesViews);

    protected override void OnCreated() => _loginButton.SetListener(OnLogInButtonPress);

    private void UpdateGameServicesViews()
    {
        var isSignedIn = IsUserLoggedIn();
        foreach (var packs in _iapParents)
            packs.SetActive(isSignedIn);

        _loginInfoObject.SetActive(!isSignedIn);
        _loginIcon.Sprite = _androidIcon;
        _infoText.Text = "To see more offers, please login using GooglePlay Services";
    }
}
