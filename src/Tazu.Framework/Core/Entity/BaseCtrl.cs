using Tazu.Engine;

namespace Tazu.Framework;

/// <summary>The base of every controller. One of each class lives under the <see cref="BaseEntity"/>.</summary>
public class BaseCtrl : ScriptComponent
{
    /// <summary>Sets the controller up. The launcher calls this; the entity never does.</summary>
    public virtual void InitCtrl()
    {
    }
}
