using System.Buffers.Binary;
using System.Numerics;

namespace Tazu.Engine.Tests;

/// <summary>Builds small user interfaces and reads back what they drew.</summary>
internal static class Ui
{
    public static readonly Color Red = new(1, 0, 0);
    public static readonly Color Green = new(0, 1, 0);
    public static readonly Color Blue = new(0, 0, 1);

    /// <summary>A root canvas that takes the pointer. On the default screen, a unit is a pixel.</summary>
    public static Canvas NewCanvas()
    {
        var root = new SceneObject("Canvas", withRect: true);
        root.AddComponent<CanvasScaler>();
        root.AddComponent<Raycaster>();
        root.AddComponent<EventSystem>();
        root.AddComponent<InputModule>();
        return root.AddComponent<Canvas>();
    }

    /// <summary>Adds a child with a widget, measured from the parent's bottom left corner.</summary>
    public static T Add<T>(this Component parent, float x = 0, float y = 0, float width = 100, float height = 100)
        where T : Component, new() => parent.SceneObject.Place<T>(new Rect(x, y, width, height));

    public static T With<T>(this Component sibling) where T : Component, new() => sibling.SceneObject.AddComponent<T>();

    /// <summary>Runs a frame and gives its quads from back to front.</summary>
    public static Quad[] Draw(this TestApp app)
    {
        app.Step();
        DrawList frame = app.Devices.Display.LastFrame;
        DrawVertex[] vertices = frame.Vertices.ToArray();
        return
        [
            .. frame.Batches.ToArray().SelectMany(batch => vertices
                .Skip(batch.FirstVertex).Take(batch.VertexCount).Chunk(4).Select(corners => new Quad(corners, batch))),
        ];
    }

    public static void Resize(this TestApp app, int width, int height) =>
        (app.Devices.Display.Width, app.Devices.Display.Height) = (width, height);

    public static void Pointer(this TestApp app, InputKind kind, float x, float y, long id = InputEvent.Mouse) =>
        app.Send(new InputEvent(kind, new Vector2(x, y), id));

    /// <summary>Writes as much of a PNG file as the headless display reads.</summary>
    public static void WriteImage(this TestApp app, string path, int width, int height)
    {
        byte[] header = [0x89, .. "PNG\r\n\u001a\n\0\0\0\rIHDR"u8, .. new byte[8]];
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(16), width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(20), height);
        app.Folder.Write($"resources/{path}", header);
    }

    public static AssetCache NewCache(this TestApp app) => new(new AssetFolder(app.Folder["resources"]).Read);
}

internal sealed record Quad(DrawVertex[] Corners, DrawBatch Batch)
{
    public Rect Bounds => new(Round(Corners[3].Position), Round(Corners[1].Position - Corners[3].Position));

    public Color Color => Corners[0].Color;

    public (Vector2 TopLeft, Vector2 BottomRight) Uv => (Corners[0].Uv, Corners[2].Uv);

    private static Vector2 Round(Vector2 value) => Vector2.Round(value * 100) / 100;
}

internal sealed class ProbeEffect : MeshEffect
{
    public int Runs { get; private set; }

    public Action<VertexList>? Action { get; set; }

    public override void ModifyMesh(VertexList vertices)
    {
        Runs++;
        Action?.Invoke(vertices);
    }
}
