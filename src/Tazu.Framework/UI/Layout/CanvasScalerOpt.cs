using System.Numerics;
using Tazu.Engine;

namespace Tazu.Framework;

/// <summary>
/// Fits the UI canvas to the safe area. It goes beside the canvas's scaler, and must not start before
/// <see cref="UICtrl.InitCtrl"/> has made the groups.
/// </summary>
public class CanvasScalerOpt : ScriptComponent
{
    // Height over width of the safe areas at which the scaler keeps the height, blends evenly, and keeps the width.
    private const float WideRatio = 1.6f;
    private const float DesignRatio = 16 / 9f;
    private const float TallRatio = 2;

    private static readonly Vector2 DesignSize = new(1080, 1920);

    /// <summary>The size of the canvas when this component started, and until then the design size.</summary>
    public static Vector2 CanvasSize = DesignSize;

    static CanvasScalerOpt() => Application.Ended += () => CanvasSize = DesignSize;

    /// <inheritdoc/>
    protected override void OnCreated()
    {
        CanvasScaler scaler = GetComponent<CanvasScaler>()
            ?? throw new InvalidOperationException($"{this} needs a {nameof(CanvasScaler)} on its object.");
        float ratio = Screen.SafeArea.Height / Screen.SafeArea.Width;
        scaler.Mode = ScaleMode.WithScreenSize;
        scaler.Match = ratio <= DesignRatio
            ? 1 - (ratio - WideRatio) / (DesignRatio - WideRatio) * 0.5f
            : 0.5f - (ratio - DesignRatio) / (TallRatio - DesignRatio) * 0.5f;
    }

    /// <inheritdoc/>
    protected override void OnStart()
    {
        CanvasSize = ((RectTransform)Transform).SizeDelta;
        UIFitHelper.FitHeader((RectTransform)BaseEntity.UICtrl.GetGroupNode(UIGroupEnum.Main));
    }
}
