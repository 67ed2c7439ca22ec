namespace Tazu.Framework;

/// <summary>The controller of stroke gestures.</summary>
public sealed class GestureCtrl : BaseCtrl;
