namespace Halvex.Serialization;

/// <summary>Text that even the lenient reader cannot make sense of.</summary>
public sealed class InvalidJsonFormatException : Exception
{
    public InvalidJsonFormatException()
    {
    }

    public InvalidJsonFormatException(string message) : base(message)
    {
    }

    public InvalidJsonFormatException(string message, Exception innerException) : base(message, innerException)
    {
    }
}
