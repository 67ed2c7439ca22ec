namespace Tazu.Framework;

/// <summary>The controller of named instance pools.</summary>
public sealed class GameObjectPoolCtrl : BaseCtrl;
