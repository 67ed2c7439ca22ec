namespace Tazu.Framework;

/// <summary>What a timer calls when it fires.</summary>
public delegate void TimerCallBack();
