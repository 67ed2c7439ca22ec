namespace Tazu.Framework;

/// <summary>The controller of asset loading.</summary>
public sealed class LoaderCtrl : BaseCtrl;
