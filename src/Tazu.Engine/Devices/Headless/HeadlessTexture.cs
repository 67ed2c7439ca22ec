/*
 * Stands for an image by its size alone, and reports its first disposal only.
 */
namespace Tazu.Engine.Headless;

internal sealed class HeadlessTexture(int width, int height, Action? onDisposed = null) : ITexture
{
    public int Width => width;

    public int Height => height;

    public void Dispose() => Interlocked.Exchange(ref onDisposed, null)?.Invoke();
}
