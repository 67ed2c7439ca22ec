namespace Tazu.Framework;

/// <summary>Something shared that knows when nobody needs it any more.</summary>
public interface IReleaseable
{
    /// <summary>Whether it can be released now.</summary>
    bool IsReleaseable();
}
