namespace Tazu.Framework;

/// <summary>The controller of the developer test mode.</summary>
public sealed class TestCtrl : BaseCtrl;
