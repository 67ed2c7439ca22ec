namespace Tazu.Framework;

/// <summary>The controller of cloud saves.</summary>
public sealed class CloudSaveCtrl : BaseCtrl;
