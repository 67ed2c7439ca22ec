using System.Numerics;
using System.Reflection;

namespace Tazu.Engine;

/// <summary>Sets data members from JSON. The member's declared type alone decides what is made.</summary>
/// <param name="file">The file being read, through which other assets are loaded.</param>
/// <param name="origin">The object that paths to other objects start from; null where there is no tree.</param>
internal readonly struct MemberReader(AssetFile file, Transform? origin)
{
    /// <summary>The member that names the class of a component or of a data asset.</summary>
    public const string ClassKey = "class";

    public object Fill(object target, DataNode node)
    {
        DataMember[] members = DataMember.Of(target.GetType());
        foreach ((string name, DataNode value) in node.Members())
        {
            if (name == ClassKey && target is EngineObject)
                continue;

            DataMember member =
                Array.Find(members, known => known.Name.Equals(name, StringComparison.OrdinalIgnoreCase))
                ?? throw value.Malformed($"{target.GetType().Name} has no such member that a file may set");
            try
            {
                member.Set(target, Read(member.Type, value));
            }
            catch (TargetInvocationException exception)
            {
                throw value.Malformed(exception.InnerException!.Message);
            }
        }

        return target;
    }

    private object? Read(Type type, DataNode node)
    {
        if (node.IsNull)
            return type.IsValueType ? throw node.Malformed($"null is no {type.Name}") : null;

        switch (ValueKinds.Of(type))
        {
            case ValueKind.Reference:
                return ReadReference(type, node);
            case ValueKind.Record:
                return Fill(Activator.CreateInstance(type)!, node);
            case ValueKind.List:
                List<object?> items = [];
                foreach (DataNode item in node.Items())
                    items.Add(Read(ValueKinds.ItemType(type)!, item));
                return ValueKinds.MakeList(type, [.. items]);
            default:
                return type.IsEnum ? ReadEnum(type, node) : ReadPlain(type, node);
        }
    }

    private static object ReadEnum(Type type, DataNode node) =>
        Enum.TryParse(type, node.AsText(), ignoreCase: true, out object? value)
        && (Enum.IsDefined(type, value) || type.IsDefined(typeof(FlagsAttribute)))
            ? value
            : throw node.Malformed($"expected one of {string.Join(", ", Enum.GetNames(type))}");

    private static object ReadPlain(Type type, DataNode node) => type.Name switch
    {
        nameof(Boolean) => node.AsFlag(),
        nameof(Int32) => node.AsInt(),
        nameof(Int64) => node.AsLong(),
        nameof(Single) => node.AsFloat(),
        nameof(Double) => node.AsDouble(),
        nameof(Vector2) => new Vector2(node.AsFloats(2)),
        nameof(Vector3) => new Vector3(node.AsFloats(3)),
        nameof(Vector4) => new Vector4(node.AsFloats(4)),
        nameof(Quaternion) => new Vector4(node.AsFloats(4)).AsQuaternion(),
        nameof(Rect) => ReadRect(node),
        nameof(Color32) => ReadColor(node),
        nameof(Color) => (Color)ReadColor(node),
        _ => node.AsText(),
    };

    private static Rect ReadRect(DataNode node)
    {
        float[] parts = node.AsFloats(4);
        return new Rect(parts[0], parts[1], parts[2], parts[3]);
    }

    private static Color32 ReadColor(DataNode node) => Color32.TryParse(node.AsText(), out Color32 color)
        ? color
        : throw node.Malformed("expected #RRGGBB or #RRGGBBAA");

    /// <summary>A path that begins with "." or "/" leads through the tree; any other names an asset.</summary>
    private EngineObject? ReadReference(Type type, DataNode node)
    {
        string path = node.AsText();
        EngineObject? found = path is ['.' or '/', ..] ? Walk(path)?.SceneObject : file.Load(path);
        if (found is SceneObject holder && type.IsAssignableTo(typeof(Component)))
            found = holder.GetComponent(type);
        if (type.IsInstanceOfType(found))
            return found;

        // Not fatal: the target may be a damaged image or a component of an unknown class, and the rest still works.
        file.Report(node, $"there is no {type.Name} at '{path}'");
        return null;
    }

    private Transform? Walk(string path)
    {
        Transform? at = origin;
        while (path[0] == '/' && at?.Parent is not null)
            at = at.Parent;

        foreach (string step in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
            at = step switch { "." => at, ".." => at?.Parent, _ => at?.Find(step) };
        return at;
    }
}
