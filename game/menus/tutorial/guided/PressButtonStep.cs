namespace Velmora.Core.Tutorial.Config;

/// <summary>A step that lets the player press one button and nothing else, and ends with that press.</summary>
public abstract class PressButtonStep : TutorialStepConfig
{
    /// <summary>The corner density of a cut-out that hugs a popup's button.</summary>
    protected const float TightCorners = 4f;

    /// <summary>The kind of the tutorial's gift that the press spends, if any: what it takes of that kind is spent of the gift.</summary>
    protected virtual CountableItemType? GiftSpent => null;

    public sealed override void OnTutorialStepStarted()
    {
        MaskButton();

        // Only the press itself spends of the gift: what the balance loses while the press waits, a revive paid in a level
        // that a tester starts meanwhile, is the player's own.
        TutorialGifts.Spending? spending = null;
        if (GiftSpent is { } kind)
        {
            Once(
                handler => InputMask.OnMaskPress += handler,
                handler => InputMask.OnMaskPress -= handler,
                () => spending = TutorialGifts.WatchSpending(kind));
        }

        AfterMaskClick(() =>
        {
            spending?.Dispose();
            OnPressed();
        });
    }

    protected abstract void MaskButton();

    protected virtual void OnPressed() => ProceedTutorial();

    /// <summary>The second half of a step that takes two presses.</summary>
    protected static void ProceedAfterPressing(Button button)
    {
        InputMask.SetMask(button);
        AfterMaskClick(ProceedTutorial);
    }
}
