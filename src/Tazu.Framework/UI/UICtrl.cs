namespace Tazu.Framework;

/// <summary>The controller of windows.</summary>
public sealed class UICtrl : BaseCtrl;
