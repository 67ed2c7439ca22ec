namespace Tazu.Framework;

/// <summary>The controller of developer test archives.</summary>
public sealed class TestArchiveCtrl : BaseCtrl;
