using System.Reflection;
using Tazu.Engine;

namespace Tazu.Framework;

/// <summary>
/// Adds an object's methods that carry an <see cref="EventBindingAttribute"/> to the bus, and removes them all at
/// once. Only methods that the object's own class declares count, not inherited ones.
/// </summary>
public class EventBinder
{
    /// <summary>The handlers as they were added to the bus.</summary>
    protected readonly List<KeyValuePair<string, Action<BaseEventArgs>>> _handlers = new(64);

    /// <summary>The object whose methods are bound; null before <see cref="Init"/>.</summary>
    protected object _target = null!;

    /// <summary>The class of the target; null before <see cref="Init"/>.</summary>
    protected Type _type = null!;

    /// <summary>Set by the first <see cref="Init"/>, and never cleared.</summary>
    protected bool _isInit;

    /// <summary>Binds the methods of an object, or of this binder if none is given. Later calls do nothing.</summary>
    public virtual void Init(object? target = null)
    {
        if (_isInit)
            return;

        _isInit = true;
        _target = target ?? this;
        _type = _target.GetType();
        AddAllEvents();
    }

    /// <summary>Unbinds everything, for good.</summary>
    public virtual void Dispose()
    {
        foreach ((string eventName, Action<BaseEventArgs> handler) in _handlers)
            BaseEntity.EventCtrl.RemoveListener(eventName, handler);
        _handlers.Clear();
    }

    /// <summary>Adds the target's marked methods to the bus, in the order of their declaration.</summary>
    protected virtual void AddAllEvents()
    {
        foreach (var (marker, eventName, method) in EventBinderHelper.GetEventBindInfo(_type).methodInfoList)
        {
            Delegate? call =
                Delegate.CreateDelegate(typeof(Action<BaseEventArgs>), _target, method, throwOnBindFailure: false);
            if (call is null)
            {
                Log.Error($"Cannot bind {_type.FullName}.{method.Name}: it must be void and take one BaseEventArgs.");
                continue;
            }

            Action<BaseEventArgs> handler = marker.CreateDelegate((Action<BaseEventArgs>)call);
            BaseEntity.EventCtrl.AddListener(eventName, handler);
            _handlers.Add(new(eventName, handler));
        }
    }

    /// <summary>Finds the marked methods of a class, once a run.</summary>
    public static class EventBinderHelper
    {
        // By class and not by name: downloaded code may use a name that another assembly has used.
        private static readonly Dictionary<Type, EventBindClassInfo> _methodDic = [];

        static EventBinderHelper() => Application.Ended += _methodDic.Clear;

        /// <summary>The marked methods that a class declares, in that order, with one entry for each marker.</summary>
        public static EventBindClassInfo GetEventBindInfo(Type type)
        {
            if (_methodDic.TryGetValue(type, out EventBindClassInfo info))
                return info;

            info = new EventBindClassInfo(type.FullName ?? type.Name, []);
            foreach (MethodInfo method in type.GetMethods(EventBindingAttribute.EffectFlags).InDeclarationOrder())
            {
                foreach (EventBindingAttribute marker in method.GetCustomAttributes<EventBindingAttribute>(true))
                    info.methodInfoList.Add(new EventBindMethodInfo(marker, marker.eventName, method));
            }

            return _methodDic[type] = info;
        }
    }
}
