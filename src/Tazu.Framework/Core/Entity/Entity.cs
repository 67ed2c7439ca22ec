using System.Reflection;
using Tazu.Engine;

namespace Tazu.Framework;

/// <summary>A component that creates controllers under its object and keeps them in the run's one registry.</summary>
public abstract class Entity : ScriptComponent
{
    private static readonly List<BaseCtrl> baseCtrlList = new(32);

    static Entity() => Application.Ended += baseCtrlList.Clear;

    /// <summary>The controller whose class is exactly <typeparamref name="T"/>; else null, with an error.</summary>
    public static T? GetCtrl<T>() where T : BaseCtrl => GetCtrlByType<T>();

    /// <inheritdoc cref="GetCtrl{T}"/>
    protected static T? GetCtrlByType<T>() where T : BaseCtrl
    {
        var ctrl = (T?)Find(typeof(T));
        if (ctrl is null)
            Log.Error($"Error: Cannot Find base ctrl:{typeof(T).FullName}");
        return ctrl;
    }

    /// <summary>Registers the entity's controllers.</summary>
    protected abstract override void OnCreated();

    /// <summary>
    /// Registers the classes of an assembly's <see cref="CtrlTableAttribute"/>. A controller that already stands under
    /// the entity is taken as it is; any other gets a child object of its own.
    /// </summary>
    protected void RegisterCtrlTypeInAssembly(Assembly? assembly)
    {
        if (assembly?.GetCustomAttribute<CtrlTableAttribute>() is not { } table)
        {
            Log.Error("Error :RegisterCtrlTypeInAssembly assembly is null!");
            return;
        }

        Log.Info($"RegisterCtrlTypeInAssembly:{assembly.FullName}");
        foreach (Type type in table.Classes)
        {
            if (Find(type) is null)
                baseCtrlList.Add((BaseCtrl)FindOrCreateChild(type));
            else
                Log.Error($"Error: RegisterCtrlTypeInAssembly Ctrl already exist :{type.FullName}");
        }
    }

    private static BaseCtrl? Find(Type type)
    {
        foreach (BaseCtrl ctrl in baseCtrlList)
        {
            if (ctrl.GetType() == type)
                return ctrl;
        }

        return null;
    }

    private Component FindOrCreateChild(Type type)
    {
        if (SceneObject.GetComponentInChildren(type, includeInactive: true) is { } placed)
            return placed;

        var child = new SceneObject(type.Name);
        child.Transform.SetParent(Transform);
        return child.AddComponent(type);
    }
}
