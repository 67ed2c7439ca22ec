namespace Tazu.Framework;

/// <summary>The controller of save records.</summary>
public sealed class DataSaveCtrl : BaseCtrl;
