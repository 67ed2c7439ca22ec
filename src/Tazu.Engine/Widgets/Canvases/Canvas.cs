using System.Numerics;

namespace Tazu.Engine;

/// <summary>
/// Draws the widgets at and below its object; a disabled one hides them. A canvas with none above it is a root: it
/// covers the screen, and the world positions of its descendants are screen pixels.
/// </summary>
public sealed class Canvas : Widget
{
    /// <summary>Whether a nested canvas is drawn by its own <see cref="SortingOrder"/> and not its parent's.</summary>
    [TemplateMember]
    public bool OverridesSorting { get; set; }

    /// <summary>A higher order is drawn over a lower one; within one order, later objects lie on top.</summary>
    [TemplateMember]
    public int SortingOrder { get; set; }

    /// <summary>The further vertex data that the canvas asks for. The display draws the same with or without.</summary>
    [TemplateMember]
    public ShaderChannels ExtraChannels { get; set; }

    /// <summary>Whether no ancestor has a canvas.</summary>
    public bool IsRoot
    {
        get
        {
            for (Transform? above = Transform.Parent; above is not null; above = above.Parent)
            {
                if (above.GetComponent<Canvas>() is not null)
                    return false;
            }

            return true;
        }
    }

    /// <summary>Fits a running root canvas now, for code that reads its size before the next layout.</summary>
    internal void Refit()
    {
        if (IsRunning && IsRoot)
            FitToScreen();
    }

    /// <summary>Spreads a root canvas over the screen and gives its placement there.</summary>
    internal Placement FitToScreen()
    {
        var screen = new Vector2(Screen.Width, Screen.Height);
        float scale = GetComponent<CanvasScaler>() is { Enabled: true } scaler ? scaler.ScaleFor(screen) : 1;
        var placement = new Placement { SortingOrder = SortingOrder, PixelsPerUnit = scale, Tint = Color.White };
        Vector2 origin = screen / 2;
        if (Transform is RectTransform rect)
        {
            rect.AnchorMax = rect.AnchorMin;
            rect.SizeDelta = screen / scale;
            (origin, placement.Rect) = (screen * rect.Pivot, rect.Rect);
        }

        Transform.Position = new Vector3(origin, 0);
        Transform.Rotation = Quaternion.Identity;
        Transform.LocalScale = Transform.Unscale(new Vector3(scale), Transform.Parent?.WorldScale ?? Vector3.One);
        placement.ToScreen = new Matrix3x2(scale, 0, 0, scale, origin.X, origin.Y);
        return placement;
    }

    internal override void Arrange(ref Placement placement)
    {
        placement.Canvas = this;
        if (OverridesSorting)
            placement.SortingOrder = SortingOrder;
    }

    /// <inheritdoc/>
    protected override void OnActivated()
    {
        Host.Current.Widgets.Canvases.Add(this);
        Refit();
    }

    /// <inheritdoc/>
    protected override void OnStart() => Refit();

    /// <inheritdoc/>
    protected override void OnDeactivated() => Host.Current.Widgets.Canvases.Remove(this);
}

/// <summary>Vertex data beyond position, colour and the first texture coordinate.</summary>
[Flags]
public enum ShaderChannels
{
    /// <summary>Nothing further.</summary>
    None = 0,

    /// <summary>Texture coordinate 1.</summary>
    Uv1 = 1,

    /// <summary>Texture coordinate 2.</summary>
    Uv2 = 2,

    /// <summary>Texture coordinate 3.</summary>
    Uv3 = 4,
}
