/*
 * Finds by reflection the fields and properties that files may set and copies carry over, each
 * with delegates to read and write it. Of caches the array per class and hands the same one to its
 * callers, who must not change it.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Tazu.Engine;

/// <summary>A field or property that templates set and instances inherit.</summary>
internal sealed record DataMember(string Name, Type Type, Func<object, object?> Get, Action<object, object?> Set)
{
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<Type, DataMember[]> ByClass = new();

    /// <summary>The data members of a class, those of its base classes first.</summary>
    public static DataMember[] Of(Type type) => ByClass.GetOrAdd(type, Collect);

    private static DataMember[] Collect(Type type)
    {
        // A public field qualifies without a marker, a non-public one only with it, and a readonly
        // one not at all.
        IEnumerable<DataMember> fields = type.GetFields(Declared)
            .Where(field => !field.IsInitOnly && (field.IsPublic || IsMarked(field)))
            .Select(field => new DataMember(field.Name, field.FieldType, field.GetValue, field.SetValue));
        IEnumerable<DataMember> properties = type.GetProperties(Declared)
            .Where(property => property is { CanRead: true, CanWrite: true } && IsMarked(property))
            .Select(property =>
                new DataMember(property.Name, property.PropertyType, property.GetValue, property.SetValue));

        // Declared covers just the members a class declares itself, so inherited ones come from
        // the recursive call, which caches each base class too.
        return
        [
            .. type.BaseType is null ? [] : Of(type.BaseType),
            .. fields.Concat(properties).Where(member => ValueKinds.Of(member.Type) != ValueKind.Unsupported),
        ];
    }

    private static bool IsMarked(MemberInfo member) =>
        member.IsDefined(typeof(TemplateMemberAttribute), inherit: false);
}
