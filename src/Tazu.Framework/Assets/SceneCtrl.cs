namespace Tazu.Framework;

/// <summary>The controller of scene switches.</summary>
public sealed class SceneCtrl : BaseCtrl;
