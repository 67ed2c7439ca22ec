using SDL;
using Tazu.Engine;

namespace Tazu.Desktop;

/// <summary>A texture that the desktop's display can draw.</summary>
internal unsafe interface IDrawableTexture : ITexture
{
    /// <summary>What SDL shall draw a quad with; null once the texture is disposed.</summary>
    SDL_Texture* HandleFor(ReadOnlySpan<DrawVertex> quad);
}
