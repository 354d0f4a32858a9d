namespace Velmora.UI.Screens;

/// <summary>Turns a row of offer cards over, one after the other.</summary>
internal static class CardReveal
{
    public static IEnumerator<Wait> InTurn(List<WaveBuyableEntry> cards, Func<Wait> beforeFirst, Func<Wait> afterEach, Action? onEnd = null)
    {
        yield return beforeFirst();
        foreach (var card in cards)
        {
            card.RevealAnimation();
            yield return afterEach();
        }

        onEnd?.Invoke();
    }
}
