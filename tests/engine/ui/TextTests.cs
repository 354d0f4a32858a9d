/*
 * Feeds strings to a TextLayout directly, without a canvas, and reads back its lines and font
 * size. LinesOf joins the lines with a bar, so one string shows both the text and where it breaks.
 */
using Engine.UI;

namespace Engine.Tests.UI;

public class TextTests
{
    /// <summary>
    /// Unknown tags stay in the text as typed, a stray closing tag vanishes, and a final newline
    /// leaves an empty last line, hence "end|".
    /// </summary>
    [Theory]
    [InlineData("<color=#CAD25C>+5</color> <b>luck</b>", true, "+5 luck")]
    [InlineData("<color=red>a<br><size=80%>b", true, "a|b")]
    [InlineData("1 < 2 <color=nope> <x>", true, "1 < 2 <color=nope> <x>")]
    [InlineData("<b>typed</b>", false, "<b>typed</b>")]
    [InlineData("</color>end\n", true, "end|")]
    public void OnlyKnownTagsAreRead(string text, bool isRich, string lines) => Sandbox.Run(() =>
    {
        var layout = new TextLayout();
        layout.SetText(text, 40, isRich: isRich);
        layout.Arrange();
        Assert.Equal(lines, LinesOf(layout));
    });

    [Fact]
    public void TextWrapsBetweenWordsAndShrinksBeforeItSplitsOne() => Sandbox.Run(() =>
    {
        var layout = new TextLayout();
        layout.SetText("hot sauce brewery", 40);
        layout.Fit(new Vector2(200, 200), minSize: 20);
        Assert.Equal(("hot sauce|brewery", 40f), (LinesOf(layout), layout.FontSize));

        // The longest word no longer fits at 40, so the font shrinks and the word stays whole.
        layout.Fit(new Vector2(120, 200), minSize: 20);
        Assert.Equal("brewery", layout.LineText(layout.LineCount - 1));
        Assert.InRange(layout.FontSize, 20, 35);

        // Even at the minimum of 20 the word is too wide, so now it is split to stay within the
        // width.
        layout.Fit(new Vector2(50, 200), minSize: 20);
        Assert.Equal(20, layout.FontSize);
        Assert.InRange(layout.Size.X, 1, 51);
    });

    private static string LinesOf(TextLayout layout) => string.Join('|', Enumerable.Range(0, layout.LineCount).Select(layout.LineText));
}
