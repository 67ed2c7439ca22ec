namespace Tazu.Framework;

/// <summary>A <see cref="Singleton{T}"/> was constructed while it already had its instance.</summary>
/// <param name="message">What went wrong.</param>
public class SingletonException(string message) : Exception(message);
