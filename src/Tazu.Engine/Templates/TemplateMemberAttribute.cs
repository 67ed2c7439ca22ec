namespace Tazu.Engine;

/// <summary>
/// Lets templates set, and instances inherit, a property or a non-public field. Public fields need no marker.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class TemplateMemberAttribute : Attribute;
