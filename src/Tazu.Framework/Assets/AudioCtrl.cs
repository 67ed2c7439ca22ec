using Tazu.Framework;

/// <summary>The controller of music and sounds.</summary>
public sealed class AudioCtrl : BaseCtrl;
