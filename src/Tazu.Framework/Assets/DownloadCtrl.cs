namespace Tazu.Framework;

/// <summary>The controller of resource downloads.</summary>
public sealed class DownloadCtrl : BaseCtrl;
