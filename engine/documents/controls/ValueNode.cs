namespace Engine.Documents;

/// <summary>A titled control that holds a value.</summary>
public abstract class ValueNode<T> : Node
{
    private T _value;

    private protected ValueNode(string role, string title, T value)
    {
        (Role, _value) = (role, value);
        Header = AddPart(new Node { Role = $"{role}-header", Style = { Flow = Flow.Row, Align = Placing.Center } });
        TitleNode = Header.Add(new TextNode { Role = "title", Style = { Grow = 1 } });
        Title = title;
    }

    /// <summary>Raised at once by a change of <see cref="Value"/>, whoever made it. It does not travel to other nodes.</summary>
    public event Action<T>? Changed;

    /// <summary>The row that holds the title; more can be added to it.</summary>
    public Node Header { get; }

    public TextNode TitleNode { get; }

    public string Title
    {
        get => TitleNode.Text;
        set => (TitleNode.Text, TitleNode.IsDisplayed) = (value, value.Length > 0);
    }

    public T Value
    {
        get => _value;
        set
        {
            var previous = _value;
            SetQuietly(value);
            if (!EqualityComparer<T>.Default.Equals(previous, _value))
                Announce(_value, previous);
        }
    }

    /// <summary>Sets the value without raising <see cref="Changed"/>.</summary>
    public void SetQuietly(T value)
    {
        _value = Limit(value);
        ShowValue();
    }

    private protected virtual T Limit(T value) => value;

    /// <summary>Sets the value as it is, without <see cref="Limit"/>, and without raising <see cref="Changed"/>.</summary>
    private protected void SetUnlimited(T value)
    {
        _value = value;
        ShowValue();
    }

    private protected virtual void Announce(T value, T previous) => Changed?.Invoke(value);

    private protected abstract void ShowValue();
}
