/*
 * Turns the engine's draw list into SDL geometry, four vertices to a quad. For each batch, Present
 * sets the clip, Draw splits the quads into runs that share an SDL texture, and Submit converts
 * each run in two reused arrays. The engine measures y upwards and SDL downwards, so clips and
 * vertices are both flipped.
 */
using System.Numerics;
using SDL;
using Tazu.Engine;
using static SDL.SDL3;

namespace Tazu.Desktop;

/// <summary>Draws the engine's quads in the window.</summary>
internal sealed unsafe class DesktopDisplay : IDisplay
{
    // Also for renderers that name no limit: a small file can claim a size that would exhaust the memory.
    private const int LongestImageSide = 8192;

    private readonly DesktopWindow _window;
    private readonly bool _isSoftware;
    /// <summary>
    /// Both arrays only grow. The vertices are rewritten by each Submit, while the indices follow a
    /// fixed pattern and are filled only in Reserve.
    /// </summary>
    private SDL_Vertex[] _vertices = [];
    private int[] _indices = [];

    public DesktopDisplay(DesktopWindow window)
    {
        const SDL_TextureAddressMode Clamp = SDL_TextureAddressMode.SDL_TEXTURE_ADDRESS_CLAMP;
        _window = window;
        _isSoftware = SDL_GetRendererName(window.Renderer) == "software";
        Sdl.Check(SDL_SetRenderDrawBlendMode(window.Renderer, SDL_BlendMode.SDL_BLENDMODE_BLEND));
        // Without clamping, filtering at the border of an image could mix in texels from its
        // opposite side.
        Sdl.Check(SDL_SetRenderTextureAddressMode(window.Renderer, Clamp, Clamp));
    }

    /// <summary>Raised between two frames, when no quad refers to a texture.</summary>
    public event Action? Presented;

    public int Width => _window.Width;

    public int Height => _window.Height;

    public Rect SafeArea => _window.SafeArea;

    public bool NeverSleeps
    {
        get;
        set
        {
            field = value;
            if (value)
                Sdl.WarnIfFailed(SDL_DisableScreenSaver());
            else
                Sdl.WarnIfFailed(SDL_EnableScreenSaver());
        }
    }

    public ITexture LoadTexture(ReadOnlySpan<byte> png)
    {
        // An unknown limit reads as 0 and falls back to the constant: 4096 stays 4096, while 0 and
        // 16384 both become 8192.
        long limit = SDL_GetNumberProperty(
            SDL_GetRendererProperties(_window.Renderer), SDL_PROP_RENDERER_MAX_TEXTURE_SIZE_NUMBER, 0);
        return new ImageTexture(_window, png, limit is > 0 and < LongestImageSide ? (int)limit : LongestImageSide);
    }

    public void Present(DrawList drawList)
    {
        Sdl.Check(SDL_SetRenderDrawColor(_window.Renderer, 0, 0, 0, 255));
        Sdl.Check(SDL_RenderClear(_window.Renderer));
        foreach (DrawBatch batch in drawList.Batches)
        {
            // Set even when the batch has no clip, because SDL keeps the last one until it is
            // replaced.
            SetClip(batch.Clip);
            Draw(drawList.Vertices.Slice(batch.FirstVertex, batch.VertexCount), (IDrawableTexture?)batch.Texture);
        }

        Sdl.Check(SDL_RenderPresent(_window.Renderer));
        Presented?.Invoke();
    }

    private void SetClip(Rect? clip)
    {
        SDL_Rect area = default;
        // Edges are rounded, not sizes, so clips that touch still share an edge. At a height of
        // 600, a clip from y 100 to 300 gets its top at 300 and its bottom at 500, so h is 200.
        // One wholly outside the window shrinks to nothing.
        if (clip is { } rect)
        {
            area.x = Snap(rect.X, Width);
            area.y = Snap(Height - rect.Max.Y, Height);
            area.w = Math.Max(0, Snap(rect.Max.X, Width) - area.x);
            area.h = Math.Max(0, Snap(Height - rect.Y, Height) - area.y);
        }

        Sdl.Check(SDL_SetRenderClipRect(_window.Renderer, clip is null ? null : &area));

        static int Snap(float edge, int limit) => Math.Clamp((int)MathF.Round(edge), 0, limit);
    }

    private void Draw(ReadOnlySpan<DrawVertex> quads, IDrawableTexture? texture)
    {
        if (texture is null)
        {
            Submit(quads, null);
            return;
        }

        // The quads of one image may differ in scale, and so in the copy that they are drawn from.
        while (!quads.IsEmpty)
        {
            SDL_Texture* handle = texture.HandleFor(quads);
            // Extends the run while the next quad gets the same handle: three quads with handles
            // A, A, B are submitted as 8 and then 4 vertices. Runs keep the order of the quads, so
            // overlaps stay right.
            int count = 4;
            while (count < quads.Length && texture.HandleFor(quads[count..]) == handle)
                count += 4;
            // A disposed texture's quads are skipped, since Submit would take null to mean plain
            // colour.
            if (handle != null)
                Submit(quads[..count], handle);
            quads = quads[count..];
        }
    }

    private void Submit(ReadOnlySpan<DrawVertex> quads, SDL_Texture* texture)
    {
        if (quads.Length > _vertices.Length)
            Reserve(quads.Length * 2);

        var screen = new Vector2(Width, Height);
        for (int i = 0; i < quads.Length; i++)
        {
            // The software path needs the whole quad to place one corner: vertex 6 is corner 2 of
            // the quad that starts at 4.
            DrawVertex vertex = _isSoftware ? SoftwareQuad.Corner(quads.Slice(i / 4 * 4, 4), i % 4, screen) : quads[i];
            Color color = vertex.Color;
            _vertices[i] = new SDL_Vertex
            {
                position = new SDL_FPoint { x = vertex.Position.X, y = screen.Y - vertex.Position.Y },
                color = new SDL_FColor { r = color.R, g = color.G, b = color.B, a = color.A },
                tex_coord = new SDL_FPoint { x = vertex.Uv.X, y = vertex.Uv.Y },
            };
        }

        int indexCount = quads.Length / 4 * 6;
        fixed (SDL_Vertex* vertices = _vertices)
        fixed (int* indices = _indices)
            Sdl.Check(SDL_RenderGeometry(_window.Renderer, texture, vertices, quads.Length, indices, indexCount));
    }

    /// <summary>
    /// Expects a multiple of four. Each quad becomes two triangles that share the diagonal from
    /// corner 0 to corner 2, so the second quad gets the indices 4, 5, 6, 4, 6, 7.
    /// </summary>
    private void Reserve(int vertexCount)
    {
        ReadOnlySpan<int> twoTriangles = [0, 1, 2, 0, 2, 3];
        _vertices = new SDL_Vertex[vertexCount];
        _indices = new int[vertexCount / 4 * 6];
        for (int i = 0; i < _indices.Length; i++)
            _indices[i] = i / 6 * 4 + twoTriangles[i % 6];
    }
}
