namespace Kelvory;

/// <summary>A pool of objects that have hooks of their own.</summary>
public interface IRecyclablePool<T> : IAbstractPool<T> where T : class, IRecyclable;
