namespace Cloudpeak.Game.Config;

/// <summary>
/// Marks a row field that names rows of other tables (goods, heroes, drop groups, …). The content
/// checks find every marked field and make sure each id it holds exists, so a new field that names
/// goods is checked as soon as it is marked.
/// </summary>
[AttributeUsage(AttributeTargets.Property)]
public sealed class RefersAttribute(RefKind kind) : Attribute
{
    public RefKind Kind { get; } = kind;
}
