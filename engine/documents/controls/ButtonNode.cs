namespace Engine.Documents;

/// <summary>A text to tap. Further actions join through <see cref="Node.Clicked"/>.</summary>
public sealed class ButtonNode : TextNode
{
    public ButtonNode(string text, Action? clicked = null) : base(text)
    {
        Role = "button";
        Clicked += clicked;
    }

    internal override bool TakesClicks => true;
}
