namespace Tazu.Framework;

/// <summary>The exception with which the framework's containers refuse misuse.</summary>
public class TazuException : Exception
{
    /// <summary>Makes an exception with the default message.</summary>
    public TazuException()
    {
    }

    /// <summary>Makes an exception with a message.</summary>
    public TazuException(string? message) : base(message)
    {
    }

    /// <summary>Makes an exception with a message and its cause.</summary>
    public TazuException(string? message, Exception? innerException) : base(message, innerException)
    {
    }
}
