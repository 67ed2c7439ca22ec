namespace Tazu.Framework;

/// <summary>The window groups. A value is also the group's sorting order, so a higher one is drawn on top.</summary>
public enum UIGroupEnum
{
    /// <summary>Below all others.</summary>
    None = 0,

    /// <summary>Screens, which stand on the main stack.</summary>
    Main = 100,

    /// <summary>Pop-ups, which belong to the window that was on top of the main stack when they opened.</summary>
    PopUp = 200,

    /// <summary>Guides through the game.</summary>
    Guide = 400,

    /// <summary>Message boxes, which stand on the main stack like screens.</summary>
    MessageBox = 500,

    /// <summary>Short notices.</summary>
    Tip = 600,

    /// <summary>Effects, above all others.</summary>
    Effect = 700,
}
