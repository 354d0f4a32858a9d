/*
 * Makes each button report its place in the sequence, counted from 0, and turns a whole group off
 * once a choice is made.
 */
namespace Velmora.UI.Screens;

/// <summary>Buttons that stand for the options of one question.</summary>
internal static class ChoiceButtons
{
    public static void ReportIndexTo(this IEnumerable<Button> buttons, Action<int> onChosen)
    {
        foreach (var (index, button) in buttons.Index())
            button.SetListener(() => onChosen(index));
    }

    public static void Disable(this IEnumerable<Button> buttons)
    {
        foreach (var button in buttons)
            button.Interactable = false;
    }
}
