namespace Velmora.Debugging;

/// <summary>Tries the tutorial's input mask, on the first button on the screen unless it is given a target.</summary>
public sealed class TutorialTestUtility : DeveloperUtility
{
    [Authored] private Button? _buttonToMask;
    [Authored] private Box? _rectTransformToMask;

    private static Button FirstButton => Scene.FindAll<Button>(includeInactive: false).First();

    public void TestButtonMask() => InputMask.SetMask(_buttonToMask ?? FirstButton);

    public void TestRectMask() => InputMask.SetMask(_rectTransformToMask ?? FirstButton.Box);

    public void DisableMask() => InputMask.SetActive(false);
}
