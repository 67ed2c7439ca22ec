using System.Reflection;

namespace Tazu.Framework;

/// <summary>The marked methods of one class.</summary>
/// <param name="typeName">The class's full name.</param>
/// <param name="methodInfoList">One entry for each marker, in the order of declaration.</param>
public readonly record struct EventBindClassInfo(string typeName, List<EventBindMethodInfo> methodInfoList);

/// <summary>One marker on one method.</summary>
/// <param name="attribute">The marker.</param>
/// <param name="eventName">The event that it names.</param>
/// <param name="methodInfo">The method that carries it.</param>
public readonly record struct EventBindMethodInfo(
    EventBindingAttribute attribute, string eventName, MethodInfo methodInfo);
