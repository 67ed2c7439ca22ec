namespace Tazu.Engine;

/// <summary>
/// Marks a class or struct as plain data, which templates may make and instances get their own copy of. It needs a
/// public constructor without arguments.
/// </summary>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Struct, Inherited = false)]
public sealed class TemplateRecordAttribute : Attribute;
